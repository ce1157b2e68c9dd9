using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>The five stats the upgrade panel raises.</summary>
public enum UpgradeStat
{
    Speed,
    Capacity,
    Strength,
    Health,
    Energy,
}

/// <summary>How an upgrade is paid.</summary>
public enum UpgradePayment
{
    Reward,
    Ticket,
    Meat,
    Power,
}

/// <summary>A feeding place's counter as the upgrades see it: the meat it holds back of the player's stock.</summary>
public interface IFeedingReserve
{
    int ReservedMeat { get; }

    void SetGrowMeatAmount(int amount);

    /// <summary>One reserved piece leaves the place (a meal, a raid on an empty stock).</summary>
    void ReduceGrowMeat();
}

/// <summary>
/// The upgrade panel's purchases. Every payment (a rewarded ad, a ticket, stored meat, power) goes through
/// <see cref="Upgrade"/>: check the payment, raise the stat, save, move the stat's pay button on. Each stat shows
/// one pay button per level step (the button for the step from level L at index L − 1). A stat at its top level
/// takes nothing more: a late reward or a ticket changes nothing then, and no ticket is spent.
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
    protected virtual void AfterStrengthLevel(int level) { }

    // ---- the one purchase path ----

    /// <summary>
    /// Buys one level of <paramref name="stat"/>. Meat is <paramref name="cost"/> of <paramref name="meatType"/>;
    /// power is <paramref name="cost"/> power. Answers whether the level was bought.
    /// </summary>
    public bool Upgrade(UpgradeStat stat, UpgradePayment payment, int meatType = 0, int cost = 0)
    {
        if (AtTop(stat))
        {
            Log.Info($"{GetType().Name}: {stat} is at its top level; nothing is bought");
            return false;
        }
        var gm = Manager;
        if (payment == UpgradePayment.Ticket && gm is not { HasTicket: true }) return false;
        if (payment == UpgradePayment.Meat && MeatCount(meatType) < cost)
        {
            notEnoughMeatPanel?.SetActive(true);
            StartRoutine(NoMeatPanelAppear());
            return false;
        }
        if (payment == UpgradePayment.Power && (gm is null || gm.PowerBalance < cost))
        {
            if (gm is not null) StartRoutine(gm.NoPowerPanelAppear());
            return false;
        }
        if (payment == UpgradePayment.Meat) SetMeatCount(meatType, MeatCount(meatType) - cost);

        Raise(stat);
        AdvancePayButton(stat);
        // A level bought with power reaches the save with the lowered balance, in the same flush.
        if (payment == UpgradePayment.Power) gm!.PlayerGivesPower(cost, false);
        if (payment == UpgradePayment.Meat)
        {
            SaveMeatCount(meatType);
            LowerReserve(meatType);
        }
        if (payment == UpgradePayment.Ticket) gm!.ConsumeTicket();
        else Engine.Prefs.Flush();
        if (stat == UpgradeStat.Strength) AfterStrengthLevel(StrengthLevel);
        return true;
    }

    private bool AtTop(UpgradeStat stat) => stat switch
    {
        UpgradeStat.Capacity => CapacityLevel > capacityMaxLevel - 1,
        UpgradeStat.Strength => StrengthLevel > strengthMaxLevel - 1,
        _ => Controller is not { } c || c.IsAtTopLevel(stat switch
        {
            UpgradeStat.Speed => c.speedLevel,
            UpgradeStat.Health => c.healthLevel,
            _ => c.energyLevel,
        }),
    };

    private void Raise(UpgradeStat stat)
    {
        var controller = Controller!;
        switch (stat)
        {
            case UpgradeStat.Speed: controller.UpgradeSpeed(); break;
            case UpgradeStat.Health: controller.UpgradeHealth(); break;
            case UpgradeStat.Energy: controller.UpgradeEnergy(); break;
            case UpgradeStat.Capacity:
                CapacityLevel++;
                Engine.Prefs.SetInt(SaveKeys.CapacityLevel(Animal), CapacityLevel);
                ShowLevel(capacityLevelText, capacityButtons, CapacityLevel, capacityMaxLevel);
                break;
            case UpgradeStat.Strength:
                controller.UpgradeStrength();
                StrengthLevel++;
                Engine.Prefs.SetInt(SaveKeys.StrengthLevel(Animal), StrengthLevel);
                ShowLevel(strengthLevelText, strengthButtons, StrengthLevel, strengthMaxLevel);
                break;
        }
    }

    /// <summary>The bought step's button gives way to the next step's, where there is one.</summary>
    private void AdvancePayButton(UpgradeStat stat)
    {
        var (buttons, cursor) = PayButtons(stat);
        if (cursor < 0 || cursor >= buttons.Count - 1) return;
        buttons[cursor].SetActive(false);
        cursor++;
        buttons[cursor].SetActive(true);
        SetCursor(stat, cursor);
    }

    private (List<GameObject> Buttons, int Cursor) PayButtons(UpgradeStat stat) => stat switch
    {
        UpgradeStat.Speed => (speedPayButtons, speedPayButtonIndex),
        UpgradeStat.Capacity => (capacityPayButtons, capacityPayButtonIndex),
        UpgradeStat.Strength => (strengthPayButtons, strengthPayButtonIndex),
        UpgradeStat.Health => (healthPayButtons, healthPayButtonIndex),
        _ => (energyPayButtons, energyPayButtonIndex),
    };

    private void SetCursor(UpgradeStat stat, int cursor)
    {
        switch (stat)
        {
            case UpgradeStat.Speed: speedPayButtonIndex = cursor; break;
            case UpgradeStat.Capacity: capacityPayButtonIndex = cursor; break;
            case UpgradeStat.Strength: strengthPayButtonIndex = cursor; break;
            case UpgradeStat.Health: healthPayButtonIndex = cursor; break;
            default: energyPayButtonIndex = cursor; break;
        }
    }

    /// <summary>Shows the pay button of the step from <paramref name="level"/>; at the cap (no such entry) none shows.</summary>
    private void SetPayButton(UpgradeStat stat, int level)
    {
        var (buttons, _) = PayButtons(stat);
        var cursor = level - 1;
        if (cursor < 0 || cursor >= buttons.Count) return;
        SetCursor(stat, cursor);
        buttons[cursor].SetActive(true);
    }

    /// <summary>A feeding place never holds back more than the stock it is part of.</summary>
    private void LowerReserve(int meatType)
    {
        if (FeedingReserves[meatType - 1] is { } reserve && MeatCount(meatType) < reserve.ReservedMeat)
            reserve.SetGrowMeatAmount(MeatCount(meatType));
    }

    public IEnumerator NoMeatPanelAppear()
    {
        if (panelIsShowing) yield break;
        panelIsShowing = true;
        notEnoughMeatPanel?.SetActive(true);
        yield return twoSecondDelay;
        panelIsShowing = false;
        notEnoughMeatPanel?.SetActive(false);
    }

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
    protected void UpgradeByFixedStep(UpgradeStat stat, int fromLevel)
    {
        var (type, cost) = FixedStepCosts[Math.Clamp(fromLevel, 1, CapacitySteps) - 1];
        Upgrade(stat, UpgradePayment.Meat, type, cost);
    }

    // The crocodile's panel binds its own names for these (...WithTicketIsClicked).
    public void UpgradeSpeedWithTicket() => Upgrade(UpgradeStat.Speed, UpgradePayment.Ticket);

    public void UpgradeCapacityWithTicket() => Upgrade(UpgradeStat.Capacity, UpgradePayment.Ticket);

    public void UpgradeStrengthWithTicket() => Upgrade(UpgradeStat.Strength, UpgradePayment.Ticket);

    public void UpgradeHealthWithTicket() => Upgrade(UpgradeStat.Health, UpgradePayment.Ticket);

    public void UpgradeEnergyWithTicket() => Upgrade(UpgradeStat.Energy, UpgradePayment.Ticket);
}
