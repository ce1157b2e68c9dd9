using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.PreyAndFamily;

namespace Fernmoor.Game.Player;

/// <summary>
/// The breeding walk: once a breeding is bought the animal and its mate walk by themselves to the hide place while the
/// camera flies there; when both have arrived the love effect plays and 3 s later the newborn comes (the crocodile's
/// egg). The newborn's walk ends the sequence with <see cref="StartMovementAfterBirth"/>. One walk at a time.
/// </summary>
public abstract partial class PlayerControllerBase
{
    public static readonly Vector3 HideCameraOffset = new(0f, 13.5f, -11f);

    public bool playerReached;
    public bool motherReached;
    public Transform? hidePlace;
    public GameObject? makingLoveParticle;
    public MotherController? motherController;
    public Wait threeSecondDelay = Wait.Seconds(3f);

    [NotCopied] private bool _breedingWalk;

    /// <summary>Whether a breeding walk is under way (from its start to the newborn's arrival).</summary>
    public bool IsBreeding => _breedingWalk;

    /// <summary>How close the animal and the mate must come to the hide place.</summary>
    protected virtual float HideArrival => 1f;

    /// <summary>The tutorial guide, hidden during the walk (lion, crocodile).</summary>
    protected virtual Progression.TutorialGuide? Guide => null;

    /// <summary>Sets the animal going (the bear frees itself without <see cref="StartMovement"/>).</summary>
    protected virtual void BeginWalk() => StartMovement();

    /// <summary>The walk's end: the lion's and bear's cub, the crocodile's egg.</summary>
    protected virtual void GiveBirth() => GameState?.CreateChild();

    /// <summary>The guide comes back after the birth, in the tutorial (lion, crocodile); the first birth sends it on to the feeding place.</summary>
    private void AfterBirthInTutorial()
    {
        if (Guide is not { } guide) return;
        guide.GameObject.SetActive(true);
        if (!firstChildIsBorn) guide.TargetIsMeatPlace();
    }

    public IEnumerator StartBreedingProcessIE()
    {
        // A second start while the walk runs (a late ad reward, a double tap) would make a second child.
        if (_breedingWalk) yield break;
        _breedingWalk = true;
        var mate = motherController ?? GameState?.motherController;
        if (GameState is { tutorial: true }) Guide?.GameObject.SetActive(false);
        BeginWalk();
        autoRun = true;
        RotationOffset = 0f;
        animator?.SetFloat(PlayerAnimators.Magnitude, 0.3f);
        mate?.MotherGoToHidePlace();
        Mouth?.DisableSecondCollider();
        if (GameState is { } gm) gm.growingChild = true;
        if (hidePlace is null)
        {
            Log.Error($"{GetType().Name} has no hide place to walk to; the breeding ends where it began");
            playerReached = motherReached = true;
        }

        while (true)
        {
            if (playerReached && motherReached)
            {
                playerReached = motherReached = false;
                makingLoveParticle?.SetActive(true);
                yield return threeSecondDelay;
                GiveBirth();
                yield break;
            }
            if (hidePlace is not null)
            {
                var target = hidePlace.Position;
                if (camCam is not null) camCam.Transform.Position += (target + HideCameraOffset - camCam.Transform.Position) * Math.Clamp(Clock.DeltaTime, 0f, 1f);
                WalkTowards(target);
                var body = mate?.motherContainer ?? mate?.Transform;
                if (body is not null && Vector3.Distance(body.Position, target) < HideArrival)
                {
                    mate!.MotherReachedHidePlace();
                    motherReached = true;
                }
            }
            yield return null;
        }
    }

    private void WalkTowards(Vector3 target)
    {
        var to = target - Transform.Position;
        if (to.Length() < HideArrival)
        {
            animator?.SetFloat(PlayerAnimators.Magnitude, 0f);
            currentSpeed = 0f;
            MoveForward = false;
            playerReached = true;
            return;
        }
        currentSpeed = MathX.Ease(currentSpeed, maxSpeed / 3f, AccelerationSpeed, Clock.DeltaTime);
        // The heading is taken on the ground: a hide place above or below the animal must not tilt the angle.
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) RotationOffset = MathX.Yaw(Vector3.Normalize(to));
        MoveForward = true;
    }

    /// <summary>Ends the birth sequence: the animal is the player's again.</summary>
    public void StartMovementAfterBirth()
    {
        if (GameState is { tutorial: true }) AfterBirthInTutorial();
        Mouth?.EnableSecondCollider();
        stopMoving = false;
        autoRun = false;
        MoveForward = true;
        (joystickCanvas ?? GameState?.joystickCanvas)?.SetActive(true);
        if (GameState is { } gm) gm.growingChild = false;
        makingLoveParticle?.SetActive(false);
        _breedingWalk = false;
    }
}
