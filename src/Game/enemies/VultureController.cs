using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A scavenger on its perch (<see cref="firstPlace"/>). A corpse its hunting trigger reports starts one visit:
/// turn, fly down until a short ground ray hits, wait, eat 2 s and take one bite in the beak (the player loses the
/// corpse's meat power), fly home and eat the piece there. Corpses met during a visit are ignored. A corpse that is
/// switched off or gone before the bite sends the bird straight home, with no bite and no power lost. At death the
/// bird is a ragdoll (<see cref="DeathRagdoll"/>): pushed level away from the attacker, spun, then on the dead-parts
/// layer; the hit receiver's collider is the ragdoll's sensor collider.
/// </summary>
public sealed class VultureController : DeathRagdoll
{
    public const string IsFlying = "IsFlying";
    public const string IsEating = "IsEating";
    public const float GroundRay = 0.05f;
    public const float BelowCorpse = 1f;
    public const float HomeWithin = 0.1f;
    public const float TurnRate = 3f;
    public const float EatenScale = 0.05f;
    public const float EatTime = 2f;

    public Transform? firstPlace;
    public Transform? corpse;
    public float flyingSpeed = 6f;
    public bool isFlying;
    public bool isRotating;
    public bool hasMeat;
    public bool isHunting;
    public Wait oneSecondDelay = Wait.Seconds(1f);
    public Wait twoSecondDelay = Wait.Seconds(EatTime);
    public int groundLayer = 1;
    public GameObject? meatIns;
    public GameObject? meatType1;
    public GameObject? meatType2;
    public GameObject? meatType3;
    public GameObject? meat;
    public Transform? vultureMouth;
    public Collider? huntingCollider;
    public VulturesManager? vulturesManager;
    public bool firstVulture;
    public bool secondVulture;
    public bool thirdVulture;
    public string firstPreyName = "Zebra";
    public string secondPreyName = "Ostrich";
    public string thirdPreyName = "Buffalo";

    /// <summary>No spin before the bird is set up; the hit receiver's body and collider are the ragdoll's sensor pair.</summary>
    public VultureController() : base(RagdollRules.Vulture) => rolling = false;

    protected override void OnCreate() => animator ??= GameObject.Get<Animator>();

    protected override void OnStart()
    {
        meat = meatType1;
        base.OnStart();
    }

    public void GoToZebraCorpse(Transform t) => Visit(t, firstPreyName, meat);

    public void GoToOstrichCorpse(Transform t) => Visit(t, secondPreyName, meatType2);

    public void GoToBuffaloCorpse(Transform t) => Visit(t, thirdPreyName, meatType3);

    private void Visit(Transform t, string preyWord, GameObject? piece)
    {
        if (isHunting) return;
        corpse = t;
        StartRoutine(VisitRoutine(preyWord + "Corpse", piece));
    }

    public void MakeVultureDead()
    {
        StopAllRoutines();
        if (hasMeat) DropTheMeat();
        if (vulturesManager is not { } manager) return;
        if (firstVulture) manager.firstZoneIsEmpty = true;
        else if (secondVulture) manager.secondZoneIsEmpty = true;
        else if (thirdVulture) manager.thirdZoneIsEmpty = true;
    }

    public void ToggleVultureRagdoll(bool state, Transform attackerPos) => Toggle(state, attackerPos, push: true);

    public void DangerRagdollToDisappear() => Freeze();

    public void DropTheMeat()
    {
        hasMeat = false;
        HeldPiece.Drop(meatIns);
    }

    protected override void AfterToggle(bool state)
    {
        if (huntingCollider is not null) huntingCollider.Enabled = true;
    }

    protected override void OnDeath()
    {
        if (huntingCollider is not null) huntingCollider.Enabled = false;
    }

    private bool CorpseIsThere => corpse is { GameObject.ActiveInHierarchy: true };

    private IEnumerator VisitRoutine(string corpseTag, GameObject? piece)
    {
        isHunting = true;
        if (huntingCollider is not null) huntingCollider.Enabled = false;
        var landed = false;
        if (corpse is not null && CorpseIsThere)
        {
            isRotating = true;
            var look = LevelLook(corpse.Position);
            while (isRotating && CorpseIsThere)
            {
                Turn(look);
                yield return null;
            }

            animator?.SetBool(IsFlying, true);
            isFlying = true;
            var physics = Engine.GetSystem<PhysicsWorld>();
            while (isFlying && CorpseIsThere)
            {
                var target = corpse.Position - new Vector3(0f, BelowCorpse, 0f);
                var before = Transform.Position.Y;
                Transform.Position = MathX.MoveTowards(Transform.Position, target, flyingSpeed * Clock.DeltaTime);
                if (TouchedGround(physics, before - Transform.Position.Y)) isFlying = false;
                else yield return null;
            }
            isFlying = false;
            animator?.SetBool(IsFlying, false);
            landed = CorpseIsThere;
        }

        // The checks below poll each frame, so a corpse that goes away mid-wait sends the bird home at once.
        for (var t = 0f; landed && t < 1f; t += Clock.DeltaTime)
        {
            if (!CorpseIsThere) landed = false;
            else yield return null;
        }
        if (landed && corpse is not null && corpse.GameObject.Tag == corpseTag)
        {
            animator?.SetBool(IsEating, true);
            var stillThere = true;
            for (var t = 0f; t < EatTime; t += Clock.DeltaTime)
            {
                if (!CorpseIsThere) { stillThere = false; break; }
                yield return null;
            }
            animator?.SetBool(IsEating, false);
            if (stillThere) TakeBite(corpse, piece);
            if (stillThere) yield return oneSecondDelay;
        }

        if (firstPlace is not null)
        {
            isRotating = true;
            var look = LevelLook(firstPlace.Position);
            while (isRotating)
            {
                Turn(look);
                yield return null;
            }
            animator?.SetBool(IsFlying, true);
            isFlying = true;
            while (isFlying)
            {
                Transform.Position = MathX.MoveTowards(Transform.Position, firstPlace.Position, flyingSpeed * Clock.DeltaTime);
                if (Vector3.Distance(Transform.Position, firstPlace.Position) < HomeWithin) isFlying = false;
                else yield return null;
            }
        }
        animator?.SetBool(IsFlying, false);

        if (hasMeat && meatIns is { IsDestroyed: false } eaten)
        {
            animator?.SetBool(IsEating, true);
            hasMeat = false;
            while (eaten.Transform.LocalScale.X > EatenScale)
            {
                eaten.Transform.LocalScale = Vector3.Lerp(eaten.Transform.LocalScale, Vector3.Zero, MathX.Clamp01(Clock.DeltaTime));
                yield return null;
            }
            Engine.Destroy(eaten);
            meatIns = null;
            animator?.SetBool(IsEating, false);
        }
        hasMeat = false;
        isHunting = false;
        if (huntingCollider is not null) huntingCollider.Enabled = true;
    }

    private void TakeBite(Transform bitten, GameObject? piece)
    {
        if (piece is not null) meatIns = HeldPiece.Take(Engine, piece, vultureMouth ?? Transform);
        if (bitten.GameObject.Get<PreySensor>() is { } prey) StartRoutine(prey.ShineEffect(true));
        hasMeat = true;
    }

    /// <summary>
    /// The short ray under the bird, reaching back up over this step's drop as well: a steep dive moves farther
    /// than the ray per frame, and a bird whose step crossed the ground lands on it instead of sinking under it.
    /// </summary>
    private bool TouchedGround(PhysicsWorld physics, float drop)
    {
        var down = -Transform.Up;
        var rise = MathF.Max(0f, drop);
        if (!physics.Raycast(Transform.Position - down * rise, down, out var hit, rise + GroundRay, groundLayer)) return false;
        if (hit.Distance < rise) Transform.Position = hit.Point;
        return true;
    }

    /// <summary>A pure turn about the vertical toward <paramref name="point"/>; a point straight below or above keeps the heading.</summary>
    private Quaternion LevelLook(Vector3 point)
    {
        var to = point - Transform.Position;
        if (to.Length() > 1e-5f) to = Vector3.Normalize(to);
        to.Y = 0f;
        return to.LengthSquared() > 1e-10f ? MathX.LookRotation(to) : Transform.Rotation;
    }

    private void Turn(Quaternion look)
    {
        Transform.Rotation = MathX.Slerp(Transform.Rotation, look, Clock.DeltaTime * TurnRate);
        if (MathX.Angle(Transform.Rotation, look) < 0.5f || MathF.Abs(Quaternion.Dot(Transform.Rotation, look)) > 0.999999f) isRotating = false;
    }
}
