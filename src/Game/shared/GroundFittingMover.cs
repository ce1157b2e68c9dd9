using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Shared;

/// <summary>
/// Keeps an animal on the terrain without a physics body: a ray down finds the ground, the animal sits at the
/// hit point plus <see cref="YOffset"/>, tilts toward the ground normal, eases its heading toward the camera's
/// yaw plus <see cref="RotationOffset"/> and advances along its forward axis by <see cref="currentSpeed"/>.
/// Where the ray finds nothing the animal falls under <see cref="gravity"/> until a ray finds ground again.
/// <para>
/// The owner drives it: <see cref="Begin"/> at its start, then each step <see cref="FitToGround"/> while
/// <see cref="fittingEnabled"/>, its own input, <see cref="HandleGravity"/> and <see cref="HandleTransforming"/>.
/// Every time step is the clock's delta of the hook it is called from.
/// </para>
/// </summary>
public class GroundFittingMover : Behaviour
{
    // Scene-tunable.
    public float YOffset;
    public float FittingSpeed = 6f;
    public float RaycastHeightOffset = 0.5f;
    public float RaycastCheckRange = 5f;
    public float LookAheadRaycast;
    public float AheadBlend = 0.5f;
    public int GroundLayerMask = 1;
    public bool RelativeLookUp = true;
    public float RelativeLookUpBias = 0.25f;

    /// <summary>The walker's body on the ground, for the trunks and rocks it bumps into: its half width, and how far its middle line runs ahead and behind.</summary>
    public float BodyRadius = 0.5f;
    public float BodyHalfLength = 0.5f;

    // Set by the owner.
    public float gravity = 15f;
    public float currentSpeed;
    public float RotateToTargetSpeed = 5f;

    /// <summary>Whose yaw the heading is measured against (the main camera); none means world yaw 0.</summary>
    public Transform? headingReference;

    // Motion state.
    public float RotationYAxis;
    public Quaternion helperRotation = Quaternion.Identity;
    public bool fittingEnabled = true;
    public float YVelocity;
    public bool inAir;
    public bool MoveForward;
    public float RotationOffset;
    public float initialYOffset;
    public Vector3 holdJumpPosition;
    public float freezeJumpYPosition;

    // Below these a standing walker's fit counts as done: metres and 1 - |cos| of the half turn per frame.
    private const float RestMove = 0.001f;
    private const float RestTurn = 1e-7f;

    private RaycastHit _lastRaycast;
    [NotCopied] private int _restVersion = -1;
    [NotCopied] private WalkableBounds? _bounds;
    [NotCopied] private bool _boundsFound;

    public RaycastHit LastRaycast
    {
        get => _lastRaycast;
        set => _lastRaycast = value;
    }

    private float Dt => Engine.Clock.DeltaTime;

    /// <summary>The mover's part of its owner's start.</summary>
    public void Begin()
    {
        RotationYAxis = MathX.ToEuler(Transform.Rotation).Y;
        initialYOffset = YOffset;
        LastRaycast = CastRay();
        RotationOffset = 0f;
        MoveForward = false;
    }

    public Vector3 GetUpVector() =>
        RelativeLookUp ? Vector3.Lerp(Transform.Up, MathX.Up, MathX.Clamp01(RelativeLookUpBias)) : MathX.Up;

    public RaycastHit CastRay()
    {
        var up = GetUpVector();
        var origin = Transform.Position + up * RaycastHeightOffset;
        return GroundRay.Cast(Engine, origin, -up, RaycastCheckRange + MathF.Abs(YOffset), GroundLayerMask);
    }

    public void RefreshLastRaycast() => LastRaycast = CastRay();

    public void RefreshHitGroundVars(RaycastHit hit)
    {
        holdJumpPosition = hit.Point;
        freezeJumpYPosition = hit.Point.Y;
        YOffset = MathF.Abs(LastRaycast.Point.Y - Transform.Position.Y);
    }

    public virtual void HitGround()
    {
        LastRaycast = CastRay();
        fittingEnabled = true;
        inAir = false;
        freezeJumpYPosition = 0f;
    }

    public virtual void FitToGround()
    {
        var up = GetUpVector();
        var ahead = default(RaycastHit);
        if (LookAheadRaycast != 0f)
        {
            var origin = Transform.Position + up * RaycastHeightOffset + Transform.Forward * LookAheadRaycast;
            // The look-ahead ray keeps the signed offset in its length.
            ahead = GroundRay.Cast(Engine, origin, -up, RaycastCheckRange + YOffset, GroundLayerMask);
        }

        LastRaycast = CastRay();

        var tilt = Quaternion.Identity;
        if (LastRaycast.HasHit)
        {
            tilt = MathX.FromToRotation(MathX.Up, LastRaycast.Normal);
            if (ahead.HasHit)
            {
                var aheadTilt = MathX.FromToRotation(MathX.Up, ahead.Normal);
                tilt = Quaternion.Normalize(Quaternion.Lerp(tilt, aheadTilt, AheadBlend));
            }
        }

        helperRotation = MathX.Slerp(helperRotation, tilt, FittingSpeed * Dt);
        RotationCalculations();

        if (LastRaycast.HasHit) Transform.Position = LastRaycast.Point + MathX.Up * YOffset;
    }

    /// <summary>
    /// True while the walker stands where its last fit left it on the terrain and nothing has moved it since:
    /// fitting it again would change nothing, so its owner may skip it.
    /// </summary>
    public bool FitSettled => Transform.Version == _restVersion;

    /// <summary>
    /// Its owner's note after a step's movement: a walker that stood (no speed, on the ground) and moved and turned
    /// less than a hair since <paramref name="before"/> and <paramref name="tilt"/> has settled.
    /// </summary>
    public void NoteRest(Vector3 before, Quaternion tilt, bool standing)
    {
        var settled = standing && !inAir && currentSpeed == 0f && LastRaycast.Collider is TerrainCollider
            && Vector3.DistanceSquared(before, Transform.Position) < RestMove * RestMove
            && MathF.Abs(Quaternion.Dot(tilt, Transform.Rotation)) > 1f - RestTurn;
        _restVersion = settled ? Transform.Version : -1;
    }

    public void RotationCalculations() =>
        Transform.Rotation = helperRotation * MathX.AngleAxis(RotationYAxis, MathX.Up);

    public virtual void HandleGravity()
    {
        var dt = Dt;
        if (fittingEnabled && YOffset <= initialYOffset) YOffset = initialYOffset;
        else YOffset += YVelocity * dt;

        if (inAir) YVelocity -= gravity * dt;

        if (fittingEnabled)
        {
            if (LastRaycast.HasHit)
            {
                if (YVelocity > 0f) inAir = true;
                else if (!inAir) return;
            }
            else if (!inAir)
            {
                inAir = true;
                holdJumpPosition = Transform.Position;
                freezeJumpYPosition = Transform.Position.Y;
                YVelocity = -1f;
                fittingEnabled = false;
            }
        }
        else if (!inAir)
        {
            return;
        }

        fittingEnabled = false;

        var hit = CastRay();
        if (!hit.HasHit) return;
        var height = Transform.Position.Y;
        if (YVelocity < 0f)
        {
            if (height + YVelocity * dt <= hit.Point.Y + initialYOffset + 0.05f)
            {
                YOffset -= hit.Point.Y - freezeJumpYPosition;
                HitGround();
            }
        }
        else if (height < hit.Point.Y - 0.1f)
        {
            YVelocity = -1f;
            YOffset = initialYOffset;
            HitGround();
        }
    }

    public virtual void HandleTransforming()
    {
        var dt = Dt;
        if (fittingEnabled)
        {
            if (LastRaycast.HasHit)
            {
                Transform.Position = LastRaycast.Point + MathX.Up * YOffset;
                holdJumpPosition = Transform.Position;
                freezeJumpYPosition = holdJumpPosition.Y;
            }
            else
            {
                inAir = true;
            }
        }
        else
        {
            holdJumpPosition.Y = freezeJumpYPosition + YOffset;
        }

        if (MoveForward)
        {
            var target = HeadingYaw() + RotationOffset;
            var t = RotateToTargetSpeed * dt;
            if (!fittingEnabled) t *= 0.15f;
            RotationYAxis += MathX.Clamp01(t) * ShortestTurn(target - RotationYAxis);
            if (!fittingEnabled) RotationCalculations();
        }

        holdJumpPosition += Transform.Forward * currentSpeed * DirectionFactor() * dt;
        // The world's edge and the trunks and rocks in it are walls: the walker stops at them and slides along.
        if (Bounds is { } bounds) holdJumpPosition = bounds.Keep(holdJumpPosition, Transform.Forward, BodyRadius, BodyHalfLength);
        Transform.Position = holdJumpPosition;
    }

    /// <summary>+1 walks forward; a walker may turn its step around (-1).</summary>
    protected virtual float DirectionFactor() => 1f;

    private WalkableBounds? Bounds
    {
        get
        {
            if (_boundsFound) return _bounds;
            _boundsFound = true;
            return _bounds = Engine.Find<WalkableBounds>();
        }
    }

    /// <summary>Folds a heading difference into -180..180; exactly 180 stays +180.</summary>
    public static float ShortestTurn(float d)
    {
        d -= MathF.Floor(d / 360f) * 360f;
        d = MathX.Clamp(d, 0f, 360f);
        return d > 180f ? d - 360f : d;
    }

    private float HeadingYaw() => headingReference is null ? 0f : MathX.ToEuler(headingReference.Rotation).Y;
}
