/*
 * Plays the hunt in a fully launched game, in two ways. The long test steers the lion with the
 * scripted pointer from prey to den and back until the first corpse is used up, checking bites,
 * counts, label, balance and saved values on every trip. The theory does no steering: it puts a
 * piece in the mouth, sends the den's trigger contact itself, then relaunches after a crash to see
 * what had been stored. Both borrow HuntDriver to step frames and find the den by its tag.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Game.Tests.Player.Hunt;

/// <summary>One hunt on the lion's world end to end, steered with the scripted pointer.</summary>
public class HuntRoadTests : GameTestBase
{
    /// <summary>
    /// Steps counted as one second, so frame budgets read as durations: 90 * Second is 5400 steps.
    /// </summary>
    private const int Second = 60;

    /// <summary>
    /// Overrides the progress call without passing it to the base, so a mission call leaves a count
    /// here and does nothing more.
    /// </summary>
    private sealed class RecordingTaskbar : TaskbarManagerLion
    {
        public int task1Calls;

        public override void ProgressInTask(int mission)
        {
            // Calls for other missions go by unrecorded, which lets the count be compared directly
            // with the number of zebra deliveries.
            if (mission == 1) task1Calls++;
        }
    }

    [Fact]
    public void TheLionHuntsAZebraEatsItsCorpseThreeTimesAndEveryDeliveryIsCountedAndSaved()
    {
        var game = Launch();
        Assert.Equal(GameScenes.Lion, game.ActiveSceneIndex);
        var gm = Manager<GameManager>();
        // Past the tutorial, so deliveries make their offer and mission calls.
        gm.tutorial = false;
        var drive = new HuntDriver(game);
        var lion = Assert.IsType<PlayerSecondSensor>(drive.Mouth);
        // Swapped in before the first delivery, so its count starts at zero together with the
        // deliveries.
        var bar = game.Engine.CreateObject("Taskbar").Add<RecordingTaskbar>();
        lion.taskbarManager = bar;
        var herd = game.Find<ZebrasManager>()!;
        Assert.Equal(HuntPart.MembersAtStart, herd.zebraControllers.Count);

        var fled = false;
        PreyController? victim = null;
        var killed = drive.SteerTo(
            () => HuntDriver.NearestLiving(herd.zebraControllers, drive.Animal.Transform.Position)!.Transform.Position,
            () =>
            {
                // Latched with |= because SteerTo runs this check before each step and the flight
                // may be over by the time of the kill. A zebra counts as fleeing when the herd is
                // warned and it is alive but neither eating nor walking.
                fled |= herd.managerIsWarned && herd.zebraControllers.Any(z => !z.eating && !z.walking && !z.preyIsDead);
                victim = herd.zebraControllers.FirstOrDefault(z => z.preyIsDead);
                return victim is not null;
            },
            maxFrames: 90 * Second);
        Assert.True(fled, "the herd never fled");
        Assert.True(killed, "no zebra was killed");
        Assert.Equal("Untagged", victim!.GameObject.Tag);
        var corpse = victim.GameObject.GetInChildren<PreySensor>()!;
        // The corpse tag sits on the sensor's object while the prey's own object is untagged; the
        // trip loop below ends when this tag goes.
        Assert.Equal("ZebraCorpse", corpse.GameObject.Tag);

        var hole = game.Engine.FindWithTag(GroundBuilder.HoleTag)!.Transform;
        var deliveries = 0;
        // The lion may catch another zebra on the way; trips go on until the first corpse is eaten up.
        while (corpse.GameObject.CompareTag("ZebraCorpse") && deliveries < 6)
        {
            Assert.True(drive.SteerTo(() => corpse.Transform.Position, () => lion.hasMeat, 60 * Second), $"meal {deliveries + 1} never ended");
            Assert.Contains("Zebra", lion.meatIns!.Name);
            // The meal has ended but its delivery is not yet counted, hence the one extra: on the
            // first trip deliveries is 0 and one bite is expected. Bites are summed over the herd
            // because another corpse may have fed the lion.
            Assert.Equal(deliveries + 1, Bites(herd));

            // Read before the trip, since the balance starts to climb on reaching the den.
            var powerBefore = gm.powerAmount;
            Assert.True(drive.SteerTo(() => hole.Position, () => !lion.hasMeat, 60 * Second), $"delivery {deliveries + 1} never reached the den");
            deliveries++;
            Assert.Equal(deliveries, lion.meatCountZebra);
            Assert.Equal(deliveries, game.Prefs.GetInt("MeatCountZebra"));
            Assert.Equal(deliveries.ToString(), lion.meatCountTextZebra!.Text);
            Assert.True(lion.multipleZebraMeatCon!.ActiveSelf);
            Assert.Equal(deliveries, bar.task1Calls);

            // One unit per step while the count runs; the save holds the delivery's whole power with its meat.
            var seen = new List<int> { gm.powerAmount };
            // Capped at 120 samples, so a count that never finishes cannot hang the test.
            while (lion.collectingPower && seen.Count < 2 * Second)
            {
                Assert.Equal(powerBefore + 25, game.Prefs.GetInt("PowerAmount"));
                game.Step();
                seen.Add(gm.powerAmount);
            }
            // Pairs each sample with its successor: 10, 11, 11, 12 gives steps of 1, 0 and 1. A
            // fall or a jump of two would fail.
            Assert.All(seen.Zip(seen.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1));
            Assert.Equal(powerBefore + 25, gm.powerAmount);
            Assert.Equal(powerBefore + 25, game.Prefs.GetInt("PowerAmount"));
        }
        Assert.Equal("Untagged", corpse.GameObject.Tag);
        Assert.Equal(0, corpse.numberOfRemainMeat);
        Assert.True(drive.WaitFor(() => !victim.GameObject.ActiveSelf, 60 * Second), "the eaten corpse never sank away");
        Assert.DoesNotContain(game.Engine.Log.Recent, e => e.Level >= Engine.Core.LogLevel.Error);
    }

    /// <summary>Bites taken so far from every zebra of the herd, the refilled ones included.</summary>
    private static int Bites(ZebrasManager herd) =>
        herd.GameObject.GetAllInChildren<PreySensor>(true).Sum(s => 3 - s.numberOfRemainMeat);

    [Theory]
    [InlineData(GameScenes.Lion, "BuffaloMeat", 3, 45)]
    [InlineData(GameScenes.Croc, "ZebraMeat", 1, 25)]
    [InlineData(GameScenes.Bear, "FishMeat", 1, 25)]
    public void ARestartAfterADeliveryRestoresTheCountsAndTheBalance(int level, string piece, int type, int power)
    {
        // Stored before the launch, so that the game opens on the world of the animal under test.
        Seed(store => store.SetInt(Fernmoor.Game.Shared.SaveKeys.LevelNumber, level));
        var game = Launch();
        var gm = CurrentManager();
        var mouth = game.Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();
        var start = gm.PowerBalance;
        // At capacity 2 one piece counts as two, which is why the restored count below is 2 while
        // the power is that of a single delivery.
        mouth.CapacityLevel = 2;
        var meat = game.Engine.CreateObject(piece);
        mouth.PickUpTheMeat(meat);
        // The contact is sent by hand, so the animal never has to walk to the den.
        game.Engine.SendTrigger(mouth.GameObject, game.Engine.FindWithTag(GroundBuilder.HoleTag)!.Get<Engine.Physics.Collider>()!, ContactPhase.Enter);
        new HuntDriver(game).WaitFor(() => !mouth.collectingPower, 2 * Second);

        // A killed process flushes nothing: what the delivery saved must already be stored.
        var again = CrashAndLaunch();
        // Looked up again because the earlier mouth belongs to the run that was killed.
        var restored = again.Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();
        Assert.Equal(2, restored.MeatCount(type));
        // Meat types count from 1 and the label list from 0.
        Assert.Equal("2", restored.MeatCountTexts[type - 1]!.Text);
        Assert.Equal(start + power, CurrentManager().PowerBalance);
    }
}
