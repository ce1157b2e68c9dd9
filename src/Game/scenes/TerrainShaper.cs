/*
 * Builds a world's ground from its layout in one pass: heights are filled sample by sample,
 * softened along trails, levelled under sites, and then read to choose surfaces, the walkable mask
 * and scenery. Shape runs the stages, and their order matters because each reads the heights the
 * earlier ones left in the shared HeightField. Trail weights are computed once and reused for
 * smoothing, surfaces and scenery. Per-sample arrays are row-major, indexed iz * resolution + ix,
 * and Vector2 values hold world x and z, so their Y is a z coordinate. Randomness comes from seeds
 * in the layout.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// Turns a layout into ground: noise over the base height, the rim, the shaping strokes, trails
/// smoothed, landmark and pad sites levelled, then the walkable mask, surfaces and scenery.
/// </summary>
public static class TerrainShaper
{
    /// <summary>Anchors with landmarks or pads get level ground this much wider than their footprint.</summary>
    private const float LevelMargin = 1.8f;

    public static GroundModel Shape(WorldLayout layout)
    {
        var terrain = layout.Terrain;
        var n = terrain.Resolution;
        // The grid's low corner sits at minus half the size on both axes, which centres the ground
        // on the origin. RawHeight and the edge tests rely on this when they measure from the
        // larger of |x| and |z|.
        var field = new HeightField(n, n, terrain.Size, terrain.Size, new Vector3(-terrain.HalfSize, 0f, -terrain.HalfSize));
        // The water has to be in the field before WaterIndex is built below, since its constructor
        // files the areas it finds there.
        field.Water.AddRange(layout.Water);
        field.Fill((x, z) => RawHeight(layout, x, z));
        var pathWeight = PathWeights(field, layout.Paths);
        SmoothPaths(field, pathWeight);
        // Levelling follows the trail smoothing so that a trail crossing a site cannot bend the
        // flat ground again. Sites are handled one by one, so where two overlap the later one
        // starts from heights the earlier one already changed.
        foreach (var site in LevelledSites(layout)) Level(field, site.Center, site.Radius);
        var water = new WaterIndex(field);
        // From here on heights are only read: slopes, shores and item heights must match the
        // finished ground.
        var surface = MarkSurfaceAndWalkable(layout, field, water, pathWeight);
        var scatter = PlaceScatter(layout, field, water, pathWeight);
        return new GroundModel(field, surface, pathWeight, scatter);
    }

    /// <summary>
    /// Height at a point before trails and sites. The rim is added before the features, which apply
    /// in list order: hills add to what is there, while plateaus and basins pull it toward a fixed
    /// height and so can flatten noise, rim or earlier strokes.
    /// </summary>
    private static float RawHeight(WorldLayout layout, float x, float z)
    {
        var terrain = layout.Terrain;
        var h = terrain.BaseHeight + ValueNoise.Fractal(x / 85f, z / 85f, terrain.Seed) * terrain.Roughness;
        var edge = terrain.HalfSize - MathF.Max(MathF.Abs(x), MathF.Abs(z));
        // The rim is 0 at RimWidth inside the edge and 1 on the edge. With a width of 45, a point
        // 22.5 from the edge gets half of it.
        var rim = SmoothStep(terrain.RimWidth, 0f, edge);
        h += rim * terrain.RimHeight * (0.8f + 0.4f * ValueNoise.Fractal(x / 40f, z / 40f, terrain.Seed + 7, 2));
        foreach (var f in terrain.Features)
        {
            var d = EllipseDistance(f, x, z);
            switch (f.Kind)
            {
                case TerrainFeatureKind.Hill:
                    // A cosine bell: full height at the centre, half at d = 0.5 and nothing at d =
                    // 1, where it meets the ground without a crease.
                    if (d < 1f) h += f.Height * (0.5f + 0.5f * MathF.Cos(MathF.PI * d));
                    break;
                case TerrainFeatureKind.Plateau:
                    // Flat out to 70% of the radius, then falling to the existing ground at the
                    // rim; at d = 0.85 the two are mixed equally.
                    h = Lerp(h, terrain.BaseHeight + f.Height, SmoothStep(1f, 0.7f, d));
                    break;
                case TerrainFeatureKind.Basin:
                    // The floor covers the inner half of the radius, and its depth is measured
                    // from BaseHeight, not from the noisy ground around it.
                    h = Lerp(h, terrain.BaseHeight - f.Height, SmoothStep(1.0f, 0.5f, d));
                    break;
            }
        }
        return h;
    }

    private static void SmoothPaths(HeightField field, float[] weight)
    {
        // A trail follows the ground's broad shape but not its bumps: blend toward a local average.
        var n = field.ResolutionX;
        // Averages are taken from this untouched copy; reading the field while writing it would
        // carry already smoothed samples into their neighbours.
        var copy = new float[n * n];
        for (var iz = 0; iz < n; iz++)
            for (var ix = 0; ix < n; ix++) copy[iz * n + ix] = field.GetHeight(ix, iz);
        // The two outermost rows and columns are skipped so the 5 by 5 window stays inside the
        // array.
        for (var iz = 2; iz < n - 2; iz++)
            for (var ix = 2; ix < n - 2; ix++)
            {
                var w = weight[iz * n + ix];
                if (w <= 0f) continue;
                float sum = 0f;
                for (var dz = -2; dz <= 2; dz++)
                    for (var dx = -2; dx <= 2; dx++) sum += copy[(iz + dz) * n + ix + dx];
                // The trail weight sets how far the sample moves: 1 takes the 25-sample average,
                // 0.5 goes halfway.
                field.SetHeight(ix, iz, Lerp(copy[iz * n + ix], sum / 25f, w));
            }
    }

    /// <summary>
    /// Yields the den, landmark and pay-in place anchors that need flat ground, in anchor table
    /// order. Names without an anchor in the table are simply passed over.
    /// </summary>
    private static IEnumerable<(Vector2 Center, float Radius)> LevelledSites(WorldLayout layout)
    {
        var names = new HashSet<string>(layout.Landmarks.Select(l => l.Anchor), StringComparer.Ordinal) { AnchorNames.Den };
        foreach (var place in layout.PlaceOrder) names.Add(AnchorNames.Place(place));
        foreach (var a in layout.AnchorTable)
        {
            if (!names.Contains(a.Name)) continue;
            // Cliffs and waterfalls keep their drop, a hall of pillars the shape of its floor.
            if (layout.Landmarks.Any(l => l.Anchor == a.Name && l.Kind is LandmarkKind.Cliff or LandmarkKind.Waterfall or LandmarkKind.Pillars)) continue;
            // The radius is half the longer side plus one unit, so an 8 by 6 footprint gives 5.
            yield return (new Vector2(a.Position.X, a.Position.Z), MathF.Max(a.Size.X, a.Size.Z) / 2f + 1f);
        }
    }

    private static void Level(HeightField field, Vector2 center, float radius)
    {
        // The centre's height is taken before any sample moves, so the whole site settles at one
        // level.
        var target = field.SampleHeight(center.X, center.Y);
        // A radius of 5 gives an outer limit of 11: samples within 5 become flat, those at 8 move
        // halfway, and those at 11 keep their height.
        var outer = radius * LevelMargin + 2f;
        ForSamplesNear(field, center, outer, (ix, iz, d) =>
            field.SetHeight(ix, iz, Lerp(field.GetHeight(ix, iz), target, SmoothStep(outer, radius, d))));
    }

    /// <summary>
    /// Chooses a surface and a walkable flag for each sample. The surface tests run from weakest to
    /// strongest, with later ones overwriting earlier ones: open ground, trail, shore, then rock.
    /// </summary>
    private static GroundSurface[] MarkSurfaceAndWalkable(WorldLayout layout, HeightField field, WaterIndex waters, float[] pathWeight)
    {
        var n = field.ResolutionX;
        var terrain = layout.Terrain;
        var shore = layout.Biome == WorldBiome.Swamp ? GroundSurface.Mud : GroundSurface.Sand;
        var surface = new GroundSurface[n * n];
        for (var iz = 0; iz < n; iz++)
            for (var ix = 0; ix < n; ix++)
            {
                var p = field.SamplePosition(ix, iz);
                var slope = Slope(field, ix, iz);
                var water = waters.At(p.X, p.Z);
                var nearWater = water ?? NearestWaterWithin(waters, p.X, p.Z, 5f);
                var edge = terrain.HalfSize - MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z));
                var s = terrain.OpenSurface;
                if (pathWeight[iz * n + ix] > 0.45f) s = GroundSurface.Path;
                // Being near water is not enough: the ground must also be less than 1.2 above its
                // level, so a high bank keeps its own surface.
                if (nearWater is not null && p.Y < nearWater.Level + 1.2f) s = shore;
                if (slope > 0.8f) s = GroundSurface.Rock;
                surface[iz * n + ix] = s;
                var wet = water is not null && p.Y < water.Level - 0.3f;
                // Walkers may wade down to 0.3 below the water level. Rock starts at slope 0.8
                // while the default walkable limit is 1.0, so some rock can still be walked on;
                // the outer 10 units are closed whatever their slope.
                field.SetWalkable(ix, iz, !wet && slope <= terrain.MaxWalkableSlope && edge > 10f);
            }
        return surface;
    }

    /// <summary>
    /// Throws random candidates for each scatter entry and keeps those that pass every test. An
    /// entry stops at its count or after ten tries per wanted item, so crowded ground may end up
    /// with fewer.
    /// </summary>
    private static List<ScatterItem> PlaceScatter(WorldLayout layout, HeightField field, WaterIndex waters, float[] pathWeight)
    {
        var items = new List<ScatterItem>();
        // Circles that an item's own centre must stay out of: each anchor's footprint plus 3
        // units, and the points of the mate's run, widened by MaxGirth so that a thick trunk or
        // rock doesn't intrude.
        var keepOut = layout.AnchorTable
            .Select(a => (Center: new Vector2(a.Position.X, a.Position.Z), Radius: MathF.Max(a.Size.X, a.Size.Z) * 0.5f + 3f))
            .Concat(FamilyPart.MateRunRing(layout).Select(p => (Center: p, Radius: FamilyPart.MateRoom + MaxGirth)))
            .ToArray();
        var clearOf = ReachFree(layout);
        var margin = layout.Terrain.RimWidth * 0.5f;
        foreach (var s in layout.Scatter)
        {
            var rng = new Random(s.Seed);
            var placed = 0;
            for (var attempt = 0; attempt < s.Count * 10 && placed < s.Count; attempt++)
            {
                Vector2 p;
                if (s.Radius > 0f)
                {
                    // The square root spreads items evenly over the disc; a plain random radius
                    // would crowd them at the centre.
                    var r = s.Radius * MathF.Sqrt((float)rng.NextDouble());
                    var t = (float)(rng.NextDouble() * Math.PI * 2);
                    p = s.Center + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
                }
                else
                {
                    var extent = layout.Terrain.HalfSize - margin;
                    p = new Vector2(((float)rng.NextDouble() * 2f - 1f) * extent, ((float)rng.NextDouble() * 2f - 1f) * extent);
                }
                // Scale and yaw are drawn before any test, so every attempt uses four random
                // numbers and a rejected candidate does not shift the values of the next ones.
                var scale = s.MinScale + (float)rng.NextDouble() * (s.MaxScale - s.MinScale);
                var yaw = (float)rng.NextDouble() * 360f;
                // A disc near the edge can throw points off the field, so this comes before the
                // lookups below.
                if (!field.Contains(p.X, p.Y)) continue;
                var reed = s.Kind == ScatterKind.Reed;
                var water = waters.At(p.X, p.Y) ?? NearestWaterWithin(waters, p.X, p.Y, 3f);
                // Reeds need water at the point or close by; everything else needs to be clear of
                // it.
                if (reed ? water is null : water is not null) continue;
                if (PathWeightAt(field, pathWeight, p) > 0.1f) continue;
                if (keepOut.Any(k => Vector2.Distance(k.Center, p) < k.Radius)) continue;
                if (HidesClearGround(clearOf, s.Kind, p, scale)) continue;
                var normal = field.SampleNormal(p.X, p.Y);
                // Rocks may lie on any slope. For a unit normal, 0.8 corresponds to a rise over
                // run of 0.75.
                if (s.Kind != ScatterKind.Rock && normal.Y < 0.8f) continue;
                items.Add(new ScatterItem(s.Kind, new Vector3(p.X, field.SampleHeight(p.X, p.Y), p.Y), scale, yaw));
                placed++;
            }
        }
        return items;
    }

    /// <summary>
    /// Ground that no crown, bush or rock may reach over, only a trunk kept off: the pay-in pads and the place where
    /// the couple meets (with room for the two of them).
    /// </summary>
    private static (Vector2 Center, float Radius)[] ReachFree(WorldLayout layout)
    {
        var free = new List<(Vector2 Center, float Radius)>();
        var names = new HashSet<string>(layout.PlaceOrder.Select(AnchorNames.Place), StringComparer.Ordinal);
        WorldAnchor? spot = null, breed = null;
        foreach (var a in layout.AnchorTable)
        {
            if (names.Contains(a.Name)) free.Add((new Vector2(a.Position.X, a.Position.Z), MathF.Max(a.Size.X, a.Size.Z) * 0.5f + ReachMargin));
            if (a.Name == AnchorNames.BreedSpot) spot = a;
            if (a.Name == AnchorNames.Place(PlaceNames.Breed)) breed = a;
        }
        // The meeting place depends on both anchors, so a layout lacking either one keeps only its
        // pads clear.
        if (spot is not null && breed is not null)
        {
            var hide = FamilyPart.HidePlace(spot.Position, breed.Position + FamilyPart.SleepFromPad, spot.Size);
            free.Add((new Vector2(hide.X, hide.Z), FamilyPart.CoupleRoom));
        }
        return [.. free];
    }

    /// <summary>
    /// Whether an item at <paramref name="p"/> reaches over ground kept clear, or stands in front of it for the
    /// follow camera: seen from the camera's slant, a crown covers the ground from its own spot out to as far beyond
    /// as its top is high times the slant.
    /// </summary>
    private static bool HidesClearGround((Vector2 Center, float Radius)[] clear, ScatterKind kind, Vector2 p, float scale)
    {
        var reach = SceneryLooks.Reach(kind) * scale;
        var offset = PlayerPart.CameraOffset;
        // The ground shift per unit of height, pointing away from the camera, times the item's
        // scaled top. With an offset of (0, 10, -10), a top 6 high covers 6 units toward +z.
        var cover = new Vector2(-offset.X, -offset.Z) / offset.Y * SceneryLooks.Top(kind) * scale;
        // Distance is measured to the whole covered line, and the item's sideways reach widens the
        // circle.
        foreach (var (center, radius) in clear)
            if (MathX.SegmentDistance(p, p + cover, center) < radius + reach) return true;
        return false;
    }

    /// <summary>The widest trunk or rock the scatter stands (a rock's half width at the largest scale any world uses).</summary>
    private const float MaxGirth = 3.5f;

    /// <summary>Open sky kept beyond a pad's rim.</summary>
    private const float ReachMargin = 1f;

    /// <summary>
    /// Probes four points exactly reach away along the axes and returns the first hit, in the order
    /// +x, -x, +z, -z. Callers ask about the point itself first.
    /// </summary>
    private static WaterArea? NearestWaterWithin(WaterIndex waters, float x, float z, float reach)
    {
        foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(reach, 0f), (-reach, 0f), (0f, reach), (0f, -reach)])
        {
            var w = waters.At(x + dx, z + dz);
            if (w is not null) return w;
        }
        return null;
    }

    /// <summary>
    /// The field's water areas filed by square tile, each tile listing in the field's order those whose bounds
    /// touch it, so shaping asks a point only about the few areas near it (a swamp has dozens). A point gets the
    /// same answer as <see cref="HeightField.WaterAt"/>.
    /// </summary>
    private sealed class WaterIndex
    {
        private const float Tile = 16f;

        private readonly HeightField _field;
        /// <summary>
        /// Row-major by tile. An area is listed in every tile its bounds touch, so a lookup needs
        /// to read just one list.
        /// </summary>
        private readonly List<WaterArea>[] _tiles;
        private readonly int _columns;
        private readonly int _rows;

        public WaterIndex(HeightField field)
        {
            _field = field;
            _columns = Math.Max(1, (int)MathF.Ceiling(field.SizeX / Tile));
            _rows = Math.Max(1, (int)MathF.Ceiling(field.SizeZ / Tile));
            _tiles = new List<WaterArea>[_columns * _rows];
            for (var i = 0; i < _tiles.Length; i++) _tiles[i] = new List<WaterArea>();
            foreach (var area in field.Water)
            {
                var (x0, z0) = TileOf(area.Center.X - area.HalfSize.X, area.Center.Y - area.HalfSize.Y);
                var (x1, z1) = TileOf(area.Center.X + area.HalfSize.X, area.Center.Y + area.HalfSize.Y);
                // Clamping the tile range drops the parts of an area that lie beyond the map.
                for (var tz = Math.Max(z0, 0); tz <= Math.Min(z1, _rows - 1); tz++)
                    for (var tx = Math.Max(x0, 0); tx <= Math.Min(x1, _columns - 1); tx++)
                        _tiles[tz * _columns + tx].Add(area);
            }
        }

        /// <summary>
        /// Among overlapping areas the highest level wins; on a tie the one listed first stays,
        /// because the comparison is strict.
        /// </summary>
        public WaterArea? At(float x, float z)
        {
            var (tx, tz) = TileOf(x, z);
            // Off the map the field itself is asked.
            if (tx < 0 || tz < 0 || tx >= _columns || tz >= _rows) return _field.WaterAt(x, z);
            WaterArea? best = null;
            foreach (var area in _tiles[tz * _columns + tx])
                if (area.Contains(x, z) && (best is null || area.Level > best.Level)) best = area;
            return best;
        }

        /// <summary>
        /// Floor rather than a plain cast, which would round a point just below the minimum up into
        /// tile 0 instead of giving -1.
        /// </summary>
        private (int X, int Z) TileOf(float x, float z) =>
            ((int)MathF.Floor((x - _field.MinX) / Tile), (int)MathF.Floor((z - _field.MinZ) / Tile));
    }

    /// <summary>
    /// Takes the weight of the nearest sample without interpolating; clamping keeps points at the
    /// border inside the array.
    /// </summary>
    private static float PathWeightAt(HeightField field, float[] weight, Vector2 p)
    {
        var ix = Math.Clamp((int)MathF.Round((p.X - field.MinX) / field.CellSizeX), 0, field.ResolutionX - 1);
        var iz = Math.Clamp((int)MathF.Round((p.Y - field.MinZ) / field.CellSizeZ), 0, field.ResolutionZ - 1);
        return weight[iz * field.ResolutionX + ix];
    }

    /// <summary>
    /// Each sample's weight: its nearest trail's, full on the trail's line and none a trail's width away. A segment
    /// only reaches the samples within its width, so each visits just its own box of them.
    /// </summary>
    private static float[] PathWeights(HeightField field, IReadOnlyList<GroundPath> paths)
    {
        // Samples no segment reaches keep the initial 0, meaning no trail. A path with fewer than
        // two points adds nothing.
        var weight = new float[field.ResolutionX * field.ResolutionZ];
        foreach (var path in paths)
            for (var i = 0; i + 1 < path.Points.Count; i++)
            {
                var a = path.Points[i];
                var b = path.Points[i + 1];
                var lo = Vector2.Min(a, b) - new Vector2(path.Width);
                var hi = Vector2.Max(a, b) + new Vector2(path.Width);
                var ix0 = Math.Max(0, (int)MathF.Floor((lo.X - field.MinX) / field.CellSizeX));
                var ix1 = Math.Min(field.ResolutionX - 1, (int)MathF.Ceiling((hi.X - field.MinX) / field.CellSizeX));
                var iz0 = Math.Max(0, (int)MathF.Floor((lo.Y - field.MinZ) / field.CellSizeZ));
                var iz1 = Math.Min(field.ResolutionZ - 1, (int)MathF.Ceiling((hi.Y - field.MinZ) / field.CellSizeZ));
                for (var iz = iz0; iz <= iz1; iz++)
                    for (var ix = ix0; ix <= ix1; ix++)
                    {
                        var p = field.SamplePosition(ix, iz);
                        var d = MathX.SegmentDistance(a, b, new Vector2(p.X, p.Z));
                        ref var w = ref weight[iz * field.ResolutionX + ix];
                        // The maximum keeps crossings and joints from adding up past 1. For a
                        // width of 5 the weight is 1 within 2 units of the line, 0.5 at 3.5 and 0
                        // at 5.
                        w = MathF.Max(w, SmoothStep(path.Width, path.Width * 0.4f, d));
                    }
            }
        return weight;
    }

    /// <summary>
    /// Steepness as rise over run, from the neighbours on either side. At the border the sample
    /// itself replaces the missing neighbour, and the divisor shrinks to match. Heights 2 and 5
    /// across two cells of 2 units give 0.75 along that axis.
    /// </summary>
    private static float Slope(HeightField f, int ix, int iz)
    {
        var x0 = Math.Max(ix - 1, 0);
        var x1 = Math.Min(ix + 1, f.ResolutionX - 1);
        var z0 = Math.Max(iz - 1, 0);
        var z1 = Math.Min(iz + 1, f.ResolutionZ - 1);
        var dx = (f.GetHeight(x1, iz) - f.GetHeight(x0, iz)) / ((x1 - x0) * f.CellSizeX);
        var dz = (f.GetHeight(ix, z1) - f.GetHeight(ix, z0)) / ((z1 - z0) * f.CellSizeZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>
    /// Visits samples within the radius, rim included, passing their distance. The callback may
    /// change heights, since only x and z decide what is visited.
    /// </summary>
    private static void ForSamplesNear(HeightField field, Vector2 center, float radius, Action<int, int, float> visit)
    {
        var ix0 = Math.Max(0, (int)((center.X - radius - field.MinX) / field.CellSizeX));
        // The extra 1 makes up for the cast rounding down; the distance test discards any surplus
        // samples.
        var ix1 = Math.Min(field.ResolutionX - 1, (int)((center.X + radius - field.MinX) / field.CellSizeX) + 1);
        var iz0 = Math.Max(0, (int)((center.Y - radius - field.MinZ) / field.CellSizeZ));
        var iz1 = Math.Min(field.ResolutionZ - 1, (int)((center.Y + radius - field.MinZ) / field.CellSizeZ) + 1);
        for (var iz = iz0; iz <= iz1; iz++)
            for (var ix = ix0; ix <= ix1; ix++)
            {
                var p = field.SamplePosition(ix, iz);
                var d = Vector2.Distance(new Vector2(p.X, p.Z), center);
                if (d <= radius) visit(ix, iz, d);
            }
    }

    /// <summary>
    /// Distance scaled by the radii: 0 at the centre, 1 on the ellipse. The 0.01 floor avoids
    /// dividing by zero for an empty radius.
    /// </summary>
    private static float EllipseDistance(TerrainFeature f, float x, float z)
    {
        var dx = (x - f.Center.X) / MathF.Max(f.Radius.X, 0.01f);
        var dz = (z - f.Center.Y) / MathF.Max(f.Radius.Y, 0.01f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth between (either order).</summary>
    internal static float SmoothStep(float from, float to, float v)
    {
        // When from is the larger, both differences change sign and the ratio still runs from 0 to
        // 1: from 45 to 0, a value of 30 gives t = 1/3 and a result of about 0.26. The ends must
        // differ, as their difference is the divisor.
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Does not clamp t; callers pass SmoothStep results or trail weights, which stay within 0 to
    /// 1.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
