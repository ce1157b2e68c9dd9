using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Enemies;

/// <summary>A meat piece a creature carries in its mouth: taken from a template, or let fall as a loose body.</summary>
internal static class HeldPiece
{
    /// <summary>A live copy of <paramref name="template"/> held at <paramref name="mouth"/>, lying across it.</summary>
    public static GameObject Take(GameEngine engine, GameObject template, Transform mouth)
    {
        var piece = engine.Instantiate(template, mouth);
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        piece.SetActive(true);
        return piece;
    }

    /// <summary>Detaches the piece into the scene root with its collider on and its body free, so it falls.</summary>
    public static void Drop(GameObject? piece)
    {
        if (piece is null || piece.IsDestroyed) return;
        piece.Transform.SetParent(null);
        if (piece.Get<Collider>() is { } c) c.Enabled = true;
        if (piece.Get<RigidBody>() is { } b) b.IsKinematic = false;
    }
}
