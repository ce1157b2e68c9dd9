using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>A burst's damage area: every entry of the player within <see cref="timer"/> seconds of it coming on hurts.</summary>
public sealed class AreaDamager : Behaviour
{
    public IFoeTarget? playerController;
    public float damage = 20f;
    public float timer = 0.2f;

    protected override void OnEnable() => CallLater(nameof(DisableIt), timer);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PayInPlace.PlayerAttackerTag)) playerController?.PlayerLoseHealth(damage);
    }

    public void DisableIt() => GameObject.SetActive(false);
}
