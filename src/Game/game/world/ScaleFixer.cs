using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>Undoes its parent's x scale, so a child keeps its size under a grown or shrunk parent.</summary>
public sealed class ScaleFixer : Behaviour
{
    public float normalParentScale = 1f;
    public Transform? parent;
    public System.Numerics.Vector3 firstScale;

    protected override void OnCreate() => firstScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        if (parent is { LocalScale.X: not 0f } p) Transform.LocalScale = firstScale * (normalParentScale / p.LocalScale.X);
    }
}
