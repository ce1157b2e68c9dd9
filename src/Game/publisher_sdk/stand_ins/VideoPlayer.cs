using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The placeholder video player: holds a clip and a playing flag, and writes the clip's name on its label.</summary>
public sealed class VideoPlayer : Component
{
    public VideoClip? clip;

    public Label? screen;

    public bool isPlaying { get; private set; }

    public void Play()
    {
        isPlaying = clip is not null;
        if (screen is not null) screen.Text = clip?.Name ?? "";
    }

    public void Stop()
    {
        isPlaying = false;
        if (screen is not null) screen.Text = "";
    }
}
