using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The dead guard's revive station, switched on at its death. While the player stands in it the panel offers a
/// revive for 200 power and 3 meat of a type drawn from those the map has opened (one more per shrine stage, at
/// most 3), or by a rewarded ad, after which the crocodile and the bear still pay 100 power when they have it.
/// Short of power or of meat it shows the matching panel and spends nothing.
/// </summary>
public abstract class DangerFighterReviveManagerBase : Behaviour
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    public IMeatPouch? playerSecondSensor;
    public GameObject? unlockParticle;
    public GameObject? dfRevivePanel;
    public List<GameObject> meatImages = [];
    public IGamePlay? gameManager;
    public DangerFighterControllerBase? dangerFighterController;
    public int dfReviveCost = 200;
    public int meatType = 1;
    public int meatPrice = 3;

    public abstract DangerFighterRules Rules { get; }

    protected override void OnStart() => ChooseMeatType();

    public void ChooseMeatType()
    {
        SetIcon(false);
        var level = gameManager?.ShrineLevel ?? 0;
        meatType = Engine.GetSystem<DangerRandom>().Between(MeatTypes.First, Math.Clamp(level + 1, MeatTypes.First, MeatTypes.Last));
        SetIcon(true);
    }

    private void SetIcon(bool on)
    {
        if (meatType >= 1 && meatType <= meatImages.Count) meatImages[meatType - 1]?.SetActive(on);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag) && dangerFighterController is { isDead: true }) dfRevivePanel?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag) && dangerFighterController is { isDead: true }) dfRevivePanel?.SetActive(false);
    }

    /// <summary>The panel's power-and-meat button.</summary>
    public void DangerFighterRevived()
    {
        if (gameManager is not { } gm || playerSecondSensor is not { } mouth) return;
        if (gm.PowerBalance < dfReviveCost)
        {
            StartRoutine(gm.NoPowerPanelAppear());
            return;
        }
        if (mouth.MeatCount(meatType) < meatPrice)
        {
            StartRoutine(mouth.NoMeatPanelAppear());
            return;
        }
        Revive();
        gm.PlayerGivesPower(dfReviveCost, false);
        mouth.ChangeMeatAmount(meatType, -meatPrice);
        ChooseMeatType();
    }

    /// <summary>The panel's ad button: the revive comes when the ad pays.</summary>
    public void DFreviveWithRewardIsClicked() => AdsManager.ShowRewarded(DangerFighterRevivedWithReward);

    public void DangerFighterRevivedWithReward()
    {
        // The ad pays later; a guard revived meanwhile is not revived, or charged, twice.
        if (dangerFighterController is not { isDead: true }) return;
        Revive();
        if (Rules.AdRevivePower > 0) gameManager?.PlayerGivesPower(Rules.AdRevivePower, false);
    }

    private void Revive()
    {
        unlockParticle?.SetActive(true);
        dfRevivePanel?.SetActive(false);
        dangerFighterController?.DangerFighterBackAlive();
        GameObject.SetActive(false);
    }
}
