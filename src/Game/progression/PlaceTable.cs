using Fernmoor.Game.Shared;
using static Fernmoor.Game.Progression.PlacePan;
using static Fernmoor.Game.Shared.PlaceNames;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The pay-in places of the three animals, one row per place, the row's position its place index. The world
/// builder puts each row's pad and component in the scene, the game manager keeps its ledger and opens it,
/// the mouth sensor pays into it; each reads only this table.
///
/// To add a place: append a row to the animal's table (never reorder: the index is the save key of what is
/// paid), append its word to the animal's order in <see cref="PlaceNames"/> (the save model reads the order
/// there), give its readable name in <see cref="PlaceRow.Title"/>, and name its component (a
/// <see cref="PayInPlace"/>; null leaves a bare pad that nothing pays into). Its pad, label, trigger, ledger
/// slot and giving routine follow from the row.
/// </summary>
public static class PlaceTable
{
    private const int None = -1;

    // Lion: the first places open after a few hunts (25 power each), the last after long play.
    //      word            component                            cost  units      wait   test  lock    pan     mission  region  pad x      z  opens at               stones  dry panel
    public static readonly IReadOnlyList<PlaceRow> Lion =
    [
        new(Stone,          typeof(UpgradeStoneManager),           50,     1,    0.05f,  None, false,  NoPan,        0,   None,    48,    30),
        new(Breed,          typeof(BreedManager),                 100,     1,    0.05f,  None, false,  NoPan,        0,   None,   -48,    40),
        new(Shrine,         typeof(ExtendShrineManager),          150,     1,    0.05f,  None, false,  NoPan,        0,   None,     0,    80),
        new(Pond,           typeof(PondManager),                  200,     1,    0.02f,  None, false,  NoPan,        0,   None,    62,   -48),
        new(DangerFighter,  typeof(DangerFighterUnlocker),        300,     1,    0.05f,     4, false,  NoPan,        0,   None,   -54,   -40, Anchors.GuardStation),
        new(TribeHouse,     typeof(TribeUnlockerLion),            450,     1,       0f,     5, false,  NoPan,        9,      0,  -110,    88, Anchors.TribeHouse),
        new(SpiderIsland,   typeof(SpiderUnlockerLion),           600,     2,       0f,     6, true,   First,       11,      1,   148,   150, SpiderIsland),
        new(QuadBikeLand,   typeof(QuadBikeUnlockerLion),         800,     2,       0f,     7, true,   After,       14,      2,  -118,  -118, QuadBikeLand,          true),
        new(Dungeon,        typeof(DungeonUnlockerLion),         1000,     3,       0f,     8, true,   After,       21,      3,   112,  -140, Anchors.Portal),
        new(Village,        typeof(VillageUnlockerLion),         1400,     3,       0f,     9, true,   After,       25,      4,  -196,    30, Village),
        new(MonkeyLand,     typeof(MonkeyUnlockerLion),          2000,     3,       0f,    10, true,   After,       27,      5,    40,   188, MonkeyLand,            true),
    ];

    // Crocodile: places 4 on show the no-power panel when the balance runs dry before they open. The big lake
    // opens at start whenever the monkey land is paid in full; its own amount is never tested.
    //      word            component                            cost  units      wait   test  lock    pan     mission  region  pad x      z  opens at               stones  dry panel
    public static readonly IReadOnlyList<PlaceRow> Croc =
    [
        new(Stone,          typeof(UpgradeStoneManagerCroc),       50,     1,    0.05f,  None, false,  NoPan,        0,   None,    92,    28),
        new(Breed,          typeof(BreedManagerCroc),             100,     1,    0.05f,  None, false,  NoPan,        0,   None,    56,   -56),
        new(Shrine,         typeof(ExtendShrineManagerCroc),      150,     1,    0.05f,  None, false,  NoPan,        0,   None,    40,    82),
        new(DangerFighter,  typeof(DangerFighterUnlockerCroc),    300,     1,    0.01f,     3, false,  NoPan,        0,   None,   100,   -34, Anchors.GuardStation),
        new(TribeHouse,     typeof(TribeUnlockerCroc),            450,     1,   0.002f,     4, true,   NoPan,        9,      0,   150,   -70, Anchors.TribeHouse,    false,  true),
        new(SnakeIsland,    typeof(SnakeUnlockerCroc),            600,     1,  0.0006f,     5, true,   First,       11,      1,  -120,   118, SnakeIsland,           false,  true),
        new(Safari,         typeof(SafariUnlockerCroc),           800,     1,  0.0006f,     6, true,   After,       14,      2,   170,    40, Safari,                true,   true),
        new(Dungeon,        typeof(DungeonUnlockerCroc),         1000,     1,  0.0006f,     7, true,   After,       21,      3,    96,  -148, Anchors.Portal,        false,  true),
        new(Village,        typeof(VillageUnlockerCroc),         1300,     1,  0.0006f,     8, true,   After,       25,      4,  -110,  -110, Village,               false,  true),
        new(MonkeyLand,     typeof(MonkeyUnlockerCroc),          1700,     1,  0.0006f,     9, true,   After,       27,      5,    30,   186, MonkeyLand,            true,   true),
        new(BigLake,        typeof(BigLakeUnlockerCroc),         2200,     1,  0.0006f,     9, true,   After,       10,      6,   110,   132, BigLake,               false,  true),
    ];

    // Bear: four places, each saved under its word rather than its index.
    //      word            component                            cost  units      wait   test  lock    pan     mission  region  pad x      z  opens at               stones  dry panel
    public static readonly IReadOnlyList<PlaceRow> Bear =
    [
        new(Stone,          typeof(UpgradeStoneManagerBear),       50,     1,    0.05f,  None, false,  NoPan,        0,   None,    50,    12),
        new(Breed,          typeof(BreedManagerBear),              50,     1,    0.05f,  None, false,  NoPan,        0,   None,   -54,     8),
        new(Shrine,         typeof(ExtendShrineManagerBear),       50,     1,    0.05f,  None, false,  NoPan,        0,   None,    -6,    56),
        new(DangerFighter,  typeof(DangerFighterUnlockerBear),    150,     1,    0.05f,  None, false,  NoPan,        0,   None,   -46,   -70, Anchors.GuardStation),
    ];

    public static IReadOnlyList<PlaceRow> For(Animal animal) => animal switch
    {
        Animal.Lion => Lion,
        Animal.Croc => Croc,
        Animal.Bear => Bear,
        _ => throw new ArgumentOutOfRangeException(nameof(animal), animal, "Unknown animal"),
    };

    /// <summary>The row of a place index, or null for an index the animal has no place at.</summary>
    public static PlaceRow? Row(Animal animal, int index)
    {
        var rows = For(animal);
        return index >= 0 && index < rows.Count ? rows[index] : null;
    }

    /// <summary>The index of a place word, or -1 (for callers that only know the word).</summary>
    public static int IndexOf(Animal animal, string word)
    {
        var rows = For(animal);
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].Word == word) return i;
        return -1;
    }

    // The anchor names the rows open at; the scenes' own names would make this table depend on the world builder.
    private static class Anchors
    {
        public const string GuardStation = "GuardStation";
        public const string TribeHouse = "TribeHouse";
        public const string Portal = "Portal";
    }
}

/// <summary>Whether a place's opening pans the camera to it, and whether before or after stepping its mission.</summary>
public enum PlacePan
{
    NoPan,
    After,
    First,
}

/// <summary>
/// the power one tick pays in and the wait between ticks (0 is one frame), the place index its start test
/// checks, whether leaving it unpaid locks its trigger, its pan, the mission its opening steps (0 none), the
/// region of the mission bar that shows its pad (-1 shown from the start), its pad on the map, the anchor of
/// what it opens, whether its opening carries stones along, and whether running dry there shows the no-power panel.
/// </summary>
public sealed record PlaceRow(
    string Word,
    Type? Kind,
    int Cost,
    int Units,
    float Wait,
    int StartTest,
    bool LocksOnExit,
    PlacePan Pan,
    int Mission,
    int ShownBy,
    float PadX,
    float PadZ,
    string? Opens = null,
    bool Stones = false,
    bool PanelWhenDry = false)
{
    /// <summary>A row for a component that has none (built by hand in a test): opens, nothing more.</summary>
    public static readonly PlaceRow Plain = new("", null, 0, 1, 0f, -1, false, PlacePan.NoPan, 0, -1, 0f, 0f);

    public bool Pans => Pan != PlacePan.NoPan;

    public bool PanFirst => Pan == PlacePan.First;

    /// <summary>The place's name as the player reads it over its pad.</summary>
    public string Title => Titles.TryGetValue(Word, out var t) ? t : Word;

    private static readonly Dictionary<string, string> Titles = new(StringComparer.Ordinal)
    {
        [PlaceNames.Stone] = "Upgrade Stone",
        [PlaceNames.Breed] = "Breeding Place",
        [PlaceNames.Shrine] = "Shrine",
        [PlaceNames.Pond] = "Pond",
        [PlaceNames.DangerFighter] = "Guard Station",
        [PlaceNames.TribeHouse] = "Tribe House",
        [PlaceNames.SpiderIsland] = "Spider Island",
        [PlaceNames.QuadBikeLand] = "Quad-Bike Land",
        [PlaceNames.Dungeon] = "Dungeon",
        [PlaceNames.Village] = "Village",
        [PlaceNames.MonkeyLand] = "Monkey Land",
        [PlaceNames.SnakeIsland] = "Snake Island",
        [PlaceNames.Safari] = "Safari",
        [PlaceNames.BigLake] = "Big Lake",
    };
}
