using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Effects;

/// <summary>
/// Plays named clips from its list as one-shots (several may sound at once). A source that is not live
/// plays nothing; an index outside the list is reported once and ignored.
/// </summary>
public sealed class SoundSource : Component
{
    [NotCopied] private HashSet<int>? _reported;

    public List<string> Clips { get; set; } = new();

    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    /// <summary>Whether the listener's distance softens it; interface sounds (counters, openings) are heard alike everywhere.</summary>
    public bool Spatial { get; set; } = true;

    public int PlayedCount { get; private set; }

    public void PlayOneShot(int clipIndex, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || Mute) return;
        if (clipIndex < 0 || clipIndex >= Clips.Count)
        {
            _reported ??= new HashSet<int>();
            if (_reported.Add(clipIndex)) Engine.Log.Warning($"Sound source on '{GameObject.Name}' has no clip {clipIndex} ({Clips.Count} clips)");
            return;
        }
        PlayedCount++;
        Engine.GetSystem<SoundSystem>().Add(new SoundCue(this, clipIndex, Clips[clipIndex], Volume * volumeScale, Transform.Position, Engine.Clock.FrameCount));
    }
}
