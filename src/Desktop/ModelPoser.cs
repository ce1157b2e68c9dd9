using System.Numerics;
using System.Runtime.CompilerServices;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>
/// Poses a model from its animator: legs swing with "Magnitude" (or a walking or running flag), the head
/// drops while eating or drinking, the body lies on its side when dead. Parameters the animator lacks are
/// simply not read, so a plain model stands still.
/// </summary>
internal static class ModelPoser
{
    private static readonly string[] MovingFlags = ["IsRunning", "isRunning", "IsWalking", "isWalking", "Run", "Walk", "Running", "Walking", "IsSwimming"];
    private static readonly string[] EatingFlags = ["IsEating", "isEating", "Eating", "Eat", "IsDrinking", "isDrinking", "Drink"];
    private static readonly string[] DeadFlags = ["IsDead", "isDead", "Dead", "Die", "die"];
    private static readonly ConditionalWeakTable<ModelPart[], Rest> Rests = new();

    /// <summary>A model's parts at rest, worked out once: each part's own matrix and the neck the head bends at.</summary>
    private sealed class Rest(ModelPart[] parts)
    {
        public readonly Matrix4x4[] Locals = parts.Select(p => Matrix4x4.CreateFromQuaternion(MathX.Euler(p.Euler)) * Matrix4x4.CreateTranslation(p.Position)).ToArray();
        public readonly Vector3 Neck = NeckOf(parts);
    }

    public readonly record struct Pose(float Stride, bool HeadDown, bool Fallen);

    public static Pose Read(Animator? animator)
    {
        if (animator?.Controller is not { } controller) return default;
        var stride = 0f;
        if (controller.GetParameter("Magnitude") is { Type: ParameterType.Float }) stride = Math.Clamp(animator.GetFloat("Magnitude"), 0f, 1.6f);
        else if (AnyFlag(animator, controller, MovingFlags)) stride = 1f;
        var state = animator.CurrentState;
        var fallen = AnyFlag(animator, controller, DeadFlags) || state.Contains("Dead", StringComparison.OrdinalIgnoreCase) || state.Contains("Die", StringComparison.OrdinalIgnoreCase);
        var eating = AnyFlag(animator, controller, EatingFlags) || state.Contains("Eat", StringComparison.OrdinalIgnoreCase);
        return new Pose(stride, eating, fallen);
    }

    public static void Draw(InstancedBatch batch, ModelPart[] parts, Matrix4x4 modelWorld, Color tint, Pose pose, float time, float phaseOffset, bool far)
    {
        var rest = Rests.GetValue(parts, static p => new Rest(p));
        var neck = rest.Neck;
        var body = pose.Fallen
            ? Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.45f, 0) * modelWorld
            : modelWorld;
        var cycle = time * (5f + 5f * pose.Stride) + phaseOffset;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var local = rest.Locals[i];
            switch (part.Role)
            {
                case PartRole.Leg when pose.Stride > 0.02f && !pose.Fallen:
                    var hip = part.Position + new Vector3(0, part.Size.Y * 0.5f, 0);
                    local *= Around(hip, Matrix4x4.CreateRotationX(MathF.Sin(cycle + part.Phase) * 0.5f * MathF.Min(pose.Stride, 1.2f)));
                    break;
                case PartRole.Head when pose.HeadDown && !pose.Fallen:
                    local *= Around(neck, Matrix4x4.CreateRotationX(0.7f + MathF.Sin(time * 6f) * 0.06f));
                    break;
                case PartRole.Tail:
                    local *= Around(part.Position, Matrix4x4.CreateRotationY(MathF.Sin(time * (2f + 4f * pose.Stride) + phaseOffset) * 0.35f));
                    break;
            }
            batch.Add(part.Shape, part.Size, Vector3.Zero, local * body, Multiply(part.Color, tint), far);
        }
    }

    private static Matrix4x4 Around(Vector3 pivot, Matrix4x4 rotation) =>
        Matrix4x4.CreateTranslation(-pivot) * rotation * Matrix4x4.CreateTranslation(pivot);

    private static Vector3 NeckOf(ModelPart[] parts)
    {
        var heads = parts.Where(p => p.Role == PartRole.Head).ToArray();
        return heads.Length == 0 ? Vector3.Zero : heads.MinBy(p => p.Position.Z)!.Position;
    }

    private static bool AnyFlag(Animator animator, AnimatorController controller, string[] names)
    {
        foreach (var n in names)
            if (controller.GetParameter(n) is { Type: ParameterType.Bool } && animator.GetBool(n)) return true;
        return false;
    }

    private static Raylib_cs.Color Multiply(Raylib_cs.Color a, Color tint) =>
        new((byte)(a.R * Math.Clamp(tint.R, 0f, 1f)), (byte)(a.G * Math.Clamp(tint.G, 0f, 1f)), (byte)(a.B * Math.Clamp(tint.B, 0f, 1f)), (byte)(a.A * Math.Clamp(tint.A, 0f, 1f)));
}
