using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The bear: its dust and splash share the speed by the land/water blend, a push ends the honey pose, it
/// restores its health in every scene, its strength and health raise its progress bar, and it strikes fish.
/// </summary>
public sealed class PlayerControllerBear : PlayerControllerBase, IHoneyEater
{
    public const float FishRecovery = 1f;
    public const string AttackFishTrigger = "AttackFish";

    public PlayerControllerBear() : base(PlayerTuning.Bear) { }

    public Transform? waterSplashParticle;
    /// <summary>1 on land, 0 over water; written by the water detector.</summary>
    public float isInWater = 1f;
    public bool IsStanding;
    public bool isFishing;
    public bool isDrinking;
    public Transform? targetFish;
    public Transform? fishPlace;
    public ParticleSystem? attackFishParticle;
    public Collider? fishCatcherCollider;
    public TaskbarManagerBear? taskbarManagerBear;
    public IBearGame? gameManagerBear => GameState as IBearGame;

    /// <summary>The bear's levels that show "Lvl. Max".</summary>
    public int maxHealthLevel => Tuning.TopLevel;

    public int maxEnergyLevel => Tuning.TopLevel;

    /// <summary>The bear frees itself for the walk without the shared start.</summary>
    protected internal override void BeginWalk()
    {
        stopMoving = false;
        autoRun = true;
        MoveForward = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        taskbarManagerBear ??= Engine.Find<TaskbarManagerBear>(includeInactive: true);
    }

    protected internal override void OnSpeedChanged(bool accelerating)
    {
        if (dustParticle is not null) dustParticle.LocalScale = new(isInWater * currentSpeed * 0.5f);
        if (waterSplashParticle is not null) waterSplashParticle.LocalScale = new((1f - isInWater) * currentSpeed / maxSpeed);
    }

    protected internal override void OnStickPushed(float m, float dt)
    {
        if (IsStanding) EatingHoneyState(false);
        base.OnStickPushed(m, dt);
    }

    protected internal override void AfterStrengthUpgrade() => taskbarManagerBear?.IncreaseLine();

    protected internal override void AfterHealthUpgrade() => taskbarManagerBear?.IncreaseLine();

    protected internal override void BeforeDangerAttack() => gameManagerBear?.ResetShowExtensionPanelTime();

    public IEnumerator HitTheEnemy(Transform danger) => DangerAttack(danger);

    // ---- fishing and honey ----

    public void SetTargetFish(Transform fish) => targetFish = fish;

    /// <summary>The fish catcher's circle is full: strike.</summary>
    public void AttackFish()
    {
        isAttacking = true;
        animator?.SetTrigger(AttackFishTrigger);
        if (fishCatcherCollider is not null) fishCatcherCollider.Enabled = false;
    }

    /// <summary>The strike clip's event: the fish comes into the mouth.</summary>
    public void GrabFish()
    {
        if (targetFish is { } fish)
        {
            fish.GameObject.Tag = "Meat";
            fish.GameObject.Get<FishController>()?.FishIsGrabbed();
            if (fishPlace is not null)
            {
                fish.SetParent(fishPlace, keepWorld: true);
                fish.Rotation = fishPlace.Rotation;
                fish.Position = fishPlace.Position;
                if (attackFishParticle is not null)
                {
                    var height = Transform.Position.Y < 0f ? -1f : 2.3f;
                    attackFishParticle.Transform.Position = fishPlace.Position with { Y = height };
                    attackFishParticle.Play();
                }
            }
            Mouth?.SetMeatInsForFish(fish);
        }
        CallLater(nameof(EnableFishCatcherCollider), FishRecovery);
    }

    public void EnableFishCatcherCollider()
    {
        isAttacking = false;
        if (fishCatcherCollider is not null) fishCatcherCollider.Enabled = true;
    }

    bool IHoneyEater.IsStanding => IsStanding;

    bool IHoneyEater.IsFishing { get => isFishing; set => isFishing = value; }

    public void EatingHoneyState(bool state)
    {
        IsStanding = state;
        animator?.SetBool(PlayerAnimators.IsStanding, state);
    }
}
