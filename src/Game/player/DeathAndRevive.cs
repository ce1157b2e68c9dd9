using System.Collections;
using Fernmoor.Engine.Routines;

namespace Fernmoor.Game.Player;

/// <summary>
/// Death, the revive offer and the reset: a death stops the game and the animal's senses, and the offer shows
/// <see cref="ReviveDelay"/> seconds later; its ring fills in about 6.7 s and then gives way to the reset panel; a
/// revive, bought with an ad, puts the animal back where it fell; the reset puts it at the start, camera and all.
/// Either wakes it to full health and energy.
/// </summary>
public sealed class DeathAndRevive(PlayerControllerBase p, BodyVitals body)
{
    public const float ReviveDelay = 2f;
    public const float ReviveRingRate = 0.15f;

    private float _reviveRingAmount;
    private Routine? _fillReviveRing;

    public float ReviveRingAmount { get => _reviveRingAmount; set => _reviveRingAmount = value; }
    public Routine? FillReviveRingRoutine { get => _fillReviveRing; set => _fillReviveRing = value; }

    public void Die()
    {
        p.GameState?.RunPlay(false);
        (p.joystickCanvas ?? p.GameState?.JoystickCanvas)?.SetActive(false);
        if (p._collider is not null) p._collider.Enabled = false;
        if (p.Mouth is { } mouth)
        {
            // A death inside a pay-in place ends the giving and keeps what was paid, as leaving would.
            mouth.StopGivingPower();
            p.GameState?.SaveOpenPaidAmounts();
            mouth.ResetEating();
            mouth.GameObject.SetActive(false);
        }
        if (p.Tuning.DeathEndsFight) p.isFighting = false;
        // The death panels stand alone: the animal is out of the chooser zone as if it had walked off.
        foreach (var chooser in p.Engine.FindAllAssignable<IStandingZone>()) chooser.PlayerLeft();
        p.animator?.SetTrigger(PlayerControllerBase.DeadTrigger);
        p.CallLater(nameof(PlayerControllerBase.ShowRevivePanelWithDelay), ReviveDelay);
    }

    public void ShowRevivePanel()
    {
        p.revivePanel?.SetActive(true);
        _fillReviveRing = p.StartRoutine(p.FillReviveRing());
    }

    public IEnumerator FillReviveRing()
    {
        _reviveRingAmount = 0f;
        if (p.reviveRing is not null) p.reviveRing.FillAmount = 0f;
        while (_reviveRingAmount < 1f)
        {
            _reviveRingAmount += ReviveRingRate * p.Clock.DeltaTime;
            if (p.reviveRing is not null) p.reviveRing.FillAmount = _reviveRingAmount;
            if (_reviveRingAmount < 1f) yield return null;
        }
        _fillReviveRing = null;
        p.revivePanel?.SetActive(false);
        p.resetPanel?.SetActive(true);
    }

    public void LoseDeathCost()
    {
        StopRevivingRing();
        p.revivePanel?.SetActive(false);
        p.resetPanel?.SetActive(true);
    }

    /// <summary>The revive ad's reward: the game runs again, the panels close, and the animal stands up where it fell.</summary>
    public void Revive()
    {
        StopRevivingRing();
        p.GameState?.RunPlay(true);
        (p.joystickCanvas ?? p.GameState?.JoystickCanvas)?.SetActive(true);
        p.reviveParticle?.SetActive(true);
        p.revivePanel?.SetActive(false);
        // A reward that arrives after the ring ran out finds the reset panel up.
        p.resetPanel?.SetActive(false);
        p.OnRevivedInPlace();
        body.WakeUp();
    }

    /// <summary>The game manager's reset: the animal free at the start, the camera back where it began.</summary>
    public void ResetToStart()
    {
        p.StartMovement();
        p.OnReset();
        p.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (p.camCam is not null) p.camCam.Transform.Position = p.cameraFirstPos;
        body.WakeUp();
    }

    private void StopRevivingRing()
    {
        p.StopRoutine(_fillReviveRing);
        _fillReviveRing = null;
    }
}
