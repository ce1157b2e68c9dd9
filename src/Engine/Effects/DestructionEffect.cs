using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Effects;

/// <summary>
/// The blast that breaks a prop apart: after the delay given to <see cref="Explode"/>, every free piece body
/// gets an impulse away from the blast's centre (this object), tilted upward by
/// <see cref="Lift"/>. The pieces are <see cref="Pieces"/>, or when that is empty the bodies under this
/// object that are active at the blast. A delay of 0 blasts inside the call; a longer one counts game time
/// while this object is live. A blast fires once per <see cref="Explode"/>; kinematic pieces stay put.
/// </summary>
public sealed class DestructionEffect : Component
{
    [NotCopied] private float _countdown = -1f;

    /// <summary>Impulse given to each piece.</summary>
    public float Force { get; set; } = 5f;

    /// <summary>Upward share of the push direction (0 = straight away from the centre).</summary>
    public float Lift { get; set; } = 0.5f;

    public List<RigidBody> Pieces { get; set; } = new();

    public bool IsPending => _countdown >= 0f;

    [field: NotCopied] public int BlastCount { get; private set; }

    public void Explode(float delay = 0f)
    {
        if (delay <= 0f)
        {
            _countdown = -1f;
            Blast();
            return;
        }
        _countdown = delay;
    }

    protected internal override void OnFrame()
    {
        if (_countdown < 0f) return;
        _countdown -= Engine.Clock.DeltaTime;
        if (_countdown > 0f) return;
        _countdown = -1f;
        Blast();
    }

    private void Blast()
    {
        BlastCount++;
        var centre = Transform.Position;
        var bodies = Pieces.Count > 0 ? Pieces : GameObject.GetAllInChildren<RigidBody>();
        foreach (var body in bodies)
        {
            if (body is null || body.IsDestroyed) continue;
            var away = MathX.SafeNormalize(body.Transform.Position - centre);
            var direction = MathX.SafeNormalize(away + MathX.Up * Lift);
            if (direction == Vector3.Zero) direction = MathX.Up;
            body.AddForce(direction * Force, ForceMode.Impulse);
        }
    }
}
