using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Game;

/// <summary>A destruction piece that goes to sleep 5 s after it appears and 5 s after each contact ends.</summary>
public sealed class ShatterPart : Behaviour
{
    public const float SleepDelay = 5f;

    public RigidBody? rb;

    protected override void OnCreate() => rb ??= Get<RigidBody>();

    protected override void OnStart() => CallLater(nameof(MakeItSleep), SleepDelay);

    protected override void OnCollisionExit(Collision collision) => CallLater(nameof(MakeItSleep), SleepDelay);

    public void MakeItSleep() => rb?.Sleep();
}
