using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The bear's world's huge animal: it swings round to the player all through the charge, reaches by distance
/// alone, lands its hit only within reach, and frames the fight on the camera while the player is near.
/// </summary>
public sealed class HugePreyControllerBear : HugePreyControllerBase
{
    public const float TurnRate = 3f;

    public IFoeTarget? playerScript;
    public ICameraShots? camCam;
    public float playerHealthReduction = 20f;

    public IPlayState? gameManagerBear => GameState;

    protected override void OnCreate()
    {
        base.OnCreate();
        camCam ??= Engine.FindAssignable<ICameraShots>(includeInactive: true);
    }

    protected override bool InReach(Vector3 toPlayer) => Within(toPlayer);

    protected override void TurnEachFrame(Vector3 toPlayer, float dt)
    {
        if (Flat(toPlayer) is { } look) BodyRotation = MathX.Slerp(BodyRotation, MathX.LookRotation(look), dt * TurnRate);
    }

    protected override void TurnInReach(Vector3 toPlayer, float dt) { }

    protected override void OnPlayerEntered() => camCam?.SetFightTarget(Transform);

    protected override void OnPlayerLost()
    {
        if (camCam is not null) camCam.PlayerIsInFight = false;
    }

    /// <summary>The attack clip's event: a hit only while the player is still in reach.</summary>
    public void HitPlayer()
    {
        if (playerT is null || !Within(playerT.Position - BodyPosition)) return;
        HitPlayerWith(BodyForward, playerHealthReduction);
    }

    /// <summary>The attack clip's last event: the next frame in reach attacks again.</summary>
    public void RunAgain() => attacking = false;
}
