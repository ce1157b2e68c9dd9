namespace Fernmoor.Game.Shared;

/// <summary>The numbers and words in which the three mouth sensors differ, one animal per row.</summary>
public sealed record PlayerSecondSensorTuning(
    Animal Animal,
    string[] CorpseTags,
    int[] FlyingPiecesPerLevel,
    int[] MissionByMeatType,
    float TimeToShowInterstitial,
    int StrengthMaxLevel,
    bool EatingStaysAfterDeath,
    Animal PackCredits)
{
    /// <summary>Power a den delivery pays, by meat type, for every animal.</summary>
    public static readonly int[] DeliveryPower = [25, 35, 45];

    // "pack credits": the animal whose pending claim a gem pack bought with this one grows.
    //                                                     corpse tags by meat type 1, 2, 3                       pieces/level  missions   fight  str.max  eating kept  pack credits
    public static readonly PlayerSecondSensorTuning Lion = new(Animal.Lion, ["ZebraCorpse", "OstrichCorpse", "BuffaloCorpse"], [1, 1, 1], [1, 8, 17], 3f, 10, true, Animal.Croc);
    public static readonly PlayerSecondSensorTuning Croc = new(Animal.Croc, ["DeerCorpse", "OstrichCorpse", "BuffaloCorpse"], [1, 1, 3], [1, 8, 17], 4f, 10, false, Animal.Lion);
    public static readonly PlayerSecondSensorTuning Bear = new(Animal.Bear, ["Meat1Corpse", "Meat2Corpse", "Meat3Corpse"], [1, 1, 1], [], 3f, 5, true, Animal.Croc);

    public static PlayerSecondSensorTuning For(Animal animal) => animal switch
    {
        Animal.Lion => Lion,
        Animal.Croc => Croc,
        _ => Bear,
    };

    /// <summary>The meat type (1 to 3) of a corpse tag, or 0.</summary>
    public int TypeOfCorpse(string tag) => Array.IndexOf(CorpseTags, tag) + 1;

    /// <summary>The meat type of a carried piece by the first word its name holds, in type order; 0 for none.</summary>
    public int TypeOfPiece(string pieceName)
    {
        for (var type = MeatTypes.First; type <= MeatTypes.Last; type++)
            if (pieceName.Contains(MeatTypes.PieceWord(Animal, type), StringComparison.Ordinal)) return type;
        return 0;
    }
}
