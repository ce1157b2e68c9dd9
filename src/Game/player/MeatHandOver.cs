using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Tweening;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// Stored meat handed over at a feeding place. A count includes the pieces of its type lying at the feeding place
/// (the catcher's reserve); only the rest is free. A carried piece of the place's type is dropped in (+1 to the
/// count); an empty mouth sends free stored pieces flying, one each 0.3 s, counting those still in the air against
/// the free meat, so no more leave than are free.
/// </summary>
public sealed class MeatHandOver(PlayerSecondSensorBase s)
{
    private readonly int[] _growCursors = new int[MeatTypes.Last];
    private readonly bool[] _giving = new bool[MeatTypes.Last];
    private readonly HashSet<GameObject>[] _inFlight = [[], [], []];
    private readonly bool[] _emptyPoolReported = new bool[MeatTypes.Last];

    /// <summary>Whether stored meat of a type is flying to its feeding place.</summary>
    public bool IsGiving(int meatType) => _giving[MeatTypes.Check(meatType) - 1];

    /// <summary>Pieces of a type on their way to the feeding place and not yet caught.</summary>
    public int InFlight(int meatType) => _inFlight[MeatTypes.Check(meatType) - 1].Count;

    /// <summary>What may still be handed over: the count less the reserve and the pieces in the air.</summary>
    public int FreeMeat(int meatType) => s.MeatCount(meatType) - Reserve(meatType) - InFlight(meatType);

    private int Reserve(int meatType) => s.FeedingReserves[meatType - 1]?.ReservedMeat ?? 0;

    // ---- the hand-over ----

    public void GiveMeatForGrow(int meatType, Transform target)
    {
        MeatTypes.Check(meatType);
        if (s.hasMeat)
        {
            if (s.meatIns is not { IsDestroyed: false } piece || !piece.Name.Contains(MeatTypes.PieceWord(s.Animal, meatType), StringComparison.Ordinal)) return;
            s.hasMeat = false;
            if (piece.Get<Collider>() is { } collider)
            {
                collider.IsTrigger = true;
                collider.Enabled = true;
            }
            piece.Transform.SetParent(null, keepWorld: true);
            piece.Transform.MoveTo(target.Position, PlayerSecondSensorBase.HandOverFlight);
            s.ChangeMeatAmount(meatType, 1);
            return;
        }
        if (FreeMeat(meatType) <= 0) return;
        _giving[meatType - 1] = true;
        s.StartRoutine(DecreaseMeatAmountForGrow(meatType, target));
    }

    /// <summary>Sends one free piece each 0.3 s while the player stays; the catcher's count ends it, never this loop.</summary>
    public IEnumerator DecreaseMeatAmountForGrow(int meatType, Transform target)
    {
        var i = meatType - 1;
        var pool = s.MeatForGrow[i];
        while (true)
        {
            if (FreeMeat(meatType) <= 0 || !_giving[i])
            {
                _giving[i] = false;
                yield break;
            }
            if (pool.Count == 0)
            {
                if (!_emptyPoolReported[i]) s.Log.Error($"{s.GetType().Name} has no flying pieces for meat type {meatType}; nothing is handed over");
                _emptyPoolReported[i] = true;
                _giving[i] = false;
                yield break;
            }
            _growCursors[i] = _growCursors[i] + 1 >= pool.Count ? 0 : _growCursors[i] + 1;
            var piece = pool[_growCursors[i]];
            piece.Position = (s.Mouth ?? s.Transform).Position;
            piece.GameObject.SetActive(true);
            _inFlight[i].Add(piece.GameObject);
            piece.MoveTo(target.Position, PlayerSecondSensorBase.HandOverFlight);
            yield return s.pointThreeSecondDelay;
        }
    }

    /// <summary>A flying piece reached its feeding place's counter, which now holds it in its reserve.</summary>
    public void PieceArrived(int meatType, GameObject piece) => _inFlight[MeatTypes.Check(meatType) - 1].Remove(piece);

    public void StopGivingMeat(int meatType)
    {
        _giving[MeatTypes.Check(meatType) - 1] = false;
        s.SaveMeatCount(meatType);
    }

    public void StopHandOvers()
    {
        Array.Clear(_giving);
        foreach (var flying in _inFlight) flying.Clear();
    }
}
