using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>The lion's mouth sensor.</summary>
public sealed class PlayerSecondSensor() : PlayerSecondSensorZebraBase(PlayerSecondSensorTuning.Lion), ILionGuidedMouth
{
    public int capacityLevel = 1;
    public int strengthLevel = 1;
    public int addingMeatAlion;
    public int addingMeatBlion;
    public bool meatOnGroundIsSeen;
    public bool lakeIsSeen;
    public bool dontShowFirstDanger;

    bool ILionGuidedMouth.MeatOnGroundIsSeen { get => meatOnGroundIsSeen; set => meatOnGroundIsSeen = value; }

    bool ILionGuidedMouth.LakeIsSeen { get => lakeIsSeen; set => lakeIsSeen = value; }

    bool ILionGuidedMouth.DontShowFirstDanger { get => dontShowFirstDanger; set => dontShowFirstDanger = value; }
    public Transform? lionMouth;
    public GameObject? firstDangerWarner;
    public PlayerController? playerController;
    public ArrowController? playerArrowController;
    public TaskbarManagerLion? taskbarManager;
    public ILionGame? gameManager;

    public int meatCountZebra { get => MeatCount(1); set => SetMeatCount(1, value); }

    public int meatCountOstrich { get => MeatCount(2); set => SetMeatCount(2, value); }

    public int meatCountBuffalo { get => MeatCount(3); set => SetMeatCount(3, value); }

    public override Transform? Mouth { get => lionMouth; set => lionMouth = value; }

    public override PlayerControllerBase? Controller { get => playerController; set => playerController = value as PlayerController; }

    public override IMouthGame? Manager => gameManager;

    public override int CapacityLevel { get => capacityLevel; set => capacityLevel = value; }

    public override int StrengthLevel { get => strengthLevel; set => strengthLevel = value; }

    public override int AddingMeatA { get => addingMeatAlion; set => addingMeatAlion = value; }

    public override int AddingMeatB { get => addingMeatBlion; set => addingMeatBlion = value; }

    protected override MissionBar? MissionBar => taskbarManager;


    protected override void FindManager()
    {
        gameManager ??= Engine.FindAssignable<ILionGame>(includeInactive: true);
        taskbarManager ??= gameManager?.TaskbarManager;
        playerArrowController ??= gameManager?.ArrowController;
    }

    protected override TutorialGuide? Guide => playerArrowController;

    protected internal override void OnMealDone(int meatType)
    {
        if (meatType != 1 || gameManager is not { InTutorial: true } || playerArrowController is not { } guide) return;
        if (!meatAndHoleTutisDone) guide.TargetIsHaven(meatCountZebra != 0 ? 3 : 1);
        if (guide.childTutIsDone && !guide.zebrasTutsIsDone)
        {
            guide.zebrasTutsIsDone = true;
            guide.TargetIsMeatPlaceAgain();
        }
    }

    // A drink is a natural break for the lion (the bear drinks without one). The lake's lesson: a drink with the
    // two zebra meats home warns of the first danger and sends the lion back.
    protected internal override void OnDrinkStarted()
    {
        RequestAdBreak();
        if (gameManager is not { InTutorial: true } || meatCountZebra <= 1 || dontShowFirstDanger) return;
        dontShowFirstDanger = true;
        firstDangerWarner?.SetActive(true);
        playerArrowController?.TargetIsHaven(5);
    }

    // The first danger met in the tutorial drops meat the guide points at; met before it stole, there is no meat to
    // point at yet, and the lesson waits for the theft.
    protected internal override void OnDangerContact(Collider danger)
    {
        base.OnDangerContact(danger);
        if (gameManager is not { InTutorial: true } || meatOnGroundIsSeen) return;
        if (playerArrowController?.meatOnGround is not { } piece || piece.GameObject.IsDestroyed) return;
        meatOnGroundIsSeen = true;
        playerArrowController?.TargetIsMeat();
    }

    // The second zebra meat leads to the lake first, and once the lake is seen to the upgrade stone.
    protected override void FirstMeatsHome(TutorialGuide guide)
    {
        if (!lakeIsSeen) playerArrowController?.TargetIsLake();
        else if (playerArrowController is { } lion) lion.MeatBroughtBack();
        else guide.TargetIsUpgradeStone();
    }

    // The family lesson's hunt ends with one more delivery.
    protected override void AfterTutorialDelivery(TutorialGuide guide)
    {
        if (!guide.HerdTutsIsDone || guide.lastMeatTut) return;
        guide.lastMeatTut = true;
        guide.TargetIsMeatPlaceAgain();
    }
}
