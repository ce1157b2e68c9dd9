/*
 * Holds what the lion's and the crocodile's managers share: scene objects their stages and world
 * unlocks use, index-based names for the inherited payment ledger, and pay-in methods for the
 * places both have. Those methods turn a place name into an index before paying, so each animal's
 * own table decides the position.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Game;

/// <summary>The lion's and crocodile's ledger: places in lists by place index, asked by index.</summary>
public abstract class IndexedPlaceGameManager : AnimalGameManager, IPlacePurse
{
    public GameObject? ostriches;
    public GameObject? buffalos;
    public GameObject? ostrichMeatUI;
    public GameObject? buffaloMeatUI;
    public GameObject? ostrichGrowManager;
    public GameObject? buffaloGrowManager;
    public GameObject? bearPayButtons;
    public GameObject? bearPlayButton;

    public List<int> unlockAmounts => PaidAmounts;

    public List<int> unlockCosts => PlaceCosts;

    public List<Label?> unlockAmountTexts => PlaceLabels;

    public void SaveUnlockAmount(int n) => SavePaidAmount(n);

    public int TheUnlockCost(int n) => RemainingCost(n);

    /// <summary>
    /// Runs CountUpTwo, whatever the name suggests; AddPower is the method that takes an amount.
    /// </summary>
    public void AddFiveToPowerAmount() => CountUpTwo();

    public void AddPower(int n) => CountUp(n);

    public void UpdatePowerLossForStone() => PayInTick(IndexOf(PlaceNames.Stone));

    public void UpdatePowerLossForBreed() => PayInTick(IndexOf(PlaceNames.Breed));

    public void UpdatePowerLossForShrine() => PayInTick(IndexOf(PlaceNames.Shrine));

    public void UpdatePowerLossForTribeHouse() => PayInTick(IndexOf(PlaceNames.TribeHouse));

    public void UpdatePowerLossForDangerFighter() => PayInTick(IndexOf(PlaceNames.DangerFighter));

    /// <summary>
    /// The key holds the place's number, so reordering a table would attach saved amounts to other
    /// places. The animal in it keeps the two ledgers apart.
    /// </summary>
    protected internal override string PaidAmountKey(int index) => SaveKeys.UnlockAmount(Animal, index);

    /// <summary>Once another animal's world is bought, its pay buttons give way to its play button.</summary>
    protected void ShowBoughtWorld(string unlockedKey, GameObject? payButtons, GameObject? playButton)
    {
        // Only the key's presence counts, so a stored 0 passes as bought; a caller whose key may
        // hold 0 has to test the value first.
        if (!Engine.Prefs.HasKey(unlockedKey)) return;
        SetActive(payButtons, false);
        SetActive(playButton, true);
    }
}
