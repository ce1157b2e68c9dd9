using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.UI;

/// <summary>
/// The interface model: live canvases in draw order, hit testing, the pointer-to-click pipeline and
/// the selected element. At the start of each frame, right after input is latched and before any hook:
/// <list type="bullet">
/// <item>a press selects the interactable button it begins on, or clears the selection when it begins
/// anywhere else (so in that frame game code already sees whether the press went to the interface);</item>
/// <item>a release over the button the press began on clicks it.</item>
/// </list>
/// The selection stays after the release until the next press. The front end draws from
/// <see cref="Canvases"/> and <see cref="CollectDrawList"/>; tests and the front end share <see cref="HitTest"/>.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _scratch = new();
    private GameObject? _selected;
    private Button? _pressed;
    private Button? _hovered;
    private (int Width, int Height) _laidOutFor;
    private readonly WorldLabelLayout _worldLabels = new();
    private readonly WidgetRects _widgets = new();

    /// <summary>Right after input.</summary>
    public override int Order => -900;

    /// <summary>Live canvases, lowest sort order first (drawn first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The element the last press selected; null when none or when it was destroyed.</summary>
    public GameObject? Selected => _selected is { IsDestroyed: false } ? _selected : null;

    public bool HasSelection => Selected is not null;

    public void SetSelected(GameObject? element) => _selected = element;

    /// <summary>
    /// The labels of world canvases as they fall on the screen, placed at the end of each frame from the main
    /// camera (or again by the front end for the view it draws). A label is hidden where its text would meet a
    /// live screen graphic that <see cref="Graphic.CoversWorldLabels"/>: world text is always under the screen's own.
    /// </summary>
    public IReadOnlyList<WorldLabelSpot> WorldLabels => _worldLabels.Spots;

    /// <summary>Places <see cref="WorldLabels"/> for a view; <paramref name="measure"/> gives a text's width at a pixel size.</summary>
    public void PlaceWorldLabels(ScreenView view, Func<string, float, float>? measure = null) =>
        _worldLabels.Place(this, view, measure ?? WorldLabelLayout.EstimateWidth);

    /// <summary>
    /// Whether a screen rectangle (pixels, bottom-left origin) lies on the screen and meets none of the widgets of the
    /// screen canvases but <paramref name="except"/>: for what finds itself a free spot over the interface.
    /// </summary>
    public bool IsClearOfWidgets(PixelRect rect, Canvas? except = null)
    {
        var display = Engine.GetSystem<Display>();
        if (rect.X < 0f || rect.Y < 0f || rect.X + rect.Width > display.Width || rect.Y + rect.Height > display.Height) return false;
        _widgets.Collect(this, except);
        var clear = !_widgets.Overlaps(rect);
        _widgets.Clear();
        return clear;
    }

    /// <summary>Fills <paramref name="into"/> with the live graphics of a canvas in draw order (nested canvases draw on their own).</summary>
    public void CollectDrawList(Canvas canvas, List<Graphic> into)
    {
        into.Clear();
        Walk(canvas.GameObject, canvas, into);
    }

    private static void Walk(GameObject go, Canvas canvas, List<Graphic> into)
    {
        if (!go.ActiveInHierarchy) return;
        if (go != canvas.GameObject && go.Get<Canvas>() is not null) return;
        // Index loops: this runs for every element at every hit test and draw.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) into.Add(g);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).GameObject, canvas, into);
    }

    /// <summary>The topmost live graphic taking hits at a screen point (pixels, bottom-left origin), on screen canvases only.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (canvas.Mode != CanvasMode.Screen) continue;
            CollectDrawList(canvas, _scratch);
            for (var j = _scratch.Count - 1; j >= 0; j--)
            {
                var g = _scratch[j];
                if (g.RaycastTarget && g.Rect.Rect.Contains(screenPoint))
                {
                    _scratch.Clear();
                    return g;
                }
            }
        }
        _scratch.Clear();
        return null;
    }

    /// <summary>The live button that owns the topmost hit at a point (the hit graphic's object or its nearest ancestor with one).</summary>
    public Button? ButtonAt(Vector2 screenPoint)
    {
        var hit = HitTest(screenPoint);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Get<Button>() is { IsActiveAndEnabled: true } b) return b;
            if (t.GameObject.Get<Canvas>() is not null) break;
        }
        return null;
    }

    /// <summary>A press beginning at a point: selects the interactable button there, or clears the selection.</summary>
    public void PressAt(Vector2 screenPoint)
    {
        var button = ButtonAt(screenPoint);
        if (button is { Interactable: true })
        {
            _selected = button.GameObject;
            _pressed = button;
            button.Pressed = true;
        }
        else
        {
            _selected = null;
            _pressed = null;
        }
    }

    /// <summary>A release at a point: clicks the pressed button when the pointer is still over it.</summary>
    public void ReleaseAt(Vector2 screenPoint)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null) return;
        pressed.Pressed = false;
        if (ButtonAt(screenPoint) == pressed) pressed.Click();
    }

    /// <summary>A press and release at one point, as a tap in one frame.</summary>
    public void ClickAt(Vector2 screenPoint)
    {
        PressAt(screenPoint);
        ReleaseAt(screenPoint);
    }

    public override void BeginFrame(float deltaTime)
    {
        RelayoutOnResize();
        var input = Engine.GetSystem<InputSystem>();
        var point = input.PointerPosition;
        var hovered = input.IsPhone && !input.PointerHeld ? null : ButtonAt(point);
        if (_hovered != hovered)
        {
            if (_hovered is not null) _hovered.Hovered = false;
            if (hovered is not null) hovered.Hovered = true;
            _hovered = hovered;
        }
        // Both edges in one frame: still held means the release came first.
        var releaseFirst = input.PointerWentUp && input.PointerHeld;
        if (releaseFirst) ReleaseAt(point);
        if (input.PointerWentDown) PressAt(point);
        if (input.PointerWentUp && !releaseFirst) ReleaseAt(point);
    }

    /// <summary>World canvases face the main camera after everything has moved.</summary>
    public override void LateFrame(float deltaTime)
    {
        var camera = Camera.Main(Engine);
        if (camera is null)
        {
            _worldLabels.Clear();
            return;
        }
        var rotation = camera.Transform.Rotation;
        foreach (var c in _canvases)
            if (c.Mode == CanvasMode.World && c.FaceCamera) c.Transform.Rotation = rotation;
        var display = Engine.GetSystem<Display>();
        PlaceWorldLabels(new ScreenView(camera.Transform.Position, Vector3.Transform(MathX.Forward, rotation), Vector3.Transform(MathX.Up, rotation),
            camera.FieldOfView, display.Width, display.Height));
    }

    private void RelayoutOnResize()
    {
        var display = Engine.GetSystem<Display>();
        if (_laidOutFor == (display.Width, display.Height)) return;
        _laidOutFor = (display.Width, display.Height);
        foreach (var canvas in _canvases)
            foreach (var rect in canvas.GameObject.GetAllInChildren<UiRect>(includeInactive: true))
                rect.Sync();
    }

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        // Stable: equal sort orders keep the order they came live in.
        var i = _canvases.Count;
        while (i > 0 && _canvases[i - 1].SortOrder > canvas.SortOrder) i--;
        _canvases.Insert(i, canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public override void SceneUnloaded()
    {
        _worldLabels.Clear();
        _pressed = null;
        _hovered = null;
        _selected = null;
    }
}
