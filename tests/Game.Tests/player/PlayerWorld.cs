/*
 * Builds a small engine scene around one animal and lets a test steer it by script. Of lays the
 * floor, builds the player part and runs two frames, and the constructor then looks up the objects
 * that part made. Push, Hold and Release each queue pointer input and step the engine through it,
 * so they are called in that order.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player;

/// <summary>A flat world holding just what the player part builds: the animal, its joystick and the main camera.</summary>
internal sealed class PlayerWorld
{
    public static readonly Vector2 Centre = new(640f, 360f);
    public static readonly Vector3 AfterPortal = new(30f, 0f, 40f);

    private PlayerWorld(GameEngine engine)
    {
        Engine = engine;
        // Single throws unless the scene holds exactly one controller, so a part that builds none
        // or two fails here.
        Controller = engine.FindAllAssignable<PlayerControllerBase>().Single();
        Joystick = engine.Find<JoystickManager>()!;
        Camera = engine.Find<CamCam>()!;
    }

    public GameEngine Engine { get; }

    public PlayerControllerBase Controller { get; }

    public JoystickManager Joystick { get; }

    public CamCam Camera { get; }

    public ScriptedPointer Pointer => Engine.GetSystem<InputSystem>().Pointer;

    public float Magnitude => Controller.animator!.GetFloat(PlayerAnimators.Magnitude);

    public static PlayerWorld Of(Animal animal, IPreferenceStore? prefs = null, Action<GameEngine>? extra = null)
    {
        var anchors = new Dictionary<string, WorldAnchor>
        {
            [AnchorNames.PlayerStart] = new(AnchorNames.PlayerStart, Vector3.Zero, Vector3.One),
            [AnchorNames.AfterPortal] = new(AnchorNames.AfterPortal, AfterPortal, Vector3.One),
        };
        var index = animal switch { Animal.Lion => GameScenes.Lion, Animal.Croc => GameScenes.Croc, _ => GameScenes.Bear };
        var engine = PlayerScene.Build(e =>
        {
            // The slab is placed by its top face: one unit thick, it is centred at y -0.5 and
            // leaves the walking surface at 0.
            PlayerScene.Slab(e, Vector3.Zero, new Vector3(600f, 1f, 600f));
            PlayerPart.Build(new WorldContext(e, animal, index, anchors));
            // Runs after the player part, so the extra objects can look up the animal, the
            // joystick or the camera.
            extra?.Invoke(e);
        }, prefs);
        engine.Frames(2);
        return new PlayerWorld(engine);
    }

    /// <summary>Presses at the centre and drags by <paramref name="offset"/> pixels, then holds.</summary>
    public void Push(Vector2 offset, int dragFrames = 5)
    {
        Pointer.Press(Centre);
        Pointer.Drag(Centre + offset, dragFrames);
        // One frame more than the drag takes: the default five-frame drag steps six.
        Engine.Frames(dragFrames + 1);
    }

    public void Hold(int frames)
    {
        Pointer.Hold(frames);
        Engine.Frames(frames);
    }

    public void Release(int framesAfter = 1)
    {
        Pointer.Release();
        Engine.Frames(framesAfter);
    }

    public Vector2 ScreenPointOf(Vector3 world)
    {
        var p = Fernmoor.Engine.Rendering.Camera.Main(Engine)!.WorldToScreen(world);
        return new Vector2(p.X, p.Y);
    }
}
