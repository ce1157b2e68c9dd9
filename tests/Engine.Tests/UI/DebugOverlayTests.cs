/*
 * Checks that the debug overlay starts each frame empty: a behaviour adds one label per late
 * frame, and after three frames one remains.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.UI;

public class DebugOverlayTests
{
    private sealed class FrameLabel : Behaviour
    {
        protected internal override void OnLateFrame() =>
            Engine.GetSystem<DebugOverlay>().Label(0, 0, 1280, 14, $"frame {Clock.FrameCount}", 14);
    }

    [Fact]
    public void AfterAStepTheOverlayHoldsExactlyThatFramesLabels()
    {
        var engine = EngineFixture.WithScene(e => e.CreateObject("Fps").Add<FrameLabel>());
        var overlay = engine.GetSystem<DebugOverlay>();

        engine.Frames(3);

        var label = Assert.Single(overlay.Labels);
        // The text also proves which label survived: it carries the current frame number, not an
        // earlier one.
        Assert.Equal($"frame {engine.Clock.FrameCount}", label.Text);
        Assert.Equal((0f, 0f, 14), (label.X, label.Y, label.FontSize));
    }
}
