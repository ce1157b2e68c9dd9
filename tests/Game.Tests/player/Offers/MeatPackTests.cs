/*
 * Checks meat packs, which add to the buyer's three meat counts at once and leave the same amount
 * for another animal to claim. The scenes of one test share a preference store, and that store
 * carries the claim from the buyer to the other animal. Stored values must be set before
 * HuntScene.Of, because the mouth picks up its counts and pending claims when the scene is built.
 */
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Hunt;

namespace Fernmoor.Game.Tests.Player.Offers;

public class MeatPackTests
{
    /// <summary>
    /// The lion's and the bear's packs go to the crocodile's claim, the crocodile's to the lion's.
    /// The keys are written out in full, so a change to the saved key names fails here.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, true, "addingMeatAcroc")]
    [InlineData(Animal.Lion, false, "addingMeatBcroc")]
    [InlineData(Animal.Croc, true, "addingMeatAlion")]
    [InlineData(Animal.Croc, false, "addingMeatBlion")]
    [InlineData(Animal.Bear, true, "addingMeatAcroc")]
    [InlineData(Animal.Bear, false, "addingMeatBcroc")]
    public void APackAddsToEveryCountOfTheBuyerAndGrowsTheOtherAnimalsClaim(Animal buyer, bool typeA, string claimKey)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(claimKey, 4);
        var scene = HuntScene.Of(buyer, prefs);
        var mouth = scene.Mouth;
        // An uneven start shows that the pack adds to a count and does not replace it: 3 + 10 + 10
        // = 23.
        mouth.SetMeatCount(2, 3);
        var ownA = mouth.AddingMeatA;

        mouth.ChangeAllOfMeatsAmount(10, typeA);
        mouth.ChangeAllOfMeatsAmount(10, typeA);

        Assert.Equal((20, 23, 20), (mouth.MeatCount(1), mouth.MeatCount(2), mouth.MeatCount(3)));
        Assert.Equal(["20", "23", "20"], mouth.MeatCountTexts.Select(t => t?.Text));
        Assert.Equal([20, 23, 20], Enumerable.Range(1, 3).Select(t => prefs.GetInt(SaveKeys.MeatCount(buyer, t))));
        // The claim grows from what was already waiting: 4 + 10 + 10 = 24.
        Assert.Equal(24, prefs.GetInt(claimKey));
        // The buyer's own claim stays empty, both in the store and in the mouth.
        Assert.Equal(0, prefs.GetInt(SaveKeys.AddingMeat(buyer, typeA)));
        Assert.Equal(ownA, mouth.AddingMeatA);
    }

    [Fact]
    public void TwoLionPacksShowTwiceTheAmountOnTheCrocodilesNextClaimButton()
    {
        var prefs = new MemoryPreferenceStore();
        var lion = HuntScene.Of(Animal.Lion, prefs).Mouth;
        lion.ChangeAllOfMeatsAmount(15, typeA: true);
        lion.ChangeAllOfMeatsAmount(15, typeA: true);

        // Built after both purchases, so that it finds the summed claim of 30 waiting in the
        // store.
        var croc = HuntScene.Of(Animal.Croc, prefs).Mouth;

        Assert.Equal(30, croc.AddingMeatA);
        Assert.True(croc.claimMeatAbutton!.ActiveSelf);
        Assert.Equal("+30", croc.addingMeatAtext!.Text);
        Assert.False(croc.claimMeatBbutton!.ActiveSelf);
        Assert.False(lion.claimMeatAbutton!.ActiveSelf);
    }

    [Theory]
    [InlineData(Animal.Croc, true, "addingMeatAcroc")]
    [InlineData(Animal.Lion, false, "addingMeatBlion")]
    [InlineData(Animal.Bear, true, "addingMeatAbear")]
    [InlineData(Animal.Bear, false, "addingMeatBbear")]
    public void ClaimingAddsThePendingAmountToAllCountsHidesTheButtonAndClearsTheKey(Animal animal, bool typeA, string claimKey)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SaveKeys.MeatCount(animal, 1), 1);
        prefs.SetInt(SaveKeys.MeatCount(animal, 2), 2);
        prefs.SetInt(SaveKeys.MeatCount(animal, 3), 3);
        // Twelve is added to counts of 1, 2 and 3, giving 13, 14 and 15; the differing starts
        // would reveal counts that got mixed up.
        prefs.SetInt(claimKey, 12);
        var mouth = HuntScene.Of(animal, prefs).Mouth;
        var button = typeA ? mouth.claimMeatAbutton! : mouth.claimMeatBbutton!;
        Assert.True(button.ActiveSelf);

        Assert.True(button.Get<Button>()!.Click());

        Assert.False(button.ActiveSelf);
        Assert.Equal((13, 14, 15), (mouth.MeatCount(1), mouth.MeatCount(2), mouth.MeatCount(3)));
        Assert.Equal(0, typeA ? mouth.AddingMeatA : mouth.AddingMeatB);
        // Flushed is read in place of the live values, to show that the claim and the counts were
        // written out and not merely set.
        Assert.Equal(PreferenceValue.Of(0), prefs.Flushed[claimKey]);
        Assert.Equal(PreferenceValue.Of(15), prefs.Flushed[SaveKeys.MeatCount(animal, 3)]);

        // A scene built from the restarted store must not offer the claim again, or the meat could
        // be collected twice.
        var next = HuntScene.Of(animal, prefs.Restart()).Mouth;
        Assert.False((typeA ? next.claimMeatAbutton! : next.claimMeatBbutton!).ActiveSelf);
        Assert.Equal(15, next.MeatCount(3));
    }
}
