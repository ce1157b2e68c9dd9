namespace Fernmoor.Game.Scenes;

/// <summary>
/// Anchor names every animal world shares. Numbered series (herds by meat type, huge prey by shrine
/// stage, spawn points, route points) are built by the helpers so lookups never spell them by hand.
/// </summary>
public static class AnchorNames
{
    public const string PlayerStart = "PlayerStart";
    public const string Den = "Den";
    public const string DenHole = "DenHole";
    public const string CubBirth = "CubBirth";
    public const string AfterBirth = "AfterBirth";
    public const string FeedingWait = "FeedingWait";
    public const string MateSleep = "MateSleep";
    public const string BreedSpot = "BreedSpot";
    public const string ShrineZone = "ShrineZone";
    public const string ShrineArc = "ShrineArc";
    public const string GuardStation = "GuardStation";
    public const string GuardRevive = "GuardRevive";
    public const string AnimalChooser = "AnimalChooser";
    public const string TribeHouse = "TribeHouse";
    public const string TribeSpawn = "TribeSpawn";
    public const string Portal = "Portal";
    public const string AfterPortal = "AfterPortal";

    /// <summary>The pad of a pay-in place, by its place word ("Stone", "Breed"...).</summary>
    public static string Place(string placeWord) => "Place." + placeWord;

    /// <summary>The grazing area of the herd of a meat type (1..3).</summary>
    public static string Herd(int meatType) => "Herd" + meatType;

    /// <summary>A grazing point of a herd; prey find their eating points by the word "eat".</summary>
    public static string GrazePoint(int meatType, int index) => Herd(meatType) + ".eat" + index;

    public static string Feeding(int meatType) => "Feeding" + meatType;

    /// <summary>The area of the huge prey opened by a shrine stage (1..3).</summary>
    public static string HugePrey(int stage) => "HugePrey" + stage;

    public static string DangerSpawn(int index) => "DangerSpawn" + index;

    public static string PreyDangerSpawn(int index) => "PreyDangerSpawn" + index;

    public static string VultureZone(int index) => "VultureZone" + index;

    /// <summary>A point of a named route (patrols, tours, escape ways), in walking order.</summary>
    public static string RoutePoint(string route, int index) => route + "." + index;

    public static string HunterPatrol(int hunter) => "HunterPatrol" + hunter;

    /// <summary>The patrol route of a charging beast, by its name ("Rhino", "Elephant", "Giraffe").</summary>
    public static string BeastWalk(string beast) => beast + "Walk";
}
