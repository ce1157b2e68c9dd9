namespace Fernmoor.Game.Progression;

/// <summary>What the guide needs of the mouth: the first meat's count, the stock a resume sets, and the meat-and-hole step it marks done.</summary>
public interface IGuidedMouth
{
    int MeatCount(int meatType);

    void SetMeatAndPowerForArrow(int meatAmount, int powerAmount);

    bool MeatAndHoleTutIsDone { get; set; }
}
