using System.Collections;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Tweening;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared;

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

    private readonly int[] _growCursors = new int[MeatTypes.Last];
    private readonly bool[] _giving = new bool[MeatTypes.Last];
    [NotCopied] private readonly HashSet<GameObject>[] _inFlight = [[], [], []];
    [NotCopied] private readonly bool[] _emptyPoolReported = new bool[MeatTypes.Last];
    [NotCopied] private Collider? _drinkingWater;

    /// <summary>Whether stored meat of a type is flying to its feeding place.</summary>
    public bool IsGiving(int meatType) => _giving[MeatTypes.Check(meatType) - 1];

    /// <summary>Pieces of a type on their way to the feeding place and not yet caught.</summary>
    public int InFlight(int meatType) => _inFlight[MeatTypes.Check(meatType) - 1].Count;

    /// <summary>What may still be handed over: the count less the reserve and the pieces in the air.</summary>
    public int FreeMeat(int meatType) => MeatCount(meatType) - Reserve(meatType) - InFlight(meatType);

    private int Reserve(int meatType) => FeedingReserves[meatType - 1]?.ReservedMeat ?? 0;

    // ---- the hand-over ----

    public void GiveMeatForGrow(int meatType, Transform target)
    {
        MeatTypes.Check(meatType);
        if (hasMeat)
        {
            if (meatIns is not { IsDestroyed: false } piece || !piece.Name.Contains(MeatTypes.PieceWord(Animal, meatType), StringComparison.Ordinal)) return;
            hasMeat = false;
            if (piece.Get<Collider>() is { } collider)
            {
                collider.IsTrigger = true;
                collider.Enabled = true;
            }
            piece.Transform.SetParent(null, keepWorld: true);
            piece.Transform.MoveTo(target.Position, HandOverFlight);
            ChangeMeatAmount(meatType, 1);
            return;
        }
        if (FreeMeat(meatType) <= 0) return;
        _giving[meatType - 1] = true;
        StartRoutine(DecreaseMeatAmountForGrow(meatType, target));
    }

    /// <summary>Sends one free piece each 0.3 s while the player stays; the catcher's count ends it, never this loop.</summary>
    public IEnumerator DecreaseMeatAmountForGrow(int meatType, Transform target)
    {
        var i = meatType - 1;
        var pool = MeatForGrow[i];
        while (true)
        {
            if (FreeMeat(meatType) <= 0 || !_giving[i])
            {
                _giving[i] = false;
                yield break;
            }
            if (pool.Count == 0)
            {
                if (!_emptyPoolReported[i]) Log.Error($"{GetType().Name} has no flying pieces for meat type {meatType}; nothing is handed over");
                _emptyPoolReported[i] = true;
                _giving[i] = false;
                yield break;
            }
            _growCursors[i] = _growCursors[i] + 1 >= pool.Count ? 0 : _growCursors[i] + 1;
            var piece = pool[_growCursors[i]];
            piece.Position = (Mouth ?? Transform).Position;
            piece.GameObject.SetActive(true);
            _inFlight[i].Add(piece.GameObject);
            piece.MoveTo(target.Position, HandOverFlight);
            yield return pointThreeSecondDelay;
        }
    }

    /// <summary>A flying piece reached its feeding place's counter, which now holds it in its reserve.</summary>
    public void PieceArrived(int meatType, GameObject piece) => _inFlight[MeatTypes.Check(meatType) - 1].Remove(piece);

    public void StopGivingMeat(int meatType)
    {
        _giving[MeatTypes.Check(meatType) - 1] = false;
        SaveMeatCount(meatType);
    }

    /// <summary>One step of a count (a meal, a revive's price, a dropped piece); the stock never falls below 0.</summary>
    public void ChangeMeatAmount(int meatType, int n)
    {
        var after = Saturating.Add(MeatCount(meatType), n);
        if (after < 0)
        {
            Log.Warning($"{GetType().Name}: meat type {meatType} would fall to {after}; it stays at 0");
            after = 0;
        }
        SetMeatCount(meatType, after);
        SaveMeatCount(meatType);
    }

    /// <summary>A danger raided the den: one piece of the first meat, from the feeding place when none is free.</summary>
    public void PlayerLoseMeat()
    {
        if (FeedingReserves[0] is { ReservedMeat: > 0 } reserve && MeatCount(1) <= reserve.ReservedMeat) reserve.ReduceGrowMeat();
        SetMeatCount(1, Math.Max(0, MeatCount(1) - 1));
        SaveMeatCount(1);
        MeatCountTexts[0]?.GameObject.Get<Animator>()?.SetTrigger(AnimalGameManager.PowerLostTrigger);
    }

    /// <summary>A grown child delivered a piece: one meat, and its power at once (no count-up).</summary>
    public void PlayerReciveMeatAndPower(int meatType)
    {
        SetMeatCount(meatType, Saturating.Add(MeatCount(meatType), 1));
        Manager?.PlayerRecivePower(GrownChildPower[meatType - 1]);
        SaveMeatCount(meatType);
    }

    public void PlayerReciveMeatAndPowerFromZebra() => PlayerReciveMeatAndPower(1);

    public void PlayerReciveMeatAndPowerFromOstrich() => PlayerReciveMeatAndPower(2);

    public void PlayerReciveMeatAndPowerFromBuffalo() => PlayerReciveMeatAndPower(3);

    /// <summary>The guide resuming at a saved step sets the first meat and the balance it expects there.</summary>
    public void SetMeatAndPowerForArrow(int meatAmount, int powerAmount)
    {
        SetMeatCount(1, Math.Max(0, meatAmount));
        Manager?.SetPowerForArrow(powerAmount);
        SaveMeatCount(1);
    }

    // ---- drinking ----

    private void StartDrinking(Collider water, PlayerControllerBase drinker)
    {
        // The drink switches the water on again when it ends.
        water.Enabled = false;
        _drinkingWater = water;
        StartRoutine(drinker.DrinkWater(water));
    }

    /// <summary>The drink runs on this sensor: if its object goes off mid-drink, the water must come back on.</summary>
    private void EndDrinkCutShort()
    {
        if (_drinkingWater is not { } water) return;
        _drinkingWater = null;
        if (water.Enabled || water.GameObject.IsDestroyed) return;
        water.Enabled = true;
        Controller?.EndDrink();
    }

    private void StopHandOvers()
    {
        Array.Clear(_giving);
        foreach (var flying in _inFlight) flying.Clear();
    }
}
