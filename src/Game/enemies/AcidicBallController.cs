using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// An acid ball held at its place until something brings it down: at the ground it leaves its damage object
/// standing there upright and goes out.
/// </summary>
public sealed class AcidicBallController : Behaviour
{
    public const string GroundTag = "Ground";

    public Transform? damager;
    public RigidBody? rb;
    public Transform? ballPlace;

    protected override void OnCreate() => rb ??= GameObject.Get<RigidBody>();

    protected override void OnEnable()
    {
        if (rb is not null) rb.IsKinematic = true;
        damager?.SetParent(Transform, keepWorld: true);
        if (ballPlace is null) return;
        Transform.SetParent(ballPlace, keepWorld: false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GroundTag) || damager is null) return;
        damager.GameObject.SetActive(true);
        damager.SetParent(null, keepWorld: true);
        damager.Rotation = System.Numerics.Quaternion.Identity;
        GameObject.SetActive(false);
    }
}
