/*
 * Drives the mate through danger, following, sleep and the opening of the breeding places in
 * launched worlds. A danger's contact starts her flight, three calls of CheckFamilyDangers calm
 * her, and after a second with her sensor off she can meet and follow the player. Reaching the
 * breeding spot then puts her to sleep, shows the pad and saves that state for the next launch.
 * Most contacts are sent straight to the sensor or zone, so a test does not depend on anyone
 * walking there.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.PreyAndFamily;

/// <summary>The mate's flight, follow and sleep, and the breeding places, in launched worlds.</summary>
public class MateTests : GameTestBase
{
    /// <summary>
    /// Looked up on each read, so after a relaunch it gives the new world's mate. A local copy
    /// taken earlier still points into the old world.
    /// </summary>
    private MotherController Mate => Game.Engine.FindAllAssignable<MotherController>(includeInactive: true).Single();

    private Transform PlayerBody => Game.Engine.FindAllAssignable<PlayerControllerBase>().Single().Transform;

    private Collider Tagged(string name, string tag)
    {
        var go = Game.Engine.CreateObject(name);
        go.Tag = tag;
        return go.Add<SphereCollider>();
    }

    [Fact]
    public void TwoFamilyDangerDeathsLeaveHerFleeingTheThirdStopsHerAndAPlayerInsideIsMetAgain()
    {
        LaunchReturning(Animal.Croc);
        var mate = Mate;
        // The two flags are cleared below so that she is neither following nor barred from a fight
        // when the danger's contact arrives.
        var sensor = mate.motherSensor!;
        (sensor.following, sensor.dontFight) = (false, false);
        Game.Engine.SendTrigger(sensor.GameObject, Tagged("DangerHitBox", "DangerSensor"), ContactPhase.Enter);
        Assert.True(mate.fightIsStarted);
        Assert.True(mate.agent!.Enabled);
        // Her sensor goes off while the fight runs and comes back after the second death, when she
        // is still fleeing at running speed.
        Assert.False(sensor.sensorCollider!.Enabled);

        mate.CheckFamilyDangers();
        mate.CheckFamilyDangers();
        Assert.True(sensor.sensorCollider.Enabled);
        Assert.Equal(mate.runSpeed, mate.agent.Speed);

        // The player stands right by her when the third danger dies.
        PlayerBody.Position = mate.motherContainer!.Position + new Vector3(1f, 0f, 0f);
        // The third death stops her and turns the sensor off once more, with the player already
        // standing inside its range.
        mate.CheckFamilyDangers();
        Assert.Equal((0f, true, true), (mate.agent.Speed, sensor.following, sensor.dontFight));
        Assert.False(sensor.sensorCollider.Enabled);
        Assert.True(mate.startTrackingPlayer);

        // Just over the second her sensor stays off. Once it is on again it must find the player
        // who was inside all along, which ends the tracking and shows her circle.
        Game.RunSeconds(1.1);
        Assert.True(sensor.sensorCollider.Enabled);
        Assert.False(mate.startTrackingPlayer);
        Assert.True(mate.circleCanvas!.ActiveSelf);
    }

    /// <summary>
    /// With the band set from 3 to 8, a distance of 5 gives walking speed 1 and green, and 9 gives
    /// speed 0 and white. At 3.5, just outside the near stop, nothing is written; the factor -1
    /// marks that case.
    /// </summary>
    [Theory]
    [InlineData(3.5f, -1f, false)]
    [InlineData(5f, 1f, true)]
    [InlineData(9f, 0f, false)]
    public void FollowingSheWalksInTheBandStopsWhenLeftBehindAndKeepsHerSpeedJustOutsideTheStop(float distance, float speedFactor, bool green)
    {
        LaunchReturning(Animal.Lion);
        var mate = Mate;
        mate.minDisToPlayer = 3f;
        mate.maxDisToPlayer = 8f;
        mate.walkSpeed = 1f;
        mate.FollowPlayer();
        // One step lets following begin before the marker values go in, so its start cannot
        // overwrite them.
        Game.Step();
        // A speed of 0.05 and a dark grey match none of the values she is expected to set, so
        // finding them afterwards proves that she left both alone.
        mate.agent!.Speed = 0.05f;
        mate.circle!.Color = new Engine.Rendering.Color(0.2f, 0.2f, 0.2f, 1f);
        PlayerBody.Position = mate.motherContainer!.Position + new Vector3(distance, 0f, 0f);

        Game.Step();

        Assert.Equal(speedFactor < 0f ? 0.05f : speedFactor, mate.agent.Speed);
        var colour = speedFactor < 0f ? new Engine.Rendering.Color(0.2f, 0.2f, 0.2f, 1f) : green ? MotherController.FollowGreen : MotherController.FollowWhite;
        Assert.Equal(colour, mate.circle.Color);
    }

    // The arrows lead the couple to the breeding place (the guide's to its pad, the mate's to her sleep place): following
    // a player who stands there, she stops a few units short and is met by the breeding spot all the same.
    [Theory]
    [InlineData(Animal.Lion, false)]
    [InlineData(Animal.Croc, true)]
    [InlineData(Animal.Bear, true)]
    public void FollowingThePlayerToWhereTheArrowsLeadSheLiesDownAtTheBreedingPlace(Animal animal, bool toSleepPlace)
    {
        LaunchReturning(animal);
        var mate = Mate;
        for (var i = 0; i < 3; i++) mate.CheckFamilyDangers();
        // Calmed, her trigger is off for a second before she meets the player.
        Game.RunSeconds(1.1);
        var pad = mate.breedManager!;
        var stand = toSleepPlace ? mate.breedPlace!.Position : pad.Transform.Position;
        // The flat direction from her sleep place to the pad. If the two share a spot it has no
        // length, and the next line uses the x axis instead, so she still starts 6 units from the
        // player.
        var away = MathX.SafeNormalize(MathX.Flat(pad.Transform.Position - mate.breedPlace!.Position));
        mate.motherContainer!.Position = stand + (away == Vector3.Zero ? Vector3.UnitX : away) * 6f;
        var player = Game.Engine.FindAllAssignable<PlayerControllerBase>().Single();
        // The mover's held position is set along with the transform, so that the two agree on
        // where the player stands.
        player.Transform.Position = player.mover.holdJumpPosition = stand;
        mate.FollowPlayer();

        Assert.True(Game.RunUntil(() => pad.ActiveSelf, 30), $"she never lay down at the breeding place; she stands at {mate.motherContainer.Position}");
        // The player must still be at the stand, which shows that she came to the player and was
        // not met halfway.
        Assert.InRange(Vector3.Distance(MathX.Flat(player.Transform.Position), MathX.Flat(stand)), 0f, 0.5f);
    }

    [Fact]
    public void LedToTheBreedingSpotSheSleepsAtHerPlaceAndOpensTheBreedingPad()
    {
        LaunchReturning(Animal.Croc);
        var mate = Mate;
        var pad = mate.breedManager!;
        Assert.False(pad.ActiveSelf);
        // Her three dangers are behind her: she follows the player.
        for (var i = 0; i < 3; i++) mate.CheckFamilyDangers();
        mate.motherContainer!.Position = mate.breedPlace!.Position + new Vector3(0.5f, 0f, 0f);

        // The guide that leads the crocodile's lessons hears of her sleep.
        var guide = Game.Engine.FindAllAssignable<TutorialGuide>(includeInactive: true).Single();
        // A guide already linked in the scene is kept; otherwise the one found is set, so that the
        // step texts checked below have someone to show them.
        mate.arrowControllerFullCroc ??= guide;
        Game.Engine.SendTrigger(mate.motherSensor!.GameObject, Named(FamilyPart.BreedSpotKey).Get<Collider>()!, ContactPhase.Enter);
        Game.Step(2);

        Assert.True(pad.ActiveSelf);
        Assert.False(mate.agent!.Enabled);
        Assert.False(mate.motherSensor.following);
        Assert.True(guide.stepTexts[GuideSteps.Croc.MateLiesDownText]!.ActiveSelf, "the guide did not ask the player to wait");
        Assert.False(guide.stepTexts[GuideSteps.Croc.MateLiesDownText - 1]!.ActiveSelf);
        // HasKey shows that the key was really written, not just read back as a default.
        Assert.True(Game.Engine.Prefs.HasKey(SaveKeys.MotherIsInSleepPlace(Animal.Croc)));
        Assert.Equal(1, Game.Engine.Prefs.GetInt(SaveKeys.MotherIsInSleepPlace(Animal.Croc)));

        CurrentManager().SavePower();
        // The world is built again from the save, so the pad can only be showing because her sleep
        // was restored.
        CrashAndLaunch();
        Assert.True(Mate.breedManager!.ActiveSelf);
    }

    [Fact]
    public void TheBearsPaidBreedingPlaceOpensTheCrocodilesToo()
    {
        LaunchReturning(Animal.Bear, power: 200, more: s => s.SetInt(SaveKeys.MotherIsInSleepPlace(Animal.Bear), 1));
        // A missing key could also read as 0, so the line after it checks that the launch wrote
        // the key.
        Assert.Equal(0, Game.Prefs.GetInt("BreedUnlockedCroc"));
        Assert.True(Game.Prefs.HasKey("BreedUnlockedCroc"));
        var place = Game.Engine.FindAllAssignable<BreedManagerBear>().Single();
        var gm = Manager<GameManagerBear>();
        // Each call pays a part of the price. The limit of 60 calls turns a payment that never
        // finishes into a failed assert instead of an endless loop.
        for (var i = 0; i < 60 && !place.isUnlocked; i++) gm.UpdatePowerLossForBreed();
        Assert.True(place.isUnlocked);
        Assert.True(place.realModel!.ActiveSelf);
        Assert.False(place.GameObject.ActiveSelf);
        Assert.Equal(1, Game.Prefs.GetInt("BreedUnlockedCroc"));

        // The crocodile's world starts from its own save with the key already set to 1, the value
        // the bear's payment was just shown to write.
        LaunchReturning(Animal.Croc, more: s =>
        {
            s.SetInt("BreedUnlockedCroc", 1);
            s.SetInt(SaveKeys.MotherIsInSleepPlace(Animal.Croc), 1);
        });
        var croc = Game.Engine.FindAllAssignable<BreedManagerCroc>(includeInactive: true).Single();
        Assert.True(croc.isUnlocked);
        Assert.True(croc.realModel!.ActiveSelf);
        // She lies down again (the guide's restore): the opened place's pad and its labels stay away.
        Mate.SetMotherNextToBreedPlace();
        Assert.False(croc.GameObject.ActiveSelf);
    }

    [Fact]
    public void AtTheOpenedBreedingPlaceTheOfferShowsAndLeavingClosesIt()
    {
        LaunchReturning(Animal.Lion, more: s =>
        {
            s.SetInt("BreedUnlockedLion", 1);
            // Past the tutorial's breeding step the lion's guide puts the mate to sleep, which shows the place.
            s.SetInt(SaveKeys.ArrowTargetIndex(Animal.Lion), 11);
        });
        var place = Game.Engine.FindAllAssignable<BreedManager>(includeInactive: true).Single();
        Assert.True(place.realModel!.ActiveSelf);
        var gm = CurrentManager();
        // The zone is sent the player's own collider, first entering and then leaving, so the
        // panel's opening and closing are tested without any walking.
        var body = PlayerBody.GameObject.Get<Collider>()!;
        Game.Engine.SendTrigger(place.realModel.Get<BreedZone>()!.GameObject, body, ContactPhase.Enter);
        Assert.True(gm.breedPanel!.ActiveSelf);
        Game.Engine.SendTrigger(place.realModel.Get<BreedZone>()!.GameObject, body, ContactPhase.Exit);
        Assert.False(gm.breedPanel.ActiveSelf);
    }
}
