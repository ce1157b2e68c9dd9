using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>
/// The breeding walk's rules: the animal and its mate walk by themselves to the hide place while the camera flies
/// there; when both have arrived the love effect plays and 3 s later the newborn comes. One walk at a time.
/// </summary>
public sealed class BreedingWalk(PlayerControllerBase p)
{
    public static readonly Vector3 HideCameraOffset = new(0f, 13.5f, -11f);


    /// <summary>Whether a walk is under way (from its start to the newborn's arrival).</summary>
    public bool IsOn { get; private set; }

    public IEnumerator Walk()
    {
        // A second start while the walk runs (a late ad reward, a double tap) would make a second child.
        if (IsOn) yield break;
        IsOn = true;
        var mate = p.motherController ?? p.GameState?.MotherController;
        if (p.GameState is { InTutorial: true }) p.Guide?.GameObject.SetActive(false);
        p.BeginWalk();
        p.autoRun = true;
        p.RotationOffset = 0f;
        p.animator?.SetFloat(PlayerAnimators.Magnitude, 0.3f);
        mate?.MotherGoToHidePlace();
        p.Mouth?.DisableSecondCollider();
        p.GameState?.MarkGrowingChild(true);
        if (p.hidePlace is null)
        {
            p.Log.Error($"{p.GetType().Name} has no hide place to walk to; the breeding ends where it began");
            p.playerReached = p.motherReached = true;
        }

        while (true)
        {
            if (p.playerReached && p.motherReached)
            {
                p.playerReached = p.motherReached = false;
                p.makingLoveParticle?.SetActive(true);
                yield return p.threeSecondDelay;
                p.GiveBirth();
                yield break;
            }
            if (p.hidePlace is not null)
            {
                var target = p.hidePlace.Position;
                if (p.camCam is { } cam) cam.Transform.Position += (target + HideCameraOffset - cam.Transform.Position) * Math.Clamp(p.Clock.DeltaTime, 0f, 1f);
                WalkTowards(target);
                var body = mate?.motherContainer ?? mate?.Transform;
                if (body is not null && Vector3.Distance(body.Position, target) < p.HideArrival)
                {
                    mate!.MotherReachedHidePlace();
                    p.motherReached = true;
                }
            }
            yield return null;
        }
    }

    private void WalkTowards(Vector3 target)
    {
        var to = target - p.Transform.Position;
        if (to.Length() < p.HideArrival)
        {
            p.animator?.SetFloat(PlayerAnimators.Magnitude, 0f);
            p.currentSpeed = 0f;
            p.MoveForward = false;
            p.playerReached = true;
            return;
        }
        p.currentSpeed = MathX.Ease(p.currentSpeed, p.maxSpeed / 3f, p.AccelerationSpeed, p.Clock.DeltaTime);
        // The heading is taken on the ground: a hide place above or below the animal must not tilt the angle.
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) p.RotationOffset = MathX.Yaw(Vector3.Normalize(to));
        p.MoveForward = true;
    }

    /// <summary>Ends the birth sequence: the animal is the player's again.</summary>
    public void End()
    {
        if (p.GameState is { InTutorial: true }) AfterBirthInTutorial();
        p.Mouth?.EnableSecondCollider();
        p.stopMoving = false;
        p.autoRun = false;
        p.MoveForward = true;
        (p.joystickCanvas ?? p.GameState?.JoystickCanvas)?.SetActive(true);
        p.GameState?.MarkGrowingChild(false);
        p.makingLoveParticle?.SetActive(false);
        IsOn = false;
    }

    /// <summary>The guide comes back after the birth, in the tutorial (lion, crocodile); the first birth sends it on to the feeding place.</summary>
    private void AfterBirthInTutorial()
    {
        if (p.Guide is not { } guide) return;
        guide.GameObject.SetActive(true);
        if (!p.firstChildIsBorn) guide.TargetIsMeatPlace();
    }
}
