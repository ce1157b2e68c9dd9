using System.Numerics;
using System.Runtime.InteropServices;
using Fernmoor.Engine.Rendering;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// Collects the primitive parts drawn this frame by solid, and draws each solid's parts in one instanced
/// call; a part's colour rides in its matrix's free bottom row (see <see cref="LitShader"/>). Each solid's
/// mesh is uploaded once.
/// </summary>
internal sealed unsafe class InstancedBatch : IDisposable
{
    private readonly Dictionary<Primitives.Geometry, Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Primitives.Geometry, List<Matrix4x4>> _groups = new(ReferenceEqualityComparer.Instance);

    private readonly Stack<List<Matrix4x4>> _spare = new();
    private readonly List<Primitives.Geometry> _unused = new();

    public int Parts { get; private set; }

    public int Calls { get; private set; }

    /// <summary>Queues a solid of <paramref name="size"/>, moved by <paramref name="offset"/> in its object's space, at a game-space matrix.</summary>
    public void Add(PrimitiveShape shape, Vector3 size, Vector3 offset, Matrix4x4 objectWorld, Raylib_cs.Color color, bool far = false)
    {
        var (geometry, scale) = Primitives.For(shape, size, far);
        if (!_groups.TryGetValue(geometry, out var list)) _groups[geometry] = list = _spare.Count > 0 ? _spare.Pop() : new List<Matrix4x4>();
        list.Add(Carrying(Space.ModelMatrix(Primitives.Place(scale, offset, objectWorld)), color));
    }

    /// <summary>Raylib's model matrix of an affine placement, its bottom row (always 0, 0, 0, 1) replaced by the colour.</summary>
    internal static Matrix4x4 Carrying(Matrix4x4 raylibModel, Raylib_cs.Color color)
    {
        const float unit = 1f / 255f;
        raylibModel.M41 = color.R * unit;
        raylibModel.M42 = color.G * unit;
        raylibModel.M43 = color.B * unit;
        raylibModel.M44 = color.A * unit;
        return raylibModel;
    }

    public void Draw(LitShader shader)
    {
        Parts = 0;
        Calls = 0;
        var material = shader.InstancedMaterial;
        LitShader.Tint(material, Raylib_cs.Color.White);
        foreach (var (geometry, list) in _groups)
        {
            if (list.Count == 0)
            {
                _unused.Add(geometry);
                continue;
            }
            var span = CollectionsMarshal.AsSpan(list);
            fixed (Matrix4x4* p = span) Raylib.DrawMeshInstanced(MeshFor(geometry), material, p, span.Length);
            Parts += span.Length;
            Calls++;
            list.Clear();
        }

        // A solid that was not drawn this frame gives its list back, so capsules of passing proportions reuse lists.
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
}
