using System.Collections;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>
/// Power rewards and payments. A reward is counted into the balance one unit per step (two above 50) while
/// icons fly to the counter, and the balance is saved once at the end. Each reward counts on its own, so two
/// at once each add exactly their amount; one cut short when the sensor goes off is credited at once.
/// A payment ticks the ledger of the place the player stands in while 3D icons fly into it.
/// </summary>
public abstract partial class PlayerSecondSensorBase
{
    public const int OneUnitLimit = 50;
    public const float UiIconFlight = 1f;
    public const float PlaceIconFlight = 0.3f;

    private readonly PowerCounter _power;

    /// <summary>
    /// Counts a reward into the balance with icons flying from <paramref name="from"/> to the counter. The save
    /// gets the whole reward at once, so a crash while the counter still counts loses none of it.
    /// </summary>
    public void CollectPower(int amount, Transform from) => _power.CollectPower(amount, from);

    /// <summary>Power still to be counted into the balance by running count-ups; the save already holds it.</summary>
    public int PowerStillToCount => _power.PowerStillToCount;

    internal bool StartCountUp(int amount, Transform from) => _power.StartCountUp(amount, from);

    public IEnumerator CollectPowerIcons(Transform t) => _power.CollectPowerIcons(t);

    public IEnumerator IncreasePowerAmount(int prize) => _power.IncreasePowerAmount(prize);

    protected override void OnDisable()
    {
        _power.SettleCountUps();
        // The giving routines end with the object; a later payment starts clean, and so do meals.
        givingPower = false;
        _contacts.Clear();
        StopHandOvers();
    }

    // ---- paying in ----

    public void GivePowerToUnlock(Transform target, string placeName) => _power.GivePowerToUnlock(target, placeName);

    /// <summary>Pays into the place at an index of this animal's place table (the place knows its index).</summary>
    public void GivePowerToUnlock(Transform target, int index) => _power.GivePowerToUnlock(target, index);

    protected void GiveTo(Transform target, PlayerSecondSensorGivingPlace place) => _power.GiveTo(target, place);

    public IEnumerator GivePowerIcons(Transform target) => _power.GivePowerIcons(target);

    /// <summary>The giving routine of one place: one tick of its ledger per wait while there is power to pay.</summary>
    public IEnumerator DecreasePowerAmountFor(PlayerSecondSensorGivingPlace place) => _power.DecreasePowerAmountFor(place);

    public void StopGivingPower() => _power.StopGivingPower();
}
