/*
 * Plays scripted window input through the input feeder, one frame at a time, and checks what the
 * game and the panel get to see. A test loads button changes and keys into a FrameInput, then
 * calls Frame, which takes the window's input, feeds it to the game and begins the input system's
 * frame, in that order. The feeder and the input system remember the frame before, so a test keeps
 * one pair of them for its whole run.
 */
using System.Numerics;
using Fernmoor.Engine.Input;
using Raylib_cs;

namespace Fernmoor.Desktop.Tests;

public sealed class InputFeederTests
{
    /// <summary>A window's input for one frame at a time, as the window library and its button callback report it.</summary>
    private sealed class FrameInput : IInputSource
    {
        public bool[] Changes = [];
        public bool Down;
        public HashSet<KeyboardKey> KeysDown = new();
        public Queue<KeyboardKey> KeysPressed = new();

        public Vector2 MousePosition => new(100, 50);

        public int TouchCount => 0;

        public Vector2 TouchPosition => Vector2.Zero;

        public bool IsMouseDown => Down;

        /// <summary>
        /// Hands the changes over and leaves an empty list, so a change is reported for one frame;
        /// a later frame without new ones has just Down to go by.
        /// </summary>
        public ReadOnlySpan<bool> TakeMouseChanges()
        {
            var taken = Changes;
            Changes = [];
            return taken;
        }

        public bool IsKeyDown(KeyboardKey key) => KeysDown.Contains(key);

        /// <summary>
        /// An empty queue gives Null, the window library's own sign that no more presses wait.
        /// </summary>
        public KeyboardKey NextKeyPressed() => KeysPressed.TryDequeue(out var key) ? key : KeyboardKey.Null;
    }

    private static (bool Down, bool Held, bool Up) Frame(InputFeeder feeder, InputSystem input, FrameInput window, bool withheld = false)
    {
        feeder.Take(window);
        feeder.Feed(input, 720, withheld);
        input.BeginFrame(0.016f);
        return (input.PointerWentDown, input.PointerHeld, input.PointerWentUp);
    }

    public static TheoryData<string, bool, bool[], bool, (bool, bool, bool)> Clicks => new()
    {
        // case, held in the frame before, button changes since, down now, what the game sees: went down, held, went up
        { "a click inside one frame", false, [true, false], false, (true, false, true) },
        { "a double click inside one frame", false, [true, false, true, false], false, (true, false, true) },
        { "a release and a new press inside one frame", true, [false, true], true, (true, true, true) },
        { "a press held on", false, [true], true, (true, true, false) },
        { "no callback: the state at the frame only", false, [], true, (true, true, false) },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void EveryButtonChangeSinceTheLastFrameReachesTheGameInOrder(string name, bool heldBefore, bool[] changes, bool downNow, (bool, bool, bool) seen)
    {
        var feeder = new InputFeeder();
        var input = new InputSystem();
        // A button held before needs its own press in the first frame, so that the second frame
        // starts from a held state.
        var window = new FrameInput { Changes = heldBefore ? [true] : [], Down = heldBefore };
        Frame(feeder, input, window);

        window.Changes = changes;
        window.Down = downNow;
        Assert.True(seen == Frame(feeder, input, window), name);
        // The y axis is turned over: the mouse is 50 from the top of a screen 720 high, which
        // gives 720 - 50 = 670.
        Assert.Equal(new Vector2(100, 670), input.PointerPosition);
    }

    [Fact]
    public void AKeyTappedInsideOneFrameIsHeldForOneFrameAndAskedPressesSeeIt()
    {
        var feeder = new InputFeeder();
        var input = new InputSystem();
        var window = new FrameInput();
        window.KeysPressed.Enqueue(KeyboardKey.W);
        window.KeysPressed.Enqueue(KeyboardKey.Escape);

        Frame(feeder, input, window);
        Assert.True(input.IsKeyHeld(Key.W));
        Assert.True(feeder.WasPressed(KeyboardKey.Escape));

        // Nothing is queued now and W was never in KeysDown, so the tap has to end by itself.
        Frame(feeder, input, window);
        Assert.False(input.IsKeyHeld(Key.W));
        Assert.False(feeder.WasPressed(KeyboardKey.Escape));
    }

    [Fact]
    public void AWithheldFrameShowsTheGameNothingButStillTakesTheClickForThePanel()
    {
        var feeder = new InputFeeder();
        var input = new InputSystem();
        var window = new FrameInput { Changes = [true, false] };
        window.KeysPressed.Enqueue(KeyboardKey.W);

        Assert.Equal((false, false, false), Frame(feeder, input, window, withheld: true));
        Assert.True(feeder.Clicked);
        Assert.False(input.IsKeyHeld(Key.W));
    }
}
