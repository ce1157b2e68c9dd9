using System.Collections;
using Fernmoor.Engine.Routines;

namespace Fernmoor.Game.Player;

/// <summary>
/// The rules of health and energy: a blow's loss and the death below a tenth of the bar, a heal, the running
/// drain's low-energy ring and state, a refill, and the full health and energy a revive or reset wakes to. The
/// bars show fractions and their numbers the points, rounded up.
/// </summary>
public sealed class BodyVitals(PlayerControllerBase p, VitalsSave save)
{
    public const float DeathFill = 0.1f;
    public const float HealPoints = 10f;
    public const float BlinkTime = 0.15f;
    public const float RedLineWait = 1.5f;
    public const float RedLineRate = 0.8f;
    public const float LowEnergy = 0.05f;
    public const float RefillFull = 0.97f;
    public const float RefillStartsBelow = 0.95f;

    private readonly Wait _blink = Wait.Seconds(BlinkTime);
    private readonly Wait _redLineWait = Wait.Seconds(RedLineWait);
    private int _shownHealth = int.MinValue;
    private int _shownEnergy = int.MinValue;

    /// <summary>A blow, ignored while the game does not run: the loss, the white blink, the save, the red line's trail.</summary>
    public void TakeBlow(float amount)
    {
        if (!p.GameIsRunning) return;
        LoseHealth(amount);
        p.StartRoutine(p.BlinkWhite());
        save.SaveHealth();
        p.StartRoutine(p.UpdateHealthbar());
    }

    private void LoseHealth(float amount)
    {
        p.healthAmount -= amount / p.maxHealth;
        if (p.healthLineImage is not null) p.healthLineImage.FillAmount = p.healthAmount;
        p.heartAnimator?.SetTrigger(PlayerControllerBase.ShakeTrigger);
        var fill = p.healthLineImage?.FillAmount ?? Math.Clamp(p.healthAmount, 0f, 1f);
        if (fill < DeathFill)
        {
            p.healthAmount = 0f;
            if (p.healthLineImage is not null) p.healthLineImage.FillAmount = 0f;
            p.PlayerDies();
        }
        ShowHealthNumber();
    }

    public void Heal()
    {
        if (!p.GameIsRunning) return;
        p.healthAmount = MathF.Min(1f, p.healthAmount + HealPoints / p.maxHealth);
        ShowHealthNumber();
        if (p.healthLineImage is not null) p.healthLineImage.FillAmount = p.healthAmount;
        p.currentHealthAmount = p.healthAmount;
        if (p.redLine is not null) p.redLine.FillAmount = p.healthAmount;
        save.SaveHealth();
        p.healParticle?.Play();
    }

    public IEnumerator BlinkWhite()
    {
        if (p.modelRederer is null || p.shineMaterial is null) yield break;
        p.modelRederer.Material = p.shineMaterial;
        yield return _blink;
        if (p.normalMaterial is not null) p.modelRederer.Material = p.normalMaterial;
    }

    /// <summary>The red line trails the bar: it waits, then sinks to it; one such routine at a time.</summary>
    public IEnumerator UpdateHealthbar()
    {
        if (p.isUpdating) yield break;
        p.isUpdating = true;
        yield return _redLineWait;
        while (p.isUpdating)
        {
            p.currentHealthAmount -= RedLineRate * p.Clock.DeltaTime;
            if (p.currentHealthAmount < p.healthAmount)
            {
                p.currentHealthAmount = p.healthAmount;
                p.isUpdating = false;
            }
            if (p.redLine is not null) p.redLine.FillAmount = p.currentHealthAmount;
            if (p.isUpdating) yield return null;
        }
    }

    /// <summary>Points shown for a fraction, rounded up; a float's last digit (210 + 10 giving 220.00002) does not count as a point.</summary>
    private static int BarNumber(float fraction, float maximum) => (int)MathF.Ceiling(fraction * maximum - 0.001f);

    public void ShowHealthNumber()
    {
        p.healthNumberInBar = BarNumber(p.healthAmount, p.maxHealth);
        ShowNumber(p.healthNumberText, p.healthNumberInBar, ref _shownHealth);
    }

    /// <summary>The drain shows the number every physics step: the text is only made anew when the number changes.</summary>
    public void ShowEnergyNumber()
    {
        p.energyNumberInBar = BarNumber(p.energyAmount, p.maxEnergy);
        ShowNumber(p.energyNumberText, p.energyNumberInBar, ref _shownEnergy);
    }

    private static void ShowNumber(Engine.UI.Label? text, int number, ref int shown)
    {
        if (text is null || number == shown && text.Text.Length > 0) return;
        shown = number;
        text.Text = Shared.NumberTexts.Of(number);
    }

    /// <summary>What revive and reset share: senses on, full health and energy, the pose reset, the carried piece lost.</summary>
    public void WakeUp()
    {
        if (p.Mouth is { } mouth)
        {
            mouth.GameObject.SetActive(true);
            mouth.EnableSecondCollider();
        }
        if (p._collider is not null) p._collider.Enabled = true;
        p.healthAmount = 1f;
        if (p.healthLineImage is not null) p.healthLineImage.FillAmount = 1f;
        p.currentHealthAmount = 1f;
        if (p.redLine is not null) p.redLine.FillAmount = 1f;
        ShowHealthNumber();
        save.SaveHealth();
        p.energyAmount = 1f;
        if (p.energyLineImage is not null) p.energyLineImage.FillAmount = 1f;
        ShowEnergyNumber();
        p.energyCanvas?.SetActive(false);
        if (!p.HeCanRun) LeaveLowEnergyState();
        p.animator?.Rebind();
        p.Mouth?.CheckHasMeat();
        p.isAttacking = false;
        p.canHit = false;
        p.firstSensor?.EnableFirstCollider();
    }

    /// <summary>Shared tail of every drain: the bar, the low-energy ring and offer, the number, the low-energy state.</summary>
    public void AfterDrain(bool offersFullEnergy)
    {
        if (p.energyLineImage is not null) p.energyLineImage.FillAmount = p.energyAmount;
        if (p.energyAmount < PlayerControllerBase.LowEnergyOffer)
        {
            if (!p.energyCanvasIsShowing)
            {
                p.energyCanvasIsShowing = true;
                p.energyCanvas?.SetActive(true);
                if (offersFullEnergy) p.fullEnergyCanvas?.SetActive(true);
            }
            if (p.energyRingImage is not null) p.energyRingImage.FillAmount = p.energyAmount;
        }
        ShowEnergyNumber();
        if (p.HeCanRun && p.energyAmount < LowEnergy) EnterLowEnergyState();
    }

    public void EnterLowEnergyState()
    {
        p.HeCanRun = false;
        p.maxSpeed *= 0.5f;
        p.slowFactor = 0.4f;
        p.lowEnergyParticle?.SetActive(true);
        p.energyBarAnimator?.SetBool(PlayerControllerBase.LowEnergyBool, true);
    }

    public void LeaveLowEnergyState()
    {
        p.HeCanRun = true;
        // The level's own top speed: a speed bought while slowed is not doubled.
        p.maxSpeed = p.LevelTopSpeed;
        p.slowFactor = 1f;
        p.lowEnergyParticle?.SetActive(false);
        p.energyBarAnimator?.SetBool(PlayerControllerBase.LowEnergyBool, false);
    }

    public void MakeEnergyFull()
    {
        p.energyAmount = 1f;
        SetEnergyFills(1f);
        p.energyCanvas?.SetActive(false);
        p.fullEnergyCanvas?.SetActive(false);
        ShowEnergyNumber();
        p.energyCanvasIsShowing = false;
        if (!p.HeCanRun) LeaveLowEnergyState();
    }

    /// <summary>
    /// One frame of a refill at <paramref name="factor"/> times the refill speed (drinking at a pond doubles it);
    /// true once energy is full, which ends the refill.
    /// </summary>
    public bool RefillEnergy(float dt, float factor)
    {
        if (p.energyAmount > RefillFull)
        {
            p.energyAmount = 1f;
            SetEnergyFills(1f);
            p.energyCanvas?.SetActive(false);
            p.fullEnergyCanvas?.SetActive(false);
            p.energyCanvasIsShowing = false;
            ShowEnergyNumber();
            return true;
        }
        p.energyAmount += dt * p.gettingEnergySpeed * factor;
        SetEnergyFills(p.energyAmount);
        if (!p.HeCanRun && p.energyAmount > LowEnergy) LeaveLowEnergyState();
        ShowEnergyNumber();
        return false;
    }

    /// <summary>
    /// Standing still in the water refills energy, twice as fast at a pond, until full or the animal moves; then
    /// the water, switched off by the mouth that touched it, is on again.
    /// </summary>
    public IEnumerator Drink(Engine.Physics.Collider waterCollider)
    {
        p.pondFactor = waterCollider.GameObject.Name.Contains("Pond", StringComparison.Ordinal) ? 2f : 1f;
        if (!p.EnergyCanRefill)
        {
            waterCollider.Enabled = true;
            yield break;
        }
        if (p.moving)
        {
            yield return p.pointFiveSecondDelay;
            waterCollider.Enabled = true;
            yield break;
        }
        p.animator?.SetBool(PlayerAnimators.Drink, true);
        p.BendSpine(1, 0);
        p.energyCanvas?.SetActive(true);
        if (p.energyRingImage is not null) p.energyRingImage.FillAmount = p.energyAmount;
        yield return p.oneSecondDelay;
        while (!p.moving && !RefillEnergy(p.Clock.DeltaTime, p.pondFactor)) yield return null;
        waterCollider.Enabled = true;
        p.StartRoutine(p.TurnOnSpineAnimator());
        EndDrink();
    }

    /// <summary>Whether a refill (drinking or swimming) may begin.</summary>
    public bool CanRefill => p.energyAmount < RefillStartsBelow;

    /// <summary>After a drink, waits for the animal to move again before the animal's own step.</summary>
    public IEnumerator WaitToMoveAgain()
    {
        while (!p.moving) yield return null;
        p.AfterSpineWait();
    }

    public void EndDrink()
    {
        p.animator?.SetBool(PlayerAnimators.Drink, false);
        p.energyCanvas?.SetActive(false);
        p.energyCanvasIsShowing = false;
    }

    private void SetEnergyFills(float fill)
    {
        if (p.energyLineImage is not null) p.energyLineImage.FillAmount = fill;
        if (p.energyRingImage is not null) p.energyRingImage.FillAmount = fill;
    }
}
