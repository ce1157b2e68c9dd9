using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The trigger at the animal's mouth, the hub of the hunt: it kills the prey an attack brings into reach, eats a
/// corpse until one piece of meat hangs in the mouth, and delivers the piece at the den's "Hole", where the meat
/// count of its type rises by the capacity level and power is counted in. It owns the three saved meat counts,
/// the capacity and strength levels and the pending gem-pack claims. Written once; each animal's class holds
/// its names, its row of <see cref="PlayerSecondSensorTuning"/>, its pay-in places and its tutorial steps.
/// </summary>
public abstract partial class PlayerSecondSensorBase : Behaviour, IMouthSensor
{
    public const float FillDone = 0.99f;
    public const float SinkBelowHole = 5f;
    public const float KillStress = 0.7f;
    public const float VultureContactDamage = 1000f;

    private readonly int[] _meatCounts = new int[MeatTypes.Last + 1];
    [NotCopied] private PlayerSecondSensorGivingPlace[]? _givingPlaces;
    private readonly UpgradeShop _shop;
    private readonly MeatStock _stock;
    private readonly MouthMeal _meal;
    private readonly MouthContacts _contacts;

    protected PlayerSecondSensorBase(PlayerSecondSensorTuning tuning)
    {
        Tuning = tuning;
        timeToShowInterstitial = tuning.TimeToShowInterstitial;
        strengthMaxLevel = tuning.StrengthMaxLevel;
        _shop = new UpgradeShop(this);
        _power = new PowerCounter(this);
        _handOver = new MeatHandOver(this);
        _stock = new MeatStock(this);
        _meal = new MouthMeal(this);
        _contacts = new MouthContacts(this);
    }

    public PlayerSecondSensorTuning Tuning { get; }

    public Animal Animal => Tuning.Animal;

    public int powerCollectingIndex;
    public int currentCollected;
    /// <summary>The top of the carrying-capacity ladder.</summary>
    public const int CapacityMaxLevel = AnimalSave.CapacityMaxLevel;

    public int capacityMaxLevel = CapacityMaxLevel;
    public int strengthMaxLevel;
    public int randomMeat1Index;
    public int randomMeat2Index;
    public int randomMeat3Index;
    public float fillingAmount;
    public float fillingSpeed = 1f;
    public float normalizedFightTime;
    public float timeToShowInterstitial;
    public bool collectingPower;
    public bool givingPower;
    public bool panelIsShowing;
    public int meatMultiplier = 7;

    public bool hasMeat { get; set; }

    public bool isEating { get; set; }

    public Transform? meatHole;
    public Transform? haven;
    public Transform? powerIconUI;
    public Transform? hitPlaceT;
    public List<Transform> powerIcons = [];
    public List<Transform> powerIcons3D = [];
    public List<GameObject> randomMeatsType1 = [];
    public List<GameObject> randomMeatsType2 = [];
    public List<GameObject> randomMeatsType3 = [];
    public GameObject? fillingCanvas;
    public GameObject? notEnoughMeatPanel;
    public GameObject? capacityButtons;
    public GameObject? strengthButtons;
    public GameObject? claimMeatAbutton;
    public GameObject? claimMeatBbutton;
    public GameObject? interTimer;
    public GameObject? meatIns;
    public Image? fillingCircle;
    public Label? capacityLevelText;
    public Label? strengthLevelText;
    public Label? addingMeatAtext;
    public Label? addingMeatBtext;
    public ParticleSystem? hitParticle;
    public Collider? _collider;
    public CamCam? camCam;

    /// <summary>Meat piece templates, ×7 offers and count labels, by meat type 1 to 3 (index 0 is type 1).</summary>
    public GameObject?[] MeatTemplates { get; } = new GameObject?[MeatTypes.Last];

    public GameObject?[] MultipleMeatOffers { get; } = new GameObject?[MeatTypes.Last];

    public Label?[] MeatCountTexts { get; } = new Label?[MeatTypes.Last];

    public Wait twoSecondDelay = Wait.Seconds(2f);
    public Wait pointOneSecondDelay = Wait.Seconds(0.1f);
    public Wait pointThreeSecondDelay = Wait.Seconds(0.3f);
    public Wait pointZeroOneSecondDelay = Wait.Seconds(0.01f);

    // ---- what each animal names ----

    /// <summary>The point the carried piece hangs from (lionMouth, crocMouth, playerMouth).</summary>
    public abstract Transform? Mouth { get; set; }

    public abstract PlayerControllerBase? Controller { get; set; }

    /// <summary>The scene's game manager, found at creation.</summary>
    public abstract IMouthGame? Manager { get; }

    public abstract int CapacityLevel { get; set; }

    public abstract int StrengthLevel { get; set; }

    public abstract int AddingMeatA { get; set; }

    public abstract int AddingMeatB { get; set; }

    protected abstract void FindManager();

    /// <summary>One count-up step of two units.</summary>
    protected internal void AddTwoUnits() => Manager?.AddTwoUnits();

    /// <summary>The pay-in places this animal's sensor pays into, one per row of its place table.</summary>
    protected internal IReadOnlyList<PlayerSecondSensorGivingPlace> GivingPlaces() => _givingPlaces ??= PlayerSecondSensorGivingPlace.For(Animal);

    /// <summary>After the restore or first run (the bear's mate flag).</summary>
    protected virtual void AfterRestore(bool restored) { }

    /// <summary>A meal of the given type is complete, before the piece is made (tutorial steps).</summary>
    protected internal virtual void OnMealDone(int meatType) { }

    /// <summary>Runs before the delivered piece is credited; the type-1 count is still the one before it.</summary>
    protected internal virtual void BeforeDelivery(int meatTypeOneCountBefore) { }

    /// <summary>Whether a delivery shows the ×7 offer of its type.</summary>
    protected internal virtual bool OffersAfterDelivery => Manager is not { InTutorial: true };

    /// <summary>After a delivery of a type is counted and before it is saved (missions, the bear's fishing flag).</summary>
    protected internal virtual void AfterDeliveryCounted(int meatType) { }

    /// <summary>Whether leaving the hole needs a live piece to hide the offers and ask for an ad break.</summary>
    protected internal virtual bool HoleExitNeedsPiece => true;

    /// <summary>A "DangerSensor" contact: the animal's own danger attack, started on the sensor.</summary>
    protected internal virtual void OnDangerContact(Collider danger)
    {
        if (Controller is { } controller) StartRoutine(controller.DangerAttack(danger.Transform));
    }

    /// <summary>The lion and the bear drink where they stand in water; the crocodile swims instead.</summary>
    protected internal virtual bool DrinksWater => true;

    /// <summary>A drink starts (the lion's tutorial steps).</summary>
    protected internal virtual void OnDrinkStarted() { }

    /// <summary>Whether this animal breaks props (the bear has none).</summary>
    protected internal virtual bool BreaksProps => true;

    // ---- counts ----

    public int MeatCount(int meatType) => _meatCounts[MeatTypes.Check(meatType)];

    public void SetMeatCount(int meatType, int value)
    {
        _meatCounts[MeatTypes.Check(meatType)] = value;
        ShowMeatCount(meatType);
    }

    public void SaveMeatCount(int meatType)
    {
        AnimalSave.For(Animal).MeatCount(meatType).Write(Engine.Prefs, MeatCount(meatType));
        Engine.Prefs.Flush();
    }

    private void ShowMeatCount(int meatType) => SetText(MeatCountTexts[meatType - 1], MeatCount(meatType).ToString());

    // ---- creation ----

    protected override void OnCreate()
    {
        FindManager();
        camCam ??= Engine.Find<CamCam>();
        _collider ??= GameObject.Get<Collider>();
        AfterRestore(_stock.Restore());
    }

    // ---- contacts ----

    protected override void OnTriggerEnter(Collider other) => _contacts.Enter(other);

    // A prey killed while the mouth already stands on it becomes a corpse without a new entry: it starts
    // the meal here, once, as an entering corpse would.
    protected override void OnTriggerStay(Collider other) => _contacts.Stay(other);

    protected override void OnTriggerExit(Collider other) => _contacts.Exit(other);

    /// <summary>Where the kill's hit particle plays (the crocodile's at its mouth).</summary>
    protected internal virtual Transform? KillParticlePlace => hitPlaceT;

    public void RequestAdBreak() => interTimer?.SetActive(true);

    // ---- eating ----

    /// <summary>Eats at a corpse each frame until the shared fill passes <see cref="FillDone"/>; carrying eats nothing.</summary>
    public IEnumerator StartFilling(int meatType, Collider corpse) => _meal.StartFilling(meatType, corpse);

    public void PickUpTheMeat(GameObject meat) => _meal.PickUp(meat);

    /// <summary>Carries a caught fish as the mouth's piece.</summary>
    public void SetMeatInsForFish(Transform fish) => _meal.CarryFish(fish);

    public void ResetEating() => _meal.Reset();

    /// <summary>A revive or reset loses the carried piece.</summary>
    public void CheckHasMeat() => _meal.DropCarried();

    public float DisToHaven() => haven is null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, haven.Position);

    public void EnableSecondCollider() => SetCollider(true);

    public void DisableSecondCollider() => SetCollider(false);

    internal void SetCollider(bool on)
    {
        if (_collider is not null) _collider.Enabled = on;
    }

    // ---- delivery ----

    internal void Deliver() => _meal.Deliver();

    public void EnableRandomMeat1(int n) => EnableRandomMeat(1, n);

    public void EnableRandomMeat2(int n) => EnableRandomMeat(2, n);

    public void EnableRandomMeat3(int n) => EnableRandomMeat(3, n);

    public void EnableRandomMeat(int meatType, int n) => _stock.EnableRandomMeat(meatType, n);

    // ---- ×7 offers ----

    /// <summary>Asks for a rewarded ad; only its reward credits the offer, so an ad closed early leaves the offer up.</summary>
    public void WatchAdForMultipleMeat(int meatType)
    {
        MeatTypes.Check(meatType);
        AdsManager.ShowRewarded(() => AddMultipleMeat(meatType));
    }

    /// <summary>
    /// Six more deliveries' worth at the capacity level of this moment, so an upgrade bought after the delivery counts.
    /// It credits even when the offer has been hidden since: the ad was watched.
    /// </summary>
    public void AddMultipleMeat(int meatType) => _stock.AddMultiple(meatType);

    /// <summary>The ticket button shows only while tickets remain; a late click with none left does nothing.</summary>
    public void AddMultipleMeatWithTicket(int meatType) => Manager?.PayWithTicket(() => AddMultipleMeat(meatType));

    public void AddMultipleMeatType1WithTicket() => AddMultipleMeatWithTicket(1);

    public void AddMultipleMeatType2WithTicket() => AddMultipleMeatWithTicket(2);

    public void AddMultipleMeatType3WithTicket() => AddMultipleMeatWithTicket(3);

    // ---- gem packs and their claims ----

    /// <summary>A gem pack: the amount on each count of this animal now, and as much again pending for the credited animal.</summary>
    public void ChangeAllOfMeatsAmount(int amount, bool typeA) => _stock.ChangeAllOfMeatsAmount(amount, typeA);

    public void ClaimAddingMeatA() => _stock.Claim(typeA: true);

    public void ClaimAddingMeatB() => _stock.Claim(typeA: false);

    // ---- fight-end ad break ----

    public IEnumerator CheckFightToShowInterstitial() => _contacts.FightEndAdBreak();

    protected internal static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
