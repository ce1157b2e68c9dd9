using System.Numerics;
using Fernmoor.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Fernmoor.Desktop;

/// <summary>
/// Merges every live static shape into a few large meshes, rebuilt only when the set of static renderers
/// changes, so a forest of trees costs a handful of draw calls.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    /// <summary>Scenery is merged per square of the map, so squares out of view cost nothing.</summary>
    private const float CellSize = 80f;

    private readonly List<(Mesh Mesh, Vector3 Center, float Radius)> _meshes = new();
    private Display? _display;
    private int _version = -1;

    public int Shapes { get; private set; }

    public void Sync(Display display)
    {
        if (ReferenceEquals(display, _display) && display.StaticVersion == _version) return;
        Unload();
        _display = display;
        _version = display.StaticVersion;
        var cells = new Dictionary<(int, int), (MeshBuilder Builder, Vector3 Min, Vector3 Max)>();
        foreach (var r in display.Renderers)
        {
            if (!r.IsStatic || r is not ShapeRenderer s) continue;
            var (geometry, scale) = Primitives.For(s.Shape, s.Size);
            var world = Primitives.Place(scale, s.Offset, s.Transform.LocalToWorld);
            var at = world.Translation;
            var key = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
            var reach = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) * s.Transform.LossyScale.Length();
            var cell = cells.TryGetValue(key, out var c) ? c : (Builder: new MeshBuilder(), Min: at, Max: at);
            cell.Builder.Add(geometry, world, ColorMath.From(s.Color));
            cells[key] = (cell.Builder, Vector3.Min(cell.Min, at - new Vector3(reach)), Vector3.Max(cell.Max, at + new Vector3(reach)));
            Shapes++;
        }
        foreach (var (builder, min, max) in cells.Values)
            foreach (var mesh in builder.Upload()) _meshes.Add((mesh, (min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f));
    }

    public void Draw(Raylib_cs.Material material, ViewCone cone)
    {
        foreach (var (mesh, center, radius) in _meshes)
            if (cone.MaySee(center, radius)) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m.Mesh);
        _meshes.Clear();
        Shapes = 0;
        _display = null;
        _version = -1;
    }
}
