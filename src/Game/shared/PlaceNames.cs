namespace Fernmoor.Game.Shared;

/// <summary>
/// The pay-in places' words. A word names the giving routine ("DecreasePowerAmountFor" + word) and the
/// place's saved flag (see <see cref="SaveKeys.PlaceUnlocked"/>); the order of <see cref="ByIndex"/> is the
/// place index of the game manager's cost and paid-amount lists.
/// </summary>
public static class PlaceNames
{
    public const string Stone = "Stone";
    public const string Breed = "Breed";
    public const string Shrine = "Shrine";
    public const string Pond = "Pond";
    public const string DangerFighter = "DangerFighter";
    public const string TribeHouse = "TribeHouse";
    public const string SpiderIsland = "SpiderIsland";
    public const string QuadBikeLand = "QuadBikeLand";
    public const string Dungeon = "Dungeon";
    public const string Village = "Village";
    public const string MonkeyLand = "MonkeyLand";
    public const string SnakeIsland = "SnakeIsland";
    public const string Safari = "Safari";
    public const string BigLake = "BigLake";

    public const string GivingRoutinePrefix = "DecreasePowerAmountFor";

    private static readonly string[] Lion = [Stone, Breed, Shrine, Pond, DangerFighter, TribeHouse, SpiderIsland, QuadBikeLand, Dungeon, Village, MonkeyLand];
    private static readonly string[] Croc = [Stone, Breed, Shrine, DangerFighter, TribeHouse, SnakeIsland, Safari, Dungeon, Village, MonkeyLand, BigLake];
    private static readonly string[] Bear = [Stone, Breed, Shrine, DangerFighter];

    /// <summary>The animal's places in place-index order (the bear's four named places in their ledger order).</summary>
    public static IReadOnlyList<string> ByIndex(Animal animal) => animal switch
    {
        Animal.Lion => Lion,
        Animal.Croc => Croc,
        Animal.Bear => Bear,
        _ => throw new ArgumentOutOfRangeException(nameof(animal), animal, "Unknown animal"),
    };

    public static string GivingRoutine(string placeName) => GivingRoutinePrefix + placeName;
}
