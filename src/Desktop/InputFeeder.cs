using Fernmoor.Engine.Input;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// The mouse, touches and keys of the window, handed to the engine's input once per frame; while withheld
/// (a panel of the window's own is open) the game sees nothing pressed.
/// </summary>
internal static class InputFeeder
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    public static void Feed(InputSystem input, int screenHeight, bool withheld = false)
    {
        var touches = withheld ? 0 : Raylib.GetTouchPointCount();
        var position = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var held = !withheld && (touches > 0 || Raylib.IsMouseButtonDown(MouseButton.Left));
        input.FeedPointer(Space.PointerToEngine(position, screenHeight), held);
        input.FeedTouchCount(touches);
        foreach (var (key, raylib) in Keys) input.FeedKey(key, !withheld && Raylib.IsKeyDown(raylib));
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
