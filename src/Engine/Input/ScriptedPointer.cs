using System.Numerics;

namespace Fernmoor.Engine.Input;

/// <summary>
/// A pointer driven by a script of frames: each queued step is applied at the start of one frame.
/// <c>Press(p); Drag(q, 5); Release();</c> presses at p in the next frame, reaches q five frames later
/// and lets go in the frame after. On the phone platforms it also reports one touch while held.
/// </summary>
public sealed class ScriptedPointer
{
    private readonly InputSystem _input;
    private readonly Queue<(Vector2 Position, bool Held)> _steps = new();
    private Vector2 _tail;
    private bool _tailHeld;

    internal ScriptedPointer(InputSystem input) => _input = input;

    /// <summary>Frames of script not yet applied.</summary>
    public int PendingFrames => _steps.Count;

    public void Press(Vector2 at) => Enqueue(at, true);

    /// <summary>Moves the pointer (held or not) in one frame.</summary>
    public void MoveTo(Vector2 to) => Enqueue(to, _tailHeld);

    /// <summary>Moves in a straight line to <paramref name="to"/> over <paramref name="frames"/> frames (at least one).</summary>
    public void Drag(Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        var from = _tail;
        for (var i = 1; i <= frames; i++) Enqueue(Vector2.Lerp(from, to, (float)i / frames), _tailHeld);
    }

    /// <summary>Keeps the current state for some frames.</summary>
    public void Hold(int frames)
    {
        for (var i = 0; i < frames; i++) Enqueue(_tail, _tailHeld);
    }

    public void Release() => Enqueue(_tail, false);

    /// <summary>A press in one frame and its release in the next.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    private void Enqueue(Vector2 position, bool held)
    {
        _steps.Enqueue((position, held));
        _tail = position;
        _tailHeld = held;
    }

    internal void Advance()
    {
        if (!_steps.TryDequeue(out var step)) return;
        _input.FeedPointer(step.Position, step.Held);
        if (_input.IsPhone) _input.FeedTouchCount(step.Held ? 1 : 0);
    }
}
