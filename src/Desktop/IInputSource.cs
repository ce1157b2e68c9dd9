using System.Numerics;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>What the window reports of the mouse, touches and keys at the start of a frame (pixels from the top left).</summary>
internal interface IInputSource
{
    Vector2 MousePosition { get; }

    int TouchCount { get; }

    /// <summary>The first touch; meaningful while <see cref="TouchCount"/> is above zero.</summary>
    Vector2 TouchPosition { get; }

    bool IsMouseDown { get; }

    /// <summary>
    /// The left button's presses (true) and releases (false) since the last frame, in the order they came; a
    /// press and its release inside one frame are both here though the button is up again.
    /// </summary>
    ReadOnlySpan<bool> TakeMouseChanges();

    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed since the last frame, in order, even if it is up again; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextKeyPressed();
}
