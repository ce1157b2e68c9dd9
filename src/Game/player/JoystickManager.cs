using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Player;

/// <summary>
/// The floating joystick: a press anywhere starts a stick where it began, dragging sets <see cref="mainDir"/>
/// (the offset clamped to 100 pixels times the rectangle's x scale, over 100, so a scaled rectangle gives a
/// magnitude above or below 1). A press on a world button clicks it instead, and the stick stays idle until release.
/// While a UI element is selected and still on screen the pointer leaves the stick alone and a held press keeps its
/// last direction; a press the interface took becomes the stick's, from where the pointer is, once its element has gone.
/// With no press, the arrow keys and W, A, S, D push the stick to its rim the way they point (a diagonal as far
/// as a straight push), shown at <see cref="KeysStickScale"/> of its size at the first of <see cref="KeysStickSpots"/>
/// clear of the interface's widgets (none clear: not shown); a press takes over from the keys.
/// </summary>
public sealed class JoystickManager : Behaviour
{
    public const float Radius = 100f;
    public const float WorldButtonReach = 800f;
    public const string WorldButtonLayer = "WorldButton";

    /// <summary>The keys' stick is only a sign of the way they push: smaller than a drag's, to fit between the widgets.</summary>
    public const float KeysStickScale = 0.5f;

    /// <summary>The knob's radius. The keys' knob travels only inside its ring, so the spot found for the ring holds all of the stick.</summary>
    public const float KnobRadius = 40f;

    /// <summary>How far the keys' knob stands from the stick's centre, in pixels.</summary>
    public const float KeysKnobReach = (Radius - KnobRadius) * KeysStickScale;

    /// <summary>
    /// Where the stick's centre may show while the keys steer: a screen corner (0 or 1 on each axis, 0 the bottom left)
    /// and an offset in pixels from it; the lower left first, the lower right when a widget stands there.
    /// </summary>
    public static readonly (Vector2 Corner, Vector2 Offset)[] KeysStickSpots =
    [
        (Vector2.Zero, new Vector2(97f, 72f)),
        (Vector2.UnitX, new Vector2(-110f, 52f)),
    ];

    public Transform? joystickIn;
    public Transform? joystickOut;
    public Vector3 pointA;
    public Vector3 dir;
    public Vector3 mainDir;
    public RaycastHit hit;
    public UiRect? rect;
    public bool worldButton;

    /// <summary>The keys, not a press, set <see cref="mainDir"/> this frame.</summary>
    public bool keysSteering;

    [NotCopied] private Canvas? _canvas;

    /// <summary>The held press began while the interface held the pointer: the stick has no base for it yet.</summary>
    [NotCopied] private bool _pressWasTheInterfaces;

    private InputSystem Input => Engine.GetSystem<InputSystem>();

    protected override void OnStart()
    {
        joystickOut?.GameObject.SetActive(false);
        rect = Get<UiRect>();
        for (var t = Transform; t is not null && _canvas is null; t = t.Parent) _canvas = t.GameObject.Get<Canvas>();
    }

    /// <summary>A hidden stick (a camera pan, death) lets go of what the keys were pushing.</summary>
    protected override void OnDisable()
    {
        if (!keysSteering) return;
        keysSteering = false;
        mainDir = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        var input = Input;
        // A selection stays after its button's press until the next press lands elsewhere; it holds back the pointer
        // (never the keys) only while its element is on screen: a panel that closed, or an ad's close button that
        // hid its overlay, leaves nothing that is meant to take the pointer, and the stick answers again.
        if (Engine.GetSystem<UiSystem>().Selected is { ActiveInHierarchy: true })
        {
            if (input.PointerWentDown) _pressWasTheInterfaces = true;
        }
        else FollowPointer(input);
        if (!input.PointerHeld)
        {
            _pressWasTheInterfaces = false;
            SteerByKeys(input);
        }
    }

    private void FollowPointer(InputSystem input)
    {
        // A press the interface gave up starts the stick where the pointer is now, as a press there would.
        var takeOver = _pressWasTheInterfaces && input.PointerHeld && !input.PointerWentDown;
        _pressWasTheInterfaces = false;
        if (input.PointerWentDown || takeOver)
        {
            if (worldButton) return;
            if (!takeOver && TryClickWorldButton(input.PointerPosition)) return;
            var p = new Vector3(input.PointerPosition, Depth());
            SizeRing(1f);
            PlaceAt(joystickOut, p);
            PlaceAt(joystickIn, p);
            pointA = p;
            joystickOut?.GameObject.SetActive(true);
            keysSteering = false;
        }

        if (input.PointerHeld)
        {
            if (worldButton) return;
            var offset = new Vector2(input.PointerPosition.X - pointA.X, input.PointerPosition.Y - pointA.Y);
            var radius = Radius * (rect?.Transform.LocalScale.X ?? 1f);
            if (offset.Length() > radius) offset = Vector2.Normalize(offset) * radius;
            dir = new Vector3(offset / Radius, 0f);
            mainDir = new Vector3(dir.X, 0f, dir.Y);
            PlaceAt(joystickIn, pointA + dir * Radius);
        }
        else
        {
            mainDir = Vector3.Zero;
        }

        if (input.PointerWentUp)
        {
            worldButton = false;
            joystickOut?.GameObject.SetActive(false);
            PlaceAt(joystickIn, Vector3.Zero);
        }
    }

    /// <summary>The way the held steering keys point, each axis -1, 0 or 1 (opposite keys cancel).</summary>
    public static Vector2 KeyDirection(InputSystem input)
    {
        var x = Axis(input, Key.Right, Key.D) - Axis(input, Key.Left, Key.A);
        var y = Axis(input, Key.Up, Key.W) - Axis(input, Key.Down, Key.S);
        return new Vector2(x, y);
    }

    private static int Axis(InputSystem input, Key arrow, Key letter) => input.IsKeyHeld(arrow) || input.IsKeyHeld(letter) ? 1 : 0;

    private void SteerByKeys(InputSystem input)
    {
        var way = KeyDirection(input);
        if (way == Vector2.Zero)
        {
            if (!keysSteering) return;
            keysSteering = false;
            mainDir = Vector3.Zero;
            joystickOut?.GameObject.SetActive(false);
            PlaceAt(joystickIn, Vector3.Zero);
            return;
        }
        keysSteering = true;
        dir = new Vector3(Vector2.Normalize(way) * (rect?.Transform.LocalScale.X ?? 1f), 0f);
        mainDir = new Vector3(dir.X, 0f, dir.Y);
        // Looked for every frame: a widget may come up while the keys are held (the out-of-breath offer does).
        if (FreeKeysSpot() is not { } spot)
        {
            joystickOut?.GameObject.SetActive(false);
            return;
        }
        var at = new Vector3(spot, Depth());
        SizeRing(KeysStickScale);
        PlaceAt(joystickOut, at);
        PlaceAt(joystickIn, at + dir * KeysKnobReach);
        joystickOut?.GameObject.SetActive(true);
    }

    private Vector2? FreeKeysSpot()
    {
        var display = Engine.GetSystem<Display>();
        var ui = Engine.GetSystem<UiSystem>();
        var half = new Vector2(Radius * KeysStickScale);
        var screen = new Vector2(display.Width, display.Height);
        foreach (var (corner, offset) in KeysStickSpots)
        {
            var centre = corner * screen + offset;
            if (ui.IsClearOfWidgets(new PixelRect(centre.X - half.X, centre.Y - half.Y, half.X * 2f, half.Y * 2f), _canvas)) return centre;
        }
        return null;
    }

    private void SizeRing(float scale)
    {
        if (joystickOut is not null) joystickOut.LocalScale = new Vector3(scale, scale, 1f);
    }

    private bool TryClickWorldButton(Vector2 pointer)
    {
        var camera = Camera.Main(Engine);
        var layer = Engine.Layers.IndexOf(WorldButtonLayer);
        if (camera is null || layer < 0) return false;
        var physics = Engine.GetSystem<PhysicsWorld>();
        if (!physics.Raycast(camera.ScreenPointToRay(pointer), out hit, WorldButtonReach, 1 << layer)) return false;
        ClickTheButton(hit.GameObject!);
        worldButton = true;
        return true;
    }

    /// <summary>World buttons answer to "ClickTheButton"; the one nearest the hit collider takes the click.</summary>
    private void ClickTheButton(GameObject hitObject)
    {
        for (var t = hitObject.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (Engine.Dispatcher.Resolve(c.GetType(), "ClickTheButton") is not null)
                {
                    Engine.Dispatcher.Call(c, "ClickTheButton");
                    return;
                }
    }

    private float Depth() => rect?.Transform.Position.Z ?? 0f;

    private static void PlaceAt(Transform? r, Vector3 p)
    {
        if (r is not null) r.Position = p;
    }
}
