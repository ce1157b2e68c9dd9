using System.Numerics;
using Fernmoor.Engine.Physics;
using Raylib_cs;
using GroundSurface = Fernmoor.Engine.Rendering.GroundSurface;
using TerrainLook = Fernmoor.Engine.Rendering.TerrainLook;
using WorldBiome = Fernmoor.Engine.Rendering.WorldBiome;

namespace Fernmoor.Desktop;

/// <summary>
/// Draws the world's ground: the terrain in square chunks (so far chunks can be skipped) coloured by
/// surface, slope and height, and the water as a sheet over every cell that lies in a water area,
/// tinted by depth. Rebuilt when the scene's field changes. The geometry is worked out apart from the
/// upload (<see cref="Prepare"/>), so a launch can build it while the window opens.
/// </summary>
internal sealed class GroundRenderer : IDisposable
{
    private const int ChunkCells = 32;

    private readonly List<(Mesh Mesh, Vector3 Center, float Radius)> _terrain = new();
    private readonly List<(Mesh Mesh, Vector3 Center, float Radius)> _water = new();
    private Geometry? _current;

    public Palette Palette { get; private set; } = Palette.For(WorldBiome.Savanna);

    /// <summary>A ground's triangles and colours, not yet on the graphics card; made on any thread.</summary>
    public sealed class Geometry
    {
        internal Geometry(HeightField field, Palette palette)
        {
            Field = field;
            Version = field.Version;
            Palette = palette;
        }

        internal HeightField Field { get; }

        internal int Version { get; }

        internal Palette Palette { get; }

        /// <summary>Whether it is still the ground of <paramref name="field"/> (not reshaped since).</summary>
        internal bool Fits(HeightField field) => ReferenceEquals(field, Field) && field.Version == Version;

        internal List<(MeshBuilder Builder, Vector3 Center, float Radius)> Terrain { get; } = new();

        /// <summary>The land beyond the map, in blocks.</summary>
        internal List<(MeshBuilder Builder, Vector3 Center, float Radius)> Skirt { get; set; } = new();

        /// <summary>The water sheet in the terrain's chunks, so a swamp's pools out of view cost nothing.</summary>
        internal List<(MeshBuilder Builder, Vector3 Center, float Radius)> Water { get; set; } = new();
    }

    /// <summary>Builds a ground's geometry (its chunks side by side); null when there is no ground.</summary>
    public static Geometry? Prepare(TerrainLook? ground)
    {
        if (ground?.Field is not { } field) return null;
        var palette = Palette.For(ground.Biome);
        var geometry = new Geometry(field, palette);
        var colors = new GroundColors(field, palette);
        var chunks = new List<(int X, int Z)>();
        for (var cz = 0; cz < field.ResolutionZ - 1; cz += ChunkCells)
            for (var cx = 0; cx < field.ResolutionX - 1; cx += ChunkCells)
                chunks.Add((cx, cz));
        var terrain = new (MeshBuilder, Vector3, float)[chunks.Count];
        Parallel.Invoke(
            () => Parallel.For(0, chunks.Count, i => terrain[i] = BuildChunk(ground, field, colors, chunks[i].X, chunks[i].Z)),
            () => geometry.Skirt = BuildSkirt(field, palette),
            () => geometry.Water = BuildWater(field, palette));
        geometry.Terrain.AddRange(terrain);
        return geometry;
    }

    /// <summary>Uploads geometry built ahead (it may be built before its engine has finished booting); <see cref="Sync"/> keeps it while it is still the ground's.</summary>
    public void Adopt(Geometry? geometry)
    {
        if (geometry is not null) Upload(geometry);
    }

    public void Sync(TerrainLook? ground)
    {
        var field = ground?.Field;
        if (field is null ? _current is null : _current is { } current && current.Fits(field)) return;
        Unload();
        if (ground is not null && field is not null) Upload(Prepare(ground)!);
    }

    private void Upload(Geometry geometry)
    {
        Unload();
        _current = geometry;
        Palette = geometry.Palette;
        foreach (var (builder, center, radius) in geometry.Terrain)
            foreach (var mesh in builder.Upload()) _terrain.Add((mesh, center, radius));
        foreach (var (builder, center, radius) in geometry.Skirt)
            foreach (var mesh in builder.Upload()) _terrain.Add((mesh, center, radius));
        foreach (var (builder, center, radius) in geometry.Water)
            foreach (var mesh in builder.Upload()) _water.Add((mesh, center, radius));
        // The triangles are on the graphics card now; what is kept only says which ground they are.
        geometry.Terrain.Clear();
        geometry.Skirt.Clear();
        geometry.Water.Clear();
    }

    public void DrawOpaque(Material material, ViewFrustum view)
    {
        foreach (var (mesh, center, radius) in _terrain)
            if (view.MaySee(center, radius)) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    public void DrawWater(Material material, ViewFrustum view)
    {
        foreach (var (mesh, center, radius) in _water)
            if (view.MaySee(center, radius)) Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    public void Dispose() => Unload();

    private static (MeshBuilder, Vector3, float) BuildChunk(TerrainLook ground, HeightField f, GroundColors colors, int cx, int cz)
    {
        var open = ground.OpenSurface;
        var x1 = Math.Min(cx + ChunkCells, f.ResolutionX - 1);
        var z1 = Math.Min(cz + ChunkCells, f.ResolutionZ - 1);
        var w = x1 - cx + 1;
        var b = new MeshBuilder(w * (z1 - cz + 1));
        for (var iz = cz; iz <= z1; iz++)
            for (var ix = cx; ix <= x1; ix++)
            {
                var p = f.SamplePosition(ix, iz);
                var surface = ground.SurfaceAt(ix, iz);
                var trail = ground.TrailAt(ix, iz);
                b.Vertex(p, f.SampleNormal(p.X, p.Z), colors.At(p, surface == GroundSurface.Path ? open : surface, trail));
            }
        for (var iz = 0; iz < z1 - cz; iz++)
            for (var ix = 0; ix < x1 - cx; ix++)
            {
                int a = iz * w + ix, r = a + 1, u = a + w, ur = u + 1;
                b.Triangle(a, u, ur, Vector3.UnitY);
                b.Triangle(a, ur, r, Vector3.UnitY);
            }
        var lo = f.SamplePosition(cx, cz);
        var hi = f.SamplePosition(x1, z1);
        var center = new Vector3((lo.X + hi.X) * 0.5f, (colors.MinHeight + colors.MaxHeight) * 0.5f, (lo.Z + hi.Z) * 0.5f);
        var radius = Vector3.Distance(new Vector3(lo.X, colors.MinHeight, lo.Z), new Vector3(hi.X, colors.MaxHeight, hi.Z)) * 0.5f;
        b.Pack();
        return (b, center, radius);
    }

    /// <summary>The terrain's colour at a sample: its surface, rock on steep slopes, mud under water, a little noise.</summary>
    private sealed class GroundColors(HeightField f, Palette palette)
    {
        public float MinHeight { get; } = f.MinHeight();

        public float MaxHeight { get; } = f.MaxHeight();

        public Color At(Vector3 p, GroundSurface surface, float trail)
        {
            var n = f.SampleNormal(p.X, p.Z);
            var c = ColorMath.Lerp(palette.Surface(surface), palette.Path, Smooth(0.1f, 0.7f, trail));
            // Steep ground shows its rock; a little noise keeps large fields from looking flat.
            c = ColorMath.Lerp(c, palette.Rock, Smooth(0.82f, 0.6f, n.Y));
            var jitter = 0.92f + 0.16f * Hash(p.X, p.Z);
            // Hollows lie a little darker, heights catch more light.
            var span = MathF.Max(MaxHeight - MinHeight, 1f);
            jitter *= 0.9f + 0.2f * Math.Clamp((p.Y - MinHeight) / span, 0f, 1f);
            var water = f.WaterLevelAt(p.X, p.Z);
            if (water is { } level && p.Y < level) c = ColorMath.Lerp(c, palette.Mud, Math.Clamp((level - p.Y) / 3f, 0f, 0.7f));
            return ColorMath.Scale(c, jitter);
        }
    }

    /// <summary>
    /// The land beyond the map: rolling wooded hills that start at the rim's own height and run out past the fog's
    /// end, so a view over the rim meets a fogged horizon, never the empty background. Coarse cells, in blocks
    /// that are skipped outside the view like the terrain's chunks (a block's edge vertices are its neighbour's).
    /// </summary>
    private static List<(MeshBuilder, Vector3, float)> BuildSkirt(HeightField f, Palette palette)
    {
        const int block = 16;
        var step = f.CellSizeX * 8f;
        var rings = (int)MathF.Ceiling(palette.FogRange.Y * 1.3f / step);
        var cellsX = (int)MathF.Ceiling(f.SizeX / step);
        var cellsZ = (int)MathF.Ceiling(f.SizeZ / step);
        var nx = cellsX + 2 * rings + 1;
        var nz = cellsZ + 2 * rings + 1;
        var x0 = f.MinX - rings * step;
        var z0 = f.MinZ - rings * step;
        var forest = ColorMath.Scale(palette.Grass, 0.62f);
        var corners = new List<(int X, int Z)>();
        for (var bz = 0; bz < nz - 1; bz += block)
            for (var bx = 0; bx < nx - 1; bx += block)
                corners.Add((bx, bz));
        var blocks = new (MeshBuilder, Vector3, float)?[corners.Count];
        Parallel.For(0, corners.Count, k =>
        {
            var (bx, bz) = corners[k];
            var bx1 = Math.Min(bx + block, nx - 1);
            var bz1 = Math.Min(bz + block, nz - 1);
            var w = bx1 - bx + 1;
            var b = new MeshBuilder(w * (bz1 - bz + 1));
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var iz = bz; iz <= bz1; iz++)
                for (var ix = bx; ix <= bx1; ix++)
                {
                    // The far grid line of the map is moved onto its edge, so the skirt meets the terrain there.
                    var x = ix == rings + cellsX ? f.MaxX : x0 + ix * step;
                    var z = iz == rings + cellsZ ? f.MaxZ : z0 + iz * step;
                    var p = new Vector3(x, SkirtHeight(f, x, z), z);
                    var e = 0.5f * step;
                    var normal = Vector3.Normalize(new Vector3(SkirtHeight(f, x - e, z) - SkirtHeight(f, x + e, z), 2f * e, SkirtHeight(f, x, z - e) - SkirtHeight(f, x, z + e)));
                    var color = ColorMath.Lerp(palette.Grass, forest, Smooth(0f, 60f, Beyond(f, x, z)));
                    b.Vertex(p, normal, ColorMath.Scale(color, 0.92f + 0.16f * Hash(x, z)));
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
            var any = false;
            for (var iz = bz; iz < bz1; iz++)
                for (var ix = bx; ix < bx1; ix++)
                {
                    // Cells inside the map are the terrain's own.
                    var inside = ix >= rings && ix < rings + cellsX && iz >= rings && iz < rings + cellsZ;
                    if (inside) continue;
                    int a = (iz - bz) * w + (ix - bx), r = a + 1, u = a + w, ur = u + 1;
                    b.Triangle(a, u, ur, Vector3.UnitY);
                    b.Triangle(a, ur, r, Vector3.UnitY);
                    any = true;
                }
            if (!any) return;
            b.Pack();
            blocks[k] = (b, (min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);
        });
        return blocks.OfType<(MeshBuilder, Vector3, float)>().ToList();
    }

    private static float Beyond(HeightField f, float x, float z)
    {
        var dx = MathF.Max(0f, MathF.Max(f.MinX - x, x - f.MaxX));
        var dz = MathF.Max(0f, MathF.Max(f.MinZ - z, z - f.MaxZ));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The map's own height at its edge, rising into hills further out.</summary>
    private static float SkirtHeight(HeightField f, float x, float z)
    {
        var edge = f.SampleHeight(Math.Clamp(x, f.MinX, f.MaxX), Math.Clamp(z, f.MinZ, f.MaxZ));
        var beyond = Beyond(f, x, z);
        if (beyond <= 0f) return edge;
        var hills = 0.55f + 0.3f * MathF.Sin(x * 0.013f + 1.3f) * MathF.Cos(z * 0.011f + 0.7f) + 0.2f * MathF.Sin((x + z) * 0.027f);
        return edge + Smooth(0f, 90f, beyond) * 22f * hills;
    }

    private static List<(MeshBuilder, Vector3, float)> BuildWater(HeightField f, Palette palette)
    {
        // The water over each cell's middle, looked up once: a cell's sheet also asks its eight neighbours.
        int cellsX = f.ResolutionX - 1, cellsZ = f.ResolutionZ - 1;
        var over = new WaterArea?[cellsX * cellsZ];
        Parallel.For(0, cellsZ, iz =>
        {
            for (var ix = 0; ix < cellsX; ix++)
            {
                var p0 = f.SamplePosition(ix, iz);
                over[iz * cellsX + ix] = f.WaterAt(p0.X + f.CellSizeX * 0.5f, p0.Z + f.CellSizeZ * 0.5f);
            }
        });
        var chunks = new Dictionary<(int, int), (MeshBuilder Builder, Vector3 Min, Vector3 Max)>();
        for (var iz = 0; iz < cellsZ; iz++)
            for (var ix = 0; ix < cellsX; ix++)
            {
                // A cell next to the water gets the sheet too: the rising shore hides what lies above the
                // ground, so the water's edge follows the ground's contour instead of the cells' steps.
                var area = over[iz * cellsX + ix] ?? NearWater(over, cellsX, cellsZ, ix, iz);
                if (area is null) continue;
                var key = (ix / ChunkCells, iz / ChunkCells);
                if (!chunks.TryGetValue(key, out var chunk)) chunk = (new MeshBuilder(), new Vector3(float.MaxValue), new Vector3(float.MinValue));
                var b = chunk.Builder;
                b.Reserve(4);
                var first = -1;
                foreach (var (qx, qz) in (ReadOnlySpan<(int, int)>)[(ix, iz), (ix + 1, iz), (ix + 1, iz + 1), (ix, iz + 1)])
                {
                    var q = f.SamplePosition(qx, qz);
                    var depth = area.Level - q.Y;
                    var color = ColorMath.Lerp(palette.ShallowWater, palette.DeepWater, depth / 4f);
                    var at = new Vector3(q.X, area.Level, q.Z);
                    var i = b.Vertex(at, Vector3.UnitY, color);
                    if (first < 0) first = i;
                    chunk = (b, Vector3.Min(chunk.Min, at), Vector3.Max(chunk.Max, at));
                }
                b.Triangle(first, first + 3, first + 2, Vector3.UnitY);
                b.Triangle(first, first + 2, first + 1, Vector3.UnitY);
                chunks[key] = chunk;
            }
        var sheets = chunks.Values.ToArray();
        Parallel.ForEach(sheets, c => c.Builder.Pack());
        return sheets.Select(c => (c.Builder, (c.Min + c.Max) * 0.5f, Vector3.Distance(c.Min, c.Max) * 0.5f)).ToList();
    }

    private static WaterArea? NearWater(WaterArea?[] over, int cellsX, int cellsZ, int ix, int iz)
    {
        for (var dz = -1; dz <= 1; dz++)
            for (var dx = -1; dx <= 1; dx++)
            {
                int x = ix + dx, z = iz + dz;
                if (x >= 0 && x < cellsX && z >= 0 && z < cellsZ && over[z * cellsX + x] is { } area) return area;
            }
        return null;
    }

    private void Unload()
    {
        foreach (var t in _terrain) Raylib.UnloadMesh(t.Mesh);
        foreach (var w in _water) Raylib.UnloadMesh(w.Mesh);
        _terrain.Clear();
        _water.Clear();
        _current = null;
    }

    private static float Smooth(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Hash(float x, float z)
    {
        var h = (uint)((int)(x * 7.31f) * 73856093 ^ (int)(z * 5.17f) * 19349663);
        h ^= h >> 13;
        h *= 1274126177u;
        return (h & 0xFFFF) / 65535f;
    }
}
