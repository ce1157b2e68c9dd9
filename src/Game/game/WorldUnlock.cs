using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>
/// The animal choice: a play button opens that animal's world, now and at every later launch; unlocking another
/// animal's world makes its pay buttons give way to its play button, for good.
/// </summary>
public sealed class WorldUnlock(AnimalGameManager m)
{
    public void Choose(int levelNumber)
    {
        if (levelNumber == m.currentLevel) return;
        m.currentLevel = levelNumber;
        m.Engine.Prefs.SetInt(Shared.SaveKeys.LevelNumber, levelNumber);
        m.Engine.Prefs.Flush();
        m.Engine.Scenes.Load(levelNumber);
    }

    /// <summary>For power: a price the balance cannot cover shows the no-power panel and unlocks nothing.</summary>
    public void ForPower(GameObject? payButtons, GameObject? playButton, string unlockedKey, int price, bool stepsMission, GameObject? hintFirst)
    {
        if (m.PowerBalance < price)
        {
            m.StartRoutine(m.NoPowerPanelAppear());
            return;
        }
        hintFirst?.SetActive(false);
        Open(payButtons, playButton, unlockedKey);
        m.PlayerGivesPower(price, false);
        if (stepsMission && m.Missions is { TaskLevel: < AnimalGameManager.UnlockMission + 1 } bar) bar.ProgressInTask29();
    }

    /// <summary>For a watched ad; flushed at once, so the unlock is never lost.</summary>
    public void ForReward(GameObject? payButtons, GameObject? playButton, string unlockedKey)
    {
        Open(payButtons, playButton, unlockedKey);
        m.Engine.Prefs.Flush();
    }

    private void Open(GameObject? payButtons, GameObject? playButton, string unlockedKey)
    {
        payButtons?.SetActive(false);
        playButton?.SetActive(true);
        m.Engine.Prefs.SetInt(unlockedKey, 1);
    }
}
