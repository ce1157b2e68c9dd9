/*
 * Compares the places in the built worlds with the place and mission tables: their links, trigger
 * shapes and labels. These checks launch a world and inspect it without playing. The last test
 * moves the player's rig instead of sending contacts, so the physics has to notice the player
 * entering and leaving. Lookups include inactive objects because a place that is open or not yet
 * shown can be switched off.
 */
using System.Numerics;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

public class PlaceSceneTests : ProgressionTestBase
{
    [Theory]
    [InlineData(Animal.Lion, 6)]
    [InlineData(Animal.Croc, 7)]
    [InlineData(Animal.Bear, 0)]
    public void EveryPlaceOfAWorldHasItsWordATriggerAndItsLinksAndTheBarHasItsRegions(Animal animal, int regions)
    {
        // The bear's world has no mission bar, so it gets no level.
        LaunchAt(animal, power: 0, level: animal == Animal.Bear ? null : 1);
        var words = PlaceNames.ByIndex(animal);

        var places = Game.Engine.FindAllAssignable<PayInPlace>(includeInactive: true);
        Assert.NotEmpty(places);
        Assert.All(places, p =>
        {
            Assert.Contains(p.placeName, words);
            Assert.True(p.thisCollider is { IsTrigger: true }, p.placeName);
            Assert.NotNull(p.playerSecondSensor);
            Assert.NotNull(p.camCam);
            // Holds in both directions: a bear's place must have no bar, and a lion's or
            // crocodile's must have one.
            Assert.Equal(animal != Animal.Bear, p.taskbarManager is not null);
        });
        Assert.All(places.OfType<LandPlace>(), l => Assert.True(l.env is not null && l.bound is not null && l.boundNoAnim is not null && l.cameraPlace is not null, l.placeName));
        Assert.All(places.OfType<LandPlace>().Where(l => l.Row.Stones), l => Assert.NotEmpty(l.addingStones));
        Assert.All(places.OfType<GuardStationPlace>(), g => Assert.True(g.stoneRenderer is not null && g.dangerFighterCon is { Name: "dangerFighterCon" }));
        // Null for the bear, whose expected region count is 0 and whose checks end at the early
        // return; two bars in one world would throw here.
        var bar = Game.Engine.FindAllAssignable<MissionBar>(includeInactive: true).SingleOrDefault();
        Assert.Equal(regions, bar?.unlockPlaces.Count ?? 0);
        Assert.Equal(regions, bar?.lockPanels.Count ?? 0);
        if (bar is null) return;
        Assert.Equal(MissionTable.Count, bar.tasks.Count);
        Assert.Equal(MissionTable.Count, bar.taskRewards.Count);
        if (bar is TaskbarManagerLion lion) Assert.Equal(MissionTable.Count, lion.taskNeeds.Count);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void EveryPadPaysWhereverItsStoneIsDrawnOutToItsRim(Animal animal)
    {
        LaunchAt(animal, power: 0, level: animal == Animal.Bear ? null : 1);
        var places = Game.Engine.FindAllAssignable<PayInPlace>(includeInactive: true);
        // Rows without a Kind get no paying component, so they are left out of the count.
        Assert.Equal(PlaceTable.For(animal).Count(r => r.Kind is not null), places.Count);
        foreach (var place in places)
        {
            var stone = Named(AnchorNames.Place(place.placeName) + "." + LandmarkKind.Pad);
            var disc = stone.Get<Fernmoor.Engine.Rendering.ShapeRenderer>()!;
            // Half the width is the radius, and the factor keeps the points just inside the edge,
            // away from rounding: a disc 4 wide is tested at 1.96.
            var rim = disc.Size.X * 0.5f * 0.98f;
            for (var i = 0; i < 8; i++)
            {
                var t = i * MathF.PI / 4f;
                var onRim = stone.Transform.Position + new Vector3(MathF.Cos(t) * rim, 0.3f, MathF.Sin(t) * rim);
                // For a point inside the collider the closest point is the point itself, so a
                // distance near zero means that standing there pays.
                var inside = Vector3.Distance(place.thisCollider!.ClosestPoint(onRim), onRim) < 1e-3f;
                Assert.True(inside, $"{animal} {place.placeName}: the rim at {onRim} lies outside its trigger");
            }
        }
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void AnOpenPlacesLabelReadsPaidInFullThoughItsSavedAmountIsATickShort(Animal animal)
    {
        // The guide shows an open stone's pad again in its lessons, label and all.
        var rows = PlaceTable.For(animal);
        // Left without its flag as the contrast: with a cost of 150 it must read 149/150, while a
        // flagged place with the same saved shortfall reads 150/150.
        var locked = rows.Count - 1;
        LaunchAt(animal, power: 0, more: s =>
        {
            for (var i = 0; i < rows.Count; i++)
            {
                // The completing tick saves no amount: an open place keeps the one before it.
                s.SetInt(animal == Animal.Bear ? SaveKeys.BearPlaceAmount(rows[i].Word) : SaveKeys.UnlockAmount(animal, i), rows[i].Cost - 1);
                if (i != locked) s.SetInt(SaveKeys.PlaceUnlocked(animal, rows[i].Word), 1);
            }
        });
        var labels = CurrentManager().PlaceLabels;
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i == locked ? rows[i].Cost - 1 : rows[i].Cost;
            Assert.Equal($"{shown}/{rows[i].Cost}", labels[i]!.Text);
        }
    }

    [Fact]
    public void TheLionWalkingOntoTheTribeHousePadPaysOneUnitAFrameAndWalkingOffKeepsWhatWasPaid()
    {
        LaunchAt(Animal.Lion, power: 100, level: 9);
        var gm = Manager<GameManager>();
        var house = Place<TribeUnlockerLion>();
        var rig = Named(PlayerPart.RigKey).Transform;
        var away = rig.Position;

        rig.Position = house.Transform.Position;
        Game.Step(20);
        var paid = gm.unlockAmounts[5];
        // The contact comes from the physics, so up to two of the twenty frames may pass before
        // the first unit is paid.
        Assert.InRange(paid, 18, 20);
        Assert.Equal(100 - paid, gm.powerAmount);

        // Far enough from the starting point to be clear of the pad; the next frames let the
        // physics report the exit.
        rig.Position = away + new Vector3(0f, 0f, -30f);
        Game.Step(3);
        Assert.False(Mouth.givingPower);
        Assert.Equal(gm.unlockAmounts[5], Game.Prefs.GetInt("unlockAmounts5Lion"));
        Assert.Equal(gm.powerAmount, Game.Prefs.GetInt("PowerAmount"));
        // The lion's tribe house keeps its trigger on after leaving, unlike the crocodile's.
        Assert.True(house.thisCollider!.Enabled);
    }
}
