using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// Breeding, paid with power, an ad or a ticket, and the family's links; <see cref="FamilyBook"/> keeps the family.
/// </summary>
public abstract partial class AnimalGameManager
{
    /// <summary>A family bigger than this comes from a hand-edited save; it would fill the scene with copies.</summary>
    public const int MaxRestored = SavedValueRules.MostChildren;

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

    /// <summary>The first grown child's tutorial step (lion, crocodile).</summary>
    protected internal virtual void OnFirstGrowth() { }

    /// <summary>After a growth is written, before the flush (the crocodile's danger spawner).</summary>
    protected internal virtual void AfterGrowthSaved() { }

    /// <summary>Opens the feeding places at a restore, as each animal does.</summary>
    protected internal abstract void OpenFeedingPlaceOnRestore();

    public void StartBreedingProcess() => _family.BuyWithPower();

    public void BreedWithRewardIsClicked() => AdsManager.ShowRewarded(StartBreedingProcessWithReward);

    /// <summary>The ad's reward; a walk already under way (a late reward) keeps its one child.</summary>
    public void StartBreedingProcessWithReward() => _family.BuyWithReward();

    /// <summary>The ticket button; it acts only while a ticket remains and no walk is under way.</summary>
    public void BreedWithTicket() => _family.BuyWithTicket();

    public void CreateChild() => _family.CreateChild();

    protected void HandBackAfterBirth() => _family.HandBackAfterBirth();

    /// <summary>Queues a newborn (the crocodile's hatchling) without the walk's bookkeeping.</summary>
    protected void QueueCub(ChildControllerBase cub) => childControllers.Add(cub);

    protected void SaveCubCounts() => _family.SaveCubCounts();

    protected void Born() => _family.Born();

    public void MotherBackToSleep() => _family.MotherBackToSleep();

    public void CheckChildsCollider() => _family.OpenFrontCub();

    public void ChildGrows() => _family.Grow();

    public void SetChilds() => _family.Rebuild();

    protected internal void OpenFeedingPlace() => meatPlaceManager?.MeetPlaceGetsUnlocked();

    /// <summary>The lion's and bear's newborn opens the feeding places once per scene.</summary>
    public void CheckGrowMeatManager() => _family.OpenFeedingPlacesOnce();
}

/// <summary>
/// Where an animal's restored cubs and grown children stand beside the waiting spot, each one step further along its axis.
/// </summary>
public sealed record FamilyLayout(Vector3 CubOffset, Vector3 GrownOffset);
