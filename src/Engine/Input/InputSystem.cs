using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Input;

/// <summary>
/// The primary pointer, the touch count and the keys, latched once at the start of each frame so every
/// hook of a frame sees the same state. Feeders (the desktop window, <see cref="Pointer"/> and <see cref="Keys"/> in tests)
/// report raw changes between frames; a press and a release inside one frame still give one
/// went-down and one went-up, and a key pressed and let go between two frames is held for one frame. Pointer positions are pixels from the bottom left, y up.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private readonly HashSet<Key> _rawKeys = new();
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<Key> _rawPressedKeys = new();
    private Vector2 _rawPosition;
    private bool _rawHeld;
    private int _rawDowns;
    private int _rawUps;
    private int _rawTouches;

    public InputSystem()
    {
        Pointer = new ScriptedPointer(this);
        Keys = new ScriptedKeys(this);
    }

    /// <summary>Input is latched before every other system looks at it.</summary>
    public override int Order => -1000;

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    public bool IsPhone => Platform is RuntimePlatform.Android or RuntimePlatform.Ios;

    /// <summary>Scripted presses and drags for tests and the headless game.</summary>
    public ScriptedPointer Pointer { get; }

    /// <summary>Scripted held keys for tests and the headless game.</summary>
    public ScriptedKeys Keys { get; }

    public bool PointerWentDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerWentUp { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public int TouchCount { get; private set; }

    /// <summary>The player is pressing the screen: a touch on the phones, the primary mouse button elsewhere.</summary>
    public bool IsPressing => IsPhone ? TouchCount > 0 : PointerHeld;

    public bool IsKeyHeld(Key key) => _keys.Contains(key);

    // ---- feeding (between frames) ----

    public void FeedPointer(Vector2 position, bool held)
    {
        _rawPosition = position;
        if (held && !_rawHeld) _rawDowns++;
        if (!held && _rawHeld) _rawUps++;
        _rawHeld = held;
    }

    public void FeedTouchCount(int touches) => _rawTouches = Math.Max(0, touches);

    public void FeedKey(Key key, bool held)
    {
        if (!held) _rawKeys.Remove(key);
        else if (_rawKeys.Add(key)) _rawPressedKeys.Add(key);
    }

    public override void BeginFrame(float deltaTime)
    {
        Pointer.Advance();
        Keys.Advance();
        PointerWentDown = _rawDowns > 0;
        PointerWentUp = _rawUps > 0;
        PointerHeld = _rawHeld;
        PointerPosition = _rawPosition;
        TouchCount = _rawTouches;
        _rawDowns = 0;
        _rawUps = 0;
        _keys.Clear();
        // Copied key by key: UnionWith takes an IEnumerable and boxes the set's enumerator each frame a key is held.
        foreach (var key in _rawKeys) _keys.Add(key);
        foreach (var key in _rawPressedKeys) _keys.Add(key);
        _rawPressedKeys.Clear();
    }
}
