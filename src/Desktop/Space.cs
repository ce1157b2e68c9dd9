using System.Numerics;

namespace Fernmoor.Desktop;

/// <summary>
/// The one place where the game's space meets Raylib's. The game is y-up with +z forward, +x right
/// and clockwise yaw (left-handed); Raylib is right-handed. Mirroring z keeps the game's right on the
/// screen's right. A mirror flips triangle winding, so geometry taken across also reverses its triangles.
/// </summary>
public static class Space
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 game) => new(game.X, game.Y, -game.Z);

    public static Vector3 Direction(Vector3 game) => new(game.X, game.Y, -game.Z);

    /// <summary>A game-space world matrix (row vectors) as Raylib's model matrix, ready to hand to Raylib.</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 gameWorld) => Matrix4x4.Transpose(Mirror * gameWorld * Mirror);

    /// <summary>A game-space matrix applied to vertices that were taken across with <see cref="Point"/>.</summary>
    public static Matrix4x4 Conjugate(Matrix4x4 gameWorld) => Mirror * gameWorld * Mirror;

    /// <summary>Raylib's pointer (top-left origin, y down) as the engine's (bottom-left origin, y up).</summary>
    public static Vector2 PointerToEngine(Vector2 raylib, int screenHeight) => new(raylib.X, screenHeight - raylib.Y);

    /// <summary>The engine's screen pixels (bottom-left origin) as Raylib's (top-left origin).</summary>
    public static Vector2 ScreenToRaylib(Vector2 engine, int screenHeight) => new(engine.X, screenHeight - engine.Y);

    /// <summary>Triangle index order after a mirror: (a, b, c) becomes (a, c, b).</summary>
    public static (int A, int B, int C) Winding(int a, int b, int c) => (a, c, b);
}
