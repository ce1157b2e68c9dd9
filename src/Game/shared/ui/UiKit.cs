using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Shared.Ui;

/// <summary>
/// The one way the game builds its interface, on screen and in the world. Every widget is an object under
/// its parent placed by a <see cref="UiSpot"/> (anchor, pivot, position, size in pixels, y up):
/// <list type="bullet">
/// <item><see cref="Element"/>: a bare rectangle to group others; <see cref="Fill"/> spans its whole parent.</item>
/// <item><see cref="Label"/>: text; <see cref="Panel"/>: a coloured plate (it takes presses, so it blocks what lies under it);
/// <see cref="TextPanel"/>: a panel with its text; <see cref="Backdrop"/>: a panel over the whole parent.</item>
/// <item><see cref="Button"/>: a coloured plate that clicks, with its caption as the child "Caption".</item>
/// <item><see cref="Icon"/>: a built-in shape that takes no presses; <see cref="Counter"/>: a number with its icon on its left;
/// <see cref="Ring"/>: a ring, optionally filled round by its fill amount; <see cref="Bar"/>: a fill line on its back plate.</item>
/// <item><see cref="Offer"/>: a panel with a title and, in one spot, its ad button and its ticket button (with the ticket count);
/// the ticket button starts hidden, the game swaps the two by the tickets left.</item>
/// <item><see cref="ScreenCanvas"/> holds screen widgets; <see cref="WorldLabel"/> is text standing in the world, facing the camera
/// (the window draws it under the screen's widgets and leaves it out where it would fall under one).</item>
/// <item><see cref="UiPulse"/> shows a widget's animator states (a swell, a flush of colour).</item>
/// </list>
/// Widgets that only pass by (a stick under the finger, flying icons) set <c>CoversWorldLabels</c> off.
/// Callers wire what a button does (<c>button.OnClick.Add</c>) and keep the parts they drive.
/// </summary>
public static class UiKit
{
    /// <summary>The dark of panels that text sits on.</summary>
    public static readonly Color PanelColor = new(0f, 0f, 0f, 0.6f);

    public static readonly Color AdButtonColor = Color.FromBytes(46, 160, 67);
    public static readonly Color TicketButtonColor = Color.FromBytes(214, 150, 32);

    /// <summary>A screen canvas of its own; higher sort orders draw over lower ones.</summary>
    public static Canvas ScreenCanvas(GameEngine engine, string name, int sortOrder = 0)
    {
        var canvas = engine.CreateObject(name).Add<Canvas>();
        canvas.Mode = CanvasMode.Screen;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static UiRect Element(Transform parent, string name, UiSpot spot)
    {
        var rect = parent.GameObject.Engine.CreateObject(name, parent).Add<UiRect>();
        rect.SetAnchor(spot.Anchor);
        rect.Pivot = spot.Pivot;
        rect.AnchoredPosition = spot.Position;
        rect.SizeDelta = spot.Size;
        return rect;
    }

    public static UiRect Fill(Transform parent, string name)
    {
        var rect = parent.GameObject.Engine.CreateObject(name, parent).Add<UiRect>();
        rect.Stretch();
        return rect;
    }

    public static Label Label(Transform parent, string name, UiSpot spot, string text, int fontSize,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        var label = Element(parent, name, spot).GameObject.Add<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        if (color is { } c) label.Color = c;
        return label;
    }

    public static Image Panel(Transform parent, string name, UiSpot spot, Color? color = null) =>
        Plate(Element(parent, name, spot).GameObject, color ?? PanelColor);

    /// <summary>A panel with its text across it ("<paramref name="name"/>Text").</summary>
    public static Image TextPanel(Transform parent, string name, UiSpot spot, string text, int fontSize)
    {
        var panel = Panel(parent, name, spot);
        Label(panel.Transform, name + "Text", UiSpot.Middle(0f, 0f, spot.Size.X - 12f, spot.Size.Y - 10f), text, fontSize);
        return panel;
    }

    public static Image Backdrop(Transform parent, string name, Color color) => Plate(Fill(parent, name).GameObject, color);

    /// <summary>A button with its caption centred on it (moved by <paramref name="captionShift"/> to leave room for a count).</summary>
    public static Button Button(Transform parent, string name, UiSpot spot, Color color, string caption, int fontSize, float captionShift = 0f)
    {
        var button = ButtonPlate(parent, name, spot, color);
        var size = spot.Size;
        Label(button.Transform, "Caption", UiSpot.Middle(captionShift, 0f, size.X - 16f - 2f * MathF.Abs(captionShift), size.Y - 8f), caption, fontSize);
        return button;
    }

    /// <summary>The caption a <see cref="Button"/> was made with.</summary>
    public static Label Caption(Button button) => button.Transform.Find("Caption")!.GameObject.Get<Label>()!;

    /// <summary>A button with no caption, for callers that lay out its text themselves.</summary>
    public static Button ButtonPlate(Transform parent, string name, UiSpot spot, Color color)
    {
        var go = Panel(parent, name, spot, color).GameObject;
        return go.Add<Button>();
    }

    public static Image Icon(Transform parent, string name, UiSpot spot, ImageShape shape, Color color)
    {
        var image = Element(parent, name, spot).GameObject.Add<Image>();
        image.Shape = shape;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A left-aligned number with a round icon just left of it ("Icon"), outside the number's own rectangle.</summary>
    public static Label Counter(Transform parent, string name, UiSpot spot, int fontSize, Color iconColor, float iconSize)
    {
        var label = Label(parent, name, spot, "0", fontSize, TextAlignment.MiddleLeft);
        Icon(label.Transform, "Icon", UiSpot.At(UiSpot.Left, -(iconSize + CounterGap), 0f, iconSize, iconSize), ImageShape.Circle, iconColor);
        return label;
    }

    /// <summary>Space between a counter's icon and its number.</summary>
    public const float CounterGap = 12f;

    /// <summary>A ring; a filled ring sweeps round from empty as its fill amount grows.</summary>
    public static Image Ring(Transform parent, string name, UiSpot spot, Color color, bool filled = false)
    {
        var ring = Icon(parent, name, spot, ImageShape.Ring, color);
        if (!filled) return ring;
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0f;
        return ring;
    }

    /// <summary>A horizontal fill line (returned, starting empty) on its back plate ("<paramref name="name"/>Back").</summary>
    public static Image Bar(Transform parent, string name, UiSpot spot, Color back, Color fill)
    {
        var plate = Panel(parent, name + "Back", spot, back);
        plate.RaycastTarget = false;
        var line = Panel(plate.Transform, name, UiSpot.Middle(0f, 0f, spot.Size.X, spot.Size.Y), fill);
        line.RaycastTarget = false;
        line.FillMethod = FillMethod.Horizontal;
        line.FillAmount = 0f;
        return line;
    }

    /// <summary>
    /// An offer panel (hidden): its title at the top and, in one spot at the bottom, the ad button
    /// ("WatchAdButton") and the hidden ticket button ("UseTicketButton") with its count ("TicketCount", "x0") on its right.
    /// </summary>
    public static OfferWidgets Offer(Transform parent, string name, UiSpot spot, string title, string adCaption, string ticketCaption, float closeRoom = 0f)
    {
        var panel = Panel(parent, name, spot, new Color(0.1f, 0.1f, 0.1f, 0.7f)).GameObject;
        var width = spot.Size.X;
        // An offer with a close button in its top-right corner keeps its title clear of it, a little smaller.
        Label(panel.Transform, "OfferText", UiSpot.At(UiSpot.Top, -closeRoom * 0.5f, -8f, width - 20f - closeRoom, 44f), title, closeRoom > 0f ? 24 : 26);
        var buttonSpot = UiSpot.At(UiSpot.Bottom, 0f, 12f, width - 80f, 64f);
        var ad = Button(panel.Transform, "WatchAdButton", buttonSpot, AdButtonColor, adCaption, 26);
        var ticket = Button(panel.Transform, "UseTicketButton", buttonSpot, TicketButtonColor, ticketCaption, 26, captionShift: -22f);
        ticket.GameObject.SetActive(false);
        var count = Label(ticket.Transform, "TicketCount", UiSpot.At(UiSpot.Right, -10f, 0f, 60f, 40f), "x0", 20);
        panel.SetActive(false);
        return new OfferWidgets(panel, ad, ticket, count);
    }

    /// <summary>
    /// Text standing in the world at <paramref name="position"/> (local to <paramref name="parent"/> when given), facing the camera.
    /// <paramref name="unit"/> is the world size of one of its pixels.
    /// </summary>
    public static Label WorldLabel(GameEngine engine, string name, Transform? parent, Vector3 position, float unit, Vector2 size,
        string text, int fontSize, Color? color = null)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = new Vector3(unit);
        var canvas = go.Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Rect.SizeDelta = size;
        var label = go.Add<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        if (color is { } c) label.Color = c;
        return label;
    }

    private static Image Plate(GameObject go, Color color)
    {
        var image = go.Add<Image>();
        image.Color = color;
        return image;
    }
}

/// <summary>The parts of an offer panel its owner drives.</summary>
public sealed record OfferWidgets(GameObject Panel, Button Ad, Button Ticket, Label TicketCount);
