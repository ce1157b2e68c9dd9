namespace Fernmoor.Engine.Input;

/// <summary>
/// Keys held by a script of frames, beside the pointer's script: <c>Hold(30, Key.W, Key.D)</c> holds W and D
/// from the next frame for 30 frames and lets them go in the frame after the script runs out; holds queued one
/// after another follow without a gap. Keys fed by a window are left alone.
/// </summary>
public sealed class ScriptedKeys
{
    private static readonly Key[] None = [];

    private readonly InputSystem _input;
    private readonly Queue<Key[]> _steps = new();
    private Key[] _held = None;

    internal ScriptedKeys(InputSystem input) => _input = input;

    /// <summary>Frames of script not yet applied.</summary>
    public int PendingFrames => _steps.Count;

    /// <summary>Holds <paramref name="keys"/> together for <paramref name="frames"/> frames (at least one).</summary>
    public void Hold(int frames, params Key[] keys)
    {
        var held = keys.ToArray();
        for (var i = 0; i < Math.Max(1, frames); i++) _steps.Enqueue(held);
    }

    internal void Advance()
    {
        if (!_steps.TryDequeue(out var step))
        {
            if (_held.Length == 0) return;
            step = None;
        }
        foreach (var key in _held) _input.FeedKey(key, false);
        foreach (var key in step) _input.FeedKey(key, true);
        _held = step;
    }
}
