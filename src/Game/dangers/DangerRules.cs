namespace Fernmoor.Game.Dangers;

/// <summary>Which mission a dead danger steps.</summary>
public enum DangerMissions
{
    /// <summary>Type 1 at level 3, then type 2 at level 10 (the lion).</summary>
    BothTypes,

    /// <summary>Type 1 at level 3, outside the tutorial only (the crocodile).</summary>
    TypeOneOutsideTutorial,

    /// <summary>None (the bear's bar has no missions).</summary>
    None,
}

/// <summary>
/// How the three animals' dangers differ, side by side:
/// <code>
///                         lion   crocodile  bear
/// den reached at          2      2          3
/// fights the player       ahead  ahead      anywhere in reach, turning to face it
/// tutorial raid branch    yes    no         no
/// warns the camera        no     yes        no
/// missions at death       both   type 1     none
/// agent at death          off    stopped    off
/// type-1 corpse reach     1.5    1          1
/// </code>
/// </summary>
public sealed record DangerRules(
    float DenReach,
    bool FightsAhead,
    bool HasTutorialRaid,
    bool TellsCameraFirstDanger,
    DangerMissions Missions,
    bool AgentOffAtDeath,
    float FirstCorpseReach)
{
    public static readonly DangerRules Lion = new(2f, FightsAhead: true, HasTutorialRaid: true, TellsCameraFirstDanger: false, DangerMissions.BothTypes, AgentOffAtDeath: true, 1.5f);
    public static readonly DangerRules Croc = new(2f, FightsAhead: true, HasTutorialRaid: false, TellsCameraFirstDanger: true, DangerMissions.TypeOneOutsideTutorial, AgentOffAtDeath: false, 1f);
    public static readonly DangerRules Bear = new(3f, FightsAhead: false, HasTutorialRaid: false, TellsCameraFirstDanger: false, DangerMissions.None, AgentOffAtDeath: true, 1f);

    /// <summary>Every corpse but the first type stops the danger at 1 unit.</summary>
    public float CorpseReach(int meatType) => meatType == 1 ? FirstCorpseReach : 1f;
}
