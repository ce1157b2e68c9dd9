using System.Collections;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>
/// The meat stock's changes away from the den. A count includes the pieces of its type lying at the feeding place
/// (the catcher's reserve); only the rest is free. At a feeding place a carried piece of its type is dropped in
/// (+1 to the count); an empty mouth sends free stored pieces flying, one each 0.3 s, counting those still in the
/// air against the free meat, so no more leave than are free. Also: single-step count changes (never below 0),
/// a danger's raid, the grown children's deliveries and the guide's start values.
/// </summary>
public abstract partial class PlayerSecondSensorBase
{
    public const float HandOverFlight = 0.3f;

    /// <summary>Power a grown child's delivery brings, by meat type 1 to 3.</summary>
    public static readonly int[] GrownChildPower = [25, 30, 35];

    /// <summary>The pieces that fly to each type's feeding place (index 0 is type 1).</summary>
    public List<Transform>[] MeatForGrow { get; } = [[], [], []];

    private readonly MeatHandOver _handOver;

    /// <summary>Whether stored meat of a type is flying to its feeding place.</summary>
    public bool IsGiving(int meatType) => _handOver.IsGiving(meatType);

    /// <summary>Pieces of a type on their way to the feeding place and not yet caught.</summary>
    public int InFlight(int meatType) => _handOver.InFlight(meatType);

    /// <summary>What may still be handed over: the count less the reserve and the pieces in the air.</summary>
    public int FreeMeat(int meatType) => _handOver.FreeMeat(meatType);

    public void GiveMeatForGrow(int meatType, Transform target) => _handOver.GiveMeatForGrow(meatType, target);

    public IEnumerator DecreaseMeatAmountForGrow(int meatType, Transform target) => _handOver.DecreaseMeatAmountForGrow(meatType, target);

    public void PieceArrived(int meatType, GameObject piece) => _handOver.PieceArrived(meatType, piece);

    public void StopGivingMeat(int meatType) => _handOver.StopGivingMeat(meatType);

    /// <summary>One step of a count (a meal, a revive's price, a dropped piece); the stock never falls below 0.</summary>
    public void ChangeMeatAmount(int meatType, int n) => _stock.Change(meatType, n);

    /// <summary>A danger raided the den: one piece of the first meat, from the feeding place when none is free.</summary>
    public void PlayerLoseMeat() => _stock.LoseOne();

    /// <summary>A grown child delivered a piece: one meat, and its power at once (no count-up).</summary>
    public void PlayerReciveMeatAndPower(int meatType) => _stock.ReceiveFromChild(meatType);

    public void PlayerReciveMeatAndPowerFromZebra() => PlayerReciveMeatAndPower(1);

    public void PlayerReciveMeatAndPowerFromOstrich() => PlayerReciveMeatAndPower(2);

    public void PlayerReciveMeatAndPowerFromBuffalo() => PlayerReciveMeatAndPower(3);

    /// <summary>The guide resuming at a saved step sets the first meat and the balance it expects there.</summary>
    public void SetMeatAndPowerForArrow(int meatAmount, int powerAmount) => _stock.SetForGuide(meatAmount, powerAmount);

    private void StopHandOvers() => _handOver.StopHandOvers();
}
