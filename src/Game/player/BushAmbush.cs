/*
 * Entering and leaving the trigger each play their own leaf effect through one shared method,
 * which places it within the bush's bounds.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Player;

/// <summary>A bush bursts into leaves where the player pushes into it and where it comes out.</summary>
public class BushAmbush : Behaviour
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    public ParticleSystem? leafExplosion1;
    public ParticleSystem? leafExplosion2;
    public Collider? _collider;

    /// <summary>
    /// A collider assigned beforehand is kept; only a null one is looked up.
    /// </summary>
    protected override void OnCreate() => _collider ??= GameObject.Get<Collider>();

    protected override void OnTriggerEnter(Collider other) => Burst(leafExplosion1, other);

    protected override void OnTriggerExit(Collider other) => Burst(leafExplosion2, other);

    private void Burst(ParticleSystem? leaves, Collider other)
    {
        if (leaves is null || _collider is null || !other.CompareTag(PlayerAttackerTag)) return;
        var bounds = _collider.Bounds;
        // Each axis is clamped separately: with x bounds 2 to 4, a position at 5 gives 4, and 3
        // stays 3.
        leaves.Transform.Position = Vector3.Clamp(other.Transform.Position, bounds.Min, bounds.Max);
        leaves.Play();
    }
}
