using System.Runtime.CompilerServices;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// What the parts of a world have built so far, one property per link, filled in the order of
/// <see cref="WorldParts"/>. Reading a required link before its part has set it stops the build of the
/// world with the link's name, so a reordered part fails loudly instead of leaving its subsystem out.
/// A link that some worlds legitimately lack (the bear's guide, a portal scene's mission bar) is nullable.
/// </summary>
public sealed class WorldRecord(Animal animal)
{
    private AnimalGameManager? _manager;
    private Canvas? _canvas;
    private GameObject? _player;
    private PlayerControllerBase? _controller;
    private GameObject? _joystickCanvas;
    private CamCam? _camera;
    private PlayerSecondSensorBase? _mouth;

    /// <summary>The world's game manager (the game state part).</summary>
    public AnimalGameManager Manager { get => Need(_manager); set => _manager = value; }

    /// <summary>The screen canvas the subsystems' panels hang on (the game state part).</summary>
    public Canvas Canvas { get => Need(_canvas); set => _canvas = value; }

    /// <summary>The tutorial guide: only the guided worlds' main scenes have one.</summary>
    public TutorialGuide? Guide { get; set; }

    /// <summary>The mission bar: only the guided worlds' main scenes have one.</summary>
    public MissionBar? MissionBar { get; set; }

    /// <summary>The player's animal body (the player part).</summary>
    public GameObject Player { get => Need(_player); set => _player = value; }

    /// <summary>The player animal's controller (the player part).</summary>
    public PlayerControllerBase Controller { get => Need(_controller); set => _controller = value; }

    /// <summary>The canvas of the player's stick (the player part).</summary>
    public GameObject JoystickCanvas { get => Need(_joystickCanvas); set => _joystickCanvas = value; }

    /// <summary>The follow camera (the player part).</summary>
    public CamCam Camera { get => Need(_camera); set => _camera = value; }

    /// <summary>The player's mouth sensor, which takes meat and bites (the hunt part).</summary>
    public PlayerSecondSensorBase Mouth { get => Need(_mouth); set => _mouth = value; }

    /// <summary>The den's hole the meat is carried to: a world whose layout marks none has none.</summary>
    public Transform? Hole { get; set; }

    private T Need<T>(T? link, [CallerMemberName] string name = "") where T : class =>
        link ?? throw new InvalidOperationException(
            $"The {animal} world has no {name} yet: the part that builds it must come before the parts that link to it");
}
