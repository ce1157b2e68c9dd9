using System.Globalization;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Player;

/// <summary>
/// A damage number over a hit target: switched on by the controller where the hit lands, it shows the damage
/// dealt, rises and switches itself off, ready for its next turn.
/// </summary>
public class DamageNumber : Behaviour
{
    public const float ShowTime = 0.8f;
    public const float RiseSpeed = 1.5f;

    public PlayerControllerBase? playerController;
    public Label? label;
    public float delta;

    protected override void OnEnable()
    {
        delta = ShowTime;
        if (label is not null && playerController is not null)
            label.Text = "-" + playerController.playerDamage.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        Transform.Position += new Vector3(0f, RiseSpeed * dt, 0f);
        delta -= dt;
        if (delta < 0f) GameObject.SetActive(false);
    }
}

/// <summary>Wiggles a screen widget for a moment each time its animator's trigger fires (the health bar's heart).</summary>
public class ShakeOnTrigger : Behaviour
{
    public const float ShakeTime = 0.3f;
    public const float Amplitude = 6f;

    public Engine.Animation.Animator? animator;
    public string trigger = "Shake";
    public float delta;
    [NotCopied] private Vector2 _rest;

    protected override void OnStart() => _rest = GameObject.Get<UiRect>()?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnFrame()
    {
        if (animator is null || GameObject.Get<UiRect>() is not { } rect) return;
        if (animator.IsTriggerSet(trigger))
        {
            animator.ResetTrigger(trigger);
            delta = ShakeTime;
        }
        if (delta <= 0f) return;
        delta -= Clock.DeltaTime;
        rect.AnchoredPosition = delta > 0f ? _rest + new Vector2(MathF.Sin(delta * 80f) * Amplitude, 0f) : _rest;
    }
}
