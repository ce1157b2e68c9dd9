using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// Breeding and the family's bookkeeping. A breeding is paid with power, an ad or a ticket; each path hides the
/// panel, takes the camera, starts the player's walk to the hide place and climbs the price ladder. The walk's end
/// makes the newborn (the crocodile's egg); the living cubs stand in a queue in birth order, and only the front
/// cub's food trigger is open. Cubs and grown children are saved as counts and re-created from them at load.
/// </summary>
public abstract partial class AnimalGameManager
{
    public GameObject? breedPanel;
    public GameObject? child;
    public GameObject? grownChild;
    public GameObject? grownChildIns;
    public Transform? childBirthT;
    public Transform? afterBirthT;
    public Transform? waitForMeatPlace;
    public MotherController? motherController;
    public MeatPlaceManager? meatPlaceManager;
    public bool GrowMeatManagerManagerIsOn;

    /// <summary>The living cubs in birth order; entry 0 is the front cub.</summary>
    public List<ChildControllerBase> childControllers = [];

    [NotCopied] private bool _familyRebuilt;

    /// <summary>The player controller that walks to the hide place.</summary>
    private PlayerControllerBase? Walker => Controller as PlayerControllerBase;

    // ---- what each animal adds ----

    private FamilyLayout Family => Economy.Family;

    /// <summary>The first grown child's tutorial step (lion, crocodile).</summary>
    protected virtual void OnFirstGrowth() { }

    /// <summary>After a growth is written, before the flush (the crocodile's danger spawner).</summary>
    protected virtual void AfterGrowthSaved() { }

    /// <summary>Opens the feeding places at a restore, as each animal does.</summary>
    protected abstract void OpenFeedingPlaceOnRestore();

    // ---- buying a breeding ----

    public void StartBreedingProcess()
    {
        if (growingChild) return;
        if (PowerBalance < childCost)
        {
            StartRoutine(NoPowerPanelAppear());
            return;
        }
        PlayerGivesPower(childCost, false);
        StartBreeding();
        Engine.Prefs.Flush();
    }

    public void BreedWithRewardIsClicked() => AdsManager.ShowRewarded(StartBreedingProcessWithReward);

    /// <summary>The ad's reward; a walk already under way (a late reward) keeps its one child.</summary>
    public void StartBreedingProcessWithReward()
    {
        if (growingChild) return;
        StartBreeding();
        Engine.Prefs.Flush();
    }

    /// <summary>The ticket button; it acts only while a ticket remains and no walk is under way.</summary>
    public void BreedWithTicket()
    {
        if (growingChild) return;
        PayWithTicket(StartBreeding);
    }

    private void StartBreeding()
    {
        SetActive(breedPanel, false);
        if (camCam is not null) camCam.notShowingPlayer = true;
        if (Walker is { } walker) StartRoutine(walker.StartBreedingProcessIE());
        ClimbChildPrice();
    }

    private void ClimbChildPrice()
    {
        var before = ChildLevelCost;
        ChildLevelCost = before + 1;
        if (before == 1 || before == 2 || ChildLevelCost >= 4) childCost = Economy.ChildPriceAt(ChildLevelCost);
        SetText(childCostText, childCost.ToString());
        Engine.Prefs.SetInt(SaveKeys.ChildLevelCost(Animal), ChildLevelCost);
    }

    // ---- births and growth ----

    /// <summary>The lion's and bear's birth at the end of the walk: the newborn joins the queue and runs off.</summary>
    public void CreateChild()
    {
        ChildCount++;
        if (NewCub(childBirthT?.Position ?? Vector3.Zero, childBirthT?.Rotation ?? Quaternion.Identity) is { } cub)
        {
            childControllers.Add(cub);
            if (childControllers.ElementAtOrDefault(ChildIndex) is { } newborn && afterBirthT is not null)
                StartRoutine(newborn.GotoMeatPlace(afterBirthT));
            else if (afterBirthT is null) Log.Error($"{GetType().Name} has no first point for the newborn to run to");
        }
        else
        {
            HandBackAfterBirth();
        }
        ChildIndex++;
        SaveCubCounts();
        Engine.Prefs.Flush();
    }

    /// <summary>A birth that made no newborn still gives the player the animal and the camera back.</summary>
    protected void HandBackAfterBirth()
    {
        Walker?.StartMovementAfterBirth();
        if (camCam is not null) camCam.notShowingPlayer = false;
    }

    /// <summary>Queues a newborn (the crocodile's hatchling) without the walk's bookkeeping.</summary>
    protected void QueueCub(ChildControllerBase cub) => childControllers.Add(cub);

    protected void SaveCubCounts()
    {
        Engine.Prefs.SetInt(SaveKeys.ChildCount(Animal), ChildCount);
        Engine.Prefs.SetInt(SaveKeys.ChildIndex(Animal), ChildIndex);
    }

    /// <summary>A copy of the cub template; its first child carries the cub controller.</summary>
    private ChildControllerBase? NewCub(Vector3 position, Quaternion rotation)
    {
        if (child is null)
        {
            Log.Error($"{GetType().Name} has no cub template; no cub is made");
            return null;
        }
        // The template waits switched off in the scene; every animal's copy is switched on.
        var copy = Engine.Instantiate(child, null, position, rotation);
        copy.SetActive(true);
        var cub = copy.Transform.ChildCount > 0 ? copy.Transform.GetChild(0).GameObject.Get<ChildControllerBase>() : null;
        cub ??= copy.GetInChildren<ChildControllerBase>(true);
        if (cub is null) Log.Error($"The cub template '{child.Name}' carries no cub controller");
        return cub;
    }

    public void MotherBackToSleep()
    {
        if (motherController is not null) StartRoutine(motherController.MotherNeedsSleep());
    }

    /// <summary>Opens the food trigger of the first cub that stands in the world, and no other.</summary>
    public void CheckChildsCollider()
    {
        foreach (var cub in childControllers)
        {
            if (cub is null || cub.IsDestroyed || !cub.GameObject.ActiveInHierarchy) continue;
            cub.EnableChildCollider();
            return;
        }
    }

    /// <summary>The front cub has eaten its meals: it is a grown child now, and the next cub moves up.</summary>
    public void ChildGrows()
    {
        OnFirstGrowth();
        GrownChildCount++;
        ChildIndex--;
        ChildCount--;
        if (childControllers.Count > 0) childControllers.RemoveAt(0);
        CheckChildsCollider();
        SaveCubCounts();
        Engine.Prefs.SetInt(SaveKeys.GrownChildCount(Animal), GrownChildCount);
        AfterGrowthSaved();
        Engine.Prefs.Flush();
    }

    // ---- the restore ----

    /// <summary>
    /// Rebuilds the family from its saved counts: cubs waiting at the feeding places, then the grown children. Once
    /// per scene: the guide asks again when the tutorial ends in play, and a second rebuild would double the family.
    /// </summary>
    public void SetChilds()
    {
        if (_familyRebuilt) return;
        _familyRebuilt = true;
        var prefs = Engine.Prefs;
        OpenFeedingPlaceOnRestore();
        ChildCount = SavedRange.Clamp(Log, SaveKeys.ChildCount(Animal), prefs.GetInt(SaveKeys.ChildCount(Animal)), 0, MaxRestored);
        ChildIndex = SavedRange.Clamp(Log, SaveKeys.ChildIndex(Animal), prefs.GetInt(SaveKeys.ChildIndex(Animal)), 0, MaxRestored);
        var wait = waitForMeatPlace?.Position ?? Vector3.Zero;
        var turn = waitForMeatPlace?.Rotation ?? Quaternion.Identity;
        for (var i = 0; i < ChildCount; i++)
        {
            if (NewCub(wait + Family.CubOffset * i, turn) is not { } cub) break;
            if (cub.Transform.Root.GameObject.Get<Engine.Physics.Collider>() is { } body) body.Enabled = true;
            childControllers.Add(cub);
        }
        foreach (var cub in childControllers) cub.EnableMeatCanvas();
        CheckChildsCollider();
        FirstChildEatenCount = prefs.GetInt(SaveKeys.FirstChildEatenCount(Animal));
        if (ChildCount > 0 && childControllers.Count > 0) childControllers[0].SetNumberOfEatenMeats(FirstChildEatenCount);
        GrownChildCount = SavedRange.Clamp(Log, SaveKeys.GrownChildCount(Animal), prefs.GetInt(SaveKeys.GrownChildCount(Animal)), 0, MaxRestored);
        if (grownChild is null && GrownChildCount > 0) Log.Error($"{GetType().Name} has no grown-child template; {GrownChildCount} grown children are not shown");
        for (var i = 0; i < GrownChildCount && grownChild is not null; i++)
        {
            grownChildIns = Engine.Instantiate(grownChild, null, wait + Family.GrownOffset * i, turn);
            grownChildIns.SetActive(true);
        }
    }

    /// <summary>A family bigger than this comes from a hand-edited save; it would fill the scene with copies.</summary>
    public const int MaxRestored = 200;

    protected void OpenFeedingPlace() => meatPlaceManager?.MeetPlaceGetsUnlocked();

    /// <summary>The lion's and bear's newborn opens the feeding places once per scene.</summary>
    public void CheckGrowMeatManager()
    {
        if (GrowMeatManagerManagerIsOn) return;
        GrowMeatManagerManagerIsOn = true;
        OpenFeedingPlace();
    }
}

/// <summary>
/// Where an animal's restored cubs and grown children stand beside the waiting spot, each one step further along its axis.
/// </summary>
public sealed record FamilyLayout(Vector3 CubOffset, Vector3 GrownOffset);
