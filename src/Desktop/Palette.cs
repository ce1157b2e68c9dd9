/*
 * Holds one biome's colours and light settings and answers lookups on them. For picks a fixed set
 * by biome, Surface maps a ground type to one of its colours, and FogColor is derived from the
 * horizon colour.
 */
using System.Numerics;
using Raylib_cs;
using GroundSurface = Fernmoor.Engine.Rendering.GroundSurface;
using WorldBiome = Fernmoor.Engine.Rendering.WorldBiome;

namespace Fernmoor.Desktop;

/// <summary>The colours of a biome: ground surfaces, water, sky and fog, and the light.</summary>
internal sealed record Palette(
    Color Grass, Color Path, Color Sand, Color Mud, Color Rock, Color Floor,
    Color ShallowWater, Color DeepWater, Color SkyTop, Color Horizon,
    Vector3 SunColor, Vector3 Ambient, Vector2 FogRange)
{
    /// <summary>
    /// Each call makes a new record, and a biome without its own case gets the last set. Arguments
    /// are positional, so swapping two colours still compiles. Water has alpha below 255, with deep
    /// water the more opaque; light is in floats around 0 to 1, not bytes.
    /// </summary>
    public static Palette For(WorldBiome biome) => biome switch
    {
        WorldBiome.Swamp => new(C(92, 136, 62), C(150, 122, 84), C(182, 166, 120), C(98, 84, 58), C(112, 110, 98), C(90, 84, 70),
            C(84, 140, 120, 170), C(30, 70, 64, 235), C(92, 150, 200), C(200, 214, 196), new(0.72f, 0.68f, 0.6f), new(0.4f, 0.42f, 0.46f), new(140, 540)),
        WorldBiome.Forest => new(C(66, 112, 54), C(130, 104, 76), C(176, 164, 130), C(92, 78, 60), C(124, 122, 118), C(90, 84, 70),
            C(92, 160, 190, 160), C(24, 62, 100, 235), C(96, 146, 210), C(196, 214, 226), new(0.7f, 0.68f, 0.62f), new(0.38f, 0.42f, 0.48f), new(130, 500)),
        WorldBiome.Cave => new(C(110, 98, 86), C(150, 128, 100), C(150, 134, 108), C(84, 72, 60), C(92, 84, 80), C(118, 104, 90),
            C(70, 140, 170, 180), C(20, 50, 90, 240), C(24, 20, 30), C(70, 58, 62), new(0.75f, 0.62f, 0.48f), new(0.38f, 0.34f, 0.4f), new(60, 230)),
        _ => new(C(176, 164, 92), C(176, 138, 96), C(206, 188, 144), C(120, 98, 66), C(150, 126, 102), C(120, 110, 96),
            C(100, 170, 176, 150), C(36, 92, 120, 235), C(98, 160, 226), C(236, 222, 190), new(0.74f, 0.68f, 0.58f), new(0.4f, 0.4f, 0.44f), new(160, 580)),
    };

    /// <summary>
    /// Unlisted surfaces fall back to Grass.
    /// </summary>
    public Color Surface(GroundSurface s) => s switch
    {
        GroundSurface.Path => Path,
        GroundSurface.Sand => Sand,
        GroundSurface.Mud => Mud,
        GroundSurface.Rock => Rock,
        GroundSurface.Floor => Floor,
        _ => Grass,
    };

    /// <summary>
    /// Scales bytes to 0..1, so 236 becomes about 0.925; fog therefore matches the horizon.
    /// </summary>
    public Vector3 FogColor => new(Horizon.R / 255f, Horizon.G / 255f, Horizon.B / 255f);

    private static Color C(int r, int g, int b, int a = 255) => new((byte)r, (byte)g, (byte)b, (byte)a);
}
