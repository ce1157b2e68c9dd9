using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Tweening;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The mouth's meal and delivery: eating at a corpse until one piece hangs in the mouth, carrying a picked-up
/// piece or a fish, and delivering it at the den's "Hole", where the meat count of its type rises by the capacity
/// level and power is counted in. The piece sunk at the previous delivery goes, so pieces do not pile up.
/// </summary>
public sealed class MouthMeal(PlayerSecondSensorBase s)
{
    private GameObject? _sunkPiece;
    private bool _sunkPieceIsOurs;
    private bool _carriedPieceIsOurs;

    /// <summary>A death ends the meal; whether the eating flag stays set is the animal's own rule (the lion's and bear's do).</summary>
    public void Reset()
    {
        s.isEating = s.Tuning.EatingStaysAfterDeath;
        s.fillingCanvas?.SetActive(false);
        s.fillingAmount = 0f;
    }

    public void DropCarried()
    {
        if (!s.hasMeat) return;
        s.Engine.Destroy(s.meatIns);
        s.hasMeat = false;
    }

    /// <summary>Eats at a corpse each frame until the shared fill passes <see cref="PlayerSecondSensorBase.FillDone"/>; carrying eats nothing.</summary>
    public IEnumerator StartFilling(int meatType, Collider corpse)
    {
        while (!s.hasMeat)
        {
            s.isEating = true;
            s.Controller?.GrabMeat();
            s.fillingCanvas?.SetActive(true);
            s.fillingAmount += s.fillingSpeed * s.Clock.DeltaTime;
            if (s.fillingCircle is not null) s.fillingCircle.FillAmount = s.fillingAmount;
            if (s.fillingAmount > PlayerSecondSensorBase.FillDone && !TakeBite(meatType, corpse)) yield break;
            yield return null;
        }
    }

    /// <summary>Ends a meal; false when there is no piece to carry, and then the corpse keeps its bite.</summary>
    private bool TakeBite(int meatType, Collider corpse)
    {
        s.OnMealDone(meatType);
        s.isEating = false;
        s.Controller?.MeatIsGrabbed();
        s.fillingAmount = 0f;
        s.fillingCanvas?.SetActive(false);
        if (s.MeatTemplates[meatType - 1] is not { } template)
        {
            s.Log.Warning($"{s.GetType().Name} has no meat piece for meat type {meatType}; the meal gives nothing to carry");
            return false;
        }
        var piece = s.Engine.Instantiate(template);
        piece.Transform.LocalScale *= 1f + 0.2f * (s.CapacityLevel - 1);
        piece.SetActive(true);
        s.hasMeat = true;
        s.meatIns = piece;
        _carriedPieceIsOurs = true;
        HangInMouth(piece);
        if (corpse.GameObject.Get<PreySensor>() is { } prey) s.StartRoutine(prey.ShineEffect(false));
        return true;
    }

    private void HangInMouth(GameObject piece)
    {
        piece.Transform.SetParent(s.Mouth ?? s.Transform, keepWorld: false);
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
    }

    public void PickUp(GameObject meat)
    {
        s.hasMeat = true;
        s.meatIns = meat;
        _carriedPieceIsOurs = false;
        if (meat.Get<RigidBody>() is { } body) body.IsKinematic = true;
        if (meat.Get<Collider>() is { } collider) collider.Enabled = false;
        HangInMouth(meat);
    }

    /// <summary>Carries a caught fish as the mouth's piece.</summary>
    public void CarryFish(Transform fish)
    {
        s.hasMeat = true;
        s.meatIns = fish.GameObject;
        _carriedPieceIsOurs = false;
    }

    public void Deliver()
    {
        s.hasMeat = false;
        s.BeforeDelivery(s.MeatCount(1));
        var piece = s.meatIns;
        if (piece is null || piece.IsDestroyed) return;
        RemoveSunkPiece();
        piece.Transform.SetParent(null, keepWorld: true);
        if (s.meatHole is not null) piece.Transform.MoveTo(s.meatHole.Position - MathX.Up * PlayerSecondSensorBase.SinkBelowHole, 1f);
        _sunkPiece = piece;
        _sunkPieceIsOurs = _carriedPieceIsOurs;

        var type = s.Tuning.TypeOfPiece(piece.Name);
        if (type == 0) return;
        s.SetMeatCount(type, Saturating.Add(s.MeatCount(type), s.CapacityLevel));
        // The delivery's power is written with its meat: the meat's flush below carries both.
        if (s.StartCountUp(PlayerSecondSensorTuning.DeliveryPower[type - 1], s.haven ?? s.Transform)) s.Manager?.WritePower();
        s.EnableRandomMeat(type, s.CapacityLevel * s.Tuning.FlyingPiecesPerLevel[type - 1]);
        if (s.OffersAfterDelivery) s.MultipleMeatOffers[type - 1]?.SetActive(true);
        s.AfterDeliveryCounted(type);
        s.Manager?.RewardDelivery();
        s.SaveMeatCount(type);
    }

    /// <summary>The piece sunk at the previous delivery goes, so pieces do not pile up under the den.</summary>
    private void RemoveSunkPiece()
    {
        if (_sunkPiece is null || _sunkPiece.IsDestroyed) return;
        // Pieces that came from elsewhere (loose meat, fish) may belong to a pool: those are only put away.
        if (_sunkPieceIsOurs) s.Engine.Destroy(_sunkPiece);
        else _sunkPiece.SetActive(false);
        _sunkPiece = null;
    }
}
