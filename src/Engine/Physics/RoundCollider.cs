namespace Fernmoor.Engine.Physics;

/// <summary>A primitive with a radius: the ball and the capsule.</summary>
public abstract class RoundCollider : PrimitiveCollider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeChanged(); }
    }
}
