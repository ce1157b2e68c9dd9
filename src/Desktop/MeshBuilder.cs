using System.Numerics;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// Collects triangles in game space with per-vertex colours and uploads them as Raylib meshes, taken
/// across to Raylib's space. Raylib indexes with 16 bits, so the geometry is split into chunks.
/// </summary>
internal sealed class MeshBuilder
{
    private const int MaxVertices = 65000;

    private readonly List<Chunk> _chunks;
    private List<Mesh>? _packed;

    /// <param name="vertices">How many vertices the first chunk is sized for.</param>
    public MeshBuilder(int vertices = 0) => _chunks = [new Chunk(Math.Min(vertices, MaxVertices))];

    public int VertexCount => _chunks.Sum(c => c.Positions.Count);

    public bool IsEmpty => VertexCount == 0;

    /// <summary>Starts a new chunk when the next <paramref name="vertices"/> would not fit in the current one.</summary>
    public void Reserve(int vertices)
    {
        if (_chunks[^1].Positions.Count + vertices > MaxVertices) _chunks.Add(new Chunk(vertices));
    }

    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        var c = _chunks[^1];
        c.Positions.Add(position);
        c.Normals.Add(normal);
        c.Colors.Add(color);
        return c.Positions.Count - 1;
    }

    /// <summary>A triangle of the current chunk, wound so its face looks along <paramref name="outward"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var chunk = _chunks[^1];
        var p = chunk.Positions;
        // Counter-clockwise seen from outside, as if the game's axes were right-handed; the upload's mirror fixes the rest.
        var n = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
        chunk.Indices.Add(a);
        chunk.Indices.Add(b);
        chunk.Indices.Add(c);
    }

    /// <summary>Adds a unit primitive's geometry, placed by a game-space matrix and tinted.</summary>
    public void Add(Primitives.Geometry geometry, Matrix4x4 gameWorld, Color color)
    {
        Reserve(geometry.Positions.Length);
        // Every solid is built around its own origin.
        var origin = gameWorld.Translation;
        var first = -1;
        for (var i = 0; i < geometry.Positions.Length; i++)
        {
            var n = Vector3.TransformNormal(geometry.Normals[i], gameWorld);
            var index = Vertex(Vector3.Transform(geometry.Positions[i], gameWorld), n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY, color);
            if (first < 0) first = index;
        }
        var p = _chunks[^1].Positions;
        for (var t = 0; t < geometry.Indices.Length; t += 3)
        {
            int a = first + geometry.Indices[t], b = first + geometry.Indices[t + 1], c = first + geometry.Indices[t + 2];
            var centroid = (p[a] + p[b] + p[c]) / 3f;
            var outward = geometry.Flat ? Vector3.TransformNormal(Vector3.UnitY, gameWorld) : centroid - origin;
            Triangle(a, b, c, outward);
        }
    }

    /// <summary>
    /// Fills the meshes' arrays, taken across to Raylib's space, without touching the graphics card, so a launch can
    /// do it on a worker and leave <see cref="Upload"/> only the hand-over; no more triangles are added after it.
    /// </summary>
    public void Pack() => _packed ??= PackChunks();

    /// <summary>Hands the meshes to the graphics card (packing them first unless <see cref="Pack"/> did).</summary>
    public List<Mesh> Upload()
    {
        var meshes = _packed ?? PackChunks();
        _packed = null;
        for (var i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            Raylib.UploadMesh(ref mesh, false);
            meshes[i] = mesh;
        }
        return meshes;
    }

    private List<Mesh> PackChunks()
    {
        var meshes = new List<Mesh>();
        foreach (var c in _chunks)
        {
            if (c.Positions.Count == 0) continue;
            var mesh = new Mesh(c.Positions.Count, c.Indices.Count / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocIndices();
            var v = mesh.VerticesAs<Vector3>();
            var n = mesh.NormalsAs<Vector3>();
            var col = mesh.ColorsAs<Color>();
            var idx = mesh.IndicesAs<ushort>();
            for (var i = 0; i < c.Positions.Count; i++)
            {
                v[i] = Space.Point(c.Positions[i]);
                n[i] = Space.Direction(c.Normals[i]);
                col[i] = c.Colors[i];
            }
            for (var t = 0; t < c.Indices.Count; t += 3)
            {
                var (a, b, cc) = Space.Winding(c.Indices[t], c.Indices[t + 1], c.Indices[t + 2]);
                idx[t] = (ushort)a;
                idx[t + 1] = (ushort)b;
                idx[t + 2] = (ushort)cc;
            }
            meshes.Add(mesh);
        }
        return meshes;
    }

    private sealed class Chunk(int vertices)
    {
        public readonly List<Vector3> Positions = new(vertices);
        public readonly List<Vector3> Normals = new(vertices);
        public readonly List<Color> Colors = new(vertices);
        public readonly List<int> Indices = new(vertices * 6);
    }
}
