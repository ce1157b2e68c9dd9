/*
 * Checks how pointer and key input reaches game code one frame at a time. Scene builds an engine
 * whose Recorder copies the pointer state in its OnFrame hook, so the assertions compare what a
 * behaviour sees during a frame, not what the system holds afterwards. Input comes in two ways:
 * raw feeds, which mimic window events, and the Pointer and Keys scripts, which play out over
 * frames. Nothing moves until the engine is stepped, so each test queues its input first and then
 * runs frames.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;

namespace Fernmoor.Engine.Tests.Input;

public class InputSystemTests
{
    /// <summary>Records the pointer as the frame hooks see it.</summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<(bool Down, bool Held, bool Up, Vector2 At, bool Pressing)> Frames = new();

        protected internal override void OnFrame()
        {
            var i = Engine.GetSystem<InputSystem>();
            Frames.Add((i.PointerWentDown, i.PointerHeld, i.PointerWentUp, i.PointerPosition, i.IsPressing));
        }
    }

    private static (GameEngine Engine, InputSystem Input, Recorder Recorder) Scene(RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        Recorder? recorder = null;
        // The recorder is caught inside the scene callback, so the null-forgiving return relies on
        // WithScene running that callback before it returns.
        var engine = EngineFixture.WithScene(e => recorder = e.CreateObject("Rec").Add<Recorder>());
        var input = engine.GetSystem<InputSystem>();
        input.Platform = platform;
        return (engine, input, recorder!);
    }

    [Fact]
    public void AScriptedPressDragAndReleaseTakeOneFramePerStep()
    {
        var (engine, input, rec) = Scene();

        input.Pointer.Press(new Vector2(100, 100));
        // Three steps over 60 units give 20 per frame: 120, 140, 160. With one frame for the press
        // and one for the release that makes five, and the sixth shows the release edge lasting a
        // single frame.
        input.Pointer.Drag(new Vector2(160, 100), 3);
        input.Pointer.Release();
        engine.Frames(6);

        Assert.Equal(
            [
                (true, true, false, new Vector2(100, 100), true),
                (false, true, false, new Vector2(120, 100), true),
                (false, true, false, new Vector2(140, 100), true),
                (false, true, false, new Vector2(160, 100), true),
                (false, false, true, new Vector2(160, 100), false),
                (false, false, false, new Vector2(160, 100), false),
            ],
            rec.Frames);
        Assert.Equal(0, input.Pointer.PendingFrames);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesStillGiveBothEdges()
    {
        var (engine, input, rec) = Scene();

        input.FeedPointer(new Vector2(5, 5), true);
        // No frame runs between the two feeds, so Held reports the final state, false, while both
        // edges must survive or a quick click would be lost.
        input.FeedPointer(new Vector2(5, 5), false);
        engine.Frames(1);

        Assert.Equal((true, false, true), (rec.Frames[0].Down, rec.Frames[0].Held, rec.Frames[0].Up));
    }

    [Theory]
    [InlineData(RuntimePlatform.Desktop, 0)]
    [InlineData(RuntimePlatform.Android, 1)]
    [InlineData(RuntimePlatform.Ios, 1)]
    public void PhonesReadTouchesAndEverythingElseTheMouse(RuntimePlatform platform, int touchesWhileHeld)
    {
        var (engine, input, rec) = Scene(platform);

        input.Pointer.Press(new Vector2(1, 1));
        engine.Frames(1);

        Assert.Equal(touchesWhileHeld, input.TouchCount);
        Assert.True(rec.Frames[0].Pressing);
        Assert.Equal(platform != RuntimePlatform.Desktop, input.IsPhone);
    }

    [Fact]
    public void APhoneWithoutTouchesIsNotPressedEvenIfTheMouseIs()
    {
        var (engine, input, rec) = Scene(RuntimePlatform.Android);

        // A raw feed sets only the mouse and creates no touch, unlike the scripted press, which
        // counts as one touch on a phone.
        input.FeedPointer(Vector2.Zero, true);
        engine.Frames(1);

        Assert.False(rec.Frames[0].Pressing);
    }

    [Fact]
    public void KeysAreHeldFromTheFrameAfterTheyAreFed()
    {
        var (engine, input, _) = Scene();

        input.FeedKey(Key.LeftControl, true);
        Assert.False(input.IsKeyHeld(Key.LeftControl));
        engine.Frames(1);
        Assert.True(input.IsKeyHeld(Key.LeftControl));

        input.FeedKey(Key.LeftControl, false);
        engine.Frames(1);
        Assert.False(input.IsKeyHeld(Key.LeftControl));

        // A tap between two frames is held for one.
        input.FeedKey(Key.LeftControl, true);
        input.FeedKey(Key.LeftControl, false);
        engine.Frames(1);
        Assert.True(input.IsKeyHeld(Key.LeftControl));
        engine.Frames(1);
        Assert.False(input.IsKeyHeld(Key.LeftControl));
    }

    [Fact]
    public void ScriptedKeysAreHeldFrameByFrameAndLetGoWhenTheScriptRunsOut()
    {
        var (engine, input, _) = Scene();
        input.FeedKey(Key.LeftShift, true);
        input.Keys.Hold(2, Key.W);
        // The holds queue one after another: W in frames 1 and 2, W with D in frame 3, nothing in
        // 4 and 5. Shift is fed, not scripted, so the script's end must not release it.
        input.Keys.Hold(1, Key.W, Key.D);
        var seen = new List<(bool W, bool D, bool Shift)>();
        for (var i = 0; i < 5; i++)
        {
            engine.Frames(1);
            seen.Add((input.IsKeyHeld(Key.W), input.IsKeyHeld(Key.D), input.IsKeyHeld(Key.LeftShift)));
        }

        // No gap between the holds; the window's own key stays down throughout.
        Assert.Equal([(true, false, true), (true, false, true), (true, true, true), (false, false, true), (false, false, true)], seen);
        Assert.Equal(0, input.Keys.PendingFrames);
    }
}
