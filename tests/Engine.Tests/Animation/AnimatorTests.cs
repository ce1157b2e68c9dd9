/*
 * Checks the animator's state machine, its clip events and the poses declared on a controller.
 * Scene puts an animator and a recording Listener on one object, and the tests set parameters,
 * step the engine and look at the state or the recorded calls. Clip events call behaviours'
 * methods by name, so the names of the Listener's methods must match the strings in the
 * controllers. Frames steps at 60 a second, and event times are fractions of the clip's length,
 * which together explain the frame counts used here.
 */
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Records each call with the clock's time, so tests can check both order and moment.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<(string Call, float Time)> Calls = new();

        public void Step() => Calls.Add(("Step", (float)Clock.Time));

        public void Land() => Calls.Add(("Land", (float)Clock.Time));

        /// <summary>
        /// The event's argument arrives as a plain object; the place's name goes into the record to
        /// show that it was the right one.
        /// </summary>
        public void Splash(object? where) => Calls.Add(("Splash " + ((Transform?)where)?.Name, (float)Clock.Time));

        /// <summary>
        /// Changes the state from within an event, while the animator is still busy with the clip
        /// that fired it.
        /// </summary>
        public void Restart() => GameObject.Get<Animator>()!.Play("Walk");

        public void Hide()
        {
            // Recorded before the object goes off, so the list shows that the event arrived.
            Calls.Add(("Hide", (float)Clock.Time));
            GameObject.SetActive(false);
        }
    }

    private sealed class Roarer : Behaviour
    {
        public void Roar() => GameObject.Get<Fernmoor.Engine.Effects.SoundSource>()!.PlayOneShot(0);
    }

    /// <summary>
    /// Counts in a plain field, because a growing list would itself allocate and spoil the
    /// allocation test.
    /// </summary>
    private sealed class OtherListener : Behaviour
    {
        public int Steps;

        public void Step() => Steps++;
    }

    /// <summary>
    /// The controller most tests share. Idle, declared first, is the state it starts in; Bite and
    /// Fight can be entered from any state. Bite leaves by its exit time, when the clip has played
    /// through, while Fight lasts as long as its bool is set.
    /// </summary>
    private static AnimatorController Lion() => new AnimatorController("lion")
        .Float("Magnitude").Bool("isFighting").Trigger("Attack").Int("Pose")
        .State("Idle", 2f)
        .State("Walk", 1f)
        .State("Bite", 0.5f, loop: false)
        .State("Fight", 1f)
        .Transition("Idle", "Walk", AnimatorCondition.Greater("Magnitude", 0.1f))
        .Transition("Walk", "Idle", AnimatorCondition.Less("Magnitude", 0.1f))
        .FromAny("Bite", AnimatorCondition.If("Attack"))
        .Transition("Bite", "Idle", exitTime: 1f)
        .FromAny("Fight", AnimatorCondition.If("isFighting"))
        .Transition("Fight", "Idle", AnimatorCondition.IfNot("isFighting"));

    private static (GameEngine Engine, Animator Animator, Listener Listener) Scene(AnimatorController controller)
    {
        // Both are filled in by the scene's builder, which has run by the time WithScene returns.
        Animator? animator = null;
        Listener? listener = null;
        var engine = EngineFixture.WithScene(e =>
        {
            var go = e.CreateObject("Lion");
            animator = go.Add<Animator>();
            animator.Controller = controller;
            listener = go.Add<Listener>();
        });
        return (engine, animator!, listener!);
    }

    [Fact]
    public void TransitionsFollowTheParameters()
    {
        var (engine, animator, _) = Scene(Lion());
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetFloat("Magnitude", 0.5f);
        engine.Frames(1);
        Assert.Equal("Walk", animator.CurrentState);
        Assert.Equal("Idle", animator.PreviousState);

        animator.SetBool("isFighting", true);
        engine.Frames(2);
        Assert.Equal("Fight", animator.CurrentState);

        animator.SetBool("isFighting", false);
        // Magnitude is still 0.5, which would lead on from Idle to Walk, so finding Idle here
        // shows that one frame took just one transition.
        engine.Frames(1);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionItFires()
    {
        var (engine, animator, _) = Scene(Lion());

        animator.SetTrigger("Attack");
        engine.Frames(1);
        Assert.Equal("Bite", animator.CurrentState);
        // Left set, the trigger would start the bite again, as Bite can be entered from any state.
        Assert.False(animator.IsTriggerSet("Attack"));

        // The bite plays through once (0.5 s), then its exit-time transition returns to idle.
        engine.Frames(29);
        Assert.Equal("Bite", animator.CurrentState);
        // 29 frames are about 0.48 s, short of the clip's 0.5 s; two more make 31, about 0.52 s.
        engine.Frames(2);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void ALoopingClipFiresItsEventOncePerLoopAtItsTime()
    {
        var (engine, _, listener) = Scene(new AnimatorController("walker")
            .State("Walk", 1f)
            .Event("Walk", 0.25f, "Step"));

        // Three seconds of a one-second clip, so the event is due at 0.25, 1.25 and 2.25 s.
        engine.Frames(180);

        var times = listener.Calls.Select(c => c.Time).ToArray();
        Assert.Equal(3, times.Length);
        // A frame may pass the event's time by up to its own length, 1/60 s; the rest of the
        // margin is for float rounding.
        for (var loop = 0; loop < 3; loop++)
            Assert.InRange(times[loop], loop + 0.25f, loop + 0.25f + 1f / 60f + 1e-4f);
    }

    [Fact]
    public void AClipPlayedOnceFiresOnceAndHolds()
    {
        var (engine, animator, listener) = Scene(new AnimatorController("jump")
            .State("Jump", 0.5f, loop: false)
            .Event("Jump", 0f, "Step")
            .Event("Jump", 1f, "Land"));

        // Two seconds are four times the clip's length, so a clip that looped would fire its
        // events again. The events at 0 and 1 also cover both ends of the clip.
        engine.Frames(120);

        Assert.Equal(["Step", "Land"], listener.Calls.Select(c => c.Call));
        Assert.Equal(1f, animator.ClipProgress);
    }

    [Fact]
    public void EventsReachEveryBehaviourWithTheMethodAndCarryTheirArgument()
    {
        Transform? place = null;
        var controller = new AnimatorController("swim").State("Swim", 1f).Event("Swim", 0.5f, "Step");
        var (engine, animator, listener) = Scene(controller);
        // The second listener and the Splash event join after the scene is built, but before this
        // test steps a frame.
        var other = animator.GameObject.Add<OtherListener>();
        place = engine.CreateObject("WaterPlace").Transform;
        controller.Event("Swim", 0.75f, "Splash", place);

        engine.Frames(60);

        Assert.Equal(["Step", "Splash WaterPlace"], listener.Calls.Select(c => c.Call));
        // Step reaches both behaviours on the object; the second has no Splash method and is
        // passed over for that event.
        Assert.Equal(1, other.Steps);
    }

    [Fact]
    public void AnEventWithoutAReceiverIsReportedOnce()
    {
        var (engine, _, _) = Scene(new AnimatorController("x").State("A", 0.1f).Event("A", 0.5f, "Missing"));

        engine.Frames(60);
        // The clip goes on firing it ten times a second: nothing is built for the message again.
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The clip has fired about twenty times in the two seconds, yet the log holds one line.
        Assert.Single(engine.Log.Recent, l => l.Message.Contains("'Missing' has no receiver"));
    }

    [Fact]
    public void AnEventsFirstCallAndAFirstTriggerAllocateNothing()
    {
        // A foe's first bite: its receivers were looked up when the animator started, its values made with it
        // (the bar's animator is on an object that is off, so it never starts).
        var controller = Lion().Event("Bite", 0.5f, "Step");
        Animator? animator = null, bar = null;
        OtherListener? other = null;
        var engine = EngineFixture.WithScene(e =>
        {
            var go = e.CreateObject("Lion");
            animator = go.Add<Animator>();
            animator.Controller = controller;
            other = go.Add<OtherListener>();
            var off = e.CreateObject("Bar");
            off.SetActive(false);
            bar = off.Add<Animator>();
            bar.Controller = controller;
        });
        // Lets the animator start, so that its lookup of receivers falls outside the measured
        // part.
        engine.Frames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        animator!.SetTrigger("Attack");
        bar!.SetTrigger("Attack");
        // The bite's event comes at half of 0.5 s, about 15 frames in, so 30 frames are enough to
        // reach it.
        engine.Frames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, other!.Steps);
    }

    [Fact]
    public void SpeedScalesTimeAndADisabledAnimatorHolds()
    {
        var (engine, animator, _) = Scene(new AnimatorController("walker").State("Idle", 2f).State("Walk", 1f));
        animator.Play("Walk");
        animator.Speed = 2f;
        engine.Frames(15);
        // 15 frames are 0.25 s, doubled by the speed to 0.5 s, half of the one-second clip.
        Assert.Equal(0.5f, animator.NormalizedTime, 3);

        animator.Enabled = false;
        engine.Frames(15);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void RebindReturnsToTheDefaultStateAndValues()
    {
        var (engine, animator, _) = Scene(Lion());
        animator.SetFloat("Magnitude", 1f);
        animator.SetInt("Pose", 3);
        animator.SetTrigger("Attack");
        // Long enough for the trigger to be spent and the bite to be playing, so Rebind has a
        // state and a running clip to undo as well as the values.
        engine.Frames(5);

        animator.Rebind();

        // Read with no frame in between, so Rebind must take effect at once.
        Assert.Equal(("Idle", 0f, 0, false), (animator.CurrentState, animator.GetFloat("Magnitude"), animator.GetInt("Pose"), animator.IsTriggerSet("Attack")));
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void UnknownNamesAreReportedOnceAndChangeNothing()
    {
        var (engine, animator, _) = Scene(Lion());

        animator.SetFloat("Speed", 1f);
        animator.SetFloat("Speed", 2f);
        // The parameter exists but has another type, which is reported in its own words.
        animator.SetBool("Magnitude", true);
        animator.Play("Swim");

        // An unknown name reads as 0, and this read must not add a second report for 'Speed'
        // either.
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Single(engine.Log.Recent, l => l.Message.Contains("no parameter 'Speed'"));
        Assert.Single(engine.Log.Recent, l => l.Message.Contains("'Magnitude' is a Float"));
        Assert.Single(engine.Log.Recent, l => l.Message.Contains("no state 'Swim'"));
    }

    [Fact]
    public void AnEventMayChangeTheStateItCameFrom()
    {
        var (engine, animator, _) = Scene(new AnimatorController("loop")
            .State("Idle", 1f).State("Walk", 1f)
            .Event("Idle", 0.5f, "Restart"));

        // 40 frames are about 0.67 s, past the event at 0.5 s. The controller has no transitions,
        // so Walk can come just from the Play call inside the event.
        engine.Frames(40);

        Assert.Equal("Walk", animator.CurrentState);
    }

    [Fact]
    public void AnEventMayBeTheFirstUseOfAnotherEngineSystem()
    {
        var (engine, animator, _) = Scene(new AnimatorController("roar").State("Roar", 0.5f).Event("Roar", 0.5f, "Roar"));
        animator.GameObject.Add<Roarer>();
        animator.GameObject.Add<Fernmoor.Engine.Effects.SoundSource>().Clips = ["roar"];

        // The event is due at 0.25 s and, as the clip loops, again at 0.75 s; 31 frames are about
        // 0.52 s, so one roar is expected.
        engine.Frames(31);

        Assert.Equal(1, engine.GetSystem<Fernmoor.Engine.Effects.SoundSystem>().CountOf("roar"));
    }

    [Fact]
    public void AnAnimatorSwitchedOffByAnEventCallsNoMore()
    {
        var (engine, _, listener) = Scene(new AnimatorController("vanish")
            .State("Sink", 0.1f)
            .Event("Sink", 0.5f, "Hide")
            .Event("Sink", 0.6f, "Step"));

        // One long frame passes both events.
        engine.Step(0.1f);

        // The events lie at 0.05 and 0.06 s, both within the 0.1 s step. The first switches the
        // object off, so the second must be dropped although it was already due.
        Assert.Equal(["Hide"], listener.Calls.Select(c => c.Call));
    }

    [Fact]
    public void ControllersRejectTransitionsOnUnknownNames()
    {
        var c = new AnimatorController("bad").State("A", 1f);

        Assert.Throws<ArgumentException>(() => c.Transition("A", "B"));
        Assert.Throws<ArgumentException>(() => c.FromAny("A", AnimatorCondition.If("Nope")));
        // "A" is a state, not a parameter: the two kinds of name are looked up apart.
        Assert.Throws<ArgumentException>(() => c.Moving(PoseCue.Parameter("A")));
        Assert.Throws<ArgumentException>(() => c.Pose(BodyPose.Dead, PoseCue.State("Nope")));
    }

    [Fact]
    public void DeclaredPosesReadTheirParametersAndStates()
    {
        // Attacking has two cues, and either is enough. Eating is tied to the Attack trigger here
        // so that the test can watch a trigger's cue come and go.
        var c = Lion().Bool("IsWalking").Int("Swim")
            .Moving(PoseCue.Parameter("Magnitude"), PoseCue.Parameter("IsWalking", 0.5f))
            .Pose(BodyPose.Attacking, PoseCue.State("Bite"), PoseCue.Parameter("isFighting"))
            .Pose(BodyPose.Eating, PoseCue.Parameter("Attack"))
            .Pose(BodyPose.Swimming, PoseCue.Parameter("Swim"));
        var (engine, animator, _) = Scene(c);
        var poses = c.Poses;
        Assert.Equal(0f, poses.Stride(animator));
        Assert.All(Enum.GetValues<BodyPose>(), p => Assert.False(poses.Shows(animator, p)));

        // The largest moving cue wins: a bool's own stride against a float's value.
        animator.SetBool("IsWalking", true);
        // A bool has no size of its own, so its cue gives the 0.5 declared with it.
        Assert.Equal(0.5f, poses.Stride(animator));
        animator.SetFloat("Magnitude", 0.9f);
        Assert.Equal(0.9f, poses.Stride(animator));

        // An int counts as on when it is not zero, here 2.
        animator.SetInt("Swim", 2);
        Assert.True(poses.Shows(animator, BodyPose.Swimming));
        animator.SetBool("isFighting", true);
        Assert.True(poses.Shows(animator, BodyPose.Attacking));
        animator.SetBool("isFighting", false);
        // A trigger shows while it waits; the state it leads to shows while it plays.
        animator.SetTrigger("Attack");
        Assert.True(poses.Shows(animator, BodyPose.Eating));
        Assert.False(poses.Shows(animator, BodyPose.Attacking));
        // This frame takes the transition: the trigger is spent, which ends Eating, and Bite
        // begins, which shows Attacking through its state.
        engine.Frames(1);
        Assert.Equal("Bite", animator.CurrentState);
        Assert.False(poses.Shows(animator, BodyPose.Eating));
        Assert.True(poses.Shows(animator, BodyPose.Attacking));
        // No cue was declared for Dead, and such a pose reads as not shown.
        Assert.False(poses.Shows(animator, BodyPose.Dead));
    }
}
