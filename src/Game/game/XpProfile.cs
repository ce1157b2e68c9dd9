using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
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
        ShowLevel();
        ShowXp();
        SetActive(Icon(m.ProfileLevel), true);
    }

    public void FirstRun()
    {
        m.ProfileLevel = m.Save.ProfileLevel.Default;
        m.Save.ProfileLevel.WriteDefault(m.Engine.Prefs);
        m.currentMaxXP = MaxAt(m.ProfileLevel);
        m.XpAmount = m.Save.XpAmount.Default;
        m.Save.XpAmount.WriteDefault(m.Engine.Prefs);
        SetActive(Icon(m.ProfileLevel), true);
    }

    /// <summary>One XP pickup: five more, and a full bar raises the level by one.</summary>
    public void AddFive()
    {
        m.XpAmount = Saturating.Add(m.XpAmount, 5);
        if (m.XpAmount >= m.currentMaxXP && m.ProfileLevel < m.allMaxXP.Count)
        {
            SetActive(Icon(m.ProfileLevel), false);
            m.ProfileLevel++;
            ShowLevel();
            SaveLevel();
            m.XpAmount -= m.currentMaxXP;
            m.currentMaxXP = MaxAt(m.ProfileLevel);
            SetActive(Icon(m.ProfileLevel), true);
        }
        else if (m.XpAmount >= m.currentMaxXP)
        {
            m.XpAmount = m.currentMaxXP;
        }
        ShowXp();
        m.MakePowerSound(0.1f);
        SaveXp();
    }

    public void SaveLevel()
    {
        m.Save.ProfileLevel.Write(m.Engine.Prefs, m.ProfileLevel);
        m.Engine.Prefs.Flush();
    }

    public void SaveXp()
    {
        m.Save.XpAmount.Write(m.Engine.Prefs, m.XpAmount);
        m.Engine.Prefs.Flush();
    }

    /// <summary>The XP that finishes a level; a scene without a list keeps the first level's 100.</summary>
    private int MaxAt(int level) => m.allMaxXP.Count == 0 ? m.currentMaxXP : m.allMaxXP[Math.Clamp(level, 1, m.allMaxXP.Count) - 1];

    private GameObject? Icon(int level) => m.profileIcons.ElementAtOrDefault(level - 1);

    private void ShowLevel() => SetText(m.profileLevelText, "level " + m.ProfileLevel);

    private void ShowXp()
    {
        SetText(m.xpAmountText, m.XpAmount + "/" + m.currentMaxXP);
        if (m.xpLine is not null) m.xpLine.FillAmount = m.currentMaxXP > 0 ? (float)m.XpAmount / m.currentMaxXP : 0f;
    }

    private static void SetActive(GameObject? go, bool on) => go?.SetActive(on);

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
