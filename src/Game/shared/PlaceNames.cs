namespace Fernmoor.Game.Shared;

/// <summary>
/// The pay-in places' words. A word names the giving routine ("DecreasePowerAmountFor" + word) and the
/// place's saved flag (see <see cref="SaveKeys.PlaceUnlocked"/>). The save model reads each animal's words in
/// place-index order from here, so the place table, which names the places' components, keeps the same order.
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

    // Each animal's places in place-index order. Never reorder: the index is the save key of what is paid; the
    // place table lists its rows in this order.
    private static readonly Dictionary<Animal, string[]> Words = new()
    {
        [Animal.Lion] = [Stone, Breed, Shrine, Pond, DangerFighter, TribeHouse, SpiderIsland, QuadBikeLand, Dungeon, Village, MonkeyLand],
        [Animal.Croc] = [Stone, Breed, Shrine, DangerFighter, TribeHouse, SnakeIsland, Safari, Dungeon, Village, MonkeyLand, BigLake],
        [Animal.Bear] = [Stone, Breed, Shrine, DangerFighter],
    };

    /// <summary>The animal's place words in place-index order.</summary>
    public static IReadOnlyList<string> ByIndex(Animal animal) =>
        Words.TryGetValue(animal, out var words) ? words : throw new ArgumentOutOfRangeException(nameof(animal), animal, "Unknown animal");

    public static string GivingRoutine(string placeName) => GivingRoutinePrefix + placeName;
}
