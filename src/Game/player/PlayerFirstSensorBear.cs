using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Player;

/// <summary>The bear's front sensor also remembers the last fish it touched, for the fishing strike.</summary>
public sealed class PlayerFirstSensorBear : PlayerFirstSensorBase
{
    public Transform? targetFish;

    protected override void OnOtherContact(Collider other)
    {
        if (!other.GameObject.CompareTag("Fish")) return;
        targetFish = other.Transform;
        if (playerController is PlayerControllerBear bear) bear.targetFish = other.Transform;
    }
}
