namespace Fernmoor.Game.Shared;

/// <summary>
/// Meat types are 1 to 3 per animal. The crocodile's type 1 is deer, but its keys and carried pieces
/// use the zebra's word; the bear's types are fish, zebra and buffalo.
/// </summary>
public static class MeatTypes
{
    public const int First = 1;
    public const int Last = 3;

    /// <summary>The word a carried piece's name holds, which the den delivery reads.</summary>
    public static string PieceWord(Animal animal, int meatType) => (animal, Check(meatType)) switch
    {
        (Animal.Bear, 1) => "Fish",
        (Animal.Bear, 2) => "Zebra",
        (Animal.Bear, _) => "Buffalo",
        _ => KeyWord(meatType),
    };

    /// <summary>The prey the meat comes from.</summary>
    public static string PreyName(Animal animal, int meatType) => (animal, Check(meatType)) switch
    {
        (Animal.Croc, 1) => "Deer",
        _ => PieceWord(animal, meatType),
    };

    /// <summary>The lion's and crocodile's word for a meat type inside saved keys.</summary>
    public static string KeyWord(int meatType) => Check(meatType) switch
    {
        1 => "Zebra",
        2 => "Ostrich",
        _ => "Buffalo",
    };

    public static int Check(int meatType) => meatType is >= First and <= Last
        ? meatType
        : throw new ArgumentOutOfRangeException(nameof(meatType), meatType, "Meat types are 1 to 3");
}
