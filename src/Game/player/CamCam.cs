using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The main camera of an animal world. Each physics step it eases the field of view (60 walking, 70 running),
/// keeps a 50 degree pitch, yaws up to 15 degrees to frame a fight and, unless someone has taken it
/// (<see cref="notShowingPlayer"/>), follows <see cref="target"/> at the offset it had at start.
/// Pans are routines that borrow the camera: the guarded ones (<see cref="showingTarget"/>) run one at a time.
/// A pan whose subject disappears goes straight to its return, so the camera is never left taken.
/// </summary>
public sealed class CamCam : Behaviour, ICameraShots
{
    public const float WalkFieldOfView = 60f;
    public const float RunFieldOfView = 70f;
    public const float Pitch = 50f;
    public const float MaxFightYaw = 15f;

    // The slots of taskTargets, filled by the world builder. Slots 0 to 14 show the pay-in places by place index
    // (a slot past the animal's places shows the den); every slot not named here shows the den too.
    public const int PortalTarget = 15;
    public const int LionChooserTarget = 17;
    public const int CrocChooserTarget = 20;

    public const int CrocStartTarget = ICameraShots.CrocStartTarget;

    public const int TaskTargetCount = 22;

    public int cameraSpeed = 3;
    public bool animalIsRunning;
    public bool itsMainScene;
    public bool playerIsInFight;

    bool ICameraShots.PlayerIsInFight { get => playerIsInFight; set => playerIsInFight = value; }
    public bool notShowingPlayer;
    public bool showingTarget;
    public bool lionLevel;
    public bool crocLevel;
    public bool fullCrocLevel;
    public bool testing;
    public List<Transform> hugePreysT = [];
    public List<Transform> taskTargets = [];
    public List<Transform> posOnMap = [];
    public Transform? playerT;
    public Transform? target;
    public Transform? playerAndCamera;
    public Transform? fightTarget;
    public GameObject? joystickPanel;
    public GameObject? joystickBack;
    public List<Vector3> hugePreyOffsets = [];
    public Vector3 offset;
    public ArrowControllerFullCroc? arrowControllerFullCroc;
    public PlayerControllerCroc? playerControllerCroc;
    public Transform? firstPreysParent;
    public Transform? secoendPreysParent;
    public Transform? thirdPreysParent;
    public Transform? haven;
    public Transform? enemyType1;
    public Transform? enemyType2;
    public GameObject? animalChoserButton;
    public PlayerController? playerController;
    public ArrowController? arrowController;
    public GameObject? arrowControllerCroc;
    public Transform? mother;
    public Transform? familyDangers;
    public bool joystickIson = true;
    public Transform? firstDanger;

    private Camera? _camera;

    protected override void OnCreate()
    {
        _camera = Get<Camera>();
        if (!testing && itsMainScene) PlaceAfterSceneChange();
    }

    /// <summary>Puts player and camera at the placement point a portal trip stored; a bad index places nothing.</summary>
    private void PlaceAfterSceneChange()
    {
        var key = crocLevel ? SaveKeys.PlayerPositionIndex(Animal.Croc) : lionLevel ? SaveKeys.PlayerPositionIndex(Animal.Lion) : null;
        if (key is null || !Engine.Prefs.HasKey(key)) return;
        var index = Engine.Prefs.GetInt(key);
        if (index >= 0 && index < posOnMap.Count)
        {
            if (playerAndCamera is not null) playerAndCamera.Position = posOnMap[index].Position;
        }
        else
        {
            Log.Warning($"Placement index {index} under '{key}' is outside the {posOnMap.Count} placement points; the player stays where the world puts it");
        }
        Engine.Prefs.SetInt(key, 0);
    }

    protected override void OnStart()
    {
        if (target is not null) offset = Transform.Position - target.Position;
        animalIsRunning = false;
    }

    protected override void OnPhysicsStep()
    {
        var dt = Clock.DeltaTime;
        if (_camera is not null)
        {
            var goal = animalIsRunning ? RunFieldOfView : WalkFieldOfView;
            var rate = MathX.Clamp01(animalIsRunning ? 6f * dt : dt);
            _camera.FieldOfView += (goal - _camera.FieldOfView) * rate;
        }

        Transform.Rotation = MathX.Slerp(Transform.Rotation, MathX.Euler(Pitch, FightYaw(), 0f), 2f * dt);

        if (!notShowingPlayer && target is not null)
            Transform.Position = MathX.Ease(Transform.Position, target.Position + offset, cameraSpeed, dt);
    }

    /// <summary>Only the sideways (world x) gap frames a fight: a foe straight ahead or behind gives no yaw.</summary>
    public float FightYaw()
    {
        if (!playerIsInFight || playerT is null || fightTarget is null) return 0f;
        var d = playerT.Position.X - fightTarget.Position.X;
        return MathX.Clamp(d, -10f, 10f) * -1.5f;
    }

    protected override void OnFrame()
    {
        if (notShowingPlayer && joystickIson)
        {
            joystickPanel?.SetActive(false);
            joystickBack?.SetActive(false);
            joystickIson = false;
        }
        else if (!notShowingPlayer && !joystickIson)
        {
            joystickPanel?.SetActive(true);
            joystickIson = true;
            if (PointerHeld()) joystickBack?.SetActive(true);
        }
    }

    // ---- setters

    public void SetFightTarget(Transform enemy)
    {
        fightTarget = enemy;
        playerIsInFight = true;
    }

    public void ToggleNotShowingPlayer(bool state) => notShowingPlayer = state;

    public void SetFirstDanger(Transform theDanger) => firstDanger = theDanger;

    public void SetEnemyType1(Transform theEnemy) => enemyType1 = theEnemy;

    public void SetEnemyType2(Transform theEnemy) => enemyType2 = theEnemy;

    // ---- pans

    public IEnumerator ShowTarget(Transform theTarget, float delay) =>
        GuardedPan(delay, () => theTarget, 1.5f, freezes: true);

    public IEnumerator ShowFirstDangerInCroc(float delay) =>
        GuardedPan(delay, () => firstDanger, 7f, freezes: true);

    public IEnumerator ShowPortalIE(Transform theTarget, float delay) =>
        GuardedPan(delay, () => theTarget, 1.5f, freezes: true, portal: theTarget);

    public IEnumerator ShowFirstHugePrey() => HugePreyPan(0);

    public IEnumerator ShowSecondHugePrey() => HugePreyPan(1);

    public IEnumerator ShowThirdHugePrey() => HugePreyPan(2);

    public IEnumerator FollowMother(Transform mother) =>
        GuardedPan(2f, () => mother, 3f, freezes: true, approach: false);

    private IEnumerator GuardedPan(float delay, Func<Transform?> subject, float hold, bool freezes,
        bool approach = true, Transform? portal = null)
    {
        if (showingTarget) yield break;
        showingTarget = true;
        portal?.GameObject.SetActive(true);
        yield return Wait.Seconds(delay);

        notShowingPlayer = true;
        if (freezes) Freeze();

        if (approach)
            while (Present(subject()) is { } s && DistanceTo(s.Position) > 2f)
            {
                MoveToward(s.Position, offset, 1f);
                yield return null;
            }

        yield return Hold(subject, offset, hold, 1f);

        // Handed back before the last check: a camera that never left (its subject gone, the animal standing still)
        // is home at once and still gives the animal and the stick back.
        while (true)
        {
            var home = FollowPoint();
            if (DistanceTo(home) < 2f)
            {
                if (freezes) Release();
                notShowingPlayer = false;
                if (portal is not null && playerControllerCroc is not null
                    && Vector3.Distance(playerControllerCroc.Transform.Position, portal.Position) > 30f)
                    portal.GameObject.SetActive(false);
            }
            if (DistanceTo(home) <= 0.5f) break;
            MoveToward(home, offset, 1f);
            yield return null;
        }
        showingTarget = false;
    }

    private IEnumerator HugePreyPan(int i)
    {
        if (showingTarget) yield break;
        showingTarget = true;
        yield return Wait.Seconds(1f);
        notShowingPlayer = true;
        var prey = i < hugePreysT.Count ? hugePreysT[i] : null;
        var preyOffset = i < hugePreyOffsets.Count ? hugePreyOffsets[i] : offset;

        while (Present(prey) is { } s && Vector3.Distance(Transform.Position, s.Position + preyOffset) > 2f)
        {
            MoveToward(s.Position, preyOffset, 1f);
            yield return null;
        }
        yield return Hold(() => prey, preyOffset, 2.5f, 1f);

        while (DistanceTo(FollowPoint()) > 0.5f)
        {
            MoveToward(FollowPoint(), offset, 0.8f);
            yield return null;
        }
        notShowingPlayer = false;
        showingTarget = false;
    }

    public IEnumerator FollowFirstDanger(Transform firstDanger)
    {
        arrowController?.ArrowModelActivation(false);
        arrowController?.HideHavenArrow();
        notShowingPlayer = true;
        yield return Hold(() => firstDanger, offset, 7f, 2f);

        while (DistanceTo(FollowPoint()) >= 2f)
        {
            MoveToward(FollowPoint(), offset, 1f);
            yield return null;
        }
        // Handed back once, at 2 units, as the freezing pans do: a lion that runs on at once keeps the camera
        // lagging above half a unit, and waiting for that would keep the stick hidden and the guide re-pointed.
        arrowController?.ArrowModelActivation(true);
        playerController?.StartMovement();
        arrowController?.TargetIsFirstDanger();
        notShowingPlayer = false;
    }

    /// <summary>The newborn clears <see cref="notShowingPlayer"/> to end it; a newborn that vanishes gives the camera back.</summary>
    public IEnumerator FollowChild(Transform child) => FollowWhileTaken(child);

    public IEnumerator FollowEggInCroc(Transform crocEgg)
    {
        notShowingPlayer = true;
        var follow = FollowWhileTaken(crocEgg);
        while (follow.MoveNext()) yield return follow.Current;
    }

    private IEnumerator FollowWhileTaken(Transform subject)
    {
        while (notShowingPlayer)
        {
            if (Present(subject) is null)
            {
                notShowingPlayer = false;
                yield break;
            }
            MoveToward(subject.Position, offset, 2f);
            yield return null;
        }
    }

    public IEnumerator FollowMotherInCrocAndBear()
    {
        mother?.GameObject.SetActive(true);
        familyDangers?.GameObject.SetActive(true);
        yield return Wait.Seconds(2f);
        notShowingPlayer = true;
        yield return Hold(() => mother, offset, 3f, 1f);
        arrowControllerCroc?.SetActive(true);
        notShowingPlayer = false;
    }

    private IEnumerator Hold(Func<Transform?> subject, Vector3 at, float seconds, float k)
    {
        var t = 0f;
        do
        {
            if (Present(subject()) is not { } s) yield break;
            MoveToward(s.Position, at, k);
            t += Clock.DeltaTime / seconds;
            yield return null;
        }
        while (t <= 1f);
    }

    // ---- targets

    /// <summary>The slot of the pay-in place at a place index.</summary>
    public static int PlaceTarget(int placeIndex) => placeIndex;

    /// <summary>The animal chooser's slot in this world.</summary>
    public int ChooserTarget => crocLevel ? CrocChooserTarget : LionChooserTarget;

    /// <summary>The target in a slot; a slot the world did not fill is logged and shows nothing.</summary>
    public Transform? TaskTarget(int slot)
    {
        if (slot >= 0 && slot < taskTargets.Count) return taskTargets[slot];
        Log.Warning($"CamCam: no pan target in slot {slot} ({taskTargets.Count} slots filled); nothing is shown");
        return null;
    }

    // ---- starters

    public void ShowUnlockPlace(Transform unlockPlace) => StartRoutine(ShowTarget(unlockPlace, 0.5f));

    public void ShowTaskTarget(int n)
    {
        if (notShowingPlayer || showingTarget || TaskTarget(n) is not { } target) return;
        StartRoutine(ShowTarget(target, 0.5f));
        Haptic();
    }

    public void ShowHugePreyButton(int n)
    {
        if (notShowingPlayer || showingTarget) return;
        if (Engine.Prefs.GetInt(SaveKeys.ExtendShrineLevel(Animal.Bear)) < n)
        {
            ShowTaskTarget(0);
            return;
        }
        if (n is >= 1 and <= 3) StartRoutine(HugePreyPan(n - 1));
    }

    public void ShowFirstPrey() => ShowPreyOf(firstPreysParent);

    public void ShowSecondPrey() => ShowPreyOf(secoendPreysParent);

    public void ShowThirdPrey() => ShowPreyOf(thirdPreysParent);

    private void ShowPreyOf(Transform? herd)
    {
        if (notShowingPlayer || herd is null) return;
        var prey = herd.Children.FirstOrDefault(c => c.GameObject.CompareTag("Prey"));
        if (prey is null) return;
        StartRoutine(ShowTarget(prey, 0.5f));
        Haptic();
    }

    public void ShowEnemyType1() => ShowEnemy(enemyType1);

    public void ShowEnemyType2() => ShowEnemy(enemyType2);

    private void ShowEnemy(Transform? enemy)
    {
        if (notShowingPlayer || enemy is null) return;
        StartRoutine(ShowTarget(enemy, 0.5f));
        Haptic();
    }

    public void ShowPortal()
    {
        if (notShowingPlayer || TaskTarget(PortalTarget) is not { } portal) return;
        StartRoutine(ShowPortalIE(portal, 0.5f));
        Haptic();
    }

    public void ShowHavenToChooseAnimal()
    {
        if (notShowingPlayer || animalChoserButton is { ActiveInHierarchy: true } || TaskTarget(ChooserTarget) is not { } chooser) return;
        StartRoutine(ShowTarget(chooser, 0.5f));
        Haptic();
    }

    public void ShowFirstDanger()
    {
        if (notShowingPlayer || haven is null || playerT is null) return;
        if (Vector3.Distance(haven.Position, playerT.Position) > 15f) StartRoutine(ShowFirstDangerInCroc(3f));
    }

    // ---- helpers

    private void Haptic() => Engine.GetSystem<Haptics>().Medium();

    private bool PointerHeld() => Engine.GetSystem<InputSystem>().PointerHeld;

    private Vector3 FollowPoint() => target?.Position ?? Transform.Position - offset;

    private float DistanceTo(Vector3 point) => Vector3.Distance(Transform.Position, point + offset);

    private void MoveToward(Vector3 point, Vector3 at, float k) =>
        Transform.Position += (point + at - Transform.Position) * MathX.Clamp01(Clock.DeltaTime * cameraSpeed * k);

    private static Transform? Present(Transform? t) => t is not null && t.GameObject.ActiveInHierarchy ? t : null;

    private void Freeze() => HoldPlayer(true);

    private void Release() => HoldPlayer(false);

    /// <summary>The lion's and the crocodile's main scenes hold the animal and hide the guide's arrow during a pan; the bear runs on.</summary>
    private void HoldPlayer(bool held)
    {
        var (guide, player) = lionLevel ? ((TutorialGuide?)arrowController, (PlayerControllerBase?)playerController)
            : fullCrocLevel ? (arrowControllerFullCroc, playerControllerCroc)
            : (null, null);
        guide?.ArrowModelActivation(!held);
        if (held) player?.StopMovement();
        else player?.StartMovement();
    }
}
