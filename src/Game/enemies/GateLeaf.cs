using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>A gate's leaf: swings back on its hinge while the gate's animator stands in its open state, shut otherwise.</summary>
public sealed class GateLeaf : Behaviour
{
    public const float OpenYaw = -100f;
    public const float SwingRate = 3f;

    public Animator? gate;
    public string openState = "Open";
    public float yaw;

    protected override void OnFrame()
    {
        var goal = gate is not null && gate.IsInState(openState) ? OpenYaw : 0f;
        if (yaw == goal) return;
        yaw = MathX.Ease(yaw, goal, SwingRate, Clock.DeltaTime);
        if (MathF.Abs(yaw - goal) < 0.5f) yaw = goal;
        Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
    }
}
