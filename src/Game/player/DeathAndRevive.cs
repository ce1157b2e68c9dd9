using System.Collections;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.Player;

/// <summary>
/// Death and the revive offer: a death stops the game and the animal's senses; the offer's ring fills in about
/// 6.7 s and then gives way to the reset panel; a revive, bought with an ad, puts the animal back where it fell.
/// </summary>
public sealed class DeathAndRevive(PlayerControllerBase p)
{
    public void Die(bool endsFight)
    {
        if (p.GameState is { } gm) gm.gameIsRunning = false;
        (p.joystickCanvas ?? p.GameState?.joystickCanvas)?.SetActive(false);
        if (p._collider is not null) p._collider.Enabled = false;
        if (p.Mouth is { } mouth)
        {
            // A death inside a pay-in place ends the giving and keeps what was paid, as leaving would.
            mouth.StopGivingPower();
            p.GameState?.SaveOpenPaidAmounts();
            mouth.ResetEating();
            mouth.GameObject.SetActive(false);
        }
        if (endsFight) p.isFighting = false;
        // The death panels stand alone: the animal is out of the chooser zone as if it had walked off.
        foreach (var chooser in p.Engine.FindAllAssignable<AnimalChoser>()) chooser.PlayerLeft();
        p.animator?.SetTrigger(PlayerControllerBase.DeadTrigger);
    }

    public void ShowRevivePanel()
    {
        p.revivePanel?.SetActive(true);
        p.fillReviveRing = p.StartRoutine(p.FillReviveRing());
    }

    public IEnumerator FillReviveRing()
    {
        p.reviveRingAmount = 0f;
        if (p.reviveRing is not null) p.reviveRing.FillAmount = 0f;
        while (p.reviveRingAmount < 1f)
        {
            p.reviveRingAmount += PlayerControllerBase.ReviveRingRate * p.Clock.DeltaTime;
            if (p.reviveRing is not null) p.reviveRing.FillAmount = p.reviveRingAmount;
            if (p.reviveRingAmount < 1f) yield return null;
        }
        p.fillReviveRing = null;
        p.revivePanel?.SetActive(false);
        p.resetPanel?.SetActive(true);
    }

    public void LoseDeathCost()
    {
        StopRevivingRing();
        p.revivePanel?.SetActive(false);
        p.resetPanel?.SetActive(true);
    }

    /// <summary>The revive ad's reward: the game runs again and the panels close; the animal's own hooks follow.</summary>
    public void Revive()
    {
        StopRevivingRing();
        if (p.GameState is { } gm) gm.gameIsRunning = true;
        (p.joystickCanvas ?? p.GameState?.joystickCanvas)?.SetActive(true);
        p.reviveParticle?.SetActive(true);
        p.revivePanel?.SetActive(false);
        // A reward that arrives after the ring ran out finds the reset panel up.
        p.resetPanel?.SetActive(false);
    }

    private void StopRevivingRing()
    {
        p.StopRoutine(p.fillReviveRing);
        p.fillReviveRing = null;
    }
}
