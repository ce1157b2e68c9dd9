using static Fernmoor.Game.Progression.MissionHint;
using static Fernmoor.Game.Progression.MissionSpawn;
using static Fernmoor.Game.Progression.MissionTest;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The 29 missions of the lion's and the crocodile's bars, and what the bars re-derive from the level at
/// start: the regions open above a level, the spawns at a level and the hints at a level.
/// </summary>
public static class MissionTable
{
    public const int Count = 29;

    /// <summary>The level once every mission is done.</summary>
    public const int AllDone = Count + 1;

    //                                      need  test            lion                                                crocodile where it differs
    public static readonly IReadOnlyList<MissionRow> Rows =
    [
        new(1, 3, Shown, MissionOutcome.Nothing),
        new(2, 1, Shown, new(Spawn: DangerType1)),
        new(3, 1, ShownFullFirst, new(Show: Extend)),
        new(4, 1, Shown, new(Hide: Extend)),
        new(5, 1, Shown, MissionOutcome.Nothing),
        new(6, 1, LevelEquals, new(Show: Health)),
        new(7, 1, Shown, new(Hide: Health)),
        new(8, 2, LevelEquals, new(Region: 0)),
        new(9, 1, Shown, new(Spawn: DangerType2), new(Region: 6)),
        new(10, 1, Shown, new(Region: 1)),
        new(11, 1, Shown, MissionOutcome.Nothing),
        new(12, 4, Shown, new(Show: Breed)),
        new(13, 1, Shown, new(Region: 2, Hide: Breed)),
        new(14, 1, Shown, new(Show: Strength)),
        new(15, 1, Shown, new(Hide: Strength, Show: Extend)),
        new(16, 1, Shown, new(Hide: Extend)),
        new(17, 2, Shown, new(Show: Health)),
        new(18, 1, Shown, new(Hide: Health)),
        new(19, 1, Shown, new(Spawn: Tribes)),
        new(20, 2, Shown, new(Region: 3)),
        new(21, 1, Shown, MissionOutcome.Nothing),
        new(22, 1, Shown, new(Show: Extend)),
        new(23, 1, Shown, new(Hide: Extend)),
        new(24, 1, Shown, new(Region: 4)),
        new(25, 1, Shown, MissionOutcome.Nothing),
        new(26, 1, Shown, new(Region: 5)),
        new(27, 1, Shown, MissionOutcome.Nothing),
        new(28, 1, Shown, new(Show: AnimalButton)),
        new(29, 1, Shown, new(Hide: AnimalButton)),
    ];

    /// <summary>Regions open while the level is above a mark, tested in this order until one fails.</summary>
    public static readonly IReadOnlyList<(int Above, int Region)> LionRegions = [(8, 0), (10, 1), (13, 2), (20, 3), (24, 4), (26, 5)];

    public static readonly IReadOnlyList<(int Above, int Region)> CrocRegions = [(8, 0), (9, 6), (10, 1), (13, 2), (20, 3), (24, 4), (26, 5)];

    /// <summary>What a start at a level asks the spawners for again.</summary>
    public static readonly IReadOnlyList<(int Level, MissionSpawn Spawn)> StartSpawns = [(20, Tribes), (10, DangerType2), (3, DangerType1)];

    /// <summary>The hint a start at a level shows (the first mission's hint without hiding the others).</summary>
    public static readonly IReadOnlyList<(int Level, MissionHint Hint)> StartHints =
        [(1, Hand), (4, Extend), (7, Health), (13, Breed), (15, Strength), (16, Extend), (18, Health), (23, Extend), (29, AnimalButton)];

    public static MissionRow Row(int mission) => Rows[mission - 1];
}
