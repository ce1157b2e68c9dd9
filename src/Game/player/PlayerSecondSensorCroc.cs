/*
 * Binds the shared mouth sensor to the crocodile and adds its tutorial and mission hints. A
 * finished meal of type 1 either moves the tutorial guide on or, outside the tutorial, may show
 * the mission arrow, which progress in mission 1 hides again. Deliveries are also reported to the
 * task bar. The guide and the task bar come from the manager found at creation, and each hint is
 * skipped while its object is missing.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>The crocodile's mouth sensor: deer meat under the zebra's names, a 4 s fight-end count, fast far places.</summary>
public sealed class PlayerSecondSensorCroc() : PlayerSecondSensorZebraBase(PlayerSecondSensorTuning.Croc)
{
    public int capacityLevelCroc = 1;
    public int strengthLevelCroc = 1;
    public int addingMeatAcroc;
    public int addingMeatBcroc;
    public bool missionArrowIsShown;
    public Transform? crocMouth;
    public GameObject? missionArrow;
    public PlayerControllerCroc? playerControllerCroc;
    public ArrowControllerFullCroc? arrowControllerFullCroc;
    public TaskbarManagerCroc? taskbarManagerCroc;
    public ICrocGame? gameManagerCroc;

    public int meatCountZebraCroc { get => MeatCount(1); set => SetMeatCount(1, value); }

    public int meatCountOstrichCroc { get => MeatCount(2); set => SetMeatCount(2, value); }

    public int meatCountBuffaloCroc { get => MeatCount(3); set => SetMeatCount(3, value); }

    public override Transform? Mouth { get => crocMouth; set => crocMouth = value; }

    public override PlayerControllerBase? Controller { get => playerControllerCroc; set => playerControllerCroc = value as PlayerControllerCroc; }

    public override IMouthGame? Manager => gameManagerCroc;

    public override int CapacityLevel { get => capacityLevelCroc; set => capacityLevelCroc = value; }

    public override int StrengthLevel { get => strengthLevelCroc; set => strengthLevelCroc = value; }


    protected internal override bool DrinksWater => false;

    /// <summary>
    /// Buys with a ticket directly; unlike the base's reward buttons, no ad comes first.
    /// </summary>
    public void UpgradeSpeedWithTicketIsClicked() => UpgradeSpeedWithTicket();

    public void UpgradeCapacityWithTicketIsClicked() => UpgradeCapacityWithTicket();

    public void UpgradeStrengthWithTicketIsClicked() => UpgradeStrengthWithTicket();

    public void UpgradeHealthWithTicketIsClicked() => UpgradeHealthWithTicket();

    public void UpgradeEnergyWithTicketIsClicked() => UpgradeEnergyWithTicket();

    public override int AddingMeatA { get => addingMeatAcroc; set => addingMeatAcroc = value; }

    public override int AddingMeatB { get => addingMeatBcroc; set => addingMeatBcroc = value; }

    protected override MissionBar? MissionBar => taskbarManagerCroc;

    protected internal override Transform? KillParticlePlace => crocMouth;

    protected override void FindManager()
    {
        // The manager has to be found first, because the next two fields are read from it. Fields
        // already set are kept.
        gameManagerCroc ??= Engine.FindAssignable<ICrocGame>(includeInactive: true);
        taskbarManagerCroc ??= gameManagerCroc?.TaskbarManagerCroc;
        arrowControllerFullCroc ??= gameManagerCroc?.ArrowControllerFullCroc;
    }

    protected override TutorialGuide? Guide => arrowControllerFullCroc;

    protected internal override void OnMealDone(int meatType)
    {
        if (meatType != 1) return;
        if (gameManagerCroc is { InTutorial: true })
        {
            TutorialMeal();
            return;
        }
        if (missionArrowIsShown) return;
        // Set before the mission level is tested, so the first type 1 meal outside the tutorial
        // uses up the only chance: at level 2 no arrow shows, then or at later meals.
        missionArrowIsShown = true;
        if (MissionLevel == 1) missionArrow?.SetActive(true);
    }

    private void TutorialMeal()
    {
        if (arrowControllerFullCroc is not { } guide) return;
        if (!guide.childTutIsDone)
        {
            // The piece just eaten is not in the count yet, so the count tells whether meat was in
            // stock before this meal: 0 passes 1, while 2 passes 3.
            guide.TargetIsHaven(meatCountZebraCroc != 0 ? 3 : 1);
        }
        else if (!guide.deersTutsIsDone)
        {
            // Lets this branch run once; with both flags set, later tutorial meals leave the guide
            // alone.
            guide.deersTutsIsDone = true;
            guide.TargetIsMeatPlaceAgain();
        }
    }

    // The den's hint asks for meat brought home: a tutorial delivery steps no mission, yet answers it all the same.
    protected internal override void AfterDeliveryCounted(int meatType)
    {
        // The base's own delivery step runs first, and the task bar is told afterwards, whatever
        // the meat type.
        base.AfterDeliveryCounted(meatType);
        taskbarManagerCroc?.MeatIsHome();
    }

    protected override void AfterMissionProgress(int mission)
    {
        if (mission == 1) missionArrow?.SetActive(false);
    }
}
