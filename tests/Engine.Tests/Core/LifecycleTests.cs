/*
 * Pins down when the engine calls behaviour hooks and what happens around them: switching objects
 * on and off, destruction, exceptions, memory use and the pacing of physics steps. Small private
 * behaviours record what they see in counters, flags or a HookLog journal, and the tests compare
 * those records after stepping the engine. Loading runs the create, enable and start hooks only
 * after the build lambda, so fields assigned right after Add are already set when the hooks read
 * them. Expected counts follow from frames of 1/60 s against physics steps of 0.02 s.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        var journal = new List<string>();
        GameObject? late = null;
        var engine = EngineFixture.WithScene(e =>
        {
            // Journal is set after Add returns and still receives "A.Create", because the hooks
            // wait until the scene has been built.
            e.CreateObject("A").Add<HookLog>().Journal = journal;
            late = e.CreateObject("B");
            late.Add<HookLog>().Journal = journal;
            late.SetActive(false);
        });

        // B was switched off during the build, so it has received no hook yet, not even Create.
        Assert.Equal(["A.Create", "A.Enable", "A.Start"], journal);
        journal.Clear();

        // 1/60 s frames with a 0.02 s physics step: the second frame has the first physics step.
        engine.Frames(2);
        Assert.Equal(["A.Frame", "A.Late", "A.Physics", "A.Frame", "A.Late"], journal);
        journal.Clear();

        // An object inactive at load is created and enabled inside the switch-on call, started before its next step.
        late!.SetActive(true);
        Assert.Equal(["B.Create", "B.Enable"], journal);
        // The third frame starts with about 0.0133 s left over; adding 0.0167 s gives 0.03 s,
        // enough for one physics step. B.Start comes before that step, so physics hooks can rely
        // on what OnStart set up.
        engine.Frames(1);
        Assert.Equal(["B.Create", "B.Enable", "B.Start", "A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.Late", "B.Late"], journal);
        journal.Clear();

        // Off and on again: no second create or start.
        late.SetActive(false);
        late.SetActive(true);
        Assert.Equal(["B.Disable", "B.Enable"], journal);
        journal.Clear();

        // Destroy waits for the end of the frame.
        engine.Destroy(late);
        Assert.Empty(journal);
        // The object still gets its physics, frame and late hooks in this frame; Disable and
        // Destroyed follow after the late hooks of both objects.
        engine.Frames(1);
        Assert.Equal(["A.Physics", "B.Physics", "A.Frame", "B.Frame", "A.Late", "B.Late", "B.Disable", "B.Destroyed"], journal);
        Assert.True(late.IsDestroyed);
    }

    [Fact]
    public void ChildrenFollowTheirParentsActiveState()
    {
        var journal = new List<string>();
        GameObject? parent = null, child = null;
        var engine = EngineFixture.WithScene(e =>
        {
            parent = e.CreateObject("P");
            child = e.CreateObject("C", parent.Transform);
            child.Add<HookLog>().Journal = journal;
        });
        // Drops the entries written at load, so the lists below hold just the effects of switching
        // the parent.
        journal.Clear();
        parent!.SetActive(false);
        // The child's own switch stays on while the parent hides it; that is why switching the
        // parent back on is enough to enable it again.
        Assert.False(child!.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Equal(["C.Disable"], journal);
        engine.Frames(1);
        Assert.Equal(["C.Disable"], journal);
        parent.SetActive(true);
        Assert.Equal(["C.Disable", "C.Enable"], journal);
    }

    /// <summary>
    /// Counts its enable and disable hooks and passes the switch on to Other, which makes one
    /// SetActive call run inside another. Other may be null, and then nothing is passed on.
    /// </summary>
    private sealed class Toggles : Behaviour
    {
        public GameObject? Other;
        public int Enables;
        public int Disables;

        protected internal override void OnEnable()
        {
            Enables++;
            Other?.SetActive(true);
        }

        protected internal override void OnDisable()
        {
            Disables++;
            Other?.SetActive(false);
        }

        protected internal override void OnFrame() { }
    }

    [Fact]
    public void SwitchingATreeOnAndOffAllocatesNothingOnceWarm()
    {
        // Panels and hints switch on and off in play; the switch, with hooks that switch another object, must not allocate.
        GameObject? root = null, other = null;
        var engine = EngineFixture.WithScene(e =>
        {
            root = e.CreateObject("Panel");
            other = e.CreateObject("Hint");
            for (var i = 0; i < 3; i++)
            {
                var child = e.CreateObject("Item" + i, root.Transform);
                child.Add<Toggles>();
                e.CreateObject("Label" + i, child.Transform).Add<Toggles>();
            }
            // Just the first item drives Hint, which stands outside the Panel tree and is
            // therefore reached through the hooks alone.
            root.Transform.Children[0].GameObject.Get<Toggles>()!.Other = other;
            other.Add<Toggles>();
        });
        void Cycle()
        {
            root!.SetActive(false);
            engine.Frames(1);
            root.SetActive(true);
            engine.Frames(1);
        }
        // One warm-up round, so that work done a single time, such as compiling methods or growing
        // lists, falls outside the measurement.
        Cycle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var hint = other!.Get<Toggles>()!;
        // Hint is enabled once at load. The warm-up and 20 measured rounds then add 21 disables
        // and 21 enables, giving 22 and 21.
        Assert.Equal((22, 21), (hint.Enables, hint.Disables));
        Assert.True(other.ActiveSelf);
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks;

        protected internal override void OnFrame() => Ticks++;
    }

    [Fact]
    public void FirstTimesInPlayAllocateNothing()
    {
        // After the build: a timer switched on joins a frame-hook list already full, a piece loses its
        // behaviour, a crate with a lid is destroyed.
        GameObject? timer = null, piece = null, crate = null;
        var engine = EngineFixture.WithScene(e =>
        {
            // These 14 plus Piece and Lid make 16 active tickers, so Timer joins as the
            // seventeenth.
            for (var i = 0; i < 14; i++) e.CreateObject("Ticker" + i).Add<Ticker>();
            timer = e.CreateObject("Timer");
            timer.Add<Ticker>();
            timer.SetActive(false);
            piece = e.CreateObject("Piece");
            piece.Add<Ticker>();
            crate = e.CreateObject("Crate");
            e.CreateObject("Lid", crate.Transform).Add<Ticker>();
        });
        // Lets the ordinary frame path run before measuring, while leaving the switch-on and both
        // destructions to happen for the first time inside the measured stretch.
        engine.Frames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        timer!.SetActive(true);
        engine.Frames(1);
        engine.Destroy(piece!.Get<Ticker>());
        engine.Frames(1);
        engine.Destroy(crate);
        engine.Frames(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Timer ticks in the same frame that follows its switch-on, so three frames give three
        // ticks.
        Assert.Equal(3, timer.Get<Ticker>()!.Ticks);
        // Lid was never destroyed by name; it goes with Crate, its parent.
        Assert.Null(engine.FindByName("Lid"));
    }

    /// <summary>
    /// Re-enters SetActive from within the enable hook, so the engine has to cope with a state
    /// change in the middle of its own switch-on.
    /// </summary>
    private sealed class SwitchesSelfOff : Behaviour
    {
        public int Enables;
        protected internal override void OnEnable()
        {
            Enables++;
            GameObject.SetActive(false);
        }
    }

    [Fact]
    public void ABehaviourMaySwitchItsOwnObjectOffInItsEnableHook()
    {
        GameObject? go = null;
        var engine = EngineFixture.WithScene(e =>
        {
            go = e.CreateObject("Break");
            go.Add<SwitchesSelfOff>();
            go.SetActive(false);
        });
        go!.SetActive(true);
        Assert.False(go.ActiveSelf);
        go.SetActive(true);
        // Both calls above enabled the object once and it went off again at once; the frames show
        // that nothing enables it a third time.
        engine.Frames(3);
        Assert.Equal(2, go.Get<SwitchesSelfOff>()!.Enables);
    }

    /// <summary>
    /// The attribute moves this type's create hook ahead of those of unmarked types, which the
    /// readers depend on.
    /// </summary>
    [CreatedFirst]
    private sealed class Manager : Behaviour
    {
        public bool Ready;
        protected internal override void OnCreate() => Ready = true;
    }

    private sealed class Reader : Behaviour
    {
        public bool SawReadyAtCreate;
        public bool StartedAfterAllCreates;
        public List<Reader>? All;
        public bool WasCreated;

        /// <summary>
        /// Reads Ready during creation, so it is true only if the manager's create hook has already
        /// run.
        /// </summary>
        protected internal override void OnCreate()
        {
            WasCreated = true;
            SawReadyAtCreate = Engine.Find<Manager>()!.Ready;
        }

        /// <summary>
        /// Looks at the complete list of readers, since one reader still waiting for its create
        /// hook would show that starts had begun too early.
        /// </summary>
        protected internal override void OnStart() => StartedAfterAllCreates = All!.TrueForAll(r => r.WasCreated);
    }

    /// <summary>
    /// The seed varies the creation order. Manager is added after 20 readers, so neither build
    /// order nor one lucky shuffle can account for its coming first.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    public void CreatedFirstTypesAreReadyWhateverTheShuffle(int seed)
    {
        var readers = new List<Reader>();
        EngineFixture.WithScene(e =>
        {
            for (var i = 0; i < 20; i++)
            {
                var r = e.CreateObject("R" + i).Add<Reader>();
                r.All = readers;
                readers.Add(r);
            }
            e.CreateObject("M").Add<Manager>();
        }, seed);
        Assert.All(readers, r => Assert.True(r.SawReadyAtCreate));
        Assert.All(readers, r => Assert.True(r.StartedAfterAllCreates));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
    }

    [Fact]
    public void AThrowingHookIsLoggedWithObjectAndTypeAndTheFrameGoesOn()
    {
        Counter? counter = null;
        var engine = EngineFixture.WithScene(e =>
        {
            e.CreateObject("Bad").Add<Thrower>();
            counter = e.CreateObject("Good").Add<Counter>();
        });
        engine.Frames(3);
        Assert.Equal(3, counter!.Frames);
        // The message is logged in each of the three frames, so the throwing behaviour goes on
        // being called.
        Assert.Equal(3, engine.Log.Count("Thrower.OnFrame on 'Bad': InvalidOperationException: boom"));
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeAndPhysics()
    {
        var journal = new List<string>();
        var engine = EngineFixture.WithScene(e => e.CreateObject("A").Add<HookLog>().Journal = journal);
        // Lets game time move off zero first, so that the comparison below is against a real
        // elapsed value.
        engine.Frames(6);
        var time = engine.Clock.Time;
        engine.Clock.TimeScale = 0;
        journal.Clear();
        engine.Frames(30);
        Assert.Equal(time, engine.Clock.Time);
        Assert.DoesNotContain("A.Physics", journal);
        // Frame hooks keep running at scale zero, and unscaled time keeps growing.
        Assert.Contains("A.Frame", journal);
        Assert.True(engine.Clock.UnscaledTime > time);
    }

    [Fact]
    public void PhysicsStepsFollowTheFixedDeltaAndAreCappedPerFrame()
    {
        var journal = new List<string>();
        var engine = EngineFixture.WithScene(e => e.CreateObject("A").Add<HookLog>().Journal = journal);
        engine.Frames(60);
        // 60 frames cover one second, and 1 / 0.02 gives 50 steps.
        Assert.Equal(50, journal.Count(j => j == "A.Physics"));
        journal.Clear();
        engine.Step(10f); // a long stall: at most the cap, and the backlog is dropped
        Assert.Equal(engine.Clock.MaxPhysicsStepsPerFrame, journal.Count(j => j == "A.Physics"));
        journal.Clear();
        // A single frame adds 0.0167 s, less than one step; any step here would have to come from
        // a kept backlog.
        engine.Step(EngineFixture.Dt);
        Assert.DoesNotContain("A.Physics", journal);
    }

    // A stall of half a second (30 frames' worth), with physics steps that cost nothing, a few
    // milliseconds or more than the budget in real time: the stalled frame runs only the steps that fit,
    // and the frames after it run at most the one step their own time owes, never the backlog.
    [Theory]
    [InlineData(0.0, 5)]
    [InlineData(0.003, 2)]
    [InlineData(0.030, 1)]
    public void AfterAStallFramesRunOnlyTheStepsThatFit(double realCostPerStep, int stepsInTheStalledFrame)
    {
        // A stand-alone clock that moves only when a physics step runs, which makes the time
        // budget repeatable on any machine.
        var real = 0.0;
        var steps = 0;
        var engine = EngineFixture.WithScene(e => e.CreateObject("Slow").Add<SlowStep>().Step = () =>
        {
            steps++;
            real += realCostPerStep;
        });
        engine.Clock.UseRealTimeSource(() => real);
        engine.Frames(30);

        steps = 0;
        // Half a second owes 25 steps. Free steps end at 5; at 3 ms each, 2 fit; at 30 ms the
        // first still runs, so physics cannot stop altogether.
        engine.Step(0.5f);
        Assert.Equal(stepsInTheStalledFrame, steps);
        for (var i = 0; i < 30; i++)
        {
            steps = 0;
            engine.Step(EngineFixture.Dt);
            Assert.InRange(steps, 0, 1);
        }
    }

    private sealed class SlowStep : Behaviour
    {
        public Action? Step;

        protected internal override void OnPhysicsStep() => Step?.Invoke();
    }
}
