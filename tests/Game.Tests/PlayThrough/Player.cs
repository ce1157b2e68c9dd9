using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Tests.PlayThrough;

/// <summary>
/// A player at the controls of a headless game: each frame it either holds the stick toward a point, stands still
/// or taps a button where it is drawn, and it sits out the ads that cover the screen. It reads the world as a
/// player reads the screen (the arrow's target, the step text, the pads and panels) and calls no game operation.
/// </summary>
internal sealed class Player(HeadlessGame game)
{
    public static readonly Vector2 StickCentre = new(640f, 360f);
    public const float StickReach = 150f;

    /// <summary>Inside this distance a point counts as reached and the stick is let go.</summary>
    public const float Arrived = 1.2f;

    private enum Hand { Free, Stick, Tapping }

    private Hand _hand;
    private Button? _tapping;
    private int _tapFrame;
    private Vector3? _goal;
    private float _stopInside;
    private bool _wantsStill;
    private Button? _wantsTap;

    public HeadlessGame Game { get; } = game;

    public GameEngine Engine => Game.Engine;

    // ---- what the screen shows ----

    // Looked up once per scene: the world's own objects live as long as it does.
    private int _scene = -1;
    private PlayerControllerBase? _animal;
    private PlayerSecondSensorBase? _mouth;
    private AnimalGameManager? _manager;
    private TutorialGuide? _guide;
    private CamCam? _camera;
    private AdOverlay? _ad;

    private readonly Dictionary<Type, object?> _seen = [];

    private void Look()
    {
        if (_scene == Engine.Scenes.ActiveIndex && _animal is { IsDestroyed: false }) return;
        _scene = Engine.Scenes.ActiveIndex;
        _seen.Clear();
        _animal = Engine.FindAllAssignable<PlayerControllerBase>().Single();
        _mouth = Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();
        _manager = Engine.FindAllAssignable<AnimalGameManager>(includeInactive: true).Single();
        _guide = Engine.FindAllAssignable<TutorialGuide>(includeInactive: true).SingleOrDefault();
        _camera = Game.Find<CamCam>();
        _ad = Engine.FindAll<AdOverlay>(includeInactive: true).FirstOrDefault();
    }

    /// <summary>The one object of a kind in this world (the bar, a panel's owner), looked up once.</summary>
    public T? One<T>() where T : Component
    {
        Look();
        if (!_seen.TryGetValue(typeof(T), out var found)) _seen[typeof(T)] = found = Engine.FindAllAssignable<T>(includeInactive: true).FirstOrDefault();
        return found as T;
    }

    /// <summary>Every object of a kind in this world, looked up once.</summary>
    public IReadOnlyList<T> All<T>() where T : Component
    {
        Look();
        if (!_seen.TryGetValue(typeof(List<T>), out var found)) _seen[typeof(List<T>)] = found = Engine.FindAllAssignable<T>(includeInactive: true).ToList();
        return (List<T>)found!;
    }

    /// <summary>The prey the player has set on: run into it until its meat is in the mouth.</summary>
    public Component? Quarry { get; set; }

    public PlayerControllerBase Animal
    {
        get
        {
            Look();
            return _animal!;
        }
    }

    public PlayerSecondSensorBase Mouth
    {
        get
        {
            Look();
            return _mouth!;
        }
    }

    public AnimalGameManager Manager
    {
        get
        {
            Look();
            return _manager!;
        }
    }

    public TutorialGuide? Guide
    {
        get
        {
            Look();
            return _guide;
        }
    }

    public CamCam? Camera
    {
        get
        {
            Look();
            return _camera;
        }
    }

    public Vector3 At => Animal.Transform.Position;

    /// <summary>The camera is away from the animal (a pan to a target or a place), which holds the stick.</summary>
    public bool CameraAway => Camera is { } cam && (cam.showingTarget || cam.notShowingPlayer);

    public AdOverlay? Ad
    {
        get
        {
            Look();
            return _ad is { Showing: not null } ad && ad.GameObject.ActiveInHierarchy ? ad : null;
        }
    }

    /// <summary>The step text on screen (its index in the guide's list), or -1.</summary>
    public int StepText
    {
        get
        {
            if (Guide is not { } guide || !guide.GameObject.ActiveInHierarchy) return -1;
            for (var i = 0; i < guide.stepTexts.Count; i++)
                if (guide.stepTexts[i] is { ActiveInHierarchy: true, Name: not "BreedHandTut" }) return i;
            return -1;
        }
    }

    /// <summary>Where the arrow points, when it points anywhere.</summary>
    public Vector3? ArrowTarget => Guide is { target: { GameObject.IsDestroyed: false } t } g && g.GameObject.ActiveInHierarchy ? t.Position : null;

    /// <summary>A live button on screen whose caption reads <paramref name="caption"/>.</summary>
    public Button? ButtonReading(string caption) =>
        Engine.FindAll<Button>().FirstOrDefault(b => b.IsActiveAndEnabled && b.Interactable &&
            b.GameObject.GetAllInChildren<Label>().Any(l => l.IsActiveAndEnabled && l.Text.Contains(caption, StringComparison.Ordinal)));

    public bool Drawn(Button? button) => button is not null && Engine.GetSystem<UiSystem>().ButtonAt(Centre(button)) == button;

    // ---- what the hands do this frame ----

    /// <summary>Runs to a point and lets go of the stick on it.</summary>
    public void GoTo(Vector3 point)
    {
        _goal = point;
        _stopInside = Arrived;
    }

    private readonly List<Vector3> _way = [];
    private int _wayAge;

    /// <summary>
    /// Runs to a point the way a walker that follows it can go (round the rocks and off the slopes it cannot climb),
    /// as a player leading one picks the ground it can take.
    /// </summary>
    public void Lead(Vector3 point)
    {
        if (--_wayAge <= 0 || _way.Count == 0)
        {
            Engine.GetSystem<NavigationSystem>().FindPath(At, point, _way);
            _wayAge = 30;
        }
        var here = new Vector2(At.X, At.Z);
        for (var i = 1; i < _way.Count - 1; i++)
            if (Vector2.Distance(new Vector2(_way[i].X, _way[i].Z), here) > 1.5f)
            {
                Push(_way[i]);
                return;
            }
        GoTo(point);
    }

    /// <summary>Runs into a point without letting go (a prey to catch, a corpse to stand in).</summary>
    public void Push(Vector3 point)
    {
        _goal = point;
        _stopInside = 0.05f;
    }

    public void StandStill() => _wantsStill = true;

    /// <summary>Taps the button where it is drawn; a button covered by another is not tapped.</summary>
    public void Tap(Button button) => _wantsTap = button;

    /// <summary>Whether the stick is held and pushed this frame.</summary>
    public bool Steering { get; private set; }

    /// <summary>One frame: an ad on screen is sat out first, then the frame's wish goes to the pointer.</summary>
    public void Step()
    {
        if (Ad is { } ad)
        {
            _goal = null;
            _wantsTap = ad.CloseButton is { } close && close.IsActiveAndEnabled && (ad.Showing != Fernmoor.Game.PublisherSdk.StandIns.AdFormat.Rewarded || ad.Remaining <= 0f) ? close : null;
        }
        Steering = false;
        var pointer = Game.Pointer;
        if (_hand == Hand.Tapping)
        {
            // Press one frame, let go the next, then the hand is free.
            if (_tapFrame == 0) pointer.Press(Centre(_tapping!));
            else if (_tapFrame == 1) pointer.Release();
            if (++_tapFrame > 2) _hand = Hand.Free;
        }
        else if (_wantsTap is { } button)
        {
            if (_hand == Hand.Stick) pointer.Release();
            _hand = Hand.Tapping;
            _tapping = button;
            _tapFrame = 0;
        }
        else if (_goal is { } goal && !_wantsStill)
        {
            var d = goal - At;
            var flat = new Vector2(d.X, d.Z);
            if (flat.Length() < _stopInside)
            {
                LetGo();
            }
            else
            {
                if (_hand != Hand.Stick) pointer.Press(StickCentre);
                _hand = Hand.Stick;
                pointer.MoveTo(StickCentre + OnScreen(AroundObstacles(Vector2.Normalize(flat))) * StickReach);
                Steering = true;
            }
        }
        else
        {
            LetGo();
        }
        _goal = null;
        _wantsStill = false;
        _wantsTap = null;
        Game.Step();
    }

    private void LetGo()
    {
        if (_hand != Hand.Stick) return;
        Game.Pointer.Release();
        _hand = Hand.Free;
    }

    // A tree or a rock in the way stops the animal: as a player does, it steers off to one side for a moment, then
    // back at its goal (the other side next time).
    private const int StuckFrames = 45;
    private const int DetourFrames = 50;
    private Vector3 _lastProgress;
    private int _sinceProgress;
    private int _detour;
    private float _detourSide = 1f;

    private Vector2 AroundObstacles(Vector2 way)
    {
        if (Vector3.DistanceSquared(MathX.Flat(At), MathX.Flat(_lastProgress)) > 0.25f)
        {
            _lastProgress = At;
            _sinceProgress = 0;
        }
        else if (++_sinceProgress > StuckFrames && _detour == 0)
        {
            _detour = DetourFrames;
            _detourSide = -_detourSide;
            _sinceProgress = 0;
        }
        if (_detour == 0) return way;
        _detour--;
        var turn = _detourSide * 80f * MathX.Deg2Rad;
        return new Vector2(way.X * MathF.Cos(turn) - way.Y * MathF.Sin(turn), way.X * MathF.Sin(turn) + way.Y * MathF.Cos(turn));
    }

    /// <summary>The stick's way for a way on the ground: the screen's up is where the camera looks.</summary>
    private Vector2 OnScreen(Vector2 groundWay)
    {
        var yaw = MathF.Atan2(groundWay.X, groundWay.Y) * MathX.Rad2Deg;
        var camera = Fernmoor.Engine.Rendering.Camera.Main(Engine);
        var stickYaw = (yaw - (camera is null ? 0f : MathX.ToEuler(camera.Transform.Rotation).Y)) * MathX.Deg2Rad;
        return new Vector2(MathF.Sin(stickYaw), MathF.Cos(stickYaw));
    }

    private static Vector2 Centre(Button button)
    {
        var graphic = button.Get<Graphic>() ?? button.GameObject.GetAllInChildren<Graphic>().First();
        return graphic.Rect.Rect.Center;
    }
}
