namespace Fernmoor.Game.Shared;

/// <summary>
/// Every name under which progress is stored. Per-animal keys take no suffix for the lion, "Croc" for
/// the crocodile and "Bear" for the bear, except where old saves spell them otherwise; those spellings
/// are kept exactly, since existing saves are read by them. Asking for a key an animal does not have
/// is a programming error and throws.
/// </summary>
public static class SaveKeys
{
    // One value per install, shared by every animal.
    public const string LevelNumber = "LevelNumber";
    public const string AdCount = "adcount";
    public const string TicketsCount = "ticketsCount";
    public const string GemAmount = "gemAmount";
    public const string IsMutedIndex = "IsMutedIndex";
    public const string BearLevelIsUnlocked = "BearLevelIsUnlocked";
    public const string LionLevelIsUnlocked = "LionLevelIsUnlocked";
    public const string CrocLevelIsUnlocked = "CrocLevelIsUnlocked";
    public const string FirstBaseWarning = "firstBaseWarning";
    public const string AdBreak = "adBreak";
    public const string InterTimer = "interTimer";
    public const string NewMissions1 = "newMissions1";
    public const string FreezeAdsTimeStamp = "Zorv_FreezeAds_TimeStamp";
    public const string LastLaunchDate = "Zorv_LastLaunchDate";

    // Keys only one animal has.
    public const string GrowManagerIsUnlockedCroc = "GrowManagerIsUnlockedCroc";
    public const string DangerManagerIsEnabled = "DangerManagerIsEnabled";
    public const string MotherTutBear = "motherTutBear";
    public const string TaskbarLevelBear = "taskbarLevelBear";
    public const string TaskbarRemainBear = "taskbarRemainBear";

    public static string Suffix(Animal animal) => animal switch
    {
        Animal.Lion => "",
        Animal.Croc => "Croc",
        Animal.Bear => "Bear",
        _ => throw Unknown(animal),
    };

    /// <summary>The animal's word as the "…Lion" keys spell it.</summary>
    public static string Word(Animal animal) => animal switch
    {
        Animal.Lion => "Lion",
        _ => Suffix(animal),
    };

    // ---- game state ----

    public static string PowerAmount(Animal a) => "PowerAmount" + Suffix(a);

    /// <summary>Power paid into the place at <paramref name="index"/> (lion and crocodile; the bear's places are named).</summary>
    public static string UnlockAmount(Animal a, int index) => a switch
    {
        Animal.Lion => "unlockAmounts" + index + "Lion",
        Animal.Croc => "unlockAmounts" + index,
        _ => throw Lacks(a, "indexed places"),
    };

    /// <summary>Power paid into one of the bear's four named places.</summary>
    public static string BearPlaceAmount(string placeName) => placeName + "AmountBear";

    public static string ChildLevelCost(Animal a) => "ChildLevelCost" + Suffix(a);

    public static string ChildCount(Animal a) => "ChildCount" + Suffix(a);

    public static string ChildIndex(Animal a) => "ChildIndex" + Suffix(a);

    public static string GrownChildCount(Animal a) => "GrownChildCount" + Suffix(a);

    public static string FirstChildEatenCount(Animal a) => "FirstChildEatenCount" + Suffix(a);

    public static string ExtendShrineLevel(Animal a) => "ExtendShrineLevel" + Suffix(a);

    public static string ProfileLevel(Animal a) => "profileLevel" + NoBear(a);

    public static string XpAmount(Animal a) => "xpAmount" + NoBear(a);

    public static string SpecialCard(int index) => "specialcard" + index;

    public static string PlayerPositionIndex(Animal a) => "playerPositionIndex" + NoBear(a);

    public static string DungeonTimerIsOn(Animal a) => "dungeonTimerIsOn" + LionOnly(a);

    public static string DungeonTimerHasStarted(Animal a) => "dungeonTimerHasStarted" + LionOnly(a);

    public static string DungeonTimerResetOnce(Animal a) => "dungeonTimerResetOnce" + NoBear(a);

    public static string ExpiryDate(Animal a) => "expirydate" + LionOnly(a);

    // ---- the player animal ----

    public static string Health(Animal a) => "Health" + Suffix(a);

    public static string MaxHealth(Animal a) => "MaxHealth" + Suffix(a);

    public static string HealthLevel(Animal a) => "HealthLevel" + Suffix(a);

    public static string MaxEnergy(Animal a) => "MaxEnergy" + Suffix(a);

    public static string EnergyLevel(Animal a) => "EnergyLevel" + Suffix(a);

    public static string SpeedLevel(Animal a) => "SpeedLevel" + Suffix(a);

    public static string PlayerDamage(Animal a) => "PlayerDamage" + Suffix(a);

    public static string DamageParticleMinIdex(Animal a) => "DamageParticleMinIdex" + Suffix(a);

    public static string PlayerScale(Animal a) => "PlayerScale" + Suffix(a);

    /// <summary>Meat stock of meat type 1 to 3.</summary>
    public static string MeatCount(Animal a, int meatType) => a == Animal.Bear
        ? "meatCountType" + MeatTypes.Check(meatType) + "Bear"
        : "MeatCount" + MeatTypes.KeyWord(meatType) + Suffix(a);

    public static string CapacityLevel(Animal a) => LowerForBear(a, "CapacityLevel");

    public static string StrengthLevel(Animal a) => LowerForBear(a, "StrengthLevel");

    /// <summary>Gem-pack meat of package A or B waiting to be claimed in the animal's scene.</summary>
    public static string AddingMeat(Animal a, bool packageA) => "addingMeat" + (packageA ? "A" : "B") + Word(a).ToLowerInvariant();

    // ---- prey and family ----

    public static string MotherIsInSleepPlace(Animal a) => a == Animal.Lion ? throw Lacks(a, "a sleeping mate") : "MotherIsInSleepPlace" + Suffix(a);

    /// <summary>Meat stored at the feeding place of meat type 1 to 3.</summary>
    public static string GrowMeatAmount(Animal a, int meatType)
    {
        if (a == Animal.Bear) return "growMeatType" + MeatTypes.Check(meatType) + "AmountBear";
        var word = meatType == 1 ? "" : MeatTypes.KeyWord(meatType).ToLowerInvariant();
        return word + "GrowMeatAmount" + Suffix(a);
    }

    public static string ChildTutIsDone(Animal a) => "ChildTutIsDone" + NoBear(a, "");

    // ---- places, missions and guidance ----

    /// <summary>The flag of an opened place. The bear's stone, breeding place and shrine share the crocodile's flags.</summary>
    public static string PlaceUnlocked(Animal a, string placeName) => a switch
    {
        Animal.Lion => placeName + "UnlockedLion",
        Animal.Croc => placeName + "UnlockedCroc",
        Animal.Bear when placeName == PlaceNames.DangerFighter => placeName + "UnlockedBear",
        Animal.Bear => placeName + "UnlockedCroc",
        _ => throw Unknown(a),
    };

    public static string ArrowTargetIndex(Animal a) => "ArrowTargetIndex" + NoBear(a, "");

    public static string TaskLevel(Animal a) => "taskLevel" + NoBear(a);

    /// <summary>Progress of the mission at <paramref name="index"/> (mission number minus 1).</summary>
    public static string TaskAmount(Animal a, int index) => "task" + index + "Amount" + NoBear(a);

    public static string HowManyTask(int index) => "howManyTask" + index + "Croc";

    /// <summary>The bear's huge prey 1 to 3 has been killed.</summary>
    public static string HugePreyIsKilledBear(int number) => number switch
    {
        1 => "firstHugePreyIsKilledBear",
        2 => "secondHugePreyIsKilledBear",
        3 => "thirdHugePreyIsKilledBear",
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "The bear has three huge preys"),
    };

    // ---- dangers and enemies ----

    public static string DangerFighterIsDead(Animal a) => "DangerFighterIsDead" + Suffix(a);

    /// <summary>The one-time bonus of a huge animal killed as a danger (the lion's dangers keep no animal word).</summary>
    public static string BigBonus(Animal a, string hugePreyName) => hugePreyName + "BigBonus" + Suffix(a);

    /// <summary>The one-time bonus of a huge animal killed as an enemy (the lion's enemies say "Lion").</summary>
    public static string EnemyBigBonus(Animal a, string hugePreyName) => hugePreyName + "BigBonus" + Word(a);

    private static string NoBear(Animal a) => NoBear(a, "Lion");

    private static string NoBear(Animal a, string lion) => a switch
    {
        Animal.Lion => lion,
        Animal.Croc => "Croc",
        _ => throw Lacks(a, "this key"),
    };

    private static string LionOnly(Animal a) => a switch
    {
        Animal.Lion => "Lion",
        Animal.Croc => "",
        _ => throw Lacks(a, "a portal timer"),
    };

    private static string LowerForBear(Animal a, string name) =>
        a == Animal.Bear ? char.ToLowerInvariant(name[0]) + name[1..] + "Bear" : name + Suffix(a);

    private static ArgumentException Lacks(Animal a, string what) => new($"The {a} has no saved key for {what}");

    private static ArgumentOutOfRangeException Unknown(Animal a) => new(nameof(a), a, "Unknown animal");
}
