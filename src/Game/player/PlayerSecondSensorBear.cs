/*
 * Binds the shared mouth sensor to the bear: its named properties and numbered methods mostly pass
 * straight on to the base class, which holds the counts and lists. What it decides for itself is
 * when the mother is introduced. Creation runs FindManager and then AfterRestore, which loads
 * motherTutBear before OnStart and BeforeDelivery test it. Either of those two may start the
 * introduction, and the flag they share keeps it from starting twice. The same flag then allows
 * the ×7 offers after deliveries.
 */
using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Player;

/// <summary>
/// The bear's mouth sensor: meat types by number (fish, then two land herds), four named places, and the mate
/// introduced after the first fish; its ×7 offers wait for that introduction.
/// </summary>
public sealed class PlayerSecondSensorBear() : PlayerSecondSensorBase(PlayerSecondSensorTuning.Bear), IBearPlacePayer
{
    public int capacityLevelBear = 1;
    public int strengthLevelBear = 1;
    public int addingMeatAbear;
    public int addingMeatBbear;
    /// <summary>
    /// True once the mother is known, either from the save in AfterRestore or through
    /// IntroduceMother; nothing in this class sets it back to false.
    /// </summary>
    public bool motherTutBear;
    public Transform? playerMouth;
    public GameObject? mother;
    public PlayerControllerBear? playerControllerBear;
    public IBearGame? gameManagerBear;

    /// <summary>
    /// Reads and writes the base's count of type 1, so there is no second copy to keep in step.
    /// Setting it also refreshes the count label but saves nothing; SaveMeatType1Count does that.
    /// </summary>
    public int meatCountType1Bear { get => MeatCount(1); set => SetMeatCount(1, value); }

    public int meatCountType2Bear { get => MeatCount(2); set => SetMeatCount(2, value); }

    public int meatCountType3Bear { get => MeatCount(3); set => SetMeatCount(3, value); }

    public GameObject? meatType1 { get => MeatTemplates[0]; set => MeatTemplates[0] = value; }

    public GameObject? meatType2 { get => MeatTemplates[1]; set => MeatTemplates[1] = value; }

    public GameObject? meatType3 { get => MeatTemplates[2]; set => MeatTemplates[2] = value; }

    public GameObject? multipleMeatType1Con { get => MultipleMeatOffers[0]; set => MultipleMeatOffers[0] = value; }

    public GameObject? multipleMeatType2Con { get => MultipleMeatOffers[1]; set => MultipleMeatOffers[1] = value; }

    public GameObject? multipleMeatType3Con { get => MultipleMeatOffers[2]; set => MultipleMeatOffers[2] = value; }

    public Label? meatCountType1Text { get => MeatCountTexts[0]; set => MeatCountTexts[0] = value; }

    public Label? meatCountType2Text { get => MeatCountTexts[1]; set => MeatCountTexts[1] = value; }

    public Label? meatCountType3Text { get => MeatCountTexts[2]; set => MeatCountTexts[2] = value; }

    public override Transform? Mouth { get => playerMouth; set => playerMouth = value; }

    /// <summary>
    /// A controller of another kind turns into null in the cast, so assigning one clears
    /// playerControllerBear instead of throwing.
    /// </summary>
    public override PlayerControllerBase? Controller { get => playerControllerBear; set => playerControllerBear = value as PlayerControllerBear; }

    public override IMouthGame? Manager => gameManagerBear;

    public override int CapacityLevel { get => capacityLevelBear; set => capacityLevelBear = value; }

    public override int StrengthLevel { get => strengthLevelBear; set => strengthLevelBear = value; }

    public override int AddingMeatA { get => addingMeatAbear; set => addingMeatAbear = value; }

    public override int AddingMeatB { get => addingMeatBbear; set => addingMeatBbear = value; }

    /// <summary>
    /// Replaces the base's test of the manager's tutorial state: for the bear only the mother's
    /// introduction counts.
    /// </summary>
    protected internal override bool OffersAfterDelivery => motherTutBear;

    /// <summary>
    /// Leaving the hole hides the offers and asks for the ad break even when no live piece is
    /// there.
    /// </summary>
    protected internal override bool HoleExitNeedsPiece => false;

    protected internal override bool BreaksProps => false;

    /// <summary>
    /// Speed, health and energy share the capacity steps' fixed prices, chosen by the level the
    /// step starts from: from level 1 it costs 3 pieces of type 1, from level 3 it costs 10 of type
    /// 2.
    /// </summary>
    public void CheckMeatForUpgradeInSpeedLvl1() => UpgradeByFixedStep(UpgradeStat.Speed, 1);

    public void CheckMeatForUpgradeInSpeedLvl2() => UpgradeByFixedStep(UpgradeStat.Speed, 2);

    public void CheckMeatForUpgradeInSpeedLvl3() => UpgradeByFixedStep(UpgradeStat.Speed, 3);

    public void CheckMeatForUpgradeInSpeedLvl4() => UpgradeByFixedStep(UpgradeStat.Speed, 4);

    public void CheckMeatForUpgradeInHealthLvl1() => UpgradeByFixedStep(UpgradeStat.Health, 1);

    public void CheckMeatForUpgradeInHealthLvl2() => UpgradeByFixedStep(UpgradeStat.Health, 2);

    public void CheckMeatForUpgradeInHealthLvl3() => UpgradeByFixedStep(UpgradeStat.Health, 3);

    public void CheckMeatForUpgradeInHealthLvl4() => UpgradeByFixedStep(UpgradeStat.Health, 4);

    public void CheckMeatForUpgradeInEnergyLvl1() => UpgradeByFixedStep(UpgradeStat.Energy, 1);

    public void CheckMeatForUpgradeInEnergyLvl2() => UpgradeByFixedStep(UpgradeStat.Energy, 2);

    public void CheckMeatForUpgradeInEnergyLvl3() => UpgradeByFixedStep(UpgradeStat.Energy, 3);

    public void CheckMeatForUpgradeInEnergyLvl4() => UpgradeByFixedStep(UpgradeStat.Energy, 4);

    /// <summary>
    /// Hands out the base's own list, not a copy, so a piece added here is added for the base as
    /// well.
    /// </summary>
    public List<Transform> meatType1ForGrow => MeatForGrow[0];

    public List<Transform> meatType2ForGrow => MeatForGrow[1];

    public List<Transform> meatType3ForGrow => MeatForGrow[2];

    public void GiveMeatType1ForGrow(Transform target) => GiveMeatForGrow(1, target);

    public void GiveMeatType2ForGrow(Transform target) => GiveMeatForGrow(2, target);

    public void GiveMeatType3ForGrow(Transform target) => GiveMeatForGrow(3, target);

    public IEnumerator DecreaseMeatType1AmountForGrow(Transform target) => DecreaseMeatAmountForGrow(1, target);

    public IEnumerator DecreaseMeatAmountType2ForGrow(Transform target) => DecreaseMeatAmountForGrow(2, target);

    public IEnumerator DecreaseMeatAmountType3ForGrow(Transform target) => DecreaseMeatAmountForGrow(3, target);

    /// <summary>
    /// The argument is a signed step, not a new total: -1 takes one piece away.
    /// </summary>
    public void ChangeMeatType1Amount(int n) => ChangeMeatAmount(1, n);

    public void ChangeMeatAmountType2(int n) => ChangeMeatAmount(2, n);

    public void ChangeMeatAmountType3(int n) => ChangeMeatAmount(3, n);

    public void StopGivingMeatType1() => StopGivingMeat(1);

    public void StopGivingMeatType2() => StopGivingMeat(2);

    public void StopGivingMeatType3() => StopGivingMeat(3);

    public IEnumerator StartFillingForMeatType1(Collider other) => StartFilling(1, other);

    public IEnumerator StartFillingForMeatType2(Collider other) => StartFilling(2, other);

    public IEnumerator StartFillingForMeatType3(Collider other) => StartFilling(3, other);

    public void SaveMeatType1Count() => SaveMeatCount(1);

    public void SaveMeatCountType2() => SaveMeatCount(2);

    public void SaveMeatCountType3() => SaveMeatCount(3);

    public void MultipleMeatType1WithRewardIsClicked() => WatchAdForMultipleMeat(1);

    public void MultipleMeatType2WithRewardIsClicked() => WatchAdForMultipleMeat(2);

    public void MultipleMeatType3WithRewardIsClicked() => WatchAdForMultipleMeat(3);

    /// <summary>
    /// Credits at once without asking for an ad; the reward callback of WatchAdForMultipleMeat ends
    /// in the same base method. At capacity level 3 it adds 6 × 3 = 18 pieces, which with the 3
    /// already delivered make seven deliveries' worth.
    /// </summary>
    public void AddMultipleMeatType1() => AddMultipleMeat(1);

    public void AddMultipleMeatType2() => AddMultipleMeat(2);

    public void AddMultipleMeatType3() => AddMultipleMeat(3);

    public void GivePowerForStone(Transform target) => GivePowerToUnlock(target, PlaceNames.Stone);

    public void GivePowerForBreed(Transform target) => GivePowerToUnlock(target, PlaceNames.Breed);

    public void GivePowerForShrine(Transform target) => GivePowerToUnlock(target, PlaceNames.Shrine);

    public void GivePowerForDangerFighter(Transform target) => GivePowerToUnlock(target, PlaceNames.DangerFighter);

    /// <summary>
    /// A manager that is already set is kept; the search runs only while the field is null, and it
    /// takes in inactive objects.
    /// </summary>
    protected override void FindManager() => gameManagerBear ??= Engine.FindAssignable<IBearGame>(includeInactive: true);

    protected override void AfterRestore(bool restored)
    {
        if (!restored)
        {
            // Without a restored stock the saved flag is put to 0 and the field stays as it is, so
            // the introduction waits for the first delivery.
            Engine.Prefs.SetInt(SaveKeys.MotherTutBear, 0);
            return;
        }
        if (Engine.Prefs.GetInt(SaveKeys.MotherTutBear) <= 0) return;
        motherTutBear = true;
        // A mother met in an earlier session appears at once, without the camera routine.
        mother?.SetActive(true);
    }

    protected override void OnStart()
    {
        // Covers a save that already holds the first piece while its flag is still 0: with a count
        // of 1 the introduction plays at start. A count of 0 is left to BeforeDelivery.
        if (!motherTutBear && meatCountType1Bear == 1) IntroduceMother();
    }

    protected internal override void BeforeDelivery(int meatTypeOneCountBefore)
    {
        // Tests the count before the credit, so 0 means this delivery may bring the first piece.
        // If the stock later drops back to 0, the flag stops a second introduction.
        if (!motherTutBear && meatTypeOneCountBefore == 0) IntroduceMother();
    }

    private void IntroduceMother()
    {
        // Set before the routine starts, so a delivery made while the camera is still moving can't
        // start it again. It is set even when there is no camera to follow her.
        motherTutBear = true;
        if (camCam is not null) StartRoutine(camCam.FollowMotherInCrocAndBear());
    }
}
