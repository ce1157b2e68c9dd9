using System.Numerics;
using System.Runtime.CompilerServices;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>
/// Poses a model from the poses its animator's table declares: legs swing with the stride, the head drops
/// while eating or drinking and bobs while attacking, a swimming body paddles and sweeps its tail, and a dead
/// one lies on its side. A table that declares nothing leaves the model standing still.
/// </summary>
internal static class ModelPoser
{
    private static readonly ConditionalWeakTable<ModelPart[], Rest> Rests = new();

    /// <summary>A model's parts at rest, worked out once: each part's own matrix and the neck the head bends at.</summary>
    private sealed class Rest(ModelPart[] parts)
    {
        public readonly Matrix4x4[] Locals = parts.Select(p => Matrix4x4.CreateFromQuaternion(MathX.Euler(p.Euler)) * Matrix4x4.CreateTranslation(p.Position)).ToArray();
        public readonly Vector3 Neck = NeckOf(parts);
    }

    /// <summary>How the body is posed; <paramref name="Bend"/> curves it about its middle (radians, its front turning that way).</summary>
    public readonly record struct Pose(float Stride, bool HeadDown, bool Fallen, bool Attacking, bool Swimming, float Bend = 0f);

    public static Pose Read(Animator? animator)
    {
        if (animator?.Controller is not { } controller) return default;
        var hints = controller.Poses;
        return new Pose(
            Math.Clamp(hints.Stride(animator), 0f, 1.6f),
            hints.Shows(animator, BodyPose.Eating) || hints.Shows(animator, BodyPose.Drinking),
            hints.Shows(animator, BodyPose.Dead),
            hints.Shows(animator, BodyPose.Attacking),
            hints.Shows(animator, BodyPose.Swimming));
    }

    /// <summary>Draws the parts tinted, then lightened towards white by <paramref name="glow"/> (0..1).</summary>
    public static void Draw(InstancedBatch batch, ModelPart[] parts, Matrix4x4 modelWorld, Color tint, Pose pose, float time, float phaseOffset, bool far, float glow = 0f)
    {
        var rest = Rests.GetValue(parts, static p => new Rest(p));
        var neck = rest.Neck;
        var body = pose.Fallen
            ? Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.45f, 0) * modelWorld
            : modelWorld;
        // A swimming body paddles even when it barely moves.
        var stride = pose.Swimming ? MathF.Max(pose.Stride, 0.5f) : pose.Stride;
        var cycle = time * (5f + 5f * stride) + phaseOffset;
        var tailSweep = pose.Swimming ? 0.7f : 0.35f;
        var bent = !pose.Fallen && MathF.Abs(pose.Bend) > 0.005f;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var local = rest.Locals[i];
            // A bent spine: the front half turns into the curve, the back half away from it.
            if (bent && MathF.Abs(part.Position.Z) > 0.05f) local *= Matrix4x4.CreateRotationY(MathF.Sign(part.Position.Z) * pose.Bend * 0.5f);
            switch (part.Role)
            {
                case PartRole.Leg when stride > 0.02f && !pose.Fallen:
                    var hip = part.Position + new Vector3(0, part.Size.Y * 0.5f, 0);
                    local *= Around(hip, Matrix4x4.CreateRotationX(MathF.Sin(cycle + part.Phase) * 0.5f * MathF.Min(stride, 1.2f)));
                    break;
                case PartRole.Head when pose.Attacking && !pose.Fallen:
                    // Quick snaps, the muzzle dipping toward the prey.
                    local *= Around(neck, Matrix4x4.CreateRotationX(0.15f + MathF.Sin(time * 14f + phaseOffset) * 0.3f));
                    break;
                case PartRole.Head when pose.HeadDown && !pose.Fallen:
                    local *= Around(neck, Matrix4x4.CreateRotationX(0.7f + MathF.Sin(time * 6f) * 0.06f));
                    break;
                case PartRole.Wing when stride > 0.02f && !pose.Fallen:
                    var side = MathF.Sign(part.Position.X);
                    var root = part.Position - new Vector3(side * part.Size.X * 0.5f, 0, 0);
                    local *= Around(root, Matrix4x4.CreateRotationZ(side * MathF.Sin(time * 9f + phaseOffset) * 0.6f));
                    break;
                case PartRole.Tail:
                    local *= Around(part.Position, Matrix4x4.CreateRotationY(MathF.Sin(time * (2f + 4f * stride) + phaseOffset) * tailSweep));
                    break;
            }
            batch.Add(part.Shape, part.Size, Vector3.Zero, local * body, Lighten(Multiply(part.Color, tint), glow), far);
        }
    }

    private static Matrix4x4 Around(Vector3 pivot, Matrix4x4 rotation) =>
        Matrix4x4.CreateTranslation(-pivot) * rotation * Matrix4x4.CreateTranslation(pivot);

    private static Vector3 NeckOf(ModelPart[] parts)
    {
        var heads = parts.Where(p => p.Role == PartRole.Head).ToArray();
        return heads.Length == 0 ? Vector3.Zero : heads.MinBy(p => p.Position.Z)!.Position;
    }

    private static Raylib_cs.Color Lighten(Raylib_cs.Color c, float glow)
    {
        if (glow <= 0f) return c;
        var t = Math.Clamp(glow, 0f, 1f);
        return new((byte)(c.R + (255 - c.R) * t), (byte)(c.G + (255 - c.G) * t), (byte)(c.B + (255 - c.B) * t), c.A);
    }

    private static Raylib_cs.Color Multiply(Raylib_cs.Color a, Color tint) =>
        new((byte)(a.R * Math.Clamp(tint.R, 0f, 1f)), (byte)(a.G * Math.Clamp(tint.G, 0f, 1f)), (byte)(a.B * Math.Clamp(tint.B, 0f, 1f)), (byte)(a.A * Math.Clamp(tint.A, 0f, 1f)));
}
