/*
 * Checks when routines start, wait, nest and end. Host is a behaviour whose routines note the
 * frame, or a marker number, at each step in StepFrames; the tests start one through StartRoutine,
 * step the engine and compare the list. Starting runs the routine up to its first yield within the
 * call, and later steps come from stepping frames. Routines.RunningCount shows whether an ended
 * routine has really left the scheduler.
 */
using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;

namespace Fernmoor.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<int> StepFrames = new();

        /// <summary>
        /// Makes steps + 1 entries: one before each wait and one after the last.
        /// </summary>
        public IEnumerator Repeat(float wait, int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                StepFrames.Add(Clock.FrameCount);
                yield return Wait.Seconds(wait);
            }
            StepFrames.Add(Clock.FrameCount);
        }

        public IEnumerator StopsItself()
        {
            StepFrames.Add(Clock.FrameCount);
            yield return null;
            StepFrames.Add(Clock.FrameCount);
            // The stop comes from inside the running step, so the code up to the next yield still
            // executes; what must not happen is a further resume.
            StopAllRoutines();
            yield return null;
            // A marker no frame count can equal, added only if the stopped routine is resumed.
            StepFrames.Add(-1);
        }

        /// <summary>
        /// Private and endless: it is started by its name, and ends only when something stops it.
        /// </summary>
        private IEnumerator Named()
        {
            while (true)
            {
                StepFrames.Add(Clock.FrameCount);
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            StepFrames.Add(1);
            // Yielding an enumerator runs it as a nested routine, and Outer goes on once it has
            // finished.
            yield return Inner();
            StepFrames.Add(3);
        }

        private IEnumerator Inner()
        {
            StepFrames.Add(2);
            yield return null;
        }
    }

    private static (GameEngine, Host) Boot()
    {
        Host? host = null;
        var engine = EngineFixture.WithScene(e => host = e.CreateObject("H").Add<Host>());
        return (engine, host!);
    }

    // Waits at 1/60 s frames: the frame of each step, counting the start frame as 0.
    [Theory]
    [InlineData(0.0006f, 3, new[] { 0, 1, 2, 3 })]
    [InlineData(0f, 2, new[] { 0, 1, 2 })]
    [InlineData(2f, 1, new[] { 0, 120 })]
    [InlineData(0.05f, 2, new[] { 0, 3, 6 })]
    [InlineData(0.02f, 2, new[] { 0, 2, 4 })]
    public void WaitsResumeAtTheFirstFrameThatReachedTheirTime(float wait, int steps, int[] expected)
    {
        // A wait is timed from the frame it began in. With 0.02 s, 1.2 frames round up to 2, and
        // the next wait starts there, giving 2 and 4; timed from the start, 0.04 s would have been
        // reached at frame 3. A wait of 0 still costs one frame.
        var (engine, host) = Boot();
        engine.Frames(5);
        var start = engine.Clock.FrameCount;
        host.StartRoutine(host.Repeat(wait, steps));
        Assert.Single(host.StepFrames); // the first step runs at once
        // Long enough for the longest row, 120 frames, and it shows that no steps follow the last
        // one.
        engine.Frames(130);
        Assert.Equal(expected, host.StepFrames.Select(f => f - start));
    }

    [Fact]
    public void ARoutineStoppedFromInsideItselfEndsAtOnce()
    {
        var (engine, host) = Boot();
        host.StartRoutine(host.StopsItself());
        engine.Frames(5);
        Assert.Equal(2, host.StepFrames.Count);
        Assert.Equal(0, engine.Routines.RunningCount);
    }

    [Fact]
    public void NestedRoutinesRunTheirFirstStepAtOnce()
    {
        var (engine, host) = Boot();
        host.StartRoutine(host.Outer());
        Assert.Equal([1, 2], host.StepFrames);
        // In this single frame Inner ends and Outer resumes, without losing a frame between them.
        engine.Frames(1);
        Assert.Equal([1, 2, 3], host.StepFrames);
    }

    [Fact]
    public void SwitchingTheObjectOffEndsItsRoutinesForGoodButDisablingTheBehaviourDoesNot()
    {
        var (engine, host) = Boot();
        host.StartRoutine("Named");
        engine.Frames(2);
        host.Enabled = false;
        engine.Frames(2);
        // One step at the start, two in the enabled frames and two while the behaviour was
        // disabled make 5.
        Assert.Equal(5, host.StepFrames.Count);

        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        engine.Frames(3);
        Assert.Equal(5, host.StepFrames.Count);
        Assert.Equal(0, engine.Routines.RunningCount);
    }

    [Fact]
    public void UnknownRoutineNameAndUnknownYieldAreLoud()
    {
        var (engine, host) = Boot();
        Assert.Null(host.StartRoutine("Missing"));
        Assert.True(engine.Log.Contains("No routine 'Missing' on Host"));
        // The bad value is yielded in the first step, which runs inside StartRoutine, so the log
        // can be checked without a frame.
        host.StartRoutine(YieldsAString());
        Assert.True(engine.Log.Contains("yielded an unknown value of type String"));
    }

    private static IEnumerator YieldsAString()
    {
        yield return "soon";
    }
}
