using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Player;

/// <summary>The animators of the player's own icons: the card flying to its bar, the heart that shakes and the energy bar.</summary>
public static class PlayerUiAnimators
{
    /// <summary>The card icon's, on <see cref="AchieveAnObject.ScalingDown"/>.</summary>
    public static AnimatorController CardPickup() => new AnimatorController("CardPickup").Bool(AchieveAnObject.ScalingDown);

    /// <summary>The heart's, shaken by <see cref="PlayerControllerBase.ShakeTrigger"/>.</summary>
    public static AnimatorController Heart() => new AnimatorController("Heart").Trigger(PlayerControllerBase.ShakeTrigger).State("Idle", 1f).Default("Idle");

    /// <summary>The energy bar's, on <see cref="PlayerControllerBase.LowEnergyBool"/>.</summary>
    public static AnimatorController EnergyBar() => new AnimatorController("EnergyBar").Bool(PlayerControllerBase.LowEnergyBool).State("Idle", 1f).Default("Idle");
}
