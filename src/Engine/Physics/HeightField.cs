using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>
/// The ground of a world: a regular grid of world-space heights with a walkable mask and water areas.
/// Sample (0,0) sits at <see cref="Origin"/>; samples span origin..origin+size on x and z.
/// </summary>
public sealed class HeightField
{
    private readonly float[] _heights;
    private readonly bool[] _walkable;
    private readonly List<WaterArea> _water = new();
    private WaterArea[] _waterSeen = Array.Empty<WaterArea>();
    private int _version;
    private int _rangeVersion = -1;
    private float _minHeight;
    private float _maxHeight;

    public HeightField(int resolutionX, int resolutionZ, float sizeX, float sizeZ, Vector3 origin)
    {
        if (resolutionX < 2 || resolutionZ < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(resolutionX), "a height field needs at least 2x2 samples");
        }

        if (!(sizeX > 0f) || !(sizeZ > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(sizeX), "a height field needs a positive size");
        }

        ResolutionX = resolutionX;
        ResolutionZ = resolutionZ;
        SizeX = sizeX;
        SizeZ = sizeZ;
        Origin = origin;
        CellSizeX = sizeX / (resolutionX - 1);
        CellSizeZ = sizeZ / (resolutionZ - 1);
        _heights = new float[resolutionX * resolutionZ];
        Array.Fill(_heights, origin.Y);
        _walkable = new bool[resolutionX * resolutionZ];
        Array.Fill(_walkable, true);
    }

    public int ResolutionX { get; }

    public int ResolutionZ { get; }

    public float SizeX { get; }

    public float SizeZ { get; }

    public Vector3 Origin { get; }

    public float CellSizeX { get; }

    public float CellSizeZ { get; }

    /// <summary>Areas where the ground lies under water; a change to the list shows in <see cref="Version"/>.</summary>
    public List<WaterArea> Water => _water;

    /// <summary>Bumps on every edit so views of the ground know to rebuild.</summary>
    public int Version
    {
        get
        {
            // The water list is a plain list, so its edits are noticed when the version is read.
            if (!WaterUnchanged())
            {
                _waterSeen = _water.ToArray();
                _version++;
            }

            return _version;
        }
    }

    public float MinX => Origin.X;

    public float MinZ => Origin.Z;

    public float MaxX => Origin.X + SizeX;

    public float MaxZ => Origin.Z + SizeZ;

    public float GetHeight(int ix, int iz) => _heights[Index(ix, iz)];

    public void SetHeight(int ix, int iz, float worldY)
    {
        _heights[Index(ix, iz)] = worldY;
        _version++;
    }

    /// <summary>Sets every sample from a function of its world x and z.</summary>
    public void Fill(Func<float, float, float> heightAt)
    {
        for (var iz = 0; iz < ResolutionZ; iz++)
        {
            for (var ix = 0; ix < ResolutionX; ix++)
            {
                _heights[iz * ResolutionX + ix] = heightAt(Origin.X + ix * CellSizeX, Origin.Z + iz * CellSizeZ);
            }
        }

        _version++;
    }

    /// <summary>Bilinear height at a world point; outside the field the nearest edge holds.</summary>
    public float SampleHeight(float x, float z)
    {
        var (h00, h10, h01, h11, fx, fz) = Patch(x, z);
        var a = h00 + (h10 - h00) * fx;
        var b = h01 + (h11 - h01) * fx;
        return a + (b - a) * fz;
    }

    /// <summary>Unit surface normal at a world point, always facing up.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        var (h00, h10, h01, h11, fx, fz) = Patch(x, z);
        // Gradient of the bilinear patch.
        var dhdx = ((h10 - h00) * (1f - fz) + (h11 - h01) * fz) / CellSizeX;
        var dhdz = ((h01 - h00) * (1f - fx) + (h11 - h10) * fx) / CellSizeZ;
        return Vector3.Normalize(new Vector3(-dhdx, 1f, -dhdz));
    }

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>Walkable when inside the field and the nearest sample is not masked off.</summary>
    public bool IsWalkable(float x, float z)
    {
        if (!Contains(x, z))
        {
            return false;
        }

        var ix = (int)MathF.Floor((x - Origin.X) / CellSizeX + 0.5f);
        var iz = (int)MathF.Floor((z - Origin.Z) / CellSizeZ + 0.5f);
        return _walkable[Index(Math.Clamp(ix, 0, ResolutionX - 1), Math.Clamp(iz, 0, ResolutionZ - 1))];
    }

    public bool IsWalkableSample(int ix, int iz) => _walkable[Index(ix, iz)];

    public void SetWalkable(int ix, int iz, bool walkable)
    {
        _walkable[Index(ix, iz)] = walkable;
        _version++;
    }

    public bool IsWater(float x, float z) => WaterAt(x, z) is not null;

    /// <summary>The surface height of the water covering a point, or null on dry ground.</summary>
    public float? WaterLevelAt(float x, float z) => WaterAt(x, z)?.Level;

    /// <summary>The highest water area covering a point, or null.</summary>
    public WaterArea? WaterAt(float x, float z)
    {
        WaterArea? best = null;
        foreach (var area in _water)
        {
            if (area.Contains(x, z) && (best is null || area.Level > best.Level))
            {
                best = area;
            }
        }

        return best;
    }

    /// <summary>World position of a sample.</summary>
    public Vector3 SamplePosition(int ix, int iz) =>
        new(Origin.X + ix * CellSizeX, GetHeight(ix, iz), Origin.Z + iz * CellSizeZ);

    public float MinHeight()
    {
        RefreshRange();
        return _minHeight;
    }

    public float MaxHeight()
    {
        RefreshRange();
        return _maxHeight;
    }

    private void RefreshRange()
    {
        if (_rangeVersion == _version) return;
        _minHeight = float.PositiveInfinity;
        _maxHeight = float.NegativeInfinity;
        foreach (var h in _heights)
        {
            _minHeight = MathF.Min(_minHeight, h);
            _maxHeight = MathF.Max(_maxHeight, h);
        }

        _rangeVersion = _version;
    }

    private bool WaterUnchanged()
    {
        if (_waterSeen.Length != _water.Count)
        {
            return false;
        }

        for (var i = 0; i < _waterSeen.Length; i++)
        {
            if (!ReferenceEquals(_waterSeen[i], _water[i]))
            {
                return false;
            }
        }

        return true;
    }

    private int Index(int ix, int iz)
    {
        if ((uint)ix >= (uint)ResolutionX || (uint)iz >= (uint)ResolutionZ)
        {
            throw new ArgumentOutOfRangeException(nameof(ix), $"sample ({ix},{iz}) is outside the {ResolutionX}x{ResolutionZ} height field");
        }

        return iz * ResolutionX + ix;
    }

    // The four corner heights of the cell under a point, and the point's fractions inside it.
    private (float H00, float H10, float H01, float H11, float Fx, float Fz) Patch(float x, float z)
    {
        Locate(x, z, out var ix, out var iz, out var fx, out var fz);
        var row = iz * ResolutionX + ix;
        return (_heights[row], _heights[row + 1], _heights[row + ResolutionX], _heights[row + ResolutionX + 1], fx, fz);
    }

    // Cell (ix,iz) whose lower corner is nearest below the point, and the fractions inside it.
    internal void Locate(float x, float z, out int ix, out int iz, out float fx, out float fz)
    {
        var gx = Math.Clamp((x - Origin.X) / CellSizeX, 0f, ResolutionX - 1);
        var gz = Math.Clamp((z - Origin.Z) / CellSizeZ, 0f, ResolutionZ - 1);
        if (float.IsNaN(gx))
        {
            gx = 0f;
        }

        if (float.IsNaN(gz))
        {
            gz = 0f;
        }

        ix = Math.Min((int)gx, ResolutionX - 2);
        iz = Math.Min((int)gz, ResolutionZ - 2);
        fx = gx - ix;
        fz = gz - iz;
    }
}
