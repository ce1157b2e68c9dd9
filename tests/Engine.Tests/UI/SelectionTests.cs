/*
 * Checks that a press on an interactive element selects it and thereby keeps gameplay input from
 * reacting to the same press. Scene sets up a button, a plain panel and a StickProbe, which notes
 * once per frame whether the interface has a selection or what the pointer is doing. A scripted
 * pointer queues its steps and plays one per frame, so the entries in Seen line up with the queued
 * steps. UiSystem has to process the press before OnFrame runs, or the first entry would be wrong.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.UI;

public class SelectionTests
{
    /// <summary>Reads input the way the floating joystick does, in its frame hook.</summary>
    private sealed class StickProbe : Behaviour
    {
        public readonly List<string> Seen = new();

        protected internal override void OnFrame()
        {
            var input = Engine.GetSystem<InputSystem>();
            if (Engine.GetSystem<UiSystem>().HasSelection)
            {
                Seen.Add("ui");
                return;
            }
            // The press is tested before the hold, so the first frame reads "down" even if the
            // pointer also counts as held.
            Seen.Add(input.PointerWentDown ? "down" : input.PointerHeld ? "held" : "-");
        }
    }

    private static (GameEngine Engine, StickProbe Probe, ScriptedPointer Pointer, Button Button, Image Panel) Scene()
    {
        StickProbe? probe = null;
        Button? button = null;
        Image? panel = null;
        var engine = EngineFixture.WithScene(e =>
        {
            var canvas = UiScene.Canvas(e);
            panel = UiScene.Box(e, "Panel", canvas.Transform, new Vector2(0, 600), new Vector2(1280, 120));
            button = UiScene.Button(e, "Upgrade", canvas.Transform, new Vector2(1100, 20), new Vector2(150, 80));
            probe = e.CreateObject("Joystick").Add<StickProbe>();
        });
        return (engine, probe!, engine.GetSystem<InputSystem>().Pointer, button!, panel!);
    }

    [Fact]
    public void APressOnAButtonSelectsItAndNeverReachesTheStick()
    {
        var (engine, probe, pointer, button, _) = Scene();

        pointer.Press(new Vector2(1150, 50));
        // Press, hold, release and hold make four steps for the four frames below.
        pointer.Hold(1);
        pointer.Release();
        pointer.Hold(1);
        engine.Frames(4);

        // The selection outlives the release, so the last two frames still read "ui".
        Assert.Equal(["ui", "ui", "ui", "ui"], probe.Seen);
        Assert.Same(button.GameObject, engine.GetSystem<UiSystem>().Selected);
    }

    [Fact]
    public void APressElsewhereClearsTheSelectionInTheSameFrame()
    {
        var (engine, probe, pointer, _, _) = Scene();
        pointer.Tap(new Vector2(1150, 50));
        engine.Frames(2);
        // Drops the entries from the tap's two frames, leaving only what follows the second press.
        probe.Seen.Clear();

        // The point (400, 300) is on neither the button nor the panel, which starts at y 600.
        pointer.Press(new Vector2(400, 300));
        pointer.Hold(1);
        engine.Frames(2);

        Assert.Equal(["down", "held"], probe.Seen);
        Assert.False(engine.GetSystem<UiSystem>().HasSelection);
    }

    public static TheoryData<string, Action<Button, Image>> NotSelecting => new()
    {
        { "a plain panel", (_, _) => { } },
        { "a button that is not interactable", (b, _) => b.Interactable = false },
    };

    [Theory]
    [MemberData(nameof(NotSelecting))]
    public void PressesOnNonInteractiveElementsReachTheStick(string what, Action<Button, Image> set)
    {
        var (engine, probe, pointer, button, panel) = Scene();
        set(button, panel);
        // The row's text also picks the press point, so renaming the panel row without changing
        // this string would press the button instead.
        var at = what == "a plain panel" ? new Vector2(600, 650) : new Vector2(1150, 50);

        pointer.Press(at);
        engine.Frames(1);

        Assert.Equal(["down"], probe.Seen);
    }

    [Fact]
    public void ADestroyedSelectionReadsAsNone()
    {
        var (engine, _, pointer, button, _) = Scene();
        pointer.Tap(new Vector2(1150, 50));
        engine.Frames(2);

        engine.Destroy(button.GameObject);
        // Selected is read after a further frame, once the destruction has been carried through.
        engine.Frames(1);

        Assert.Null(engine.GetSystem<UiSystem>().Selected);
    }
}
