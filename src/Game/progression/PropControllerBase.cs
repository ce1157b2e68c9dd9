using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// A breakable prop (a crate, a cart): the player's breaking attack hides the intact prop, shows its pre-broken
/// pieces in place, pays its power bonus and pushes each piece away from the burst's centre, harder the farther
/// it lies. A prop breaks once; it is whole again at the next load.
/// </summary>
public abstract class PropControllerBase : Behaviour
{
    public int powerBonus = 20;
    public int partsCount;
    public Renderer? _renderer;
    public Collider? _collider;
    public List<RigidBody> shatterParts = [];
    public GameObject? shatterParent;
    public float force;
    public Vector3 offset;
    public Vector3 dir;
    public GameObject? additionalObject;
    public IPowerCollector? playerSecondSensor;

    [NotCopied] private bool _broken;

    public bool IsBroken => _broken;

    protected override void OnCreate()
    {
        playerSecondSensor ??= Engine.FindAssignable<IPowerCollector>(includeInactive: true);
        _renderer ??= Get<Renderer>();
        _collider ??= Get<Collider>();
        partsCount = shatterParts.Count;
    }

    /// <summary>The breaking attack's hit; a second hit on the broken prop pays and pushes nothing.</summary>
    public void Explode()
    {
        if (_broken) return;
        _broken = true;
        if (_renderer is not null) _renderer.Enabled = false;
        if (_collider is not null) _collider.Enabled = false;
        shatterParent?.SetActive(true);
        playerSecondSensor?.CollectPower(powerBonus, Transform);
        additionalObject?.SetActive(false);
        var centre = Transform.Position + offset;
        for (var i = 0; i < partsCount && i < shatterParts.Count; i++)
        {
            var piece = shatterParts[i];
            if (piece is null || piece.IsDestroyed) continue;
            dir = piece.Transform.Position - centre;
            piece.AddForce(force * dir, ForceMode.Impulse);
        }
    }
}

/// <summary>The lion's breakable prop.</summary>
public sealed class PropControllerLion : PropControllerBase;

/// <summary>The crocodile's breakable prop.</summary>
public sealed class PropController : PropControllerBase;
