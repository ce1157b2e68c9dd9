using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The upgrade panel's buttons and pay-button lists; every purchase goes through <see cref="UpgradeShop"/>.
/// </summary>
public abstract partial class PlayerSecondSensorBase
{
    public const int CapacitySteps = 4;

    /// <summary>The fixed cost of the capacity steps (and the bear's speed, health and energy steps), by step from level 1.</summary>
    public static readonly (int MeatType, int Cost)[] FixedStepCosts = [(1, 3), (1, 6), (2, 10), (3, 10)];

    public List<GameObject> speedPayButtons = [];
    public List<GameObject> capacityPayButtons = [];
    public List<GameObject> strengthPayButtons = [];
    public List<GameObject> healthPayButtons = [];
    public List<GameObject> energyPayButtons = [];
    public int speedPayButtonIndex;
    public int capacityPayButtonIndex;
    public int strengthPayButtonIndex;
    public int healthPayButtonIndex;
    public int energyPayButtonIndex;

    /// <summary>The feeding places' counters by meat type 1 to 3 (index 0 is type 1); absent until the family is built.</summary>
    public IFeedingReserve?[] FeedingReserves { get; } = new IFeedingReserve?[MeatTypes.Last];


    /// <summary>Lion and crocodile: strength levels 2 and 3 step missions; the bear's controller raises its own bar.</summary>
    protected internal virtual void AfterStrengthLevel(int level) { }

    // ---- the one purchase path ----

    /// <summary>Buys one level of a stat (see <see cref="UpgradeShop"/>); answers whether the level was bought.</summary>
    public bool Upgrade(UpgradeStat stat, UpgradePayment payment, int meatType = 0, int cost = 0) => _shop.Upgrade(stat, payment, meatType, cost);

    private void SetPayButton(UpgradeStat stat, int level) => _shop.SetPayButton(stat, level);

    public IEnumerator NoMeatPanelAppear() => _shop.NoMeatPanel();

    // ---- pay buttons at creation and start ----

    public void SetPayButtonForSpeed(int speedLvl) => SetPayButton(UpgradeStat.Speed, speedLvl);

    public void SetPayButtonForCapacity(int capacityLvl) => SetPayButton(UpgradeStat.Capacity, capacityLvl);

    public void SetPayButtonForStrength(int strengthLvl) => SetPayButton(UpgradeStat.Strength, strengthLvl);

    public void SetPayButtonForHealth(int healthLvl) => SetPayButton(UpgradeStat.Health, healthLvl);

    public void SetPayButtonForEnergy(int energyLvl) => SetPayButton(UpgradeStat.Energy, energyLvl);

    // ---- the buttons' operations ----

    public void UpgradeSpeedWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeSpeedWithReward);

    public void UpgradeCapacityWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeCapacityWithReward);

    public void UpgradeStrengthWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeStrengthWithReward);

    public void UpgradeHealthWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeHealthWithReward);

    public void UpgradeEnergyWithRewardIsClicked() => AdsManager.ShowRewarded(UpgradeEnergyWithReward);

    public void UpgradeSpeedWithReward() => Upgrade(UpgradeStat.Speed, UpgradePayment.Reward);

    public void UpgradeCapacityWithReward() => Upgrade(UpgradeStat.Capacity, UpgradePayment.Reward);

    public void UpgradeStrengthWithReward() => Upgrade(UpgradeStat.Strength, UpgradePayment.Reward);

    public void UpgradeHealthWithReward() => Upgrade(UpgradeStat.Health, UpgradePayment.Reward);

    public void UpgradeEnergyWithReward() => Upgrade(UpgradeStat.Energy, UpgradePayment.Reward);

    public void CheckPowerForUpgradeInStrength(int powerCost) => Upgrade(UpgradeStat.Strength, UpgradePayment.Power, cost: powerCost);

    public void CheckMeatForUpgradeInCapacityLvl1() => UpgradeByFixedStep(UpgradeStat.Capacity, 1);

    public void CheckMeatForUpgradeInCapacityLvl2() => UpgradeByFixedStep(UpgradeStat.Capacity, 2);

    public void CheckMeatForUpgradeInCapacityLvl3() => UpgradeByFixedStep(UpgradeStat.Capacity, 3);

    public void CheckMeatForUpgradeInCapacityLvl4() => UpgradeByFixedStep(UpgradeStat.Capacity, 4);

    /// <summary>A step priced by the fixed table: the step from <paramref name="fromLevel"/>.</summary>
    protected void UpgradeByFixedStep(UpgradeStat stat, int fromLevel) => _shop.UpgradeByFixedStep(stat, fromLevel);

    // The crocodile's panel binds its own names for these (...WithTicketIsClicked).
    public void UpgradeSpeedWithTicket() => Upgrade(UpgradeStat.Speed, UpgradePayment.Ticket);

    public void UpgradeCapacityWithTicket() => Upgrade(UpgradeStat.Capacity, UpgradePayment.Ticket);

    public void UpgradeStrengthWithTicket() => Upgrade(UpgradeStat.Strength, UpgradePayment.Ticket);

    public void UpgradeHealthWithTicket() => Upgrade(UpgradeStat.Health, UpgradePayment.Ticket);

    public void UpgradeEnergyWithTicket() => Upgrade(UpgradeStat.Energy, UpgradePayment.Ticket);
}
