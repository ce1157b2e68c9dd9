using System.Numerics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Scenes;

/// <summary>
/// A steady frame allocates nothing: in each world, standing and running, on a fresh save and on a returning
/// player's, and in the lion's world with a walking crowd, every frame after a warm-up (the launch, the ad
/// network's start-up) allocates 0 bytes. The only frames let off are those in which one of the game's own
/// events happened, each named and told from the world's state around the frame: a herd took fright (its
/// watch starts), an animal was killed (its fall starts), a meal began at a corpse (the filling starts), a meal
/// ended with a piece to carry (the piece is made), a herd was refilled (a member is made), the animal came into
/// a danger's reach (its fight starts), and the frames of a reward being counted in, from the frame it began to
/// the one it ended in (its icons fly, each on a move of its own, and the balance is saved at the end). A frame
/// in which a collection ran cannot be read exactly; such frames must stay rare.
/// </summary>
[Collection(SteadyFramesCollection.Name)]
public class SteadyFrameAllocationTests : GameTestBase
{
    private const int WarmUpFrames = 20 * 60;
    private const int SteadyFrames = 40 * 60;

    [Theory]
    [InlineData(Animal.Lion, false, false)]
    [InlineData(Animal.Lion, false, true)]
    [InlineData(Animal.Lion, true, true)]
    [InlineData(Animal.Croc, false, false)]
    [InlineData(Animal.Croc, false, true)]
    [InlineData(Animal.Croc, true, true)]
    [InlineData(Animal.Bear, false, false)]
    [InlineData(Animal.Bear, false, true)]
    [InlineData(Animal.Bear, true, true)]
    public void EveryFrameOfPlayAllocatesNothingButItsEvents(Animal animal, bool returning, bool running)
    {
        if (returning) LaunchReturning(animal, power: 5000);
        else
        {
            Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion + (int)animal));
            Launch();
        }
        var stick = new Stick(Game, running);

        var frames = AllocatingFrames(stick.Steer);

        Assert.True(frames.Count == 0, $"{animal}{(returning ? ", returning" : "")}{(running ? ", running" : ", standing")}: " + Describe(frames));
    }

    [Fact]
    public void RunningOnHeldKeysAllocatesNothingButItsEvents()
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion));
        Launch();
        Game.Engine.GetSystem<Fernmoor.Engine.Input.InputSystem>().Keys.Hold(WarmUpFrames + SteadyFrames,
            Fernmoor.Engine.Input.Key.Up, Fernmoor.Engine.Input.Key.Left);

        var frames = AllocatingFrames(() => { });

        Assert.True(frames.Count == 0, "on held keys: " + Describe(frames));
    }

    [Fact]
    public void AWalkingCrowdAllocatesNothingButItsEvents()
    {
        // From the frame it is made: the crowd's first minute, as more and more of it grazes at once, included.
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion));
        Launch();
        var crowd = PreyCrowd.Spawn(Game.Engine, 150, packed: false);

        var frames = AllocatingFrames(() => { });

        Assert.True(crowd.Any(p => p.walking), "the crowd never set out walking");
        Assert.True(frames.Count == 0, $"a walking crowd of {crowd.Count}: " + Describe(frames));
    }

    [Fact]
    public void TheGuardLetsOffOnlyAFrameWithANamedEvent()
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion));
        Launch();
        Game.Step(60);
        var events = new Events(Game);
        var zebra = Game.FindAll<PreyController>().First(p => !p.preyIsDead && p.IsActiveAndEnabled);
        var found = new List<(int, long)>();

        Measure(() => Allocate(() => Game.Step()), events, found, 0);
        Measure(() => Allocate(() => zebra.GameObject.GetInChildren<PreySensor>()!.MakePreyDeadd(zebra.Transform)), events, found, 1);

        Assert.Equal([0], found.Select(f => f.Item1));
    }

    private static void Allocate(Action frame)
    {
        frame();
        GC.KeepAlive(new byte[16]);
    }

    /// <summary>The frames after the warm-up that allocated with no named event in them: (frame, bytes).</summary>
    private List<(int Frame, long Bytes)> AllocatingFrames(Action steer)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            steer();
            Game.Step();
        }
        var events = new Events(Game);
        var found = new List<(int, long)>();
        var unread = 0;
        for (var i = 0; i < SteadyFrames; i++)
        {
            steer();
            if (!Measure(() => Game.Step(), events, found, WarmUpFrames + i)) unread++;
        }
        Assert.True(unread <= SteadyFrames / 100, $"{unread} frames had a collection running in them");
        return found;
    }

    /// <summary>Runs a frame and notes it when it allocated with no named event; false when a collection ran in it.</summary>
    private static bool Measure(Action frame, Events events, List<(int, long)> found, int index)
    {
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var named = events.Since() is not null;
        if (GC.CollectionCount(0) != collections) return false;
        if (!named && bytes != 0) found.Add((index, bytes));
        return true;
    }

    private static string Describe(List<(int Frame, long Bytes)> frames) =>
        $"{frames.Count} frames with no named event allocated: " + string.Join(", ", frames.Take(10).Select(f => $"frame {f.Frame} {f.Bytes} B"));

    /// <summary>
    /// The named events, read from the world between frames: each call tells the first that happened since the
    /// last call, or null.
    /// </summary>
    private sealed class Events
    {
        private readonly ContactCount[] _reaches;
        private readonly HerdManager[] _herds;
        private readonly PlayerSecondSensorBase[] _mouths;
        private (int Warned, int Dead, int Members, int Eating, int Carrying, int Counting, int Fights) _last;

        public Events(HeadlessGame game)
        {
            // A danger's fight starts on its first sensor's contact: a listener beside it counts those.
            _reaches = [.. game.Engine.FindAllAssignable<EnemyFirstSensorBase>(includeInactive: true).Select(s => s.GameObject.Add<ContactCount>())];
            game.Step();
            _herds = [.. game.Engine.FindAllAssignable<HerdManager>(includeInactive: true)];
            _mouths = [.. game.Engine.FindAllAssignable<PlayerSecondSensorBase>(includeInactive: true)];
            _last = Read();
        }

        public string? Since()
        {
            var now = Read();
            var was = _last;
            _last = now;
            if (now.Warned > was.Warned) return "a herd took fright";
            if (now.Dead > was.Dead) return "an animal was killed";
            if (now.Eating > was.Eating) return "a meal began";
            if (now.Carrying > was.Carrying) return "a meal ended with a piece to carry";
            if (now.Members > was.Members) return "a herd was refilled";
            if (now.Fights > was.Fights) return "the animal came into a danger's reach";
            if (now.Counting > 0 || was.Counting > 0) return "a reward is counted in";
            return null;
        }

        private (int Warned, int Dead, int Members, int Eating, int Carrying, int Counting, int Fights) Read()
        {
            int warned = 0, dead = 0, members = 0, eating = 0, carrying = 0, counting = 0, fights = 0;
            foreach (var herd in _herds)
            {
                if (herd.managerIsWarned) warned++;
                members += herd.Members.Count;
                foreach (var m in herd.Members)
                    if (m.preyIsDead) dead++;
            }
            foreach (var mouth in _mouths)
            {
                if (mouth.isEating) eating++;
                if (mouth.hasMeat) carrying++;
                if (mouth.collectingPower) counting++;
            }
            foreach (var reach in _reaches) fights += reach.Entered;
            return (warned, dead, members, eating, carrying, counting, fights);
        }
    }

    /// <summary>Counts the contacts that begin on its object's trigger.</summary>
    private sealed class ContactCount : Fernmoor.Engine.Core.Behaviour
    {
        public int Entered { get; private set; }

        protected override void OnTriggerEnter(Fernmoor.Engine.Physics.Collider other) => Entered++;
    }

    /// <summary>Holds the stick and turns it slowly, so the animal runs in wide circles; or leaves it alone.</summary>
    private sealed class Stick(HeadlessGame game, bool running)
    {
        private const int CircleFrames = 1600;
        private static readonly Vector2 Centre = new(640f, 360f);
        private int _frame;

        public void Steer()
        {
            if (running)
            {
                if (_frame == 0) game.Pointer.Press(Centre);
                var a = _frame * MathF.Tau / CircleFrames;
                game.Pointer.MoveTo(Centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 150f);
            }
            _frame++;
        }
    }
}
