/*
 * Covers paying power into places that unlock: running out, too little for a single tick, leaving
 * midway, and earning while paying. Each test sets the live balance, starts the payment through
 * the mouth with a pad and a place name, steps frames and compares the balance with the amount
 * paid in. Payment goes on in ticks until the balance is empty, the place opens or StopGivingPower
 * is called, so the number of frames decides how far it gets.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Hunt;

public class PayInGivingTests
{
    /// <summary>
    /// Inactive pads are included, since a place may still be hidden when the test wants to pay
    /// into it.
    /// </summary>
    private static Transform Pad(HuntScene scene, string place) =>
        scene.Engine.FindByName("Place" + place, includeInactive: true)!.Transform;

    [Fact]
    public void ACrocodilePlacePaidWithTooLittlePowerShowsTheNoPowerPanelOnceAndWithEnoughOpensWithoutIt()
    {
        var scene = HuntScene.Of(Animal.Croc);
        var gm = (GameManagerCroc)scene.Manager;
        // Index 4 is the tribe house here and in unlockAmounts below.
        var cost = GameStatePart.CostsOf(Animal.Croc)[4];
        var mouth = scene.Mouth;

        scene.Power = 100;
        mouth.GivePowerToUnlock(Pad(scene, PlaceNames.TribeHouse), PlaceNames.TribeHouse);
        // Enough frames for all 100 units to go in and the empty balance to end the giving.
        scene.Frames(110);
        Assert.Equal(0, scene.Power);
        // The part payment is kept, so the second visit only has to bring cost - 100.
        Assert.Equal(100, gm.unlockAmounts[4]);
        Assert.False(mouth.givingPower);
        Assert.True(gm.noPowerPanel!.ActiveSelf);
        Assert.Equal(0, scene.Engine.Prefs.GetInt("TribeHouseUnlockedCroc"));
        mouth.StopGivingPower();
        // The panel is still up when the animal leaves and must have closed by the end of these
        // 150 frames.
        scene.Frames(150);
        Assert.False(gm.noPowerPanel.ActiveSelf);

        // The last unit of the balance opens the place: no panel.
        scene.Power = cost - 100;
        mouth.GivePowerToUnlock(Pad(scene, PlaceNames.TribeHouse), PlaceNames.TribeHouse);
        scene.Frames(cost);
        Assert.Equal(0, scene.Power);
        // The 100 from the first visit and the cost - 100 from this one add up to the full price.
        // The balance also reaches zero here, yet opening the place takes precedence over the
        // panel.
        Assert.Equal(cost, gm.unlockAmounts[4]);
        Assert.Equal(1, scene.Engine.Prefs.GetInt("TribeHouseUnlockedCroc"));
        Assert.False(gm.noPowerPanel.ActiveSelf);
        Assert.False(mouth.givingPower);
    }

    [Fact]
    public void EnteringAPlaceWithNoPowerShowsThePanelAndFliesNoIcon()
    {
        var scene = HuntScene.Of(Animal.Lion);
        scene.Power = 0;
        scene.Mouth.GivePowerToUnlock(Pad(scene, PlaceNames.Stone), PlaceNames.Stone);
        scene.Frames(1);
        Assert.False(scene.Mouth.givingPower);
        Assert.True(scene.Manager.noPowerPanel!.ActiveSelf);
        Assert.All(scene.Mouth.powerIcons3D, i => Assert.False(i.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The columns are balance, amount paid, amount left and whether giving still runs. With 5
    /// units the spider island takes 4 and keeps 1, too little for another tick; since that is not
    /// zero, the routine waits on.
    /// </summary>
    [Theory]
    [InlineData(PlaceNames.Stone, 1, 1, 0, false)]       // one unit paid at once, then the empty balance ends giving
    [InlineData(PlaceNames.Dungeon, 2, 0, 2, true)]      // three units a tick: nothing paid, the routine runs on
    [InlineData(PlaceNames.SpiderIsland, 1, 0, 1, true)]
    [InlineData(PlaceNames.SpiderIsland, 5, 4, 1, true)]
    public void ALionPlaceThatCannotPayATickPaysNothingWithoutAPanelAndGivingEndsOnlyAtZero(string place, int balance, int paid, int left, bool giving)
    {
        var scene = HuntScene.Of(Animal.Lion);
        var gm = (GameManager)scene.Manager;
        // The amounts paid are stored in the order of the animal's place list, so the name's
        // position there is its index.
        var index = PlaceNames.ByIndex(Animal.Lion).ToList().IndexOf(place);
        scene.Power = balance;

        scene.Mouth.GivePowerToUnlock(Pad(scene, place), place);
        scene.Frames(30);

        Assert.Equal(giving, scene.Mouth.givingPower);
        Assert.Equal(paid, gm.unlockAmounts[index]);
        Assert.Equal(left, scene.Power);
        Assert.False(gm.noPowerPanel!.ActiveSelf);
    }

    [Fact]
    public void PowerArrivingWhileTheLionStandsInAPlaceItCouldNotPayIsPaidIn()
    {
        var scene = HuntScene.Of(Animal.Lion);
        var gm = (GameManager)scene.Manager;
        var index = PlaceNames.ByIndex(Animal.Lion).ToList().IndexOf(PlaceNames.Dungeon);
        scene.Power = 2;
        scene.Mouth.GivePowerToUnlock(Pad(scene, PlaceNames.Dungeon), PlaceNames.Dungeon);
        scene.Frames(30);

        // The waiting 2 and the new 4 make 6, which is two ticks of three. That empties the
        // balance exactly, so giving ends.
        gm.PlayerRecivePower(4);
        scene.Frames(5);

        Assert.Equal(6, gm.unlockAmounts[index]);
        Assert.Equal(0, scene.Power);
        Assert.False(scene.Mouth.givingPower);
    }

    [Fact]
    public void AnUnknownPlaceNameEndsGivingWithAWarning()
    {
        var scene = HuntScene.Of(Animal.Lion);
        scene.Power = 50;
        // The pad is a real one and only the name is wrong, so the refusal must come from the
        // name.
        scene.Mouth.GivePowerToUnlock(Pad(scene, PlaceNames.Stone), "Stones");
        scene.Frames(10);
        Assert.False(scene.Mouth.givingPower);
        Assert.Equal(50, scene.Power);
        // The quotes in the expected text make sure the warning repeats the name as it was given.
        Assert.True(scene.Engine.Log.Contains("'Stones'"));
    }

    [Fact]
    public void LeavingAPlaceInMidFlightHidesEveryIconAndSavesTheBalance()
    {
        var scene = HuntScene.Of(Animal.Bear);
        var bear = (PlayerSecondSensorBear)scene.Mouth;
        scene.Power = 30;
        // Stores the starting 30, so saved and live balance agree before the first tick.
        scene.Manager.SavePower();
        bear.GivePowerForStone(Pad(scene, PlaceNames.Stone));
        // Stops while icons are still in the air, which the next check confirms.
        scene.Frames(7);
        Assert.Contains(bear.powerIcons3D, i => i.GameObject.ActiveSelf);
        Assert.True(scene.Power < 30);
        // each tick writes the balance with the paid amount, so they agree at whatever flush comes next
        Assert.Equal(scene.Power, scene.SavedPower);
        Assert.Equal(30 - scene.Power, scene.Engine.Prefs.GetInt("StoneAmountBear"));

        bear.StopGivingPower();

        Assert.All(bear.powerIcons3D, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal(scene.Power, scene.SavedPower);
        var left = scene.Power;
        // Ten more frames show that no tick is left running after the stop.
        scene.Frames(10);
        Assert.Equal(left, scene.Power);
    }

    [Fact]
    public void ACountUpDuringAPaymentEndsAtTheStartPlusThePrizeMinusWhatWasPaid()
    {
        var scene = HuntScene.Of(Animal.Lion);
        var gm = (GameManager)scene.Manager;
        scene.Power = 20;
        scene.Mouth.GivePowerToUnlock(Pad(scene, PlaceNames.Stone), PlaceNames.Stone);
        // The count-up and the payment now change one balance at the same time, so each has to add
        // or subtract its own share; writing back a total remembered from its start would wipe out
        // the other's. If 20 were paid, the end would be 20 + 45 - 20 = 45.
        scene.Mouth.CollectPower(45, scene.Engine.CreateObject("Reward").Transform);
        scene.Frames(30);
        scene.Mouth.StopGivingPower();
        // Payment has stopped, and these frames let the count-up finish.
        scene.Frames(60);

        Assert.Equal(20 + 45 - gm.unlockAmounts[0], scene.Power);
        // A range is enough here: it proves that a payment really overlapped the count-up without
        // fixing its pace.
        Assert.InRange(gm.unlockAmounts[0], 5, 20);
        Assert.Equal(scene.Power, scene.SavedPower);
    }
}
