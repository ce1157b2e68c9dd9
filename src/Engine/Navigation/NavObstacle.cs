using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Navigation;

/// <summary>
/// Marks the solid colliders of its object and its children as blocking the navigation grid
/// (triggers and colliders on dynamic bodies never block). Switching it off frees the cells.
/// </summary>
public sealed class NavObstacle : Component
{
    [NotCopied] private NavigationSystem? _system;

    protected internal override void OnEnable()
    {
        _system = Engine.GetSystem<NavigationSystem>();
        _system.Add(this);
    }

    protected internal override void OnDisable() => _system?.Remove(this);
}
