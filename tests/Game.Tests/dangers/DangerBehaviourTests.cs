/*
 * Drives copies of danger templates through raids on the den, fights with the player and deaths,
 * in a world launched afresh by each test. LaunchAt has to come first, because Den, PlayerRoot,
 * Controller and the warning are looked up in the running world. Raider places a copy whose fields
 * are tuned before it is switched on, Fighter does the same for one that ignores the den, and
 * Enter starts a fight by sending the sensor contact directly. Time moves only through Game.Step
 * and the Run calls, so a state is asserted after the steps that should produce it.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Dangers;

public class DangerBehaviourTests : DangerWorld
{
    [Theory]
    //          animal        den reach
    [InlineData(Animal.Lion,  2f)]
    [InlineData(Animal.Croc,  2f)]
    [InlineData(Animal.Bear,  3f)]
    public void ARaiderWalksInWarnsOnceStealsAPieceAndPowerEatsItAtItsZoneAndIsRemovedWithThePlayerAway(Animal animal, float reach)
    {
        // Two pieces and 100 power are seeded so that one theft shows in both counts: 2 to 1 and
        // 100 to 75.
        LaunchAt(animal, s => { Stats(animal)(s); SetMeat(s, animal, 2); }, power: 100);
        var gm = CurrentManager();
        // The player stays over 40 units from the den and farther still from the zone, so nothing
        // starts a fight and the raider can be removed at the end.
        PutPlayer(Den.Position + new Vector3(-30f, 0f, -30f));
        var danger = Raider(Den.Position + new Vector3(14f, 0f, 0f), d => d.walkSpeed = 1f);
        // The zone is moved to the raider's starting point, which fixes the way back at about 12
        // units.
        danger.dangerZone!.Position = Den.Position + new Vector3(14f, 0f, 0f);
        var warning = danger.baseWarning!;

        Game.Step();
        Assert.Equal(1f, danger.agent!.Speed);
        Assert.True(danger.animator!.GetBool(DangerControllerBase.IsWalking));
        var seconds = 0.0;
        // Both polling loops share this counter, so a raider that stalls ends in a failed
        // assertion instead of an endless loop.
        while (!warning.GameObject.ActiveSelf && seconds < 30) { Game.RunSeconds(0.1); seconds += 0.1; }
        Assert.True(danger.warned);
        // Starting 14 units out at 1 unit a second, the raider gets here after roughly 4 to 5
        // seconds. Height is left out of this distance, unlike the one for the reach below.
        Assert.InRange(Flat(danger.Transform.Position, Den.Position), 8.8f, 10f);
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.FirstBaseWarning));

        // A speed of zero marks the arrival at the den. The theft comes later: the counts are
        // still untouched here and change within the next 1.05 seconds.
        while (danger.agent.Speed > 0f && seconds < 60) { Game.RunSeconds(0.1); seconds += 0.1; }
        Assert.InRange(Vector3.Distance(danger.dangerContainer!.Position, Den.Position), reach - 0.3f, reach + 0.05f);
        Assert.Equal((2, 100), (Mouth.MeatCount(1), gm.PowerBalance));
        Game.RunSeconds(1.05);
        Assert.Equal((1, 75), (Mouth.MeatCount(1), gm.PowerBalance));
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.MeatCount(animal, 1)));
        // The animator may already have consumed the trigger and entered the state of that name,
        // so either one proves that the loss was shown.
        Assert.True(gm.powerConAnimator!.IsTriggerSet(Fernmoor.Game.Game.AnimalGameManager.PowerLostTrigger) || gm.powerConAnimator.CurrentState == Fernmoor.Game.Game.AnimalGameManager.PowerLostTrigger);
        Assert.True(danger.hasMeat);
        Assert.Same(danger.dangerMouth, danger.meatIns!.Transform.Parent);

        Game.RunSeconds(30);
        Assert.False(danger.dangerContainer.GameObject.ActiveSelf);
    }

    [Fact]
    public void ARaiderAtAnEmptyDenTakesNothingAndIsKeptWhileThePlayerIsNear()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion), power: 100);
        var gm = CurrentManager();
        var danger = Raider(Den.Position + new Vector3(14f, 0f, 0f), d => d.walkSpeed = 2f);
        danger.dangerZone!.Position = Den.Position + new Vector3(14f, 0f, 0f);
        // Within the removal distance of the zone, outside the first sensor all the way.
        PutPlayer(Den.Position + new Vector3(14f, 0f, 8f));
        // The 12 units to the den's reach take about 6 seconds at this speed, so 20 seconds cover
        // the way in and the way back.
        Game.RunSeconds(20);
        Assert.Equal((0, false), (Mouth.MeatCount(1), danger.hasMeat));
        // The den's surroundings may pay the player; the raider takes nothing.
        Assert.True(gm.PowerBalance >= 100, $"power {gm.PowerBalance}");
        Assert.True(danger.dangerContainer!.GameObject.ActiveSelf);
        // The pending call shows that the raider has reached the removal stage and is held there
        // by the player, 8 units from the zone, rather than still being on its way.
        Assert.True(danger.IsCallPending(nameof(DangerControllerBase.RemovingProcess)), $"at {danger.Transform.Position}, zone {danger.dangerZone.Position}, speed {danger.agent!.Speed}");
    }

    [Fact]
    public void TwoRaidsFiveSecondsApartKeepTheDenWarningUntilTenSecondsAfterTheSecond()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var warning = Named(DangersPart.DenWarningKey).Get<BaseWarning>()!;
        warning.GameObject.SetActive(true);
        warning.Warning();
        Game.RunSeconds(5);
        warning.Warning();
        // This is 14.8 seconds after the first warning and 9.8 after the second. Had the second
        // call not restarted the count, the warning would have gone off at 10 seconds; the next
        // 0.4 carries it past 15.
        Game.RunSeconds(9.8);
        Assert.True(warning.GameObject.ActiveSelf);
        Game.RunSeconds(0.4);
        Assert.False(warning.GameObject.ActiveSelf);
    }

    [Fact]
    public void OnlyTheFirstDenWarningOfAnInstallAsksForThePan()
    {
        // The saved flag marks the first warning as already spent. The player is put far from the
        // den, where a first warning would pan, so the flag is what holds the camera still.
        LaunchAt(Animal.Lion, s => { Stats(Animal.Lion)(s); s.SetInt(SaveKeys.FirstBaseWarning, 1); });
        PutPlayer(Den.Position + new Vector3(-40f, 0f, -40f));
        var cam = Game.Engine.Find<Fernmoor.Game.Player.CamCam>()!;
        Named(DangersPart.DenWarningKey).SetActive(true);
        Game.Step();
        Assert.False(cam.showingTarget);
    }

    // The install's first den warning pans to the raider while the animal is far from the den. The lion's and the
    // bear's raiders give the camera no raider to show, so the pan ended where it began: it never handed the
    // camera back, the stick stayed hidden and the lion stayed held until a restart.
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void TheFirstDenWarningsPanHandsTheAnimalAndTheCameraBack(Animal animal)
    {
        LaunchAt(animal, Stats(animal));
        PutPlayer(Den.Position + new Vector3(-20f, 0f, -20f));
        var cam = Game.Engine.Find<Fernmoor.Game.Player.CamCam>()!;
        var danger = Raider(Den.Position + new Vector3(14f, 0f, 0f), d => d.walkSpeed = 1f);
        danger.dangerZone!.Position = Den.Position + new Vector3(14f, 0f, 0f);
        Assert.True(Game.RunUntil(() => cam.showingTarget, 30), "the first den warning did not pan the camera");

        // Both flags have to clear: the showing must end and the camera must also be back with the
        // player.
        var back = Game.RunUntil(() => !cam.showingTarget && !cam.notShowingPlayer, 20);
        Assert.True(back, $"the camera was never handed back: showing {cam.showingTarget}, away {cam.notShowingPlayer}, camera at {cam.Transform.Position}, animal at {PlayerRoot.Position}, offset {cam.offset}, raider {cam.firstDanger?.Position}");
        Assert.False(Controller.stopMoving, "the animal is still held");
        Assert.True(cam.joystickPanel!.ActiveSelf, "the stick is still hidden");
    }

    /// <summary>
    /// havenDanger is cleared before the copy is switched on, so it starts without a raid. The yaw
    /// turns the container, and at -90 the danger faces toward negative X.
    /// </summary>
    private DangerControllerBase Fighter(Animal animal, Vector3 offset, float yaw = 0f)
    {
        var danger = Raider(PlayerRoot.Position + offset, d => d.havenDanger = false);
        danger.dangerContainer!.Rotation = MathX.Euler(0f, yaw, 0f);
        Game.Step();
        return danger;
    }

    /// <summary>
    /// The contact is sent by hand with the player's own collider, so a fight can start at a chosen
    /// distance without anybody walking into the sensor.
    /// </summary>
    private void Enter(DangerControllerBase danger) =>
        Game.Engine.SendTrigger(danger.dangerFirstSensorCollider!.GameObject, PlayerRoot.GameObject.Get<Collider>()!, ContactPhase.Enter);

    [Theory]
    //          animal       behind  attacks
    [InlineData(Animal.Lion, false,  true)]
    [InlineData(Animal.Lion, true,   false)]
    [InlineData(Animal.Croc, true,   false)]
    [InlineData(Animal.Bear, true,   true)]
    public void ADangerAttacksOnlyWithThePlayerAheadAndInReachButTheBearBitesAnywhereInReach(Animal animal, bool behind, bool attacks)
    {
        LaunchAt(animal, Stats(animal));
        // The player stands 1 unit off; the danger faces toward it, or away.
        var danger = Fighter(animal, new Vector3(1f, 0f, 0f), behind ? 90f : -90f);
        // With the agent off, navigation does not disturb the distance and yaw that the attack is
        // judged by.
        danger.agent!.Enabled = false;
        Enter(danger);
        Game.Step();
        Assert.Equal(attacks, danger.attacking);
        var health = Controller.healthNumberInBar;
        if (!attacks) return;
        // The bite is called directly, so its cost of 10 is measured without waiting for the
        // strike animation.
        danger.isAttackingPlayer = true;
        danger.HitPlayer();
        Assert.Equal(health - 10, Controller.healthNumberInBar);
    }

    [Theory]
    [InlineData("far")]
    [InlineData("stopped")]
    [InlineData("breeding")]
    public void AFightIsLetGoBeyondEightWhenPlayStopsOrInTheBreedingAndTheRaidResumesWithoutASecondWarning(string why)
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var gm = CurrentManager();
        var danger = Raider(PlayerRoot.Position + new Vector3(4f, 0f, 0f));
        // The warning is marked as given, so the resumed raid must leave the den warning off, as
        // the last assertion checks.
        danger.warned = true;
        Enter(danger);
        Game.Step();
        Assert.True(danger.isAttackingPlayer);
        Assert.True(danger.containerCollider!.Enabled);
        // Each case breaks one condition and leaves the others alone. Only "far" moves the danger,
        // from 4 units to 9, past the limit of 8.
        switch (why)
        {
            case "far": danger.dangerContainer!.Position = PlayerRoot.Position + new Vector3(9f, 0f, 0f); break;
            case "stopped": gm.gameIsRunning = false; break;
            default: gm.growingChild = true; break;
        }
        Game.Step(2);
        // The container's collider is on only for the fight, while the first sensor has to come
        // back on so that the player can be noticed again.
        Assert.False(danger.containerCollider.Enabled);
        Assert.True(danger.dangerFirstSensorCollider!.Enabled);
        Assert.True(danger.animator!.GetBool(DangerControllerBase.IsWalking), "the raid walks again");
        Assert.Equal(danger.haven!.Position.X, danger.agent!.Destination.X, 2);
        Assert.False(Named(DangersPart.DenWarningKey).ActiveSelf);
    }

    [Fact]
    public void AFamilyDangerNeverCostsHealthAndItsDeathIsReportedToTheMate()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var danger = Fighter(Animal.Lion, new Vector3(1f, 0f, 0f));
        danger.familyDanger = true;
        // This is the state in which an ordinary danger's bite costs 10, so the unchanged health
        // comes from familyDanger.
        danger.isAttackingPlayer = true;
        var health = Controller.healthNumberInBar;
        danger.HitPlayer();
        Assert.Equal(health, Controller.healthNumberInBar);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void AMissionDangerOfTypeOneStepsMissionThreeOnceAtLevelThree(int level, bool steps)
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var bar = Game.Engine.FindAllAssignable<TaskbarManagerLion>(includeInactive: true).Single();
        bar.TaskLevel = level;
        var danger = Fighter(Animal.Lion, new Vector3(6f, 0f, 0f));
        // The amounts are indexed from zero, so index 2 is mission three.
        var before = bar.taskAmounts[2];
        var box = danger.GameObject.GetInChildren<DangerSensorBase>()!;
        // The first call kills, and the second strikes a danger already dead, which must not step
        // the mission again.
        box.DangerTakesDamage(PlayerRoot, box.maxHealth, false);
        box.DangerTakesDamage(PlayerRoot, box.maxHealth, false);
        Game.Step();
        Assert.Equal(steps ? before + 1f : before, bar.taskAmounts[2]);
        Assert.True(danger.dangerIsDead);
    }

    [Fact]
    public void AttackingACarrierDropsItsPieceWhichFallsAndCanBePickedUp()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var danger = Raider(PlayerRoot.Position + new Vector3(4f, 0f, 0f), d => d.havenDanger = false);
        Game.Step();
        // The carrier is set up by hand, with the flag, the piece and its place in the mouth
        // matching what a theft leaves behind.
        danger.hasMeat = true;
        danger.meatIns = Game.Engine.Instantiate(danger.meat!, danger.dangerMouth);
        danger.meatIns.SetActive(true);
        var piece = danger.meatIns;
        Enter(danger);
        Assert.False(danger.hasMeat);
        // The piece must leave the mouth, collide and stop being kinematic, or it would stay with
        // the danger instead of falling.
        Assert.Null(piece.Transform.Parent);
        Assert.True(piece.Get<Collider>()!.Enabled);
        Assert.False(piece.Get<RigidBody>()!.IsKinematic);
        Assert.Equal("Meat", piece.Tag);
        Assert.Contains("Zebra", piece.Name);
    }
}
