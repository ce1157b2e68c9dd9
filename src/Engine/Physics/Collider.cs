using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Physics;

/// <summary>Base of all colliders; the physics world fills in the shapes.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get; set; }
}
