using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.PreyAndFamily;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The prey danger's round: a closed circuit of patrol points, and a corpse that enters the prey finder walked
/// to, bitten once after a second (the bite costs the player the corpse's meat power), carried to the current
/// patrol point and eaten there. While a corpse routine runs, another corpse is ignored: one bite at a time and
/// never a second piece in the mouth.
/// </summary>
public abstract partial class DangerControllerBase
{
    [NotCopied] private bool _corpseRoutineRunning;

    public IEnumerator TrackPoints()
    {
        animator?.SetBool(IsWalking, true);
        Walk(walkSpeed, null);
        isTrackingPoints = true;
        while (isTrackingPoints)
        {
            if (points.Count == 0) yield break;
            if (pointIndex >= points.Count) pointIndex = 0;
            var point = points[pointIndex];
            agent?.SetDestination(point.Position);
            if (Vector3.Distance(Transform.Position, point.Position) < PointReach) pointIndex = (pointIndex + 1) % points.Count;
            yield return null;
        }
    }

    /// <summary>The prey finder's call, by meat type 1 to 3.</summary>
    public void GoToCorpse(int meatType, Transform deadPreyT)
    {
        if (chasingDeadPrey || _corpseRoutineRunning) return;
        isTrackingPoints = false;
        preyAttacker = StartRoutine(CorpseRoutine(meatType, deadPreyT));
    }

    private GameObject? PieceOf(int meatType) => meatType switch { 1 => meat, 2 => ostrichMeat, _ => buffaloMeat };

    private IEnumerator CorpseRoutine(int meatType, Transform deadPreyT)
    {
        _corpseRoutineRunning = true;
        var tag = deadPreyT.GameObject.Tag;
        animator?.SetBool(IsWalking, true);
        Walk(walkSpeed, deadPreyT);
        chasingDeadPrey = true;
        var reach = Rules.CorpseReach(meatType);
        while (chasingDeadPrey)
        {
            Walk(walkSpeed, deadPreyT);
            if (Vector3.Distance(Transform.Position, deadPreyT.Position) < reach || !deadPreyT.GameObject.CompareTag(tag)) chasingDeadPrey = false;
            yield return null;
        }
        if (!deadPreyT.GameObject.CompareTag(tag))
        {
            _corpseRoutineRunning = false;
            StartRoutine(TrackPoints());
            yield break;
        }
        Halt();
        animator?.SetBool(IsEating, true);
        yield return oneSecondDelay;

        hasMeat = true;
        meatIns = HoldPiece(PieceOf(meatType));
        if (deadPreyT.GameObject.Get<PreySensor>() is { } corpse) StartRoutine(corpse.ShineEffect(true));
        animator?.SetBool(IsEating, false);
        Walk(walkSpeed, CurrentPoint);
        while (CurrentPoint is { } point && Vector3.Distance(Transform.Position, point.Position) > PointReach)
        {
            Walk(walkSpeed, point);
            yield return null;
        }
        Halt();
        animator?.SetBool(IsEating, true);
        // A piece knocked out of the mouth on the way is not eaten here.
        if (hasMeat)
        {
            hasMeat = false;
            var eating = EatThePiece();
            while (eating.MoveNext()) yield return eating.Current;
        }
        animator?.SetBool(IsEating, false);
        _corpseRoutineRunning = false;
        StartRoutine(TrackPoints());
    }

    private Transform? CurrentPoint => points.Count == 0 ? null : points[Math.Clamp(pointIndex, 0, points.Count - 1)];
}
