using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.UI;

/// <summary>
/// Immediate-mode labels for developer aids, in pixels from the top left. Behaviours call
/// <see cref="Label"/> each frame (in their late hook); the list is emptied when the next frame begins,
/// so after a step it holds exactly that frame's labels for the front end to draw.
/// </summary>
public sealed class DebugOverlay : EngineSystem
{
    private readonly List<OverlayLabel> _labels = new();

    public IReadOnlyList<OverlayLabel> Labels => _labels;

    public void Label(float x, float y, float width, float height, string text, int fontSize = 14, Color? color = null, TextAlignment alignment = TextAlignment.UpperLeft) =>
        _labels.Add(new OverlayLabel(x, y, width, height, text, fontSize, color ?? Color.Black, alignment));

    public override void BeginFrame(float deltaTime) => _labels.Clear();
}
