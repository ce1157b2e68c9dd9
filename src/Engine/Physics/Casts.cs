/*
 * Finds where a ray or a moving ball first meets a world shape. A ray is a ball of radius 0, so
 * both go through Sphere, which picks the method by shape kind. Capsules and boxes are grown by
 * the ball's radius and hit with a plain ray, while a height field is marched in small steps. The
 * result t counts in lengths of dir, so it is a distance only when dir has unit length.
 */
using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>Rays and swept spheres against one world shape. A cast that starts inside a shape misses it.</summary>
internal static class Casts
{
    private const int RefineSteps = 12;

    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float t, out Vector3 normal) =>
        Sphere(s, origin, dir, 0f, maxDistance, out t, out normal, out _);

    /// <summary>Sweeps a ball of <paramref name="radius"/> (0 for a ray); the point is where it touches the shape.</summary>
    public static bool Sphere(in WorldShape s, Vector3 origin, Vector3 dir, float radius, float maxDistance, out float t, out Vector3 normal, out Vector3 point)
    {
        normal = Vector3.UnitY;
        point = origin;
        var hit = false;
        switch (s.Kind)
        {
            case ShapeKind.Capsule:
                var r = s.Radius + radius;
                // A capsule whose caps use up its height has A equal to B and so no axis
                // direction; it is cast against as a sphere.
                hit = (s.A - s.B).LengthSquared() < ShapeMath.Epsilon
                    ? RayEntersSphere(origin, dir, s.A, r, out t)
                    : RayEntersCapsule(origin, dir, s.A, s.B, r, out t);
                if (hit)
                {
                    var c = origin + dir * t;
                    var axisPoint = ShapeMath.ClosestOnSegment(s.A, s.B, c);
                    // c is the ball's centre at contact. The normal points to it from the axis,
                    // and the contact point uses the shape's own radius, not the grown one.
                    normal = ShapeMath.NormalizeOr(c - axisPoint, -dir);
                    point = axisPoint + normal * s.Radius;
                }

                break;
            case ShapeKind.Box:
                var lo = s.ToLocal(origin);
                // Rotation keeps lengths, so the t found in the box's space also holds for the
                // world ray.
                var ld = Vector3.Transform(dir, Quaternion.Conjugate(s.Rotation));
                hit = ShapeMath.RayBoxLocal(lo, ld, s.Half + new Vector3(radius), out t, out var ln);
                if (hit)
                {
                    var c = origin + dir * t;
                    point = s.ClosestOnBox(c);
                    // A ray ends on the face itself, where c - point is about zero, so it takes
                    // the face normal. A ball takes the direction from the nearest box point:
                    // centre (1.3, 1.4, 0) off the corner (1, 1, 0) gives (0.6, 0.8, 0).
                    normal = radius > 0f ? ShapeMath.NormalizeOr(c - point, Vector3.Transform(ln, s.Rotation)) : Vector3.Transform(ln, s.Rotation);
                }

                break;
            default:
                hit = Terrain(s.Field, origin, dir, radius, maxDistance, out t, out normal, out point);
                break;
        }

        // The capsule and box tests are not given maxDistance, so their range is checked here. On
        // a miss the out values may still be filled in.
        return hit && t <= maxDistance;
    }

    private static bool RayEntersSphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, out float t)
    {
        t = 0f;
        // A start exactly on the surface counts as inside and misses.
        if ((origin - center).LengthSquared() <= radius * radius) return false;
        return ShapeMath.RaySphere(origin, dir, center, radius, out t);
    }

    private static bool RayEntersCapsule(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, float radius, out float t)
    {
        t = 0f;
        if ((origin - ShapeMath.ClosestOnSegment(a, b, origin)).LengthSquared() <= radius * radius) return false;
        return ShapeMath.RayCapsule(origin, dir, a, b, radius, out t);
    }

    // Marches down the ray until it passes under the surface, then bisects the crossing.
    private static bool Terrain(HeightField? f, Vector3 origin, Vector3 dir, float radius, float maxDistance, out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        normal = Vector3.UnitY;
        point = origin;
        if (f is null) return false;
        var box = new Aabb(new Vector3(f.MinX, f.MinHeight(), f.MinZ), new Vector3(f.MaxX, f.MaxHeight(), f.MaxZ)).Expand(radius);
        var inv = ShapeMath.SafeInverse(dir);
        // An unlimited cast gets a finite reach, which also caps the exit below.
        var limit = float.IsFinite(maxDistance) ? maxDistance : 1e7f;
        if (!ShapeMath.RayAabb(origin, inv, box, limit, out var enter)) return false;
        var t1 = (box.Min - origin) * inv;
        var t2 = (box.Max - origin) * inv;
        var tMax = Vector3.Max(t1, t2);
        // Each axis is left at the larger of its two crossings, and the ray leaves the bounds at
        // the smallest of these.
        var exit = MathF.Min(MathF.Min(tMax.X, tMax.Y), MathF.Min(tMax.Z, limit));
        // Half the smaller cell edge: cells of 1 by 2 give steps of 0.5. Longer steps could jump
        // over a narrow ridge.
        var step = 0.5f * MathF.Min(f.CellSizeX, f.CellSizeZ);
        // Start a step before the bounds, so touching the top of the bounds counts as coming from above.
        var prevT = MathF.Max(0f, enter - step);
        var prev = Clearance(f, origin + dir * prevT, radius);
        // Starting under (or touching) the ground: only a later entry from above counts.
        while (prev <= 0f && prevT < exit)
        {
            prevT = MathF.Min(prevT + step, exit);
            prev = Clearance(f, origin + dir * prevT, radius);
        }

        while (prevT < exit)
        {
            var nextT = MathF.Min(prevT + step, exit);
            var next = Clearance(f, origin + dir * nextT, radius);
            if (next <= 0f && prev > 0f)
            {
                var lo = prevT;
                var hi = nextT;
                // lo stays above the ground and hi at or under it. Twelve halvings shrink a step
                // of 0.5 to about 0.0001.
                for (var i = 0; i < RefineSteps; i++)
                {
                    var mid = (lo + hi) * 0.5f;
                    if (Clearance(f, origin + dir * mid, radius) > 0f) lo = mid;
                    else hi = mid;
                }

                return Finish(f, origin, dir, radius, hi, out t, out normal, out point);
            }

            prevT = nextT;
            prev = next;
        }

        return false;
    }

    private static bool Finish(HeightField f, Vector3 origin, Vector3 dir, float radius, float at, out float t, out Vector3 normal, out Vector3 point)
    {
        t = at;
        var c = origin + dir * at;
        normal = f.SampleNormal(c.X, c.Z);
        // A ball touches one radius back from its centre along the normal; a ray's point is set to
        // the sampled height, which removes the bisection's leftover error.
        point = radius > 0f ? c - normal * radius : new Vector3(c.X, f.SampleHeight(c.X, c.Z), c.Z);
        return true;
    }

    // Distance of a ball's surface above the ground, outside the field nothing is ground.
    private static float Clearance(HeightField f, Vector3 p, float radius)
    {
        if (!f.Contains(p.X, p.Z)) return float.PositiveInfinity;
        var h = f.SampleHeight(p.X, p.Z);
        if (radius <= 0f) return p.Y - h;
        // The vertical gap times the normal's Y is the distance to the sloped plane below: gap 2,
        // Y 0.8 and radius 0.5 leave 1.1.
        return (p.Y - h) * f.SampleNormal(p.X, p.Z).Y - radius;
    }
}
