using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A fish of the bear's waters: it swims straight ahead and turns toward the next point of its loop, calm in
/// the water's plane, fleeing faster and in 3D while an attacker is near. Caught, it stops swimming, keeps its
/// fleeing look and leaves its water's count once.
/// </summary>
public class FishController : Behaviour
{
    public const string FishTag = "Fish";
    public const string IsRunning = "IsRunning";
    public const float LookAhead = 2f;
    public const float PointReach = 2f;

    public List<Transform> points = [];
    public int pointIndex;
    public float rotSpeedNormal = 0.5f;
    public float rotSpeedRunning = 1.5f;
    public float normalSpeed = 1f;
    public float runSpeed = 3f;
    public bool isRunning;
    public bool isGrabbed;
    public Animator? animator;
    public FishesManager? fishesManager;

    protected override void OnCreate() => animator ??= GameObject.GetInChildren<Animator>(true);

    protected override void OnStart()
    {
        if (points.Count > 0) pointIndex = Engine.GetSystem<HerdRandom>().Next(0, points.Count);
    }

    protected override void OnFrame()
    {
        if (!isGrabbed) TrackPoints();
    }

    public void TrackPoints()
    {
        var dt = Clock.DeltaTime;
        var speed = isRunning ? runSpeed : normalSpeed;
        var position = Transform.Position;
        Transform.Position = MathX.MoveTowards(position, position + Transform.Forward * LookAhead, speed * dt);
        if (points.Count == 0) return;
        if (pointIndex >= points.Count) pointIndex = 0;
        var toPoint = points[pointIndex].Position - Transform.Position;
        var look = isRunning ? toPoint : toPoint with { Y = 0f };
        if (look.LengthSquared() > 1e-6f)
            Transform.Rotation = MathX.Slerp(Transform.Rotation, MathX.LookRotation(Vector3.Normalize(look)), dt * (isRunning ? rotSpeedRunning : rotSpeedNormal));
        if (toPoint.Length() < PointReach) pointIndex = pointIndex + 1 >= points.Count ? 0 : pointIndex + 1;
    }

    public void Running(bool state)
    {
        isRunning = state;
        animator?.SetBool(IsRunning, state);
    }

    /// <summary>Taken by the bear or a grown child; a second grab of the same fish changes nothing.</summary>
    public void FishIsGrabbed()
    {
        if (isGrabbed) return;
        isGrabbed = true;
        Running(true);
        fishesManager?.FishRemover();
    }
}
