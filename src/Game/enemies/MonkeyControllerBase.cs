using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A monkey: sits where the scene put it; while the player is within <see cref="CreatureControllerBase.maxDis"/>
/// it casts 1.67 s facing the player, plays its throw ("Shoot"), whose clip throws a fruit from the pool and then
/// starts the next cast. It never takes the camera and has no agent or cast circle.
/// </summary>
public abstract class MonkeyControllerBase : CreatureControllerBase
{
    public const float CastRate = 0.6f;
    public const string ShootTrigger = "Shoot";

    public Transform? bulletPlace;
    public CoconutManager? coconutManager;

    protected override void FightFrame(float dt)
    {
        if (ReleaseDue())
        {
            animator?.SetBool(IsCasting, false);
            ArmSensor();
            playerIsNear = isCasting = castStarted = false;
            return;
        }
        if (!castStarted)
        {
            isCasting = castStarted = true;
            animator?.SetBool(IsCasting, true);
        }
        if (!isCasting) return;
        FacePlayer(dt);
        if (!CastStep(ref shootDelta, CastRate, dt)) return;
        shootDelta = 0f;
        isCasting = false;
        animator?.SetTrigger(ShootTrigger);
    }

    /// <summary>The monkey stays where it sits.</summary>
    protected override void IdleFrame(float dt) { }

    /// <summary>The throw clip's release frame.</summary>
    public void Shoot()
    {
        if (bulletPlace is not null && playerT is not null) coconutManager?.EnableBullet(bulletPlace, playerT);
    }

    /// <summary>The throw clip's end: the next cast begins.</summary>
    public void ShootingIsDone() => isCasting = true;
}

/// <summary>The lion world's monkey, throwing bananas.</summary>
public sealed class MonkeyControllerLion : MonkeyControllerBase;

/// <summary>The crocodile world's monkey, throwing coconuts.</summary>
public sealed class MonkeyControllerCroc : MonkeyControllerBase;

public sealed class MonkeySensorLion : BeastSensor
{
    public MonkeyControllerLion? monkeyController;

    protected override CreatureControllerBase? Controller => monkeyController;
}

public sealed class MonkeySensorCroc : BeastSensor
{
    public MonkeyControllerCroc? monkeyControllerCroc;

    protected override CreatureControllerBase? Controller => monkeyControllerCroc;
}

/// <summary>Sits on the monkey's model, where its animator raises the throw clip's events, and passes them on.</summary>
public sealed class MonkeyClipRelay : Behaviour
{
    public MonkeyControllerBase? monkey;

    private MonkeyControllerBase? Live => monkey is { IsDestroyed: false } m ? m : null;

    public void Shoot() => Live?.Shoot();

    public void ShootingIsDone() => Live?.ShootingIsDone();
}
