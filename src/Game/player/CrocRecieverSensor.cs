using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Player;

/// <summary>
/// The crocodile's receiver sensor, kept just behind the animal's centre whatever its size; its collider is on only
/// while the sensor stands above <see cref="minHeight"/> (a diving crocodile leaves it off).
/// </summary>
public class CrocRecieverSensor : Behaviour
{
    public const float MinHeight = -0.1f;

    public float minHeight = -0.6f;
    public Collider? _collider;
    public bool crocIsVisible = true;

    protected override void OnCreate() => _collider ??= GameObject.Get<Collider>();

    protected override void OnFrame()
    {
        var above = Transform.Position.Y > minHeight;
        if (above == crocIsVisible) return;
        crocIsVisible = above;
        if (_collider is not null) _collider.Enabled = above;
    }

    public void SetMinHeight() => Transform.LocalPosition = Transform.LocalPosition with { Z = MinHeight };
}
