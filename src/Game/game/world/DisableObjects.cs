using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Game;

/// <summary>Puts away the destruction pieces that fall into it.</summary>
public sealed class DisableObjects : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Shatter")) other.GameObject.SetActive(false);
    }
}
