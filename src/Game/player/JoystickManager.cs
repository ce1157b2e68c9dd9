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
/// While a UI element is selected nothing updates and a held press keeps its last direction.
/// </summary>
public sealed class JoystickManager : Behaviour
{
    public const float Radius = 100f;
    public const float WorldButtonReach = 800f;
    public const string WorldButtonLayer = "WorldButton";

    public Transform? joystickIn;
    public Transform? joystickOut;
    public Vector3 pointA;
    public Vector3 dir;
    public Vector3 mainDir;
    public RaycastHit hit;
    public UiRect? rect;
    public bool worldButton;

    private InputSystem Input => Engine.GetSystem<InputSystem>();

    protected override void OnStart()
    {
        joystickOut?.GameObject.SetActive(false);
        rect = Get<UiRect>();
    }

    protected override void OnFrame()
    {
        var input = Input;
        if (Engine.GetSystem<UiSystem>().HasSelection) return;

        if (input.PointerWentDown)
        {
            if (worldButton) return;
            if (TryClickWorldButton(input.PointerPosition)) return;
            var p = new Vector3(input.PointerPosition, Depth());
            PlaceAt(joystickOut, p);
            PlaceAt(joystickIn, p);
            pointA = p;
            joystickOut?.GameObject.SetActive(true);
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
