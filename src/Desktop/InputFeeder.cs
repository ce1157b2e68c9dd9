using Fernmoor.Engine.Input;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// The mouse, touches and keys of the window, taken once per frame and handed to the engine's input. Every
/// press and release since the last frame is passed on in order, so a click or a key tap quicker than a frame
/// still counts once. While withheld (a panel of the window's own is open) the game sees nothing pressed.
/// </summary>
internal sealed class InputFeeder
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private readonly HashSet<KeyboardKey> _pressed = new();
    private readonly bool[] _mouseChanges = new bool[64];
    private int _mouseChangeCount;
    private IInputSource? _source;

    /// <summary>The left button went down at least once since the last frame.</summary>
    public bool Clicked { get; private set; }

    /// <summary>Takes what the window gathered since the last frame; call once per frame before asking or feeding.</summary>
    public void Take(IInputSource source)
    {
        _source = source;
        _pressed.Clear();
        for (var key = source.NextKeyPressed(); key != KeyboardKey.Null; key = source.NextKeyPressed()) _pressed.Add(key);
        var changes = source.TakeMouseChanges();
        _mouseChangeCount = Math.Min(changes.Length, _mouseChanges.Length);
        changes[.._mouseChangeCount].CopyTo(_mouseChanges);
        Clicked = _mouseChanges.AsSpan(0, _mouseChangeCount).Contains(true);
    }

    /// <summary>The key went down since the last frame, whether or not it is still down.</summary>
    public bool WasPressed(KeyboardKey key) => _pressed.Contains(key);

    public void Feed(InputSystem input, int screenHeight, bool withheld = false)
    {
        var source = _source ?? throw new InvalidOperationException("Take the frame's input first");
        var touches = withheld ? 0 : source.TouchCount;
        var position = Space.PointerToEngine(touches > 0 ? source.TouchPosition : source.MousePosition, screenHeight);
        if (!withheld)
            for (var i = 0; i < _mouseChangeCount; i++) input.FeedPointer(position, _mouseChanges[i]);
        input.FeedPointer(position, !withheld && (touches > 0 || source.IsMouseDown));
        input.FeedTouchCount(touches);
        foreach (var (key, raylib) in Keys)
        {
            var down = !withheld && source.IsKeyDown(raylib);
            // A tap that is over by now still reaches the game as a press and its release.
            if (!withheld && !down && _pressed.Contains(raylib)) input.FeedKey(key, true);
            input.FeedKey(key, down);
        }
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift), (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        };
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
