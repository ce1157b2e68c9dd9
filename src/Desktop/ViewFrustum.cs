using System.Numerics;

namespace Fernmoor.Desktop;

/// <summary>
/// The view's frustum (its four sides and the fog's far end), for skipping ground chunks, scenery squares and
/// creatures the camera cannot see; a sphere is kept when any part of it may be inside.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly float _sinAcross, _cosAcross, _sinUp, _cosUp;
    private readonly float _far;

    public ViewFrustum(Vector3 eye, Vector3 forward, Vector3 up, float verticalFov, float aspect, float far)
    {
        _eye = eye;
        _forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, _forward);
        // A view straight up or down: any side axis will do.
        if (right.LengthSquared() < 1e-8f) right = Vector3.Cross(MathF.Abs(_forward.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, _forward);
        _right = Vector3.Normalize(right);
        _up = Vector3.Cross(_forward, _right);
        var tanUp = MathF.Tan(verticalFov * MathF.PI / 360f);
        var halfUp = MathF.Atan(tanUp);
        var halfAcross = MathF.Atan(tanUp * aspect);
        (_sinUp, _cosUp) = MathF.SinCos(halfUp);
        (_sinAcross, _cosAcross) = MathF.SinCos(halfAcross);
        _far = far;
    }

    public bool MaySee(Vector3 center, float radius)
    {
        var to = center - _eye;
        var along = Vector3.Dot(to, _forward);
        if (along - radius > _far) return false;
        // Each side's plane passes through the eye; the sphere is out when it lies wholly beyond one of them.
        var across = MathF.Abs(Vector3.Dot(to, _right));
        if (across * _cosAcross - along * _sinAcross > radius) return false;
        var upward = MathF.Abs(Vector3.Dot(to, _up));
        return upward * _cosUp - along * _sinUp <= radius;
    }
}
