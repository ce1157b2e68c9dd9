using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Game;

/// <summary>Switches itself off when a power catcher reaches it (a power icon that has arrived).</summary>
public sealed class Deactivator : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("PowerCatcher")) GameObject.SetActive(false);
    }
}
