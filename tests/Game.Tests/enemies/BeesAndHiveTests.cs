/*
 * Runs the bear's world frame by frame and checks how the bee swarms, the hives and the honey ring
 * react to where the bear stands. Forest launches that world and has to come first, because the
 * lookup helpers search the running game by name or type. BearAt then moves the bear and steps the
 * engine so the zones can respond before the component fields are read. Rewards are checked
 * through the power balance and the saved preferences, both of which start from the 100 power
 * given at launch.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.Enemies;

public class BeesAndHiveTests : VitalsWorld
{
    private const int Power = 100;

    private PlayerControllerBear Bear => (PlayerControllerBear)Controller;

    /// <summary>
    /// Single throws when the world holds no detector or more than one, so a wrongly built world
    /// fails here and not in a later assertion.
    /// </summary>
    private HoneyDetector Honey => Game.Engine.FindAllAssignable<HoneyDetector>(includeInactive: true).Single();

    /// <summary>
    /// Swarms and hives are numbered from 1, so index 0 matches nothing the tests use.
    /// </summary>
    private BeesManager Swarm(int index) => Named("Bees" + index).Get<BeesManager>()!;

    private HiveManager Hive(int index) => Named(BeesPart.HiveName + index).Get<HiveManager>()!;

    private GameObject Arrow => Named(BeesPart.ArrowKey);

    /// <summary>The bear's world with every swarm still, so a hive can be eaten without stings.</summary>
    private void Forest(bool calm = true, Action<Engine.Storage.IPreferenceStore>? more = null)
    {
        LaunchAt(Animal.Bear, more, Power);
        if (calm)
            for (var i = 1; i <= 3; i++)
                Swarm(i).GameObject.SetActive(false);
    }

    private void BearAt(Vector3 at)
    {
        // The lift of 0.3 keeps the bear just above the given spot, and the two frames let the
        // zones notice the move. A test that counts frames from arrival has to set the position
        // itself, or these two go uncounted.
        Controller.Transform.Position = at + new Vector3(0f, 0.3f, 0f);
        Game.Step(2);
    }

    [Fact]
    public void ABeeToursAtOnePerSecondAndHangsTwoSecondsAtEachPoint()
    {
        Forest(calm: false);
        var bee = Swarm(1).beeControllers[0];
        var point = bee.points[bee.pointIndex];
        // Identity looks along +Z, so the bee starts six units short of its point and already
        // faces it. At one unit a second it arrives within about six seconds, inside the ten
        // allowed below.
        bee.Transform.Position = point.Position - new Vector3(0f, 0f, 6f);
        bee.Transform.Rotation = Quaternion.Identity;
        (bee.isEating, bee.delta) = (false, BeeController.EatingTime);
        var start = bee.Transform.Position;
        Game.RunSeconds(1.0);
        Assert.InRange(Vector3.Distance(start, bee.Transform.Position), 0.95f, 1.05f);

        Game.RunUntil(() => bee.isEating, 10);
        Assert.True(bee.isEating);
        Assert.True(bee.animator!.GetBool(BeeController.IsEatingParam));
        Assert.True(Vector3.Distance(point.Position, bee.Transform.Position) < BeeController.PointWithin);
        // RunUntil stops in the frame the pause begins, so 1.9 s later the bee must still hang at
        // this exact spot, and 0.2 s after that, at 2.1 s, the two-second pause must be over.
        var at = bee.Transform.Position;
        Game.RunSeconds(1.9);
        Assert.True(bee.isEating);
        Assert.Equal(at, bee.Transform.Position);
        Game.RunSeconds(0.2);
        Assert.False(bee.isEating);
    }

    [Fact]
    public void TheAlarmShowsTheArrowAndSendsEveryBeeASecondEntryChangesNothing()
    {
        Forest(calm: false);
        var swarm = Swarm(1);
        BearAt(Hive(1).Transform.Position);
        Assert.True(swarm.theyAreAttacking);
        Assert.True(Arrow.ActiveSelf);
        Assert.All(swarm.beeControllers, b => Assert.True(b.isAttacking));

        // Calling off one bee by hand leaves a trace: if coming back into the zone raised the
        // alarm again, this bee would be attacking once more.
        swarm.beeControllers[0].MakeBeeStopAttacking();
        BearAt(Hive(1).Transform.Position + new Vector3(0f, 0f, -20f));
        BearAt(Hive(1).Transform.Position);
        Assert.False(swarm.beeControllers[0].isAttacking);
        Assert.True(swarm.theyAreAttacking);
    }

    [Theory]
    [InlineData("play stops")]
    [InlineData("waterfall")]
    public void PlayStoppingOrAWaterfallLetsTheBearGo(string how)
    {
        Forest(calm: false);
        var swarm = Swarm(1);
        BearAt(Hive(1).Transform.Position);
        Assert.True(swarm.theyAreAttacking);
        // Both ways out must lead to the same calm state. The waterfall case gets four frames,
        // since BearAt steps two of its own, while the stopped game gets only the two below.
        if (how == "play stops") CurrentManager().gameIsRunning = false;
        else BearAt(Named(BeesPart.WaterfallKey).Transform.Position);
        Game.Step(2);
        Assert.False(swarm.theyAreAttacking);
        Assert.False(Arrow.ActiveSelf);
        Assert.All(swarm.beeControllers, b => Assert.False(b.isAttacking));
    }

    [Fact]
    public void ABeeThatLeavesTheStingRangeWhileHangingStillFliesOnAtOnce()
    {
        Forest(calm: false);
        var swarm = Swarm(1);
        BearAt(Hive(1).Transform.Position);
        var bee = swarm.beeControllers[0];
        // At one unit up and one ahead the bee is within sting range, so it is near the bear and
        // attacking before StopMoving makes it hang.
        bee.Transform.Position = Controller.Transform.Position + new Vector3(0f, 1f, 1f);
        Game.Step(2);
        Assert.True(bee.beeIsNearBear);
        Assert.True(bee.animator!.GetBool(BeeController.IsAttackingParam));
        bee.StopMoving();
        var hanging = bee.Transform.Position;
        Game.Step(2);
        Assert.Equal(hanging, bee.Transform.Position);

        // Eight units off is out of range. The stop factor must be back at 1 within three frames,
        // which proves that leaving the range ends the pause early.
        bee.Transform.Position = Controller.Transform.Position + new Vector3(0f, 1f, 8f);
        hanging = bee.Transform.Position;
        Game.Step(3);
        Assert.False(bee.beeIsNearBear);
        Assert.Equal(1, bee.stopFactor);
        Assert.NotEqual(hanging, bee.Transform.Position);
    }

    [Fact]
    public void AnEmptiedHivePaysTheBigBonusOnceStepsTheBarAndLetsTheBearGoAfterAReloadItPaysTheNormalBonus()
    {
        Forest();
        var hive = Hive(1);
        var bar = Game.Engine.FindAllAssignable<TaskbarManagerBear>(includeInactive: true).Single();
        var steps = 0;
        // The position is set directly, without the two frames of BearAt, so that the loop below
        // counts from the first frame in the zone.
        Controller.Transform.Position = hive.Transform.Position + new Vector3(0f, 0.3f, 0f);
        // The ring fills 0.7 a second and the bear stands past 0.99.
        for (; steps < 3 * 60 && !Bear.IsStanding; steps++) Game.Step();
        Assert.True(Bear.IsStanding);
        Assert.True(Bear.isFishing);
        // 0.99 / 0.7 is about 1.41 s, or some 85 frames; the window accepts 84 to 90.
        Assert.InRange(steps / 60f, 1.4f, 1.5f);
        steps = 0;
        Assert.False(Honey.fillingCanvas!.ActiveSelf);

        // Five seconds of eating take about half of the hive, roughly 0.1 a second, so the rest
        // must last about five more. The counter was reset above and covers only that second half.
        Game.RunSeconds(5.0);
        Assert.InRange(hive.health, 0.4f, 0.6f);
        // One health value drives both the model's scale and the bar's fill, so the three must
        // agree to four decimals.
        Assert.Equal(hive.health, hive.hiveModel!.LocalScale.X, 4);
        Assert.Equal(hive.health, hive.healthLineImage!.FillAmount, 4);
        Assert.True(hive.scalingDown);
        for (; steps < 6 * 60 && !hive.IsEmpty; steps++) Game.Step();
        Assert.InRange(steps / 60f, 4.5f, 5.3f);

        Assert.Equal("Untagged", hive.GameObject.Tag);
        Assert.False(hive.hugePreyHealthCanvas!.ActiveSelf);
        Assert.False(Bear.IsStanding);
        Assert.False(Bear.isFishing);
        Assert.Equal(0f, Honey.fillingAmount);
        Assert.False(Honey.fillingCanvas.ActiveSelf);
        // The saved flag's key is the hive name without a number, followed by the bonus ending.
        Assert.Equal(1, Game.Engine.Prefs.GetInt(BeesPart.HiveName + HiveManager.BigBonusEnding));
        Assert.True(bar.secondHugePreyIsKilledBear);
        Assert.True(hive.moreBonusRewardPanel!.ActiveSelf);
        Game.RunSeconds(3.0);
        Assert.Equal(Power + hive.powerBonus, CurrentManager().PowerBalance);
        // Staying in the emptied hive eats nothing more.
        Assert.False(Bear.IsStanding);

        // Launching again builds a new world, so the swarms must be stilled and the hive looked up
        // afresh. The hive is whole again, but the saved flag remains, and that is why emptying it
        // now pays the normal bonus.
        Launch();
        CurrentManager().tutorial = false;
        for (var i = 1; i <= 3; i++) Swarm(i).GameObject.SetActive(false);
        var balance = CurrentManager().PowerBalance;
        var again = Hive(1);
        Assert.Equal(1f, again.health);
        BearAt(again.Transform.Position);
        // About 1.4 s for the ring and ten for the meal make some 11.4 s, which fits in 14.
        Game.RunUntil(() => again.IsEmpty, 14);
        Game.RunSeconds(3.0);
        Assert.Equal(balance + again.hugePreyNormalBonus, CurrentManager().PowerBalance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHiveAndTheSecondHugeAnimalFillTheBarsSecondCircleOnceWhicheverComesFirst(bool hiveFirst)
    {
        Forest();
        var bar = Game.Engine.FindAllAssignable<TaskbarManagerBear>(includeInactive: true).Single();
        // With the first huge prey already counted, whichever of the hive and the beast pays first
        // takes the second circle.
        bar.FirstHugePreyIsKilled();
        CurrentManager().hugePreysT[1].GameObject.SetActive(true);
        Game.Step();
        var beast = Game.Engine.FindAllAssignable<Fernmoor.Game.Dangers.DangerSensorBear>(includeInactive: true).Single(d => d.itsHugePey && d.hugePreyNumber == 2);
        var hive = Hive(1);
        if (hiveFirst) hive.CollectPowerWithDelay();
        else beast.CollectPowerWithDelay();
        Assert.True(bar.secondHugePreyIsKilledBear);
        // Read after the first payment: the later one must leave the line where it is, although
        // both bonuses still reach the balance at the end.
        var line = bar.lineAmountForThreeHead;
        if (hiveFirst) beast.CollectPowerWithDelay();
        else hive.CollectPowerWithDelay();
        Assert.Equal(line, bar.lineAmountForThreeHead);
        Assert.Equal(1, Game.Engine.Prefs.GetInt(BeesPart.HiveName + HiveManager.BigBonusEnding));
        Assert.Equal(1, Game.Engine.Prefs.GetInt(beast.hugePreyname + HiveManager.BigBonusEnding));
        Game.RunSeconds(4.0);
        Assert.Equal(Power + hive.powerBonus + beast.powerBonus, CurrentManager().PowerBalance);
    }

    [Theory]
    [InlineData("carrying meat")]
    [InlineData("leaving before full")]
    [InlineData("leaving while eating")]
    public void MeatInTheMouthOrLeavingTheHoneyZoneStopsTheMealAndResetsTheRing(string how)
    {
        Forest();
        var hive = Hive(1);
        if (how == "carrying meat") Mouth.hasMeat = true;
        BearAt(hive.Transform.Position);
        // After 0.7 s the ring is at about 0.5, so the bear is not standing yet. After 2.5 s it
        // has eaten for about 1.1 s, which leaves the hive near 0.89 and explains the lower bound
        // of 0.8 further down.
        Game.RunSeconds(how == "leaving before full" ? 0.7 : 2.5);
        if (how == "carrying meat")
        {
            // Asking for the meal directly shows that meat in the mouth blocks the eating itself
            // and not only the approach to it.
            Bear.EatingHoneyState(true);
            Game.RunSeconds(1.0);
            Assert.Equal(0f, Honey.fillingAmount);
            Assert.Equal(1f, hive.health);
            Assert.False(Bear.isFishing);
            return;
        }
        Assert.Equal(how == "leaving while eating", Bear.IsStanding);
        if (how == "leaving before full")
        {
            Assert.True(Honey.fillingCanvas!.ActiveSelf);
            Assert.InRange(Honey.fillingCircle!.FillAmount, 0.4f, 0.55f);
        }
        BearAt(hive.Transform.Position + new Vector3(0f, 0f, -12f));
        Assert.Equal(0f, Honey.fillingAmount);
        Assert.False(Honey.fillingCanvas!.ActiveSelf);
        Assert.False(Bear.isFishing);
        Assert.False(Bear.IsStanding);
        Assert.False(hive.scalingDown);
        var left = hive.health;
        Assert.InRange(left, how == "leaving while eating" ? 0.8f : 1f, 1f);
        Game.RunSeconds(1.0);
        Assert.Equal(left, hive.health);
    }

    [Fact]
    public void ASwarmWithoutBeesReportsOnceNamingItAndDoesNothing()
    {
        Forest();
        var swarm = Game.Engine.CreateObject("EmptySwarm").Add<BeesManager>();
        swarm.playerArrow = Arrow;
        // This frame lets the new swarm start before it is called. The two calls after it must add
        // no second error, and the launch itself must have logged none, because the whole recent
        // log is counted.
        Game.Step();
        swarm.AttackPlayer();
        swarm.AttackPlayer();
        Assert.False(swarm.theyAreAttacking);
        Assert.False(Arrow.ActiveSelf);
        var errors = Game.Engine.Log.Recent.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("EmptySwarm", errors[0].Message);
    }

    [Fact]
    public void AFacingTurnTowardADirectionTooShortToLookAlongKeepsTheRotation()
    {
        Forest();
        var body = Game.Engine.CreateObject("Turner").Transform;
        body.Rotation = MathX.Euler(0f, 40f, 0f);
        var before = body.Rotation;
        // A vector of length 5e-6 gives no usable direction, so the 40 degree turn must stay
        // exactly as it was. The call after it, with a real direction and an amount of 1, turns
        // the body all the way in one go.
        CreatureControllerBase.TurnToward(body, new Vector3(0f, 5e-6f, 0f), 1f);
        Assert.Equal(before, body.Rotation);
        CreatureControllerBase.TurnToward(body, Vector3.UnitZ, 1f);
        Assert.True(MathX.Angle(body.Rotation, Quaternion.Identity) < 0.01f);
    }
}
