/*
 * Finds whether two world shapes overlap, with the normal, depth and point of the contact, and
 * keeps no state between calls. Test picks a routine by the pair of shape kinds; where only the
 * reverse order has a routine, the arguments are swapped and Flip turns the normal back. Ground
 * contact goes through Probes and ProbeDepth, which reduce a shape to a few balls measured against
 * the height field: AgainstTerrain keeps the deepest, TerrainPoints lists the sunk ones.
 * ClosestPoint stands apart and answers point queries.
 */
using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>
/// Overlap tests between two world shapes. The normal points from the first shape toward the second;
/// a positive depth is how far they overlap, a negative one how far apart they are (when known).
/// </summary>
internal static class Narrowphase
{
    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Capsule, ShapeKind.Capsule):
                return CapsuleCapsule(a, b, out normal, out depth, out point);
            case (ShapeKind.Capsule, ShapeKind.Box):
                return CapsuleBox(a, b, out normal, out depth, out point);
            case (ShapeKind.Box, ShapeKind.Capsule):
                return Flip(CapsuleBox(b, a, out normal, out depth, out point), ref normal);
            case (ShapeKind.Box, ShapeKind.Box):
                return BoxBox(a, b, out normal, out depth, out point);
            case (_, ShapeKind.Terrain):
                return AgainstTerrain(a, b.Field, out normal, out depth, out point);
            case (ShapeKind.Terrain, _):
                return Flip(AgainstTerrain(b, a.Field, out normal, out depth, out point), ref normal);
            default:
                // A pair without a routine reports no contact; negative infinity says that no
                // distance was measured.
                normal = Vector3.UnitY;
                depth = float.NegativeInfinity;
                point = a.Center;
                return false;
        }
    }

    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Capsule:
                var c = ShapeMath.ClosestOnSegment(s.A, s.B, p);
                var d = p - c;
                var len = d.Length();
                // A point within the radius is returned as is, which also keeps a zero length out
                // of the division.
                return len <= s.Radius ? p : c + d / len * s.Radius;
            case ShapeKind.Box:
                return s.ClosestOnBox(p);
            default:
                // Ground is answered by clamping x and z to the field and moving vertically to the
                // surface; a point inside those limits at or below the surface is its own answer.
                if (s.Field is null) return s.Center;
                var f = s.Field;
                var x = Math.Clamp(p.X, f.MinX, f.MaxX);
                var z = Math.Clamp(p.Z, f.MinZ, f.MaxZ);
                var h = f.SampleHeight(x, z);
                return p.Y <= h && x == p.X && z == p.Z ? p : new Vector3(x, h, z);
        }
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the wrapped test has already filled the normal
    /// when it is negated here.
    /// </summary>
    private static bool Flip(bool result, ref Vector3 normal)
    {
        normal = -normal;
        return result;
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        ShapeMath.ClosestBetweenSegments(a.A, a.B, b.A, b.B, out var ca, out var cb);
        var d = cb - ca;
        var dist = d.Length();
        // Crossing or coincident segments give no direction to divide out, so up is used instead.
        normal = dist > ShapeMath.Epsilon ? d / dist : Vector3.UnitY;
        depth = a.Radius + b.Radius - dist;
        // Lands midway through the overlap: with radii 0.5 and 0.5 and a distance of 0.8, depth is
        // 0.2 and the point lies 0.4 from ca.
        point = ca + normal * (a.Radius - depth * 0.5f);
        return depth > 0f;
    }

    private static bool CapsuleBox(in WorldShape a, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        // Alternate closest points between the segment and the box; converges in a few rounds for convex pairs.
        var p = ShapeMath.ClosestOnSegment(a.A, a.B, box.Center);
        var q = box.ClosestOnBox(p);
        for (var i = 0; i < 3; i++)
        {
            p = ShapeMath.ClosestOnSegment(a.A, a.B, q);
            q = box.ClosestOnBox(p);
        }

        var d = q - p;
        var dist = d.Length();
        if (dist > ShapeMath.Epsilon)
        {
            normal = d / dist;
            depth = a.Radius - dist;
            point = q;
            return depth > 0f;
        }

        // The segment point is inside the box: leave through the nearest face.
        var local = box.ToLocal(p);
        // Finds the box axis with the least distance to a face. With half size (1, 2, 1) and local
        // (0.8, 0, 0) the gaps are 0.2, 2 and 1, so x wins.
        var best = float.MaxValue;
        var axis = 1;
        for (var i = 0; i < 3; i++)
        {
            var gap = ShapeMath.Get(box.Half, i) - MathF.Abs(ShapeMath.Get(local, i));
            if (gap < best)
            {
                best = gap;
                axis = i;
            }
        }

        var outward = ShapeMath.Axis(axis) * (ShapeMath.Get(local, axis) < 0f ? -1f : 1f);
        // Outward is the way the capsule leaves; the normal must point from capsule to box, hence
        // the minus.
        normal = -Vector3.Transform(outward, box.Rotation);
        // The capsule has to travel to the face and then clear it by its radius: a gap of 0.2 and
        // radius 0.5 give 0.7.
        depth = a.Radius + best;
        point = p;
        return true;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        // Separating axis test with room for three face axes per box and nine edge cross products.
        // Slots 0-2 must hold a's axes and 3-5 b's, because Project reads them by first index.
        Span<Vector3> axes = stackalloc Vector3[15];
        var ra = Matrix4x4.CreateFromQuaternion(a.Rotation);
        var rb = Matrix4x4.CreateFromQuaternion(b.Rotation);
        axes[0] = new Vector3(ra.M11, ra.M12, ra.M13);
        axes[1] = new Vector3(ra.M21, ra.M22, ra.M23);
        axes[2] = new Vector3(ra.M31, ra.M32, ra.M33);
        axes[3] = new Vector3(rb.M11, rb.M12, rb.M13);
        axes[4] = new Vector3(rb.M21, rb.M22, rb.M23);
        axes[5] = new Vector3(rb.M31, rb.M32, rb.M33);
        var n = 6;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 3; j < 6; j++)
            {
                var c = Vector3.Cross(axes[i], axes[j]);
                // Nearly parallel edges give a cross product too short to normalize, so it is left
                // out and n can stay as low as 6.
                if (c.LengthSquared() > 1e-6f) axes[n++] = Vector3.Normalize(c);
            }
        }

        var between = b.Center - a.Center;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        for (var k = 0; k < n; k++)
        {
            var axis = axes[k];
            var pa = Project(a.Half, axes, 0, axis);
            var pb = Project(b.Half, axes, 3, axis);
            var dist = Vector3.Dot(between, axis);
            // Half extents of 0.5 each with centres 0.8 apart along the axis overlap by 0.2.
            var overlap = pa + pb - MathF.Abs(dist);
            // The smallest overlap is the shortest way out; on a tie the earlier axis stays, so
            // face axes win over edge axes.
            if (overlap < depth)
            {
                depth = overlap;
                normal = dist < 0f ? -axis : axis;
            }

            // One axis without overlap proves the boxes apart, so depth is then the gap on that
            // axis, not necessarily the widest one.
            if (overlap <= 0f) break;
        }

        point = (a.ClosestOnBox(b.Center) + b.ClosestOnBox(a.Center)) * 0.5f;
        return depth > 0f;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, summed from its three half sizes.
    /// </summary>
    private static float Project(Vector3 half, ReadOnlySpan<Vector3> axes, int first, Vector3 axis) =>
        half.X * MathF.Abs(Vector3.Dot(axes[first], axis)) +
        half.Y * MathF.Abs(Vector3.Dot(axes[first + 1], axis)) +
        half.Z * MathF.Abs(Vector3.Dot(axes[first + 2], axis));

    /// <summary>
    /// Every probe of a shape that is under the ground, normals pointing from the shape into the ground;
    /// a box lying flat has its four corners here, so it rests without rocking.
    /// </summary>
    public static int TerrainPoints(in WorldShape s, HeightField field, Span<ContactPoint> into, out ContactPoint deepest)
    {
        Span<Vector3> probes = stackalloc Vector3[9];
        var count = Probes(s, probes, out var radius);
        var found = 0;
        deepest = new ContactPoint(s.Center, -Vector3.UnitY, float.NegativeInfinity);
        // Stops once the span is full, so later probes count neither as points nor toward the
        // deepest one.
        for (var i = 0; i < count && found < into.Length; i++)
        {
            var d = ProbeDepth(field, probes[i], radius, out var up, out var ground);
            var point = new ContactPoint(ground, -up, d);
            // Recorded even for a probe above ground, so a caller getting zero points can still
            // read the clearance; it stays negative infinity if no probe was over the field.
            if (d > deepest.Depth) deepest = point;
            if (d > 0f) into[found++] = point;
        }

        return found;
    }

    private static bool AgainstTerrain(in WorldShape s, HeightField? field, out Vector3 normal, out float depth, out Vector3 point)
    {
        normal = -Vector3.UnitY;
        depth = float.NegativeInfinity;
        point = s.Center;
        if (field is null) return false;
        Span<Vector3> probes = stackalloc Vector3[9];
        var count = Probes(s, probes, out var radius);
        for (var i = 0; i < count; i++)
        {
            var d = ProbeDepth(field, probes[i], radius, out var up, out var ground);
            if (d > depth)
            {
                depth = d;
                normal = -up;
                point = ground;
            }
        }

        return depth > 0f;
    }

    // How far a ball at p sinks into the ground (negative: its clearance); outside the field nothing is ground.
    private static float ProbeDepth(HeightField field, Vector3 p, float radius, out Vector3 up, out Vector3 ground)
    {
        up = Vector3.UnitY;
        ground = p;
        if (!field.Contains(p.X, p.Z)) return float.NegativeInfinity;
        var h = field.SampleHeight(p.X, p.Z);
        up = field.SampleNormal(p.X, p.Z);
        ground = new Vector3(p.X, h, p.Z);
        // Scaling the vertical gap by up.Y gives the distance to the slope's plane: radius 0.5,
        // height 0.4 and up.Y 0.8 give a depth of 0.18.
        return radius - (p.Y - h) * up.Y;
    }

    // Points of a shape that can touch the ground: a capsule's ends and middle, a box's corners and centre.
    private static int Probes(in WorldShape s, Span<Vector3> probes, out float radius)
    {
        var count = 0;
        radius = 0f;
        if (s.Kind == ShapeKind.Capsule)
        {
            probes[count++] = s.A;
            probes[count++] = s.B;
            probes[count++] = (s.A + s.B) * 0.5f;
            radius = s.Radius;
            return count;
        }

        for (var i = 0; i < 8; i++)
        {
            // The bits of i choose the signs of x, y and z, so i = 5 is the corner (+, -, +). Box
            // probes keep radius 0, and with the centre they fill the nine slots callers reserve.
            var corner = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1) * s.Half;
            probes[count++] = s.ToWorld(corner);
        }

        probes[count++] = s.Center;
        return count;
    }
}
