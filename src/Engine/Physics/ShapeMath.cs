/*
 * Stateless geometry of two sorts: closest points on segments, and entry distances of rays.
 * RayCapsule joins two RaySphere tests for its caps with a cylinder test between them, and both
 * need a unit direction for t to be a distance. SpatialGrid pairs SafeInverse with RayAabb to clip
 * a cast to its occupied space. Check the returned bool before using t, since a miss still writes
 * a number.
 */
using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>Pure geometry shared by the colliders, the contact tests and the casts.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Compared with squared lengths as well as plain ones: against a square it means a length of
    /// 0.001.
    /// </summary>
    public const float Epsilon = 1e-6f;

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Too short to divide by its squared length, so the segment counts as the point a.
        if (len2 < Epsilon) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                // Falls to zero for parallel segments, where s may start anywhere; 0 is taken and
                // t follows from it.
                var denom = a * e - b * b;
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s must be solved again for that end. With
                // p1 (0,0,0), q1 (4,0,0), p2 (1,1,0), q2 (2,2,0), s starts at 0 and t at -1; t
                // becomes 0 and s 4/16 = 0.25, giving (1,0,0) and (1,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Entry distance of a ray into a sphere; a ray starting inside hits at 0.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, out float t)
    {
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0f)
        {
            t = 0f;
            return true;
        }

        var b = Vector3.Dot(m, dir);
        t = 0f;
        // Outside the sphere and heading away from its centre.
        if (b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry. From 5 units before the centre with radius 1, b = -5, c =
        // 24 and disc = 1, so t = 4.
        t = -b - MathF.Sqrt(disc);
        return true;
    }

    /// <summary>Entry distance of a ray into a capsule (segment a-b swept by radius).</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 dir, Vector3 a, Vector3 b, float radius, out float t)
    {
        var best = float.MaxValue;
        var found = false;
        if (RaySphere(origin, dir, a, radius, out var ta)) { best = ta; found = true; }
        if (RaySphere(origin, dir, b, radius, out var tb) && tb < best) { best = tb; found = true; }

        // The cylinder between the caps.
        var axis = b - a;
        var len = axis.Length();
        if (len > Epsilon)
        {
            var n = axis / len;
            var m = origin - a;
            // Removing the parts along the axis leaves a flat ray-against-circle problem, solved
            // by the quadratic qa, qb, qc.
            var dPerp = dir - n * Vector3.Dot(dir, n);
            var mPerp = m - n * Vector3.Dot(m, n);
            var qa = dPerp.LengthSquared();
            var qb = 2f * Vector3.Dot(mPerp, dPerp);
            var qc = mPerp.LengthSquared() - radius * radius;
            // The origin is within the endless cylinder: between the ends it is already inside the
            // capsule, beyond them only a cap can be entered.
            if (qc <= 0f)
            {
                var along = Vector3.Dot(m, n);
                if (along >= 0f && along <= len)
                {
                    t = 0f;
                    return true;
                }
            }
            else if (qa > Epsilon)
            {
                var disc = qb * qb - 4f * qa * qc;
                if (disc >= 0f)
                {
                    var tc = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                    if (tc >= 0f)
                    {
                        var along = Vector3.Dot(m + dir * tc, n);
                        // Rejects hits on the endless cylinder past either end, where the caps
                        // decide.
                        if (along >= 0f && along <= len && tc < best)
                        {
                            best = tc;
                            found = true;
                        }
                    }
                }
            }
        }

        t = found ? best : 0f;
        return found;
    }

    /// <summary>Slab test of a ray against a box in its own frame; the normal is of the face entered.</summary>
    public static bool RayBoxLocal(Vector3 origin, Vector3 dir, Vector3 half, out float t, out Vector3 normal)
    {
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var o = Get(origin, i);
            var d = Get(dir, i);
            var h = Get(half, i);
            // A ray parallel to this slab never crosses its faces, so it must already lie between
            // them.
            if (MathF.Abs(d) < Epsilon)
            {
                if (o < -h || o > h)
                {
                    t = 0f;
                    return false;
                }

                continue;
            }

            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            // Moving towards +, the ray enters by the negative face; the swap below marks the
            // opposite case. From x = -5 along +X with half 1, t1 = 4, t2 = 6 and the normal is
            // -X.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > tMin)
            {
                tMin = t1;
                normal = Axis(i) * sign;
            }

            tMax = MathF.Min(tMax, t2);
            // The latest entry comes after the earliest exit, so the slabs are never all occupied
            // at once.
            if (tMin > tMax)
            {
                t = 0f;
                return false;
            }
        }

        if (tMax < 0f)
        {
            t = 0f;
            return false;
        }

        if (tMin < 0f)
        {
            // Started inside: a hit at the origin, facing back along the ray.
            t = 0f;
            normal = -dir;
            return true;
        }

        t = tMin;
        return true;
    }

    /// <summary>Ray against a world-space axis-aligned box; returns the entry and exit distances.</summary>
    public static bool RayAabb(Vector3 origin, Vector3 invDir, Aabb box, float maxDistance, out float tEnter)
    {
        // Needs a finite invDir: with an infinite one, an origin level with a face would give 0
        // times infinity, which is NaN.
        var t1 = (box.Min - origin) * invDir;
        var t2 = (box.Max - origin) * invDir;
        var tMin = Vector3.Min(t1, t2);
        var tMax = Vector3.Max(t1, t2);
        // Clamping to 0 makes a ray that starts inside enter at 0.
        var enter = MathF.Max(MathF.Max(tMin.X, tMin.Y), MathF.Max(tMin.Z, 0f));
        var exit = MathF.Min(MathF.Min(tMax.X, tMax.Y), MathF.Min(tMax.Z, maxDistance));
        tEnter = enter;
        return enter <= exit;
    }

    /// <summary>
    /// Near-zero components become 1e12 with their sign kept, and zero counts as positive.
    /// </summary>
    public static Vector3 SafeInverse(Vector3 d) => new(
        MathF.Abs(d.X) < 1e-12f ? 1e12f * (d.X < 0 ? -1 : 1) : 1f / d.X,
        MathF.Abs(d.Y) < 1e-12f ? 1e12f * (d.Y < 0 ? -1 : 1) : 1f / d.Y,
        MathF.Abs(d.Z) < 1e-12f ? 1e12f * (d.Z < 0 ? -1 : 1) : 1f / d.Z);

    /// <summary>
    /// Every index other than 0 and 1 means Z, here and in Axis.
    /// </summary>
    public static float Get(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    public static Vector3 Axis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    public static Vector3 NormalizeOr(Vector3 v, Vector3 fallback)
    {
        var len = v.Length();
        return len > Epsilon ? v / len : fallback;
    }
}
