using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fernmoor.Engine.Rendering;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// Collects the primitive parts drawn this frame by solid and colour, and draws each group in one
/// instanced call. Each solid's mesh is uploaded once.
/// </summary>
internal sealed unsafe class InstancedBatch : IDisposable
{
    private readonly Dictionary<Primitives.Geometry, Mesh> _meshes = new();
    private readonly Dictionary<(Primitives.Geometry Geometry, Raylib_cs.Color Color), List<Matrix4x4>> _groups = new(new KeyComparer());

    private readonly Stack<List<Matrix4x4>> _spare = new();
    private readonly List<(Primitives.Geometry, Raylib_cs.Color)> _unused = new();

    public int Parts { get; private set; }

    public int Calls { get; private set; }

    /// <summary>Queues a solid of <paramref name="size"/>, moved by <paramref name="offset"/> in its object's space, at a game-space matrix.</summary>
    public void Add(PrimitiveShape shape, Vector3 size, Vector3 offset, Matrix4x4 objectWorld, Raylib_cs.Color color, bool far = false)
    {
        var (geometry, scale) = Primitives.For(shape, size, far);
        if (!_groups.TryGetValue((geometry, color), out var list)) _groups[(geometry, color)] = list = _spare.Count > 0 ? _spare.Pop() : new List<Matrix4x4>();
        list.Add(Space.ModelMatrix(Primitives.Place(scale, offset, objectWorld)));
    }

    public void Draw(LitShader shader)
    {
        Parts = 0;
        Calls = 0;
        var material = shader.InstancedMaterial;
        foreach (var ((geometry, color), list) in _groups)
        {
            if (list.Count == 0)
            {
                _unused.Add((geometry, color));
                continue;
            }
            LitShader.Tint(material, color);
            var span = CollectionsMarshal.AsSpan(list);
            fixed (Matrix4x4* p = span) Raylib.DrawMeshInstanced(MeshFor(geometry), material, p, span.Length);
            Parts += span.Length;
            Calls++;
            list.Clear();
        }

        // A colour that was not drawn this frame gives its list back, so fading and pulsing colours reuse lists.
        foreach (var key in _unused)
            if (_groups.Remove(key, out var list)) _spare.Push(list);
        _unused.Clear();
    }

    public void Dispose()
    {
        foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
        _meshes.Clear();
    }

    private Mesh MeshFor(Primitives.Geometry geometry)
    {
        if (_meshes.TryGetValue(geometry, out var mesh)) return mesh;
        var b = new MeshBuilder();
        b.Add(geometry, Matrix4x4.Identity, new Raylib_cs.Color(255, 255, 255, 255));
        mesh = b.Upload()[0];
        _meshes[geometry] = mesh;
        return mesh;
    }

    private sealed class KeyComparer : IEqualityComparer<(Primitives.Geometry Geometry, Raylib_cs.Color Color)>
    {
        public bool Equals((Primitives.Geometry Geometry, Raylib_cs.Color Color) x, (Primitives.Geometry Geometry, Raylib_cs.Color Color) y) =>
            ReferenceEquals(x.Geometry, y.Geometry) && x.Color.R == y.Color.R && x.Color.G == y.Color.G && x.Color.B == y.Color.B && x.Color.A == y.Color.A;

        public int GetHashCode((Primitives.Geometry Geometry, Raylib_cs.Color Color) k) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(k.Geometry), k.Color.R, k.Color.G, k.Color.B, k.Color.A);
    }
}
