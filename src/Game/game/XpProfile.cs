using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// The lion's and crocodile's XP profile: a bar that raises the level when full, with the excess carried over.
/// At the last level of the list the bar stays full: there is no further maximum to level towards.
/// </summary>
public sealed class XpProfile(AnimalGameManager m)
{
    public void Load()
    {
        var prefs = m.Engine.Prefs;
        m.ProfileLevel = m.Save.ProfileLevel.Read(prefs, m.Log, Math.Max(1, m.allMaxXP.Count));
        m.currentMaxXP = MaxAt(m.ProfileLevel);
        m.XpAmount = m.Save.XpAmount.Read(prefs, m.Log, m.currentMaxXP);
    }

    public void FirstRun()
    {
        m.ProfileLevel = m.Save.ProfileLevel.Default;
        m.Save.ProfileLevel.WriteDefault(m.Engine.Prefs);
        m.currentMaxXP = MaxAt(m.ProfileLevel);
        m.XpAmount = m.Save.XpAmount.Default;
        m.Save.XpAmount.WriteDefault(m.Engine.Prefs);
    }

    /// <summary>Adds XP; true when a full bar raised the level.</summary>
    public bool Add(int amount)
    {
        m.XpAmount = Saturating.Add(m.XpAmount, amount);
        if (m.XpAmount < m.currentMaxXP) return false;
        if (m.ProfileLevel >= m.allMaxXP.Count)
        {
            m.XpAmount = m.currentMaxXP;
            return false;
        }
        m.ProfileLevel++;
        m.XpAmount -= m.currentMaxXP;
        m.currentMaxXP = MaxAt(m.ProfileLevel);
        return true;
    }

    /// <summary>The XP that finishes a level; a scene without a list keeps the first level's 100.</summary>
    private int MaxAt(int level) => m.allMaxXP.Count == 0 ? m.currentMaxXP : m.allMaxXP[Math.Clamp(level, 1, m.allMaxXP.Count) - 1];
}
