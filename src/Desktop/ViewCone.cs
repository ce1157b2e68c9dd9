using System.Numerics;

namespace Fernmoor.Desktop;

/// <summary>
/// A cone around the view direction wide enough to hold the whole screen, for skipping ground chunks
/// and scenery cells the camera cannot see; a sphere is kept when any part of it may be inside.
/// </summary>
internal readonly struct ViewCone
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly float _sinHalf;
    private readonly float _cosHalf;
    private readonly float _far;

    public ViewCone(Vector3 eye, Vector3 forward, float verticalFov, float aspect, float far)
    {
        _eye = eye;
        _forward = Vector3.Normalize(forward);
        var tanV = MathF.Tan(verticalFov * MathF.PI / 360f);
        // The half-angle to the screen's corner.
        var half = MathF.Atan(tanV * MathF.Sqrt(1f + aspect * aspect));
        _sinHalf = MathF.Sin(half);
        _cosHalf = MathF.Cos(half);
        _far = far;
    }

    public bool MaySee(Vector3 center, float radius)
    {
        var to = center - _eye;
        var distance = to.Length();
        if (distance <= radius) return true;
        if (distance - radius > _far) return false;
        // Sphere against cone: the cone's half-angle widened by the sphere's angular radius.
        var along = Vector3.Dot(to, _forward);
        var across = MathF.Sqrt(MathF.Max(0f, distance * distance - along * along));
        return along * _sinHalf + radius > across * _cosHalf && along * _cosHalf + across * _sinHalf > -radius;
    }
}
