namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The tags of the feeding places' meat models, by meat type (the crocodile's type 1, deer, keeps the zebra's word).</summary>
public static class CubMeatTags
{
    public static readonly string[] Lion = ["ZebraMeat", "OstrichMeat", "BuffaloMeat"];
    public static readonly string[] Croc = Lion;
    public static readonly string[] Bear = ["MeatType1", "MeatType2", "MeatType3"];

    public static string[] Of(Shared.Animal animal) => animal == Shared.Animal.Bear ? Bear : Lion;
}
