using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// A game manager's start-up: the restore of a played animal from its save, or the first run that writes every
/// value the restore reads.
/// </summary>
public sealed class AnimalRestore(AnimalGameManager m, PlaceLedger places, ShrineStages shrine)
{
    /// <summary>A balance that is stored but unreadable still marks a played animal: restore the rest rather than start over.</summary>
    public void StartUp()
    {
        var power = m.Save.Power.Key;
        if (m.Engine.Prefs.HasKey(power) || m.Engine.Prefs.WasUnreadable(power)) Restore();
        else FirstRun();
    }

    public void Restore()
    {
        var prefs = m.Engine.Prefs;
        var save = m.Save;
        if (m.Economy.HasProfile) m.LoadProfile();
        m.PowerBalance = save.Power.Read(prefs, m.Log);
        m.ShowPower();
        m.BeforeMap();
        if (m.notInMainScene) return;
        places.Restore();
        m.ChildLevelCost = save.ChildLevelCost.Read(prefs, m.Log);
        if (m.ChildLevelCost >= 2) m.childCost = m.Economy.ChildPriceAt(m.ChildLevelCost);
        m.ShowChildCost();
        shrine.Restore(save.ShrineLevel.Read(prefs, m.Log));
        m.RestoreExtras();
        // Cubs saved are cubs in the world, wherever the guide stood when they were born.
        m.SetChilds();
    }

    public void FirstRun()
    {
        var prefs = m.Engine.Prefs;
        var save = m.Save;
        if (m.Economy.FirstRunStartsTutorial) m.tutorial = true;
        if (m.Economy.HasProfile) m.FirstProfileLogin();
        m.PowerBalance = m.Economy.FirstRunPower;
        save.Power.Write(prefs, m.PowerBalance);
        m.ShowPower();
        m.ChildIndex = m.ChildCount = m.GrownChildCount = m.FirstChildEatenCount = 0;
        m.ChildLevelCost = save.ChildLevelCost.Default;
        m.ShrineLevel = save.ShrineLevel.Default;
        foreach (var value in save.Ledger.Skip(1)) value.WriteDefault(prefs);
        m.panelForLevels.ElementAtOrDefault(0)?.SetActive(true);
        m.treeOnShrineMat?.SetFloat(AnimalGameManager.TreeGrowthFloat, 0f);
        places.FirstRun();
        foreach (var prey in m.Economy.BigBonusPreys) prefs.SetInt(SaveKeys.BigBonus(m.Animal, prey), 0);
        foreach (var key in m.Economy.FirstRunZeroKeys) prefs.SetInt(key, 0);
        prefs.SetInt(SaveKeys.IsMutedIndex, 0);
        if (m.Economy.FirstRunStoresTickets) AnimalSave.Tickets.Write(prefs, m.ticketsCount);
        prefs.Flush();
    }
}
