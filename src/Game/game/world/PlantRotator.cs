using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Game;

/// <summary>
/// A plant the player bends walking through it: at rest, bent while the player is in it (up to 30 degrees, the way
/// the player faces), then returning; a return ends at rest below 4 degrees, and an entry while returning is ignored.
/// </summary>
public sealed class PlantRotator : Behaviour
{
    public const float MaxBend = 30f;
    public const float RestAngle = 4f;

    public Transform? playerT;
    public float bendSpeed = 100f;
    public float backSpeed = 3f;
    public Quaternion firstRot = Quaternion.Identity;
    public bool lionIsAround;
    public bool itsStable = true;

    protected override void OnStart() => firstRot = Transform.Rotation;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("PlayerAttacker") || !itsStable) return;
        lionIsAround = true;
        itsStable = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("PlayerAttacker")) lionIsAround = false;
    }

    protected override void OnFrame()
    {
        if (itsStable) return;
        var angle = AngleTo(firstRot);
        if (lionIsAround)
        {
            if (angle < MaxBend && playerT is not null) Transform.Rotate(-playerT.Forward * bendSpeed * Clock.DeltaTime);
            return;
        }
        Transform.Rotation = MathX.Slerp(Transform.Rotation, firstRot, Clock.DeltaTime * backSpeed);
        if (angle < RestAngle) itsStable = true;
    }

    private float AngleTo(Quaternion rest)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Transform.Rotation, rest)), 1f);
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * (180f / MathF.PI);
    }
}
