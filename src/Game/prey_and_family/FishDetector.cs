using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The fish's alarm: the player or a grown child coming near makes it flee until they leave.</summary>
public class FishDetector : Behaviour
{
    public FishController? fishController;

    protected override void OnCreate() => fishController ??= GameObject.GetInParent<FishController>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsAttacker(other)) fishController?.Running(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsAttacker(other)) fishController?.Running(false);
    }

    private static bool IsAttacker(Collider other) => other.GameObject.CompareTag("PlayerAttacker") || other.GameObject.CompareTag("ChildAttacker");
}
