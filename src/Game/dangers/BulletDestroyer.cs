using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Dangers;

/// <summary>A bullet catcher: a bullet that reaches it is switched off. Its collider sits on <see cref="ShotLayers.Taker"/>.</summary>
public sealed class BulletDestroyer : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BulletController.BulletTag)) other.GameObject.SetActive(false);
    }
}
