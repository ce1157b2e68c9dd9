using System.Numerics;
using Fernmoor.Engine.Effects;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// Plays the engine's one-shot cues. The game ships no recordings, so a few short sounds are made at
/// start and each clip name is matched to one by the words in it (a clip no word matches gets a soft
/// blip pitched by its name). Without an audio device the game runs silently after one log line.
/// </summary>
internal sealed class SoundPlayer : IDisposable
{
    private const int Rate = 22050;

    private static readonly (string[] Words, string Voice)[] Voices =
    [
        (["power", "coin", "tick", "collect", "gem"], "blip"),
        (["unlock", "appear", "open", "level", "reward", "win"], "chime"),
        (["hit", "bite", "attack", "punch", "damage", "hurt", "shot", "shoot"], "thud"),
        (["eat", "meat", "crunch", "grab"], "crunch"),
        (["water", "splash", "swim", "fish"], "splash"),
    ];

    private readonly Dictionary<string, Sound> _voices = new();
    private readonly List<SoundCue> _cues = new();
    private readonly bool _ready;

    public SoundPlayer(Action<string> log)
    {
        if (!MayHaveAudio())
        {
            log("no audio device: the game runs without sound");
            return;
        }
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            log("no audio device: the game runs without sound");
            return;
        }
        _voices["blip"] = Make(0.09f, t => Tone(t, 880f + 440f * t / 0.09f) * Envelope(t, 0.09f));
        _voices["chime"] = Make(0.5f, t => (Tone(t, 660f) + 0.6f * Tone(t, 990f) + 0.4f * Tone(t, 1320f)) * 0.5f * Envelope(t, 0.5f));
        _voices["thud"] = Make(0.16f, t => (Tone(t, 110f - 200f * t) * 0.8f + Noise(t) * 0.3f) * Envelope(t, 0.16f));
        _voices["crunch"] = Make(0.14f, t => Noise(t) * 0.6f * Envelope(t, 0.14f) * (0.6f + 0.4f * MathF.Sin(t * 300f)));
        _voices["splash"] = Make(0.35f, t => Noise(t) * 0.45f * Envelope(t, 0.35f));
    }

    public bool Ready => _ready;

    public void Play(SoundSystem sounds, Vector3 gameEye)
    {
        _cues.Clear();
        sounds.Drain(_cues);
        if (!_ready) return;
        foreach (var cue in _cues)
        {
            var (voice, byWord) = VoiceFor(cue.Clip);
            if (!_voices.TryGetValue(voice, out var sound)) continue;
            var distance = cue.Source.Spatial ? Vector3.Distance(cue.Position, gameEye) : 0f;
            var volume = Math.Clamp(cue.Volume * cue.Source.Volume, 0f, 1f) / (1f + distance * 0.02f);
            if (cue.Source.Mute || volume <= 0.01f) continue;
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, byWord ? 1f : 0.8f + StableHash(cue.Clip) % 40 / 100f);
            Raylib.PlaySound(sound);
        }
    }

    /// <summary>The voice a clip plays with, and whether a word of its name chose it.</summary>
    public static (string Voice, bool ByWord) VoiceFor(string clip)
    {
        var lower = clip.ToLowerInvariant();
        foreach (var (words, voice) in Voices)
            if (words.Any(lower.Contains)) return (voice, true);
        return ("blip", false);
    }

    private static uint StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var ch in s) h = (h ^ ch) * 16777619u;
        return h;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var s in _voices.Values) Raylib.UnloadSound(s);
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// On Linux without a sound card or a sound server there is nothing to open, and trying fills the
    /// console with the audio library's complaints; elsewhere the device is simply tried.
    /// </summary>
    private static bool MayHaveAudio()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd")) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (runtime is not null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
    }

    private static Sound Make(float seconds, Func<float, float> sample)
    {
        var count = (int)(seconds * Rate);
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(36 + count * 2);
            w.Write("WAVEfmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(Rate);
            w.Write(Rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(count * 2);
            for (var i = 0; i < count; i++) w.Write((short)(Math.Clamp(sample(i / (float)Rate), -1f, 1f) * 26000));
        }
        var wave = Raylib.LoadWaveFromMemory(".wav", ms.ToArray());
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    private static float Tone(float t, float hz) => MathF.Sin(MathF.Tau * hz * t);

    private static float Envelope(float t, float length) => MathF.Min(1f, t / 0.005f) * MathF.Pow(1f - t / length, 2f);

    private static float Noise(float t)
    {
        var h = (uint)(t * Rate) * 2654435761u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 32768f - 1f;
    }
}
