using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Game;

/// <summary>The developer's frame-time label at the top left: the smoothed frame time and the frames a second it makes.</summary>
public sealed class MobileUtileScript : Behaviour
{
    public static readonly Color TextColor = new(0f, 0f, 0.5f, 1f);

    public float deltaTime;

    [NotCopied] private string _text = "";
    [NotCopied] private (int Tenths, int Fps) _shown = (-1, -1);

    public string Text
    {
        get
        {
            var fps = deltaTime > 0f ? 1f / deltaTime : 0f;
            var now = ((int)MathF.Round(deltaTime * 10000f), (int)MathF.Round(fps));
            // The text is made again only when what it shows changes.
            if (now != _shown)
            {
                _shown = now;
                _text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, fps);
            }
            return _text;
        }
    }

    protected override void OnFrame() => deltaTime += (Clock.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void OnLateFrame()
    {
        var display = Engine.GetSystem<Display>();
        var size = 2 * display.Height / 100;
        Engine.GetSystem<DebugOverlay>().Label(0f, 0f, display.Width, size, Text, size, TextColor);
    }
}
