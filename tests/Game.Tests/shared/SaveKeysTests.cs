/*
 * Pins down the strings under which progress is saved, and the word tables those strings are built
 * from. The key table pairs each result of a SaveKeys call with its literal spelling, and one
 * theory compares the two row by row. The remaining tests cover what the table cannot:
 * combinations that must be refused, the order of places for each animal, and the words for meat
 * pieces and prey. Nothing here reads or writes a save; the checks work on strings and list
 * positions alone.
 */
using Fernmoor.Game.Shared;
using static Fernmoor.Game.Shared.Animal;

namespace Fernmoor.Game.Tests.Shared;

/// <summary>
/// No single suffix rule yields these names, so check the rows before merging any key builders.
/// Lion often has no suffix (PowerAmount beside PowerAmountCroc), yet profileLevelLion has one, and
/// for dungeonTimerIsOn it is Croc that goes bare. An index can sit in the middle, as in
/// unlockAmounts10Lion, and Bear may change the first letter, as in capacityLevelBear. The expected
/// side is written as literals on purpose of comparison: building it from the same constants would
/// let a changed spelling pass. A changed spelling means a value stored under the old name is no
/// longer found.
/// </summary>
public class SaveKeysTests
{
    // Built name, stored name: every key a save may hold, exactly as old saves spell it.
    public static TheoryData<string, string> Keys => new()
    {
        { SaveKeys.LevelNumber, "LevelNumber" },
        { SaveKeys.AdCount, "adcount" },
        { SaveKeys.TicketsCount, "ticketsCount" },
        { SaveKeys.GemAmount, "gemAmount" },
        { SaveKeys.IsMutedIndex, "IsMutedIndex" },
        { SaveKeys.BearLevelIsUnlocked, "BearLevelIsUnlocked" },
        { SaveKeys.LionLevelIsUnlocked, "LionLevelIsUnlocked" },
        { SaveKeys.CrocLevelIsUnlocked, "CrocLevelIsUnlocked" },
        { SaveKeys.FirstBaseWarning, "firstBaseWarning" },
        { SaveKeys.AdBreak, "adBreak" },
        { SaveKeys.InterTimer, "interTimer" },
        { SaveKeys.NewMissions1, "newMissions1" },
        { SaveKeys.FreezeAdsTimeStamp, "Zorv_FreezeAds_TimeStamp" },
        { SaveKeys.LastLaunchDate, "Zorv_LastLaunchDate" },
        { SaveKeys.PowerAmount(Lion), "PowerAmount" },
        { SaveKeys.PowerAmount(Croc), "PowerAmountCroc" },
        { SaveKeys.PowerAmount(Bear), "PowerAmountBear" },
        { SaveKeys.UnlockAmount(Lion, 0), "unlockAmounts0Lion" },
        { SaveKeys.UnlockAmount(Lion, 10), "unlockAmounts10Lion" },
        { SaveKeys.UnlockAmount(Croc, 7), "unlockAmounts7" },
        { SaveKeys.BearPlaceAmount(PlaceNames.Stone), "StoneAmountBear" },
        { SaveKeys.BearPlaceAmount(PlaceNames.Breed), "BreedAmountBear" },
        { SaveKeys.BearPlaceAmount(PlaceNames.Shrine), "ShrineAmountBear" },
        { SaveKeys.BearPlaceAmount(PlaceNames.DangerFighter), "DangerFighterAmountBear" },
        { SaveKeys.ChildLevelCost(Lion), "ChildLevelCost" },
        { SaveKeys.ChildLevelCost(Croc), "ChildLevelCostCroc" },
        { SaveKeys.ChildLevelCost(Bear), "ChildLevelCostBear" },
        { SaveKeys.ChildCount(Bear), "ChildCountBear" },
        { SaveKeys.ChildIndex(Croc), "ChildIndexCroc" },
        { SaveKeys.GrownChildCount(Lion), "GrownChildCount" },
        { SaveKeys.FirstChildEatenCount(Croc), "FirstChildEatenCountCroc" },
        { SaveKeys.GrowManagerIsUnlockedCroc, "GrowManagerIsUnlockedCroc" },
        { SaveKeys.DangerManagerIsEnabled, "DangerManagerIsEnabled" },
        { SaveKeys.ExtendShrineLevel(Lion), "ExtendShrineLevel" },
        { SaveKeys.ExtendShrineLevel(Bear), "ExtendShrineLevelBear" },
        { SaveKeys.ProfileLevel(Lion), "profileLevelLion" },
        { SaveKeys.ProfileLevel(Croc), "profileLevelCroc" },
        { SaveKeys.XpAmount(Lion), "xpAmountLion" },
        { SaveKeys.XpAmount(Croc), "xpAmountCroc" },
        { SaveKeys.SpecialCard(3), "specialcard3" },
        { SaveKeys.PlayerPositionIndex(Lion), "playerPositionIndexLion" },
        { SaveKeys.PlayerPositionIndex(Croc), "playerPositionIndexCroc" },
        { SaveKeys.DungeonTimerIsOn(Lion), "dungeonTimerIsOnLion" },
        { SaveKeys.DungeonTimerIsOn(Croc), "dungeonTimerIsOn" },
        { SaveKeys.DungeonTimerHasStarted(Lion), "dungeonTimerHasStartedLion" },
        { SaveKeys.DungeonTimerHasStarted(Croc), "dungeonTimerHasStarted" },
        { SaveKeys.DungeonTimerResetOnce(Lion), "dungeonTimerResetOnceLion" },
        { SaveKeys.DungeonTimerResetOnce(Croc), "dungeonTimerResetOnceCroc" },
        { SaveKeys.ExpiryDate(Lion), "expirydateLion" },
        { SaveKeys.ExpiryDate(Croc), "expirydate" },
        { SaveKeys.Health(Lion), "Health" },
        { SaveKeys.Health(Croc), "HealthCroc" },
        { SaveKeys.MaxHealth(Bear), "MaxHealthBear" },
        { SaveKeys.HealthLevel(Lion), "HealthLevel" },
        { SaveKeys.MaxEnergy(Croc), "MaxEnergyCroc" },
        { SaveKeys.EnergyLevel(Bear), "EnergyLevelBear" },
        { SaveKeys.SpeedLevel(Croc), "SpeedLevelCroc" },
        { SaveKeys.PlayerDamage(Croc), "PlayerDamageCroc" },
        { SaveKeys.DamageParticleMinIdex(Bear), "DamageParticleMinIdexBear" },
        { SaveKeys.PlayerScale(Lion), "PlayerScale" },
        { SaveKeys.MeatCount(Lion, 1), "MeatCountZebra" },
        { SaveKeys.MeatCount(Lion, 2), "MeatCountOstrich" },
        { SaveKeys.MeatCount(Lion, 3), "MeatCountBuffalo" },
        { SaveKeys.MeatCount(Croc, 1), "MeatCountZebraCroc" },
        { SaveKeys.MeatCount(Croc, 3), "MeatCountBuffaloCroc" },
        { SaveKeys.MeatCount(Bear, 1), "meatCountType1Bear" },
        { SaveKeys.MeatCount(Bear, 3), "meatCountType3Bear" },
        { SaveKeys.CapacityLevel(Lion), "CapacityLevel" },
        { SaveKeys.CapacityLevel(Croc), "CapacityLevelCroc" },
        { SaveKeys.CapacityLevel(Bear), "capacityLevelBear" },
        { SaveKeys.StrengthLevel(Lion), "StrengthLevel" },
        { SaveKeys.StrengthLevel(Bear), "strengthLevelBear" },
        { SaveKeys.MotherTutBear, "motherTutBear" },
        { SaveKeys.AddingMeat(Lion, true), "addingMeatAlion" },
        { SaveKeys.AddingMeat(Lion, false), "addingMeatBlion" },
        { SaveKeys.AddingMeat(Croc, true), "addingMeatAcroc" },
        { SaveKeys.AddingMeat(Croc, false), "addingMeatBcroc" },
        { SaveKeys.AddingMeat(Bear, true), "addingMeatAbear" },
        { SaveKeys.AddingMeat(Bear, false), "addingMeatBbear" },
        { SaveKeys.MotherIsInSleepPlace(Croc), "MotherIsInSleepPlaceCroc" },
        { SaveKeys.MotherIsInSleepPlace(Bear), "MotherIsInSleepPlaceBear" },
        { SaveKeys.GrowMeatAmount(Lion, 1), "GrowMeatAmount" },
        { SaveKeys.GrowMeatAmount(Lion, 2), "ostrichGrowMeatAmount" },
        { SaveKeys.GrowMeatAmount(Lion, 3), "buffaloGrowMeatAmount" },
        { SaveKeys.GrowMeatAmount(Croc, 1), "GrowMeatAmountCroc" },
        { SaveKeys.GrowMeatAmount(Croc, 2), "ostrichGrowMeatAmountCroc" },
        { SaveKeys.GrowMeatAmount(Croc, 3), "buffaloGrowMeatAmountCroc" },
        { SaveKeys.GrowMeatAmount(Bear, 1), "growMeatType1AmountBear" },
        { SaveKeys.GrowMeatAmount(Bear, 3), "growMeatType3AmountBear" },
        { SaveKeys.ChildTutIsDone(Lion), "ChildTutIsDone" },
        { SaveKeys.ChildTutIsDone(Croc), "ChildTutIsDoneCroc" },
        { SaveKeys.PlaceUnlocked(Lion, PlaceNames.QuadBikeLand), "QuadBikeLandUnlockedLion" },
        { SaveKeys.PlaceUnlocked(Lion, PlaceNames.Shrine), "ShrineUnlockedLion" },
        { SaveKeys.PlaceUnlocked(Croc, PlaceNames.BigLake), "BigLakeUnlockedCroc" },
        { SaveKeys.PlaceUnlocked(Croc, PlaceNames.Breed), "BreedUnlockedCroc" },
        { SaveKeys.PlaceUnlocked(Bear, PlaceNames.Stone), "StoneUnlockedCroc" },
        { SaveKeys.PlaceUnlocked(Bear, PlaceNames.Breed), "BreedUnlockedCroc" },
        { SaveKeys.PlaceUnlocked(Bear, PlaceNames.Shrine), "ShrineUnlockedCroc" },
        { SaveKeys.PlaceUnlocked(Bear, PlaceNames.DangerFighter), "DangerFighterUnlockedBear" },
        { SaveKeys.ArrowTargetIndex(Lion), "ArrowTargetIndex" },
        { SaveKeys.ArrowTargetIndex(Croc), "ArrowTargetIndexCroc" },
        { SaveKeys.TaskLevel(Lion), "taskLevelLion" },
        { SaveKeys.TaskLevel(Croc), "taskLevelCroc" },
        { SaveKeys.TaskAmount(Lion, 0), "task0AmountLion" },
        { SaveKeys.TaskAmount(Croc, 28), "task28AmountCroc" },
        { SaveKeys.HowManyTask(4), "howManyTask4Croc" },
        { SaveKeys.TaskbarLevelBear, "taskbarLevelBear" },
        { SaveKeys.TaskbarRemainBear, "taskbarRemainBear" },
        { SaveKeys.HugePreyIsKilledBear(1), "firstHugePreyIsKilledBear" },
        { SaveKeys.HugePreyIsKilledBear(2), "secondHugePreyIsKilledBear" },
        { SaveKeys.HugePreyIsKilledBear(3), "thirdHugePreyIsKilledBear" },
        { SaveKeys.DangerFighterIsDead(Lion), "DangerFighterIsDead" },
        { SaveKeys.DangerFighterIsDead(Bear), "DangerFighterIsDeadBear" },
        { SaveKeys.BigBonus(Lion, "Giraffe"), "GiraffeBigBonus" },
        { SaveKeys.EnemyBigBonus(Lion, "Rhino"), "RhinoBigBonusLion" },
        { SaveKeys.BigBonus(Croc, "Elephant"), "ElephantBigBonusCroc" },
        { SaveKeys.EnemyBigBonus(Croc, "Elephant"), "ElephantBigBonusCroc" },
        { SaveKeys.BigBonus(Bear, "Crocodile"), "CrocodileBigBonusBear" },
    };

    // Some rows share their key on purpose (the bear's breeding flag is the crocodile's, an enemy's bonus key
    // can be a prey's): rows are enumerated when run, so identical rows are not dropped as duplicate cases.
    [Theory]
    [MemberData(nameof(Keys), DisableDiscoveryEnumeration = true)]
    public void BuiltKeysMatchTheStoredNames(string built, string stored) => Assert.Equal(stored, built);

    /// <summary>
    /// An unsupported animal or type must throw instead of yielding a string, because a made-up key
    /// would look valid while matching no stored name. ThrowsAny also accepts subclasses such as
    /// ArgumentOutOfRangeException, so a builder is free to pick the more exact type.
    /// </summary>
    [Fact]
    public void KeysAnAnimalDoesNotHaveAreRefused()
    {
        // Bear's place amounts are keyed by word through BearPlaceAmount, as in StoneAmountBear,
        // so even index 0, which is valid for Lion, is refused.
        Assert.ThrowsAny<ArgumentException>(() => SaveKeys.UnlockAmount(Bear, 0));
        Assert.ThrowsAny<ArgumentException>(() => SaveKeys.ProfileLevel(Bear));
        // Here Lion is the one without a key, while Croc and Bear both have one; support has to be
        // decided per key, not per animal.
        Assert.ThrowsAny<ArgumentException>(() => SaveKeys.MotherIsInSleepPlace(Lion));
        // Meat types run from 1 to 3, so 4 is the first value past the end.
        Assert.ThrowsAny<ArgumentException>(() => SaveKeys.MeatCount(Lion, 4));
    }

    /// <summary>
    /// A place's index is its position in its animal's list, which makes the order part of the
    /// contract: a word inserted in the middle shifts every later index. The spot checks and counts
    /// below are there to catch such a shift.
    /// </summary>
    [Fact]
    public void PlaceWordsBuildTheirGivingRoutinesAndFollowThePlaceIndex()
    {
        // The routine name is a fixed prefix followed by the place word. The same words also go
        // into save keys, QuadBikeLand giving QuadBikeLandUnlockedLion, so renaming one changes
        // both.
        Assert.Equal("DecreasePowerAmountForSpiderIsland", PlaceNames.GivingRoutine(PlaceNames.SpiderIsland));
        // Index 3 is Pond for Lion but DangerFighter for Croc, so an index means nothing without
        // its animal.
        Assert.Equal(PlaceNames.Pond, PlaceNames.ByIndex(Lion)[3]);
        Assert.Equal(PlaceNames.DangerFighter, PlaceNames.ByIndex(Croc)[3]);
        Assert.Equal(PlaceNames.BigLake, PlaceNames.ByIndex(Croc)[10]);
        // Eleven places give indices 0 to 10, and 10 is also the highest Lion index in the
        // UnlockAmount rows.
        Assert.Equal(11, PlaceNames.ByIndex(Lion).Count);
        // The four match the places that have a Bear amount key: Stone, Breed, Shrine and
        // DangerFighter.
        Assert.Equal(4, PlaceNames.ByIndex(Bear).Count);
    }

    /// <summary>
    /// Type numbers are read per animal: Zebra is type 1 for Lion but type 2 for Bear, whose type 1
    /// is Fish. Piece and prey agree in all rows but one, Croc type 1, where the piece is called
    /// Zebra and the animal hunted is Deer.
    /// </summary>
    [Theory]
    [InlineData(Lion, 1, "Zebra", "Zebra")]
    [InlineData(Croc, 1, "Zebra", "Deer")]
    [InlineData(Croc, 2, "Ostrich", "Ostrich")]
    [InlineData(Bear, 1, "Fish", "Fish")]
    [InlineData(Bear, 2, "Zebra", "Zebra")]
    [InlineData(Bear, 3, "Buffalo", "Buffalo")]
    public void MeatTypesNameTheirPiecesAndPrey(Animal animal, int meatType, string piece, string prey)
    {
        // For Croc type 1 the piece word agrees with the stored key MeatCountZebraCroc, so it has
        // to stay Zebra although the prey is a deer.
        Assert.Equal(piece, MeatTypes.PieceWord(animal, meatType));
        // Looked up apart from the piece word; using one for the other would go wrong only for
        // Croc type 1, which is why that row matters.
        Assert.Equal(prey, MeatTypes.PreyName(animal, meatType));
    }
}
