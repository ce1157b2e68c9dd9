using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.Player;

/// <summary>The bear: its dust and splash share the speed by the land/water blend, and a push ends the honey pose.</summary>
public sealed class PlayerControllerBear : PlayerControllerBase
{
    public PlayerControllerBear() : base(PlayerTuning.Bear) { }

    public Transform? waterSplashParticle;
    /// <summary>1 on land, 0 over water; written by the water detector.</summary>
    public float isInWater = 1f;
    public bool IsStanding;
    public GameManagerBear? gameManagerBear => GameState as GameManagerBear;

    protected override void OnSpeedChanged(bool accelerating)
    {
        if (dustParticle is not null) dustParticle.LocalScale = new(isInWater * currentSpeed * 0.5f);
        if (waterSplashParticle is not null) waterSplashParticle.LocalScale = new((1f - isInWater) * currentSpeed / maxSpeed);
    }

    protected override void OnStickPushed(float m, float dt)
    {
        if (IsStanding)
        {
            IsStanding = false;
            animator?.SetBool(PlayerAnimators.IsStanding, false);
        }
        base.OnStickPushed(m, dt);
    }
}
