using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Effects;

/// <summary>
/// The one-shot sounds of the game. Cues overlap freely (each play is its own cue); the front end
/// drains and plays them after each frame, tests read <see cref="History"/>.
/// </summary>
public sealed class SoundSystem : EngineSystem
{
    private readonly CueLog<SoundCue> _cues = new();

    /// <summary>The most recent cues, oldest first (bounded).</summary>
    public IReadOnlyCollection<SoundCue> History => _cues.History;

    public int TotalPlayed => _cues.Total;

    public int CountOf(string clip) => _cues.History.Count(c => c.Clip == clip);

    /// <summary>Moves the cues not yet handed out into <paramref name="into"/>.</summary>
    public void Drain(List<SoundCue> into) => _cues.Drain(into);

    public void ClearHistory() => _cues.ClearHistory();

    internal void Add(SoundCue cue) => _cues.Add(cue);
}
