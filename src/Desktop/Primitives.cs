using System.Numerics;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Desktop;

/// <summary>
/// Low-poly unit solids in game space (centred on the origin, one unit across), kept small because the
/// software renderer pays for every triangle. A capsule depends on its proportions, so it is made per shape.
/// </summary>
internal static class Primitives
{
    private const int Segments = 10;
    private const int Rings = 6;
    private const int FarSegments = 6;
    private const int FarRings = 4;

    /// <summary>A solid's triangles; compared by reference, so each mesh is uploaded once.</summary>
    public sealed class Geometry(Vector3[] positions, Vector3[] normals, int[] indices, bool flat = false)
    {
        public Vector3[] Positions { get; } = positions;

        public Vector3[] Normals { get; } = normals;

        public int[] Indices { get; } = indices;

        /// <summary>A sheet rather than a solid: its faces look up.</summary>
        public bool Flat { get; } = flat;

        /// <summary>How far its furthest vertex lies from its centre.</summary>
        public float Radius { get; } = positions.Length == 0 ? 0f : positions.Max(p => p.Length());
    }

    public static readonly Geometry Box = MakeBox();
    public static readonly Geometry Sphere = MakeCapsule(0.5f, 0f, Segments, Rings);
    public static readonly Geometry Cylinder = MakeCylinder(Segments);
    private static readonly Geometry FarSphere = MakeCapsule(0.5f, 0f, FarSegments, FarRings);
    private static readonly Geometry FarCylinder = MakeCylinder(FarSegments);
    public static readonly Geometry Plane = new(
        [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [0, 1, 2, 0, 2, 3], flat: true);

    /// <summary>
    /// The geometry and the scale that turn a unit solid into a shape of <paramref name="size"/>; far away
    /// a coarser solid serves, since the software renderer shades every vertex on the main thread.
    /// </summary>
    public static (Geometry Geometry, Vector3 Scale) For(PrimitiveShape shape, Vector3 size, bool far = false) => shape switch
    {
        PrimitiveShape.Sphere => (far ? FarSphere : Sphere, new Vector3(size.X)),
        PrimitiveShape.Cylinder => (far ? FarCylinder : Cylinder, new Vector3(size.X, size.Y, size.X)),
        PrimitiveShape.Capsule => CapsuleFor(size, far),
        PrimitiveShape.Plane => (Plane, new Vector3(size.X, 1f, size.Z)),
        _ => (Box, size),
    };

    // Read every frame and filled from more than one thread while a launch builds its scenery.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Geometry> Capsules = new();

    /// <summary>A unit solid scaled to its size, moved by its offset in the object's space, then placed with the object.</summary>
    public static Matrix4x4 Place(Vector3 scale, Vector3 offset, Matrix4x4 objectWorld) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(offset) * objectWorld;

    private static (Geometry, Vector3) CapsuleFor(Vector3 size, bool far)
    {
        var r = MathF.Max(size.X * 0.5f, 1e-3f);
        // Proportions in quarter steps of the radius: a handful of meshes serve every capsule.
        var steps = (int)MathF.Round(MathF.Max(size.Y * 0.5f - r, 0f) / r * 4f);
        var key = steps * 2 + (far ? 1 : 0);
        var g = Capsules.GetOrAdd(key, static (_, s) => MakeCapsule(0.5f, s.Steps / 4f * 0.5f, s.Far ? FarSegments : Segments, s.Far ? FarRings : Rings), (Steps: steps, Far: far));
        return (g, new Vector3(size.X));
    }

    private static Geometry MakeBox()
    {
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var idx = new List<int>();
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(axis.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(axis, u);
            var b = pos.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                pos.Add((axis + u * su + v * sv) * 0.5f);
                nrm.Add(axis);
            }
            idx.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        return new Geometry(pos.ToArray(), nrm.ToArray(), idx.ToArray());
    }

    private static Geometry MakeCylinder(int segments)
    {
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var idx = new List<int>();
        for (var j = 0; j <= segments; j++)
        {
            var t = j * MathF.Tau / segments;
            var d = new Vector3(MathF.Cos(t), 0, MathF.Sin(t));
            pos.Add(d * 0.5f + new Vector3(0, -0.5f, 0));
            nrm.Add(d);
            pos.Add(d * 0.5f + new Vector3(0, 0.5f, 0));
            nrm.Add(d);
        }
        for (var j = 0; j < segments; j++)
        {
            var a = j * 2;
            idx.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }
        foreach (var y in new[] { -0.5f, 0.5f })
        {
            var centre = pos.Count;
            pos.Add(new Vector3(0, y, 0));
            nrm.Add(new Vector3(0, MathF.Sign(y), 0));
            for (var j = 0; j <= segments; j++)
            {
                var t = j * MathF.Tau / segments;
                pos.Add(new Vector3(MathF.Cos(t) * 0.5f, y, MathF.Sin(t) * 0.5f));
                nrm.Add(new Vector3(0, MathF.Sign(y), 0));
            }
            for (var j = 0; j < segments; j++) idx.AddRange([centre, centre + 1 + j, centre + 2 + j]);
        }
        return new Geometry(pos.ToArray(), nrm.ToArray(), idx.ToArray());
    }

    /// <summary>A sphere of <paramref name="radius"/> split at its equator and pulled apart by <paramref name="halfBody"/> each way.</summary>
    private static Geometry MakeCapsule(float radius, float halfBody, int segments, int rings)
    {
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var idx = new List<int>();
        var bands = new List<(float Theta, float Offset)>();
        for (var i = 0; i <= rings / 2; i++) bands.Add((MathF.PI * i / rings, halfBody));
        for (var i = rings / 2; i <= rings; i++) bands.Add((MathF.PI * i / rings, -halfBody));
        foreach (var (theta, offset) in bands)
            for (var j = 0; j <= segments; j++)
            {
                var phi = j * MathF.Tau / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                pos.Add(n * radius + new Vector3(0, offset, 0));
                nrm.Add(n);
            }
        var row = segments + 1;
        for (var i = 0; i + 1 < bands.Count; i++)
            for (var j = 0; j < segments; j++)
            {
                int a = i * row + j, b = (i + 1) * row + j;
                if (i != 0) idx.AddRange([a, b, a + 1]);
                if (i + 2 != bands.Count) idx.AddRange([a + 1, b, b + 1]);
            }
        return new Geometry(pos.ToArray(), nrm.ToArray(), idx.ToArray());
    }
}
