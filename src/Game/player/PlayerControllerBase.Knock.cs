using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Player;

/// <summary>
/// A blow that pushes the animal (a huge animal's hit): a dynamic body takes it as an impulse; the animal's own
/// kinematic body cannot, so the animal slides by the impulse over its mass, slowing to a stop in a fraction of a second.
/// </summary>
public abstract partial class PlayerControllerBase
{
    public const float KnockDamping = 6f;

    /// <summary>The slide a blow left, metres per second.</summary>
    public Vector3 knockVelocity;

    public void ReceiveImpulse(Vector3 impulse)
    {
        var body = GameObject.Get<RigidBody>();
        if (body is { IsKinematic: false })
        {
            body.AddForce(impulse, ForceMode.Impulse);
            return;
        }
        knockVelocity += impulse / (body is { Mass: > 0f } ? body.Mass : 1f);
    }

    /// <summary>One physics step of the slide, along the ground (the fitting keeps the height).</summary>
    private void Slide(float dt)
    {
        if (knockVelocity == Vector3.Zero) return;
        Transform.Position += knockVelocity with { Y = 0f } * dt;
        knockVelocity *= MathF.Max(0f, 1f - KnockDamping * dt);
        if (knockVelocity.LengthSquared() < 0.01f) knockVelocity = Vector3.Zero;
    }
}
