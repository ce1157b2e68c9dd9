using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// Breeding and the family's bookkeeping. A breeding hides the panel, takes the camera, starts the player's walk
/// to the hide place and climbs the price ladder. The walk's end makes the newborn; the living cubs stand in a
/// queue in birth order, and only the front cub's food trigger is open. Cubs and grown children are saved as
/// counts and re-created from them at load, once per scene.
/// </summary>
public sealed class FamilyBook(AnimalGameManager m)
{
    private bool _rebuilt;

    // A breeding is paid and saved when the walk starts; the cub it bought is counted in the save from then on,
    // so a quit or crash before the birth rebuilds it instead of keeping the payment for nothing.
    private bool _birthOwed;

    private PlayerControllerBase? Walker => m.Controller as PlayerControllerBase;

    private AnimalSave Save => m.Save;

    /// <summary>A breeding paid with power; a balance short of the price shows the no-power panel. None while a walk is under way.</summary>
    public void BuyWithPower()
    {
        if (m.growingChild) return;
        if (m.PowerBalance < m.childCost)
        {
            m.StartRoutine(m.NoPowerPanelAppear());
            return;
        }
        m.PlayerGivesPower(m.childCost, false);
        StartBreeding();
        m.Engine.Prefs.Flush();
    }

    public void BuyWithReward()
    {
        if (m.growingChild) return;
        StartBreeding();
        m.Engine.Prefs.Flush();
    }

    public void BuyWithTicket()
    {
        if (m.growingChild) return;
        m.PayWithTicket(StartBreeding);
    }

    public void MotherBackToSleep()
    {
        if (m.motherController is not null) m.StartRoutine(m.motherController.MotherNeedsSleep());
    }

    public void OpenFeedingPlacesOnce()
    {
        if (m.GrowMeatManagerManagerIsOn) return;
        m.GrowMeatManagerManagerIsOn = true;
        m.OpenFeedingPlace();
    }

    public void StartBreeding()
    {
        SetActive(m.breedPanel, false);
        if (m.camCam is not null) m.camCam.notShowingPlayer = true;
        if (Walker is { } walker) m.StartRoutine(walker.StartBreedingProcessIE());
        var before = m.ChildLevelCost;
        m.ChildLevelCost = before + 1;
        if (before == 1 || before == 2 || m.ChildLevelCost >= 4) m.childCost = m.Economy.ChildPriceAt(m.ChildLevelCost);
        m.ShowChildCost();
        Save.ChildLevelCost.Write(m.Engine.Prefs, m.ChildLevelCost);
        _birthOwed = true;
        SaveCubCounts();
    }

    /// <summary>The lion's and bear's birth at the end of the walk: the newborn joins the queue and runs off.</summary>
    public void CreateChild()
    {
        Born();
        m.ChildCount++;
        if (NewCub(m.childBirthT?.Position ?? Vector3.Zero, m.childBirthT?.Rotation ?? Quaternion.Identity) is { } cub)
        {
            m.childControllers.Add(cub);
            if (m.childControllers.ElementAtOrDefault(m.ChildIndex) is { } newborn && m.afterBirthT is not null)
                m.StartRoutine(newborn.GotoMeatPlace(m.afterBirthT));
            else if (m.afterBirthT is null) m.Log.Error($"{m.GetType().Name} has no first point for the newborn to run to");
        }
        else
        {
            HandBackAfterBirth();
        }
        m.ChildIndex++;
        SaveCubCounts();
        m.Engine.Prefs.Flush();
    }

    /// <summary>A birth that made no newborn still gives the player the animal and the camera back.</summary>
    public void HandBackAfterBirth()
    {
        Walker?.StartMovementAfterBirth();
        if (m.camCam is not null) m.camCam.notShowingPlayer = false;
    }

    /// <summary>The bought cub is in the world now (or none can be: the breeding had no template to make it from).</summary>
    public void Born() => _birthOwed = false;

    public void SaveCubCounts()
    {
        var owed = _birthOwed ? 1 : 0;
        Save.ChildCount.Write(m.Engine.Prefs, m.ChildCount + owed);
        Save.ChildIndex.Write(m.Engine.Prefs, m.ChildIndex + owed);
    }

    /// <summary>A copy of the cub template; its first child carries the cub controller.</summary>
    private ChildControllerBase? NewCub(Vector3 position, Quaternion rotation)
    {
        if (m.child is not { } template)
        {
            m.Log.Error($"{m.GetType().Name} has no cub template; no cub is made");
            return null;
        }
        // The template waits switched off in the scene; every animal's copy is switched on.
        var copy = m.Engine.Instantiate(template, null, position, rotation);
        copy.SetActive(true);
        var cub = copy.Transform.ChildCount > 0 ? copy.Transform.GetChild(0).GameObject.Get<ChildControllerBase>() : null;
        cub ??= copy.GetInChildren<ChildControllerBase>(true);
        if (cub is null) m.Log.Error($"The cub template '{template.Name}' carries no cub controller");
        return cub;
    }

    /// <summary>Opens the food trigger of the first cub that stands in the world, and no other.</summary>
    public void OpenFrontCub()
    {
        foreach (var cub in m.childControllers)
        {
            if (cub is null || cub.IsDestroyed || !cub.GameObject.ActiveInHierarchy) continue;
            cub.EnableChildCollider();
            return;
        }
    }

    /// <summary>The front cub has eaten its meals: it is a grown child now, and the next cub moves up.</summary>
    public void Grow()
    {
        m.OnFirstGrowth();
        m.GrownChildCount++;
        m.ChildIndex--;
        m.ChildCount--;
        if (m.childControllers.Count > 0) m.childControllers.RemoveAt(0);
        OpenFrontCub();
        SaveCubCounts();
        Save.GrownChildCount.Write(m.Engine.Prefs, m.GrownChildCount);
        m.AfterGrowthSaved();
        m.Engine.Prefs.Flush();
    }

    /// <summary>
    /// Rebuilds the family from its saved counts: cubs waiting at the feeding places, then the grown children. Once
    /// per scene: the guide asks again when the tutorial ends in play, and a second rebuild would double the family.
    /// </summary>
    public void Rebuild()
    {
        if (_rebuilt) return;
        _rebuilt = true;
        var prefs = m.Engine.Prefs;
        m.OpenFeedingPlaceOnRestore();
        m.ChildCount = Save.ChildCount.Read(prefs, m.Log);
        m.ChildIndex = Save.ChildIndex.Read(prefs, m.Log);
        var wait = m.waitForMeatPlace?.Position ?? Vector3.Zero;
        var turn = m.waitForMeatPlace?.Rotation ?? Quaternion.Identity;
        var family = m.Economy.Family;
        for (var i = 0; i < m.ChildCount; i++)
        {
            if (NewCub(wait + family.CubOffset * i, turn) is not { } cub) break;
            if (cub.Transform.Root.GameObject.Get<Engine.Physics.Collider>() is { } body) body.Enabled = true;
            m.childControllers.Add(cub);
        }
        foreach (var cub in m.childControllers) cub.EnableMeatCanvas();
        OpenFrontCub();
        m.FirstChildEatenCount = Save.FirstChildEatenCount.Read(prefs, m.Log);
        if (m.ChildCount > 0 && m.childControllers.Count > 0) m.childControllers[0].SetNumberOfEatenMeats(m.FirstChildEatenCount);
        m.GrownChildCount = Save.GrownChildCount.Read(prefs, m.Log);
        if (m.grownChild is null && m.GrownChildCount > 0) m.Log.Error($"{m.GetType().Name} has no grown-child template; {m.GrownChildCount} grown children are not shown");
        for (var i = 0; i < m.GrownChildCount && m.grownChild is not null; i++)
        {
            m.grownChildIns = m.Engine.Instantiate(m.grownChild, null, wait + family.GrownOffset * i, turn);
            m.grownChildIns.SetActive(true);
        }
    }

    private static void SetActive(GameObject? go, bool on) => go?.SetActive(on);
}
