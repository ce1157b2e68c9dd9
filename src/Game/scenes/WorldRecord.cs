using System.Runtime.CompilerServices;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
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
    private Canvas? _notices;
    private GameObject? _player;
    private PlayerControllerBase? _controller;
    private GameObject? _joystickCanvas;
    private CamCam? _camera;
    private PlayerSecondSensorBase? _mouth;
    private TerrainCollider? _terrain;
    private GameObject? _scenery;
    private GameObject? _extensionPanel;

    /// <summary>The world's game manager (the game state part).</summary>
    public AnimalGameManager Manager { get => Need(_manager); set => _manager = value; }

    /// <summary>The screen canvas the subsystems' panels hang on (the game state part).</summary>
    public Canvas Canvas { get => Need(_canvas); set => _canvas = value; }

    /// <summary>The canvas of the short messages ("Not enough power!"), drawn over every panel (the game state part).</summary>
    public Canvas Notices { get => Need(_notices); set => _notices = value; }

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

    /// <summary>The ground's collider with its height field (the ground builder).</summary>
    public TerrainCollider Terrain { get => Need(_terrain); set => _terrain = value; }

    /// <summary>The static scenery's root (the ground builder).</summary>
    public GameObject Scenery { get => Need(_scenery); set => _scenery = value; }

    /// <summary>The ground's water volumes by the layout's water names (the ground builder).</summary>
    public Dictionary<string, GameObject> WaterVolumes { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The pads of the pay-in places by their word in the animal's place table (the game state part);
    /// a portal scene has none.
    /// </summary>
    public Dictionary<string, GameObject> Pads { get; } = new(StringComparer.Ordinal);

    /// <summary>The shrine's offer panel that holds the stage pages (the game state part).</summary>
    public GameObject ExtensionPanel { get => Need(_extensionPanel); set => _extensionPanel = value; }

    /// <summary>The ad break's timer (the ad glue part, or the hunt part's stand-in for a world without it).</summary>
    public GameObject? InterTimer { get; set; }

    /// <summary>The herds by meat type, first at 0 (the hunt part); a portal scene or a layout without the herd's anchor has none.</summary>
    public HerdManager?[] Herds { get; } = new HerdManager?[MeatTypes.Last];

    /// <summary>The bear's fish waters in the layout's order (the fish part).</summary>
    public List<GameObject> FishWaters { get; } = [];

    /// <summary>The free-power zones by the word of the place they stand by (the places part).</summary>
    public Dictionary<string, GameObject> FreePowerZones { get; } = new(StringComparer.Ordinal);

    /// <summary>The upgrade stone's panel and zone (the vitals part): only a world with an upgrade stone has them.</summary>
    public GameObject? UpgradePanel { get; set; }

    /// <inheritdoc cref="UpgradePanel"/>
    public Transform? UpgradeZone { get; set; }

    /// <summary>The portal's travel panel (the portal part): the bear has no portal.</summary>
    public ChangeScenePanelBase? PortalPanel { get; set; }

    /// <summary>The huge kill's bonus offer (the pickups part).</summary>
    public GameObject? BonusPanel { get; set; }

    /// <summary>The den's warning the dangers share (the dangers part): a world without a den hole has no dangers.</summary>
    public BaseWarning? DenWarning { get; set; }

    /// <summary>The dangers' wave spawner (the dangers part): a world without a den hole has none.</summary>
    public GameObject? WaveSpawner { get; set; }

    /// <summary>The tribes' manager the mission bar links (the mission bar part): only the guided worlds have one.</summary>
    public GameObject? TribesManager { get; set; }

    /// <summary>The pad of a place, or null where the animal's table has no such place or the scene no pads.</summary>
    public GameObject? Pad(string word) => Pads.GetValueOrDefault(word);

    /// <summary>The component of a place's pad, or null as for <see cref="Pad"/>.</summary>
    public T? Place<T>(string word) where T : Component => Pad(word)?.Get<T>();

    private T Need<T>(T? link, [CallerMemberName] string name = "") where T : class =>
        link ?? throw new InvalidOperationException(
            $"The {animal} world has no {name} yet: the part that builds it must come before the parts that link to it");
}
