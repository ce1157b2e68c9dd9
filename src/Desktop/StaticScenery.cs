using System.Numerics;
using Fernmoor.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Fernmoor.Desktop;

/// <summary>
/// Merges every live static shape into a few large meshes, rebuilt only when the set of static renderers
/// changes, so a forest of trees costs a handful of draw calls. Each square of the map is merged twice, with
/// full and with coarser solids; squares far from the eye draw the coarser one. The geometry is worked out
/// apart from the upload (<see cref="Prepare"/>), so a launch can build it while the window opens.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    /// <summary>Scenery is merged per square of the map, so squares out of view cost nothing.</summary>
    private const float CellSize = 80f;

    /// <summary>A square whose nearest point lies further than this from the eye draws its coarser solids.</summary>
    private const float NearDetail = 60f;

    private readonly List<(Mesh[] Near, Mesh[] Far, Vector3 Center, float Radius, bool Opaque)> _cells = new();
    private List<(Vector3 Center, float Radius, Vector4[] Shapes)> _occluders = new();
    private Geometry? _current;

    public int Shapes { get; private set; }

    /// <summary>The merged squares' triangles, not yet on the graphics card; made on any thread.</summary>
    public sealed class Geometry
    {
        internal Geometry(Display display, int version)
        {
            Display = display;
            Version = version;
        }

        internal Display Display { get; }

        internal int Version { get; }

        internal int Shapes { get; set; }

        /// <summary>Per square: its two merged meshes, its bounds, and whether all its shapes are opaque.</summary>
        internal List<(MeshBuilder Near, MeshBuilder Far, Vector3 Center, float Radius, bool Opaque)> Cells { get; } = new();

        /// <summary>Per square: its bounds and each of its shapes' bounding spheres (centre and radius).</summary>
        internal List<(Vector3 Center, float Radius, Vector4[] Shapes)> Occluders { get; } = new();

        /// <summary>Whether it is still the scenery of <paramref name="display"/> (no static shape came or went since).</summary>
        internal bool Fits(Display display) => ReferenceEquals(display, Display) && display.StaticVersion == Version;

        /// <summary>Whether any of these shapes may stand between the eye and a sphere (by their bounds, so it errs towards yes).</summary>
        internal bool MayHide(Vector3 eye, Vector3 center, float radius) => StaticScenery.MayHide(Occluders, eye, center, radius);
    }

    /// <summary>Groups the static shapes by square, then merges the squares side by side.</summary>
    public static Geometry Prepare(Display display)
    {
        var geometry = new Geometry(display, display.StaticVersion);
        // The engine's objects are read here, on one thread; the merging after it works from these copies.
        var cells = new Dictionary<(int, int), List<Placed>>();
        foreach (var r in display.Renderers)
        {
            if (!r.IsStatic || r is not ShapeRenderer s) continue;
            var placed = new Placed(s.Shape, s.Size, s.Offset, s.Transform.LocalToWorld, s.Transform.LossyScale, ColorMath.From(s.Color));
            var (_, scale) = Primitives.For(s.Shape, s.Size);
            var at = Primitives.Place(scale, s.Offset, placed.World).Translation;
            var key = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<Placed>();
            list.Add(placed);
            geometry.Shapes++;
        }
        var groups = cells.Values.ToArray();
        var merged = new (MeshBuilder Near, MeshBuilder Far, Vector3 Center, float Radius, Vector4[] Shapes, bool Opaque)[groups.Length];
        Parallel.For(0, groups.Length, i => merged[i] = Merge(groups[i]));
        foreach (var m in merged)
        {
            geometry.Cells.Add((m.Near, m.Far, m.Center, m.Radius, m.Opaque));
            geometry.Occluders.Add((m.Center, m.Radius, m.Shapes));
        }
        return geometry;
    }

    /// <summary>Uploads geometry built ahead (it may be built before its engine has finished booting); <see cref="Sync"/> keeps it while the scenery is still the same.</summary>
    public void Adopt(Geometry geometry) => Upload(geometry);

    public void Sync(Display display)
    {
        if (_current is { } current && current.Fits(display)) return;
        Upload(Prepare(display));
    }

    private void Upload(Geometry geometry)
    {
        Unload();
        _current = geometry;
        Shapes = geometry.Shapes;
        foreach (var (near, far, center, radius, opaque) in geometry.Cells)
            _cells.Add((near.Upload().ToArray(), far.Upload().ToArray(), center, radius, opaque));
        _occluders = geometry.Occluders;
        // The triangles are on the graphics card now; what is kept only says which scenery they are.
        geometry.Cells.Clear();
    }

    /// <summary>Draws the squares in view, with blending off; a square holding a see-through shape turns it on for itself.</summary>
    public void Draw(Raylib_cs.Material material, ViewFrustum view, Vector3 eye)
    {
        foreach (var (near, far, center, radius, opaque) in _cells)
        {
            if (!view.MaySee(center, radius)) continue;
            var meshes = Vector3.Distance(center, eye) - radius > NearDetail ? far : near;
            if (!opaque) Rlgl.EnableColorBlend();
            foreach (var mesh in meshes) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            if (!opaque) Rlgl.DisableColorBlend();
        }
    }

    /// <summary>Whether any static shape may stand between the eye and a sphere (by its bounds, so it errs towards yes).</summary>
    public bool MayHide(Vector3 eye, Vector3 center, float radius) => MayHide(_occluders, eye, center, radius);

    private static bool MayHide(List<(Vector3 Center, float Radius, Vector4[] Shapes)> occluders, Vector3 eye, Vector3 center, float radius)
    {
        foreach (var (cellCenter, cellRadius, shapes) in occluders)
        {
            if (!Crosses(eye, center, cellCenter, cellRadius + radius)) continue;
            foreach (var shape in shapes)
                if (Crosses(eye, center, new Vector3(shape.X, shape.Y, shape.Z), shape.W + radius)) return true;
        }
        return false;
    }

    public void Dispose() => Unload();

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes within <paramref name="reach"/> of a point.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 point, float reach)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.DistanceSquared(a + ab * t, point) < reach * reach;
    }

    private readonly record struct Placed(PrimitiveShape Shape, Vector3 Size, Vector3 Offset, Matrix4x4 World, Vector3 LossyScale, Color Color);

    private static (MeshBuilder, MeshBuilder, Vector3, float, Vector4[], bool) Merge(List<Placed> shapes)
    {
        var opaque = true;
        var near = new MeshBuilder();
        var far = new MeshBuilder();
        var spheres = new Vector4[shapes.Count];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var (geometry, scale) = Primitives.For(s.Shape, s.Size);
            var world = Primitives.Place(scale, s.Offset, s.World);
            near.Add(geometry, world, s.Color);
            var (coarse, coarseScale) = Primitives.For(s.Shape, s.Size, far: true);
            far.Add(coarse, Primitives.Place(coarseScale, s.Offset, s.World), s.Color);
            var at = world.Translation;
            var reach = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) * s.LossyScale.Length();
            min = Vector3.Min(min, at - new Vector3(reach));
            max = Vector3.Max(max, at + new Vector3(reach));
            // What may hide the animal is bounded tightly: the solid's own reach under its placement's largest stretch.
            var stretch = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
            spheres[i] = new Vector4(at, geometry.Radius * stretch);
            opaque &= s.Color.A == 255;
        }
        near.Pack();
        far.Pack();
        return (near, far, (min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f, spheres, opaque);
    }

    private void Unload()
    {
        foreach (var (near, far, _, _, _) in _cells)
        {
            foreach (var m in near) Raylib.UnloadMesh(m);
            foreach (var m in far) Raylib.UnloadMesh(m);
        }
        _cells.Clear();
        _occluders = new();
        Shapes = 0;
        _current = null;
    }
}
