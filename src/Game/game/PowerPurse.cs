using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// The power balance: what takes from it and what adds to it, its counter's label and ticks, and its save. A spend
/// the balance cannot cover takes nothing.
/// </summary>
public sealed class PowerPurse(AnimalGameManager m, PlaceLedger places)
{
    /// <summary>Takes an amount the balance covers, saving it; false (nothing taken) when it does not.</summary>
    public bool Take(int amount, bool warning)
    {
        if (m.PowerBalance < amount) return false;
        m.PowerBalance -= amount;
        m.ShowPower();
        if (warning) WarnLost();
        Save();
        return true;
    }

    public void Receive(int amount) => Set(Saturating.Add(m.PowerBalance, amount));

    public void Set(int amount)
    {
        m.PowerBalance = amount;
        m.ShowPower();
        Save();
    }

    /// <summary>Adds without saving: the count-up and pickups are saved by the next save of any kind.</summary>
    public void CountUp(int amount)
    {
        m.PowerBalance = Saturating.Add(m.PowerBalance, amount);
        m.ShowPower();
        GatedSound(AnimalGameManager.TickClip, 0.1f);
    }

    /// <summary>Writes the balance and flushes; held back inside a completing tick until the place is open.</summary>
    public void Save()
    {
        Write();
        if (!places.Opening) m.Engine.Prefs.Flush();
    }

    /// <summary>
    /// Writes the balance without flushing. The save holds what running count-ups will still add, so a
    /// reward reaches the save whole (with the meat of its delivery) while the counter counts up.
    /// </summary>
    public void Write() => m.Save.Power.Write(m.Engine.Prefs, Saturating.Add(m.PowerBalance, m.MouthSensor?.PowerStillToCount ?? 0));

    /// <summary>A tick that sounds only once the last one's interval has run out.</summary>
    public void GatedSound(int clip, float nextInterval)
    {
        m.soundDelta -= m.Clock.DeltaTime;
        if (m.soundDelta >= 0f) return;
        Play(clip);
        m.soundDelta = nextInterval;
    }

    public void Play(int clip) => m.audioSource?.PlayOneShot(clip);

    public void ChargeDeath()
    {
        if (m.PowerBalance < m.deathCost) return;
        m.PowerBalance -= m.deathCost;
        m.ShowPower();
        Save();
        WarnLost();
    }

    public void WarnLost() => m.powerConAnimator?.SetTrigger(AnimalGameManager.PowerLostTrigger);
}
