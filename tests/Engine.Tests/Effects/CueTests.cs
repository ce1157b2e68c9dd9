/*
 * Checks that sounds and haptic pulses are recorded as cues rather than needing a device. A
 * SoundSource resolves a clip index against its Clips and hands the cue to the engine's
 * SoundSystem, which keeps a History for inspection and a queue emptied by Drain. Haptics keeps a
 * similar history of pulses.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;

namespace Fernmoor.Engine.Tests.Effects;

public class CueTests
{
    /// <summary>
    /// Gives a source with three clips, so the valid indices are 0 to 2.
    /// </summary>
    private static (GameEngine Engine, SoundSource Source) Scene()
    {
        SoundSource? source = null;
        var engine = EngineFixture.WithScene(e =>
        {
            source = e.CreateObject("GameManager").Add<SoundSource>();
            source.Clips = ["tick", "unlocked", "moving"];
        });
        return (engine, source!);
    }

    [Fact]
    public void OneShotsOverlapAndAreRecordedInOrder()
    {
        var (engine, source) = Scene();
        var sounds = engine.GetSystem<SoundSystem>();

        source.PlayOneShot(0);
        source.PlayOneShot(0);
        source.PlayOneShot(1, 0.5f);

        Assert.Equal(["tick", "tick", "unlocked"], sounds.History.Select(c => c.Clip));
        Assert.Equal(0.5f, sounds.History.Last().Volume);
        Assert.Equal(2, sounds.CountOf("tick"));
        Assert.Equal(3, source.PlayedCount);
    }

    [Fact]
    public void TheFrontEndDrainsWhatTestsStillSee()
    {
        var (engine, source) = Scene();
        var sounds = engine.GetSystem<SoundSystem>();
        var played = new List<SoundCue>();

        source.PlayOneShot(2);
        sounds.Drain(played);
        // The second drain adds nothing, because the first emptied the queue; History is
        // unaffected by either.
        sounds.Drain(played);

        Assert.Single(played);
        Assert.Single(sounds.History);
    }

    /// <summary>
    /// Each case is a label, shown when the assertion fails, and an action on a fresh source. Index
    /// 3 is the first one past the three clips.
    /// </summary>
    public static TheoryData<string, Action<SoundSource>> Silent => new()
    {
        { "index past the list", s => s.PlayOneShot(3) },
        { "negative index", s => s.PlayOneShot(-1) },
        { "disabled source", s => { s.Enabled = false; s.PlayOneShot(0); } },
        { "object off", s => { s.GameObject.SetActive(false); s.PlayOneShot(0); } },
        { "muted", s => { s.Mute = true; s.PlayOneShot(0); } },
    };

    [Theory]
    [MemberData(nameof(Silent))]
    public void SilentCasesPlayNothing(string why, Action<SoundSource> play)
    {
        var (engine, source) = Scene();

        play(source);

        Assert.True(engine.GetSystem<SoundSystem>().History.Count == 0, why);
    }

    [Fact]
    public void AMissingClipIsReportedOnce()
    {
        var (engine, source) = Scene();

        // The same missing index is asked for twice, yet one log entry results, so a repeated call
        // does not flood the log.
        source.PlayOneShot(7);
        source.PlayOneShot(7);

        Assert.Single(engine.Log.Recent, l => l.Message.Contains("no clip 7"));
    }

    [Fact]
    public void HapticPulsesAreRecordedUnlessSwitchedOff()
    {
        var engine = EngineFixture.WithScene(_ => { });
        var haptics = engine.GetSystem<Haptics>();

        haptics.Medium();
        haptics.Light();
        haptics.Enabled = false;
        haptics.Medium();

        Assert.Equal([HapticKind.Medium, HapticKind.Light], haptics.History.Select(p => p.Kind));
        // The second Medium came while Enabled was false and was dropped, not held back for later.
        Assert.Equal(1, haptics.CountOf(HapticKind.Medium));
    }
}
