/*
 * Starts the game on a prepared save for one animal and checks the den's places in the running
 * scene. Each test launches first, because managers and places are looked up in the loaded scene,
 * then enters a place, pays or lets game time pass. The checks compare the scene objects with the
 * saved keys, so a place must both change in play and leave its state in the save.
 */
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

/// <summary>The den area's special places: the shrine (tutorial's end, extension zone), the upgrade stone and the lion's pond.</summary>
public class DenPlaceTests : ProgressionTestBase
{
    /// <summary>
    /// The pairs sit on either side of the limit: at extension level 2 the zone is still offered,
    /// at 3 it is gone.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 2, true)]
    [InlineData(Animal.Lion, 3, false)]
    [InlineData(Animal.Croc, 2, true)]
    [InlineData(Animal.Croc, 3, false)]
    [InlineData(Animal.Bear, 2, true)]
    [InlineData(Animal.Bear, 3, false)]
    public void AShrineOpenAtLoadOffersExtensionsOnlyWhileSomeAreLeft(Animal animal, int stage, bool zone)
    {
        LaunchAt(animal, power: 0, more: s =>
        {
            s.SetInt(SaveKeys.PlaceUnlocked(animal, PlaceNames.Shrine), 1);
            s.SetInt(SaveKeys.ExtendShrineLevel(animal), stage);
        });
        var gm = CurrentManager();
        var shrine = Game.Engine.FindAllAssignable<ShrinePlace>(includeInactive: true).Single();

        Assert.True(shrine.isUnlocked);
        Assert.False(shrine.GameObject.ActiveSelf);
        Assert.Equal(zone, gm.shrineZone!.ActiveSelf);
        Assert.True(shrine.realModel!.ActiveSelf);
        Assert.False(shrine.transModel!.ActiveSelf);
        // Only the bear's manager has this button, and it must follow the same rule as the zone.
        if (gm is GameManagerBear bear) Assert.Equal(zone, bear.extendMapButton!.ActiveSelf);
    }

    [Fact]
    public void PayingTheLionsShrineSwitchesOnWhatTheTutorialHeldBack()
    {
        LaunchAt(Animal.Lion, power: 500);
        var gm = CurrentManager();
        // Set by hand, so the later check for false passes only if paying for the shrine cleared
        // it.
        gm.tutorial = true;
        var shrine = Place<ExtendShrineManager>();
        Assert.False(gm.shrineZone!.ActiveSelf);
        Assert.False(shrine.rageManager!.ActiveSelf);

        Enter(shrine);
        PayIn(() => shrine.isUnlocked);

        Assert.False(gm.tutorial);
        Assert.True(gm.shrineZone.ActiveSelf);
        Assert.True(shrine.rageManager.ActiveSelf);
        Assert.True(shrine.taskbarContainer!.ActiveSelf);
        Assert.True(shrine.realModel!.ActiveSelf);
        Assert.Equal(1, AfterCrash(s => s.GetInt(SaveKeys.PlaceUnlocked(Animal.Lion, PlaceNames.Shrine))));
    }

    [Fact]
    public void ABearSaveWithoutTheSharedShrineFlagGetsItAsZeroAndStaysLocked()
    {
        LaunchAt(Animal.Bear, power: 0);

        Assert.False(Place<ExtendShrineManagerBear>().isUnlocked);
        // The bear's scene uses a key that ends in Croc. HasKey is read too, so that a stored 0 is
        // told apart from a key that was not written.
        var (has, value) = AfterCrash(s => (s.HasKey("ShrineUnlockedCroc"), s.GetInt("ShrineUnlockedCroc")));
        Assert.True(has);
        Assert.Equal(0, value);
    }

    [Fact]
    public void ThePaidStoneWearsItsRunes()
    {
        LaunchAt(Animal.Croc, power: 500, level: 5);
        var stone = Place<UpgradeStoneManagerCroc>();
        // Kept from before the payment, so the swap can be proved by identity.
        var plain = stone.stoneRenderer!.Material;

        Enter(stone);
        Game.RunSeconds(10);

        Assert.True(stone.isUnlocked);
        Assert.NotSame(plain, stone.stoneRenderer.Material);
        Assert.Same(stone.realMaterial, stone.stoneRenderer.Material);
        Assert.True(stone.zoneParticle!.ActiveSelf);
    }

    [Fact]
    public void ThePondIsSavedOpenAtOnceButItsWaterWaitsUntilTheBasinHasRisen()
    {
        LaunchAt(Animal.Lion, power: 1000, level: 5);
        var gm = Manager<GameManager>();
        var pond = Place<PondManager>();
        var water = pond.waterCollider!;
        var model = pond.pondModel!;
        Assert.False(water.Enabled);
        var locked = model.LocalPosition.Y;
        Assert.True(locked < 0f);

        // The cap of 1000 calls ends the loop if the pond does not open, and the next check then
        // fails instead of the test hanging.
        for (var i = 0; i < 1000 && !pond.isUnlocked; i++) gm.UpdatePowerLossForPond();
        Assert.True(pond.isUnlocked);
        Assert.True(pond.fountainParticle!.IsPlaying);
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.PlaceUnlocked(Animal.Lion, PlaceNames.Pond)));

        // Times count from the opening: at 0.9 s the basin has not moved, at 5.1 s it is up at 0
        // with the water still off, and at 6.1 s the water is on.
        Game.RunSeconds(0.9);
        Assert.Equal(locked, model.LocalPosition.Y, 3);
        Assert.False(water.Enabled);
        Game.RunSeconds(4.2);
        Assert.Equal(0f, model.LocalPosition.Y, 3);
        Assert.False(water.Enabled);
        Game.RunSeconds(1);
        Assert.True(water.Enabled);
        Assert.False(pond.GameObject.ActiveSelf);

        // A new launch goes by the save alone: the water is on and the basin up with no wait.
        Launch();
        Assert.True(Place<PondManager>().waterCollider!.Enabled);
        Assert.Equal(0f, Place<PondManager>().pondModel!.LocalPosition.Y, 3);
    }
}
