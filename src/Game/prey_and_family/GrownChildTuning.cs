namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// What sets one animal's grown children apart: their speeds, how near a corpse and the den they must come, the
/// corpse tags they eat from (by meat type) and the words in their carried pieces' names that credit each type.
/// </summary>
public sealed record GrownChildTuning(float Walk, float Run, float CorpseReach, float DenReach, string[] CorpseTags, string[] PieceWords)
{
    //                                             walk run  corpse den
    public static readonly GrownChildTuning Lion = new(2f, 7f, 2f, 2f, ["ZebraCorpse", "OstrichCorpse", "BuffaloCorpse"], ["Zebra", "Ostrich", "Buffalo"]);
    public static readonly GrownChildTuning Croc = new(2f, 7f, 2f, 2f, ["DeerCorpse", "OstrichCorpse", "BuffaloCorpse"], ["Zebra", "Ostrich", "Buffalo"]);
    public static readonly GrownChildTuning Bear = new(3f, 9f, 3f, 4.5f, ["Meat1Corpse", "Meat2Corpse", "Meat3Corpse"], ["Fish", "Zebra", "Buffalo"]);
}
