/*
 * Holds the guides' fixed data as two tables of the same shape, Lion and Croc. Each row pairs the
 * step to save with the text and markers to switch, and with what a resume shows. SavedSteps
 * yields the rows in rising step order and drops an absent Lake; Haven and Prey save no step and
 * stay out of it. Numbers belong to one table: marker 4 goes on at UpgradeStone for the lion but
 * at BreedPlace for the crocodile.
 */
namespace Fernmoor.Game.Progression;

/// <summary>The step tables of the two guides side by side: the lion's twelve saved steps and the crocodile's ten.</summary>
public sealed record GuideSteps(
    GuideStep Haven,
    GuideStep Prey,
    GuideStep? Lake,
    GuideStep UpgradeStone,
    GuideStep UpgradeZone,
    GuideStep Mother,
    GuideStep BreedPlace,
    GuideStep MeatPlace,
    GuideStep Herd,
    GuideStep MeatPlaceAgain,
    GuideStep Shrine,
    int FollowingText,
    int TextBeforeFollowing,
    int ResumeSetsMeatAt,
    int ResumePower,
    int MeatAndHoleRestoredAt)
{
    /// <summary>
    /// Must stay above Lion and Croc: static fields initialise in textual order, so declared below
    /// them it would still be null when their rows take it.
    /// </summary>
    private static readonly int[] N = GuideStep.None;

    //                                   saved text  on      off           resume text, marker
    public static readonly GuideSteps Lion = new(
        Haven:          new(null, null, [1],    [0, 2, 9]),
        Prey:           new(null, 2,    [0],    [1]),
        Lake:           new(2,    4,    [2],    [1],          4,  2),
        UpgradeStone:   new(4,    9,    [4],    [1],          9,  4),
        UpgradeZone:    new(5,    null, [5],    [4],          null, 5),
        Mother:         new(6,    10,   N,      [5],          10, null),
        BreedPlace:     new(7,    11,   [6],    N,            12, 6),
        MeatPlace:      new(8,    13,   [7],    [10],         13, 7),
        Herd:           new(9,    14,   N,      [7],          14, null),
        MeatPlaceAgain: new(10,   15,   [7],    [11],         15, 7),
        Shrine:         new(11,   16,   [8],    [7],          16, 8),
        FollowingText: 17, TextBeforeFollowing: 11, ResumeSetsMeatAt: 2, ResumePower: 175, MeatAndHoleRestoredAt: 6);

    /// <summary>
    /// Without a Lake row the saved steps run from 2 to 9 with no gap, while the lion's jump from 2
    /// to 4. At MeatPlace, step 6 shows text 8, switches marker 5 on and markers 4 and 7 off.
    /// </summary>
    public static readonly GuideSteps Croc = new(
        Haven:          new(null, null, [1],    [0]),
        Prey:           new(null, 2,    [0],    [1]),
        Lake:           null,
        UpgradeStone:   new(2,    4,    [2],    [1],          4,  2),
        UpgradeZone:    new(3,    null, [3],    [2],          null, 3),
        Mother:         new(4,    5,    N,      [3],          5,  null),
        BreedPlace:     new(5,    6,    [4],    N,            7,  4),
        MeatPlace:      new(6,    8,    [5],    [4, 7],       8,  5),
        Herd:           new(7,    9,    N,      [5],          9,  null),
        MeatPlaceAgain: new(8,    10,   [5],    [8],          10, null),
        Shrine:         new(9,    11,   [6],    [5],          11, 6),
        FollowingText: 12, TextBeforeFollowing: 6, ResumeSetsMeatAt: 4, ResumePower: 50, MeatAndHoleRestoredAt: 5);

    /// <summary>The text the mate shows when she lies down at the breeding place.</summary>
    public int MateLiesDownText => BreedPlace.ResumeText ?? 0;

    /// <summary>
    /// Read from the Shrine row, so it follows the table: 11 for the lion, 9 for the crocodile.
    /// </summary>
    public int LastStep => Shrine.Saved ?? 0;

    /// <summary>The saved steps in order, so a resume can find the row of its step.</summary>
    public IEnumerable<GuideStep> SavedSteps =>
        new[] { Lake, UpgradeStone, UpgradeZone, Mother, BreedPlace, MeatPlace, Herd, MeatPlaceAgain, Shrine }.OfType<GuideStep>();
}
