using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The upgrade panel's one purchase path. Every payment (a rewarded ad, a ticket, stored meat, power) checks the
/// payment, raises the stat, saves, and moves the stat's pay button on. Each stat shows one pay button per level
/// step (the button for the step from level L at index L - 1). A stat at its top level takes nothing more: a late
/// reward or a ticket changes nothing then, and no ticket is spent.
/// </summary>
public sealed class UpgradeShop(PlayerSecondSensorBase s)
{
    public void UpgradeByFixedStep(UpgradeStat stat, int fromLevel)
    {
        var (type, cost) = PlayerSecondSensorBase.FixedStepCosts[Math.Clamp(fromLevel, 1, PlayerSecondSensorBase.CapacitySteps) - 1];
        Upgrade(stat, UpgradePayment.Meat, type, cost);
    }

    /// <summary>The not-enough-meat panel for two seconds; one at a time.</summary>
    public IEnumerator NoMeatPanel()
    {
        if (s.panelIsShowing) yield break;
        s.panelIsShowing = true;
        s.notEnoughMeatPanel?.SetActive(true);
        yield return s.twoSecondDelay;
        s.panelIsShowing = false;
        s.notEnoughMeatPanel?.SetActive(false);
    }

    /// <summary>
    /// Buys one level of <paramref name="stat"/>. Meat is <paramref name="cost"/> of <paramref name="meatType"/>;
    /// power is <paramref name="cost"/> power. Answers whether the level was bought.
    /// </summary>
    public bool Upgrade(UpgradeStat stat, UpgradePayment payment, int meatType = 0, int cost = 0)
    {
        if (AtTop(stat))
        {
            s.Log.Info($"{s.GetType().Name}: {stat} is at its top level; nothing is bought");
            return false;
        }
        var gm = s.Manager;
        if (payment == UpgradePayment.Ticket && gm is not { HasTicket: true }) return false;
        if (payment == UpgradePayment.Meat && s.MeatCount(meatType) < cost)
        {
            s.notEnoughMeatPanel?.SetActive(true);
            s.StartRoutine(s.NoMeatPanelAppear());
            return false;
        }
        if (payment == UpgradePayment.Power && (gm is null || gm.PowerBalance < cost))
        {
            if (gm is not null) s.StartRoutine(gm.NoPowerPanelAppear());
            return false;
        }
        if (payment == UpgradePayment.Meat) s.SetMeatCount(meatType, s.MeatCount(meatType) - cost);

        Raise(stat);
        AdvancePayButton(stat);
        // A level bought with power reaches the save with the lowered balance, in the same flush.
        if (payment == UpgradePayment.Power) gm!.PlayerGivesPower(cost, false);
        if (payment == UpgradePayment.Meat)
        {
            s.SaveMeatCount(meatType);
            LowerReserve(meatType);
        }
        if (payment == UpgradePayment.Ticket) gm!.ConsumeTicket();
        else s.Engine.Prefs.Flush();
        if (stat == UpgradeStat.Strength) s.AfterStrengthLevel(s.StrengthLevel);
        return true;
    }

    private bool AtTop(UpgradeStat stat) => stat switch
    {
        UpgradeStat.Capacity => s.CapacityLevel > s.capacityMaxLevel - 1,
        UpgradeStat.Strength => s.StrengthLevel > s.strengthMaxLevel - 1,
        _ => s.Controller is not { } c || c.IsAtTopLevel(stat switch
        {
            UpgradeStat.Speed => c.speedLevel,
            UpgradeStat.Health => c.healthLevel,
            _ => c.energyLevel,
        }),
    };

    private void Raise(UpgradeStat stat)
    {
        var controller = s.Controller!;
        switch (stat)
        {
            case UpgradeStat.Speed: controller.UpgradeSpeed(); break;
            case UpgradeStat.Health: controller.UpgradeHealth(); break;
            case UpgradeStat.Energy: controller.UpgradeEnergy(); break;
            case UpgradeStat.Capacity:
                s.CapacityLevel++;
                AnimalSave.For(s.Animal).CapacityLevel.Write(s.Engine.Prefs, s.CapacityLevel);
                MeatStock.ShowLevel(s.capacityLevelText, s.capacityButtons, s.CapacityLevel, s.capacityMaxLevel);
                break;
            case UpgradeStat.Strength:
                controller.UpgradeStrength();
                s.StrengthLevel++;
                AnimalSave.For(s.Animal).StrengthLevel.Write(s.Engine.Prefs, s.StrengthLevel);
                MeatStock.ShowLevel(s.strengthLevelText, s.strengthButtons, s.StrengthLevel, s.strengthMaxLevel);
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
        UpgradeStat.Speed => (s.speedPayButtons, s.speedPayButtonIndex),
        UpgradeStat.Capacity => (s.capacityPayButtons, s.capacityPayButtonIndex),
        UpgradeStat.Strength => (s.strengthPayButtons, s.strengthPayButtonIndex),
        UpgradeStat.Health => (s.healthPayButtons, s.healthPayButtonIndex),
        _ => (s.energyPayButtons, s.energyPayButtonIndex),
    };

    private void SetCursor(UpgradeStat stat, int cursor)
    {
        switch (stat)
        {
            case UpgradeStat.Speed: s.speedPayButtonIndex = cursor; break;
            case UpgradeStat.Capacity: s.capacityPayButtonIndex = cursor; break;
            case UpgradeStat.Strength: s.strengthPayButtonIndex = cursor; break;
            case UpgradeStat.Health: s.healthPayButtonIndex = cursor; break;
            default: s.energyPayButtonIndex = cursor; break;
        }
    }

    /// <summary>Shows the pay button of the step from <paramref name="level"/>; at the cap (no such entry) none shows.</summary>
    public void SetPayButton(UpgradeStat stat, int level)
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
        if (s.FeedingReserves[meatType - 1] is { } reserve && s.MeatCount(meatType) < reserve.ReservedMeat)
            reserve.SetGrowMeatAmount(s.MeatCount(meatType));
    }
}
