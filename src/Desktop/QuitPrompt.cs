using Fernmoor.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Fernmoor.Desktop;

/// <summary>
/// Esc asks before the window closes: a small panel over the game with Quit (Enter, Y or a click) and Keep
/// playing (Esc again, N or a click). While it shows, the game gets no input, so the animal comes to a stop.
/// </summary>
internal sealed class QuitPrompt
{
    private const float PanelWidth = 480f;
    private const float PanelHeight = 190f;
    private const float ButtonWidth = 200f;
    private const float ButtonHeight = 52f;

    private static readonly Color Shade = new(0, 0, 0, 110);
    private static readonly Color PanelColor = new(40, 34, 30, 235);
    private static readonly Color TitleColor = new(250, 220, 160, 255);
    private static readonly Color QuitColor = new(176, 72, 56, 255);
    private static readonly Color StayColor = new(70, 120, 70, 255);

    /// <summary>A click that closed the panel is not handed to the game as the start of a drag.</summary>
    private bool _swallowPress;

    public bool IsOpen { get; private set; }

    /// <summary>True while the game should not see the mouse or the keys.</summary>
    public bool HoldsInput => IsOpen || _swallowPress;

    /// <summary>Reads this frame's keys and clicks, taken by <paramref name="frame"/>; true once the player confirms quitting.</summary>
    public bool Update(InputFeeder frame, int width, int height)
    {
        if (_swallowPress && !Raylib.IsMouseButtonDown(MouseButton.Left)) _swallowPress = false;
        if (!IsOpen)
        {
            if (frame.WasPressed(KeyboardKey.Escape)) IsOpen = true;
            return false;
        }
        if (frame.WasPressed(KeyboardKey.Enter) || frame.WasPressed(KeyboardKey.KpEnter) || frame.WasPressed(KeyboardKey.Y)) return true;
        if (frame.WasPressed(KeyboardKey.Escape) || frame.WasPressed(KeyboardKey.N))
        {
            IsOpen = false;
            return false;
        }
        if (!frame.Clicked) return false;
        var (quit, stay) = Buttons(width, height);
        var at = Raylib.GetMousePosition();
        if (Raylib.CheckCollisionPointRec(at, quit)) return true;
        if (Raylib.CheckCollisionPointRec(at, stay))
        {
            IsOpen = false;
            _swallowPress = true;
        }
        return false;
    }

    public void Draw(FontBook fonts, int width, int height)
    {
        if (!IsOpen) return;
        Raylib.DrawRectangle(0, 0, width, height, Shade);
        var panel = Panel(width, height);
        Raylib.DrawRectangleRounded(panel, 0.12f, 8, PanelColor);
        fonts.Draw("Quit Fernmoor?", panel.X, panel.Y + 22f, panel.Width, 44f, 32f, TextAlignment.MiddleCenter, TitleColor);
        var (quit, stay) = Buttons(width, height);
        Button(fonts, quit, "Quit (Enter)", QuitColor);
        Button(fonts, stay, "Keep playing (Esc)", StayColor);
    }

    private static void Button(FontBook fonts, Rectangle r, string caption, Color color)
    {
        Raylib.DrawRectangleRounded(r, 0.3f, 8, color);
        fonts.Draw(caption, r.X, r.Y, r.Width, r.Height, 19f, TextAlignment.MiddleCenter, Color.RayWhite);
    }

    private static Rectangle Panel(int width, int height) =>
        new((width - PanelWidth) * 0.5f, (height - PanelHeight) * 0.5f, PanelWidth, PanelHeight);

    private static (Rectangle Quit, Rectangle Stay) Buttons(int width, int height)
    {
        var panel = Panel(width, height);
        var y = panel.Y + panel.Height - ButtonHeight - 28f;
        var gap = (panel.Width - 2f * ButtonWidth) / 3f;
        return (new Rectangle(panel.X + gap, y, ButtonWidth, ButtonHeight), new Rectangle(panel.X + 2f * gap + ButtonWidth, y, ButtonWidth, ButtonHeight));
    }
}
