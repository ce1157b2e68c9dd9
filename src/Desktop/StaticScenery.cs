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
    private readonly List<Mesh> _meshes = new();
    private Display? _display;
    private int _version = -1;

    public int Shapes { get; private set; }

    public void Sync(Display display)
    {
        if (ReferenceEquals(display, _display) && display.StaticVersion == _version) return;
        Unload();
        _display = display;
        _version = display.StaticVersion;
        var b = new MeshBuilder();
        foreach (var r in display.Renderers)
        {
            if (!r.IsStatic || r is not ShapeRenderer s) continue;
            var (geometry, scale) = Primitives.For(s.Shape, s.Size);
            b.Add(geometry, Primitives.Place(scale, s.Offset, s.Transform.LocalToWorld), ColorMath.From(s.Color));
            Shapes++;
        }
        if (!b.IsEmpty) _meshes.AddRange(b.Upload());
    }

    public void Draw(Raylib_cs.Material material)
    {
        foreach (var m in _meshes) Raylib.DrawMesh(m, material, Matrix4x4.Identity);
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        _meshes.Clear();
        Shapes = 0;
        _display = null;
        _version = -1;
    }
}
