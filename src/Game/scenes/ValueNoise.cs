/*
 * Sums octaves of lattice noise: Fractal calls Sample once per octave, and Sample blends four
 * hashed grid corners, with no state kept between calls.
 */
namespace Fernmoor.Game.Scenes;

/// <summary>Seeded smooth value noise in -1..1; the same seed always shapes the same world.</summary>
internal static class ValueNoise
{
    public static float Fractal(float x, float z, int seed, int octaves = 4)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Sample(x, z, seed + o * 131) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            x *= 2.03f;
            z *= 2.03f;
        }
        // Dividing by the summed amplitudes, 1.875 for four octaves, keeps the range; octaves must
        // be at least 1.
        return sum / total;
    }

    private static float Sample(float x, float z, int seed)
    {
        // Floor keeps cells continuous below zero, where a plain cast would not: -0.3 falls in
        // cell -1 with fraction 0.7.
        var x0 = (int)MathF.Floor(x);
        var z0 = (int)MathF.Floor(z);
        var fx = Smooth(x - x0);
        var fz = Smooth(z - z0);
        var a = Lerp(Hash(x0, z0, seed), Hash(x0 + 1, z0, seed), fx);
        var b = Lerp(Hash(x0, z0 + 1, seed), Hash(x0 + 1, z0 + 1, seed), fx);
        return Lerp(a, b, fz);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Hash(int x, int z, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + z * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // Keeps 24 bits: 0 gives -1 and 0x7FFFFF gives 0.
            return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
        }
    }
}
