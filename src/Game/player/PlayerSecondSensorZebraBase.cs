/*
 * Gives fixed names to the three meat types that the base sensor handles by number, and ties meat
 * deliveries and strength upgrades to the tutorial guide and the mission bar. The named members
 * only forward: properties pick a slot of the base's collections, methods pass a type number.
 * Around a delivery, BeforeDelivery steps the guide while the tutorial runs, and
 * AfterDeliveryCounted moves the bar once it no longer does. Subclasses supply the guide and the
 * bar, either of which may be null, and can extend the steps through the empty virtual hooks.
 */
using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The lion's and crocodile's mouth sensors name their meat types after the zebra, the ostrich and the buffalo
/// (the crocodile's deer meat keeps the zebra's names), pay into indexed places and report deliveries to a
/// mission bar.
/// </summary>
public abstract class PlayerSecondSensorZebraBase(PlayerSecondSensorTuning tuning) : PlayerSecondSensorBase(tuning), IGuidedMouth
{
    /// <summary>
    /// While this is false, BeforeDelivery picks the guide's next target from the meat count; once
    /// true, only AfterTutorialDelivery still runs.
    /// </summary>
    public bool meatAndHoleTutisDone;

    /// <summary>
    /// Explicit, so reachable only through IGuidedMouth; it reads and writes the public field,
    /// which keeps both views of the flag the same.
    /// </summary>
    bool IGuidedMouth.MeatAndHoleTutIsDone { get => meatAndHoleTutisDone; set => meatAndHoleTutisDone = value; }
    public GameObject? vArrowOnSecPrey;

    /// <summary>
    /// Slots count from 0 but meat types from 1, so slot 0 here is the type 1 that the methods
    /// below pass.
    /// </summary>
    public GameObject? zebraMeat { get => MeatTemplates[0]; set => MeatTemplates[0] = value; }

    public GameObject? ostrichMeat { get => MeatTemplates[1]; set => MeatTemplates[1] = value; }

    public GameObject? buffaloMeat { get => MeatTemplates[2]; set => MeatTemplates[2] = value; }

    public GameObject? multipleZebraMeatCon { get => MultipleMeatOffers[0]; set => MultipleMeatOffers[0] = value; }

    public GameObject? multipleOstrichMeatCon { get => MultipleMeatOffers[1]; set => MultipleMeatOffers[1] = value; }

    public GameObject? multipleBuffaloMeatCon { get => MultipleMeatOffers[2]; set => MultipleMeatOffers[2] = value; }

    public Label? meatCountTextZebra { get => MeatCountTexts[0]; set => MeatCountTexts[0] = value; }

    public Label? meatCountTextOstrich { get => MeatCountTexts[1]; set => MeatCountTexts[1] = value; }

    public Label? meatCountTextBuffalo { get => MeatCountTexts[2]; set => MeatCountTexts[2] = value; }

    public List<Transform> zerbaMeatForGrow => MeatForGrow[0];

    public List<Transform> ostrichMeatForGrow => MeatForGrow[1];

    public List<Transform> buffaloMeatForGrow => MeatForGrow[2];

    public void GiveZebraMeatForGrow(Transform target) => GiveMeatForGrow(1, target);

    public void GiveOstrichMeatForGrow(Transform target) => GiveMeatForGrow(2, target);

    public void GiveBuffaloMeatForGrow(Transform target) => GiveMeatForGrow(3, target);

    /// <summary>
    /// The caller gets an enumerator and has to run it as a routine.
    /// </summary>
    public IEnumerator DecreaseZebraMeatAmountForGrow(Transform target) => DecreaseMeatAmountForGrow(1, target);

    public IEnumerator DecreaseOstrichMeatAmountForGrow(Transform target) => DecreaseMeatAmountForGrow(2, target);

    public IEnumerator DecreaseBuffaloMeatAmountForGrow(Transform target) => DecreaseMeatAmountForGrow(3, target);

    public void ChangeZebraMeatAmount(int n) => ChangeMeatAmount(1, n);

    public void ChangeOstrichMeatAmount(int n) => ChangeMeatAmount(2, n);

    public void ChangeBuffaloMeatAmount(int n) => ChangeMeatAmount(3, n);

    public void StopGivingZebraMeat() => StopGivingMeat(1);

    public void StopGivingOstrichMeat() => StopGivingMeat(2);

    public void StopGivingBuffaloMeat() => StopGivingMeat(3);

    public IEnumerator StartFillingZebra(Collider other) => StartFilling(1, other);

    public IEnumerator StartFillingOstrich(Collider other) => StartFilling(2, other);

    public IEnumerator StartFillingBuffalo(Collider other) => StartFilling(3, other);

    /// <summary>
    /// Saving comes after the count has changed: UpgradeShop, for one, sets the new count first and
    /// then saves that type.
    /// </summary>
    public void SaveMeatCountZebra() => SaveMeatCount(1);

    public void SaveMeatCountOstrich() => SaveMeatCount(2);

    public void SaveMeatCountBuffalo() => SaveMeatCount(3);

    public void MultipleZberaMeatWithRewardIsClicked() => WatchAdForMultipleMeat(1);

    public void MultipleOstrichMeatWithRewardIsClicked() => WatchAdForMultipleMeat(2);

    public void MultipleBuffaloMeatWithRewardIsClicked() => WatchAdForMultipleMeat(3);

    public void AddMultipleZebraMeat() => AddMultipleMeat(1);

    public void AddMultipleOstrichMeat() => AddMultipleMeat(2);

    public void AddMultipleBuffaloMeat() => AddMultipleMeat(3);

    /// <summary>The mission bar's current mission number, or 0 without a bar.</summary>
    protected int MissionLevel => MissionBar?.TaskLevel ?? 0;

    protected abstract MissionBar? MissionBar { get; }

    /// <summary>The tutorial guide this sensor steps, while the tutorial runs (and whose close-hand hint the first strength upgrade shows).</summary>
    protected abstract TutorialGuide? Guide { get; }

    // The type-1 count before the delivery tells which hunt of the tutorial this was.
    protected internal override void BeforeDelivery(int meatTypeOneCountBefore)
    {
        if (Manager is not { InTutorial: true } || Guide is not { } guide) return;
        if (!meatAndHoleTutisDone)
        {
            // The count is the one before this delivery: 0 means the first meat is arriving, so
            // the guide points at prey again; 1 means the second is arriving. From 2 on, neither
            // step runs.
            if (meatTypeOneCountBefore == 1) FirstMeatsHome(guide);
            else if (meatTypeOneCountBefore == 0) guide.TargetIsPrey();
        }
        AfterTutorialDelivery(guide);
    }

    /// <summary>The second zebra or deer meat is home.</summary>
    protected virtual void FirstMeatsHome(TutorialGuide guide) => guide.TargetIsUpgradeStone();

    protected virtual void AfterTutorialDelivery(TutorialGuide guide) { }

    protected internal override void AfterDeliveryCounted(int meatType)
    {
        // Types start at 1, so type 3 reads entry 2; a type of 0 would index out of range.
        var mission = Tuning.MissionByMeatType[meatType - 1];
        // A delivery counts only toward the mission that is current now. Without a bar
        // MissionLevel is 0, which could equal a mapped 0, so the bar is still checked for null.
        if (Manager is { InTutorial: true } || MissionLevel != mission || MissionBar is not { } bar) return;
        bar.ProgressInTask(mission);
        AfterMissionProgress(mission);
    }

    protected virtual void AfterMissionProgress(int mission) { }

    // ---- upgrades ----

    protected internal override void AfterStrengthLevel(int level)
    {
        // UpgradeShop calls this after raising and saving the strength, so level is the new one:
        // going from 1 to 2 reports task 2, from 2 to 3 task 15, and other levels report nothing.
        if (level == 3) MissionBar?.ProgressInTask15();
        if (level != 2) return;
        // The close hint belongs to the tutorial: outside it nothing would take it down again.
        if (Manager is { InTutorial: true }) Guide?.ShowCloseHandTut();
        // Unlike the hint, this progress is reported outside the tutorial too.
        MissionBar?.ProgressInTask2();
    }

    /// <summary>
    /// In UpgradeShop a meat payment needs a stock of at least the cost: with a cost of 5, a stock
    /// of 4 buys nothing and shows the not-enough-meat panel, while 5 buys the level and leaves 0.
    /// </summary>
    public void UpgradeSpeedWithMeatType1(int cost) => Upgrade(UpgradeStat.Speed, UpgradePayment.Meat, 1, cost);

    public void UpgradeSpeedWithMeatType2(int cost) => Upgrade(UpgradeStat.Speed, UpgradePayment.Meat, 2, cost);

    public void UpgradeSpeedWithMeatType3(int cost) => Upgrade(UpgradeStat.Speed, UpgradePayment.Meat, 3, cost);

    /// <summary>
    /// Speed, health and energy levels live on the controller; UpgradeShop treats a missing
    /// controller as top level, so no meat is taken then.
    /// </summary>
    public void UpgradeHealthWithMeatType1(int cost) => Upgrade(UpgradeStat.Health, UpgradePayment.Meat, 1, cost);

    public void UpgradeHealthWithMeatType2(int cost) => Upgrade(UpgradeStat.Health, UpgradePayment.Meat, 2, cost);

    public void UpgradeHealthWithMeatType3(int cost) => Upgrade(UpgradeStat.Health, UpgradePayment.Meat, 3, cost);

    public void UpgradeEnergyWithMeatType1(int cost) => Upgrade(UpgradeStat.Energy, UpgradePayment.Meat, 1, cost);

    public void UpgradeEnergyWithMeatType2(int cost) => Upgrade(UpgradeStat.Energy, UpgradePayment.Meat, 2, cost);

    public void UpgradeEnergyWithMeatType3(int cost) => Upgrade(UpgradeStat.Energy, UpgradePayment.Meat, 3, cost);
}
