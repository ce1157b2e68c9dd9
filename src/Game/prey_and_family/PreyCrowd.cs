using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A development crowd for measuring: extra live copies of the first herd's own member (its AI, sensors and
/// alarm trigger), in herd-sized groups at the herd's own spacing. Spread, the groups sit at random walkable
/// spots over the whole map, each grazing its own small loop; packed, they all stand in one disc by the herd.
/// The copies join the herd, so an alarm moves them all as it moves the herd; a second after they are made
/// the herd sets out walking, as it does after a refill (a member starts out eating and would stand for ever).
/// </summary>
public static class PreyCrowd
{
    public const int GroupSize = 5;
    public const float GroupSpacing = 24f;
    public const float MemberSpacing = 3f;
    public const float PackedSpacing = 1.2f;
    public const float LoopRadius = 7f;

    /// <summary>Spawns <paramref name="count"/> members; without <paramref name="ai"/> they stand still (no controller, no alarm).</summary>
    public static List<PreyController> Spawn(GameEngine engine, int count, bool packed, bool ai = true, int seed = 14)
    {
        var made = new List<PreyController>();
        var herd = engine.FindAllAssignable<HerdManager>(includeInactive: true).FirstOrDefault(h => h.Template is not null);
        if (herd?.Template is not { } template || count <= 0) return made;
        var rng = new Random(seed);
        var nav = engine.GetSystem<NavigationSystem>();
        var field = engine.FindAll<TerrainCollider>(includeInactive: true).Select(t => t.Field).FirstOrDefault(f => f is not null);
        var centres = packed || field is null ? [herd.Transform.Position] : Spots(field, nav, rng);
        var groups = packed ? 1 : (count + GroupSize - 1) / GroupSize;
        for (var g = 0; g < groups && centres.Count > 0; g++)
        {
            var centre = centres[g % centres.Count];
            var spacing = packed ? PackedSpacing : MemberSpacing;
            var loop = Loop(engine, herd.Transform, centre, g, packed ? spacing * MathF.Sqrt(count) : LoopRadius);
            var members = packed ? count : Math.Min(GroupSize, count - made.Count);
            for (var i = 0; i < members; i++)
            {
                var at = centre + Sunflower(i, spacing);
                if (field is not null) at.Y = field.SampleHeight(at.X, at.Z);
                var copy = engine.Instantiate(template, herd.Transform, at, MathX.Euler(0f, rng.Next(0, 360), 0f));
                copy.SetActive(true);
                if (copy.Get<PreyController>() is not { } prey) continue;
                prey.targetPoints = loop;
                prey.pointIndex = rng.Next(0, loop.Count);
                if (!ai) SetAi([prey], false);
                herd.Members.Add(prey);
                made.Add(prey);
            }
        }
        if (made.Count > 0) herd.CallLater(nameof(HerdManager.MakeThemWalk), HerdManager.WalkAfterRefill);
        return made;
    }

    /// <summary>Switches the members' AI (their controller and alarm) off, so they stand still, or on again.</summary>
    public static void SetAi(IEnumerable<PreyController> crowd, bool on)
    {
        foreach (var prey in crowd)
        {
            prey.Enabled = on;
            prey.hunterSensor?.SetActive(on);
        }
    }

    // Walkable spots on a grid over the map, shuffled.
    private static List<Vector3> Spots(HeightField field, NavigationSystem nav, Random rng)
    {
        var spots = new List<Vector3>();
        for (var z = field.MinZ + GroupSpacing; z < field.MaxZ - GroupSpacing; z += GroupSpacing)
        {
            for (var x = field.MinX + GroupSpacing; x < field.MaxX - GroupSpacing; x += GroupSpacing)
            {
                var p = new Vector3(x, field.SampleHeight(x, z), z);
                if (nav.IsPassable(p) && nav.IsPassable(p + new Vector3(LoopRadius, 0f, 0f)) && nav.IsPassable(p - new Vector3(LoopRadius, 0f, 0f))) spots.Add(p);
            }
        }
        for (var i = spots.Count - 1; i > 0; i--)
        {
            var j = rng.Next(i + 1);
            (spots[i], spots[j]) = (spots[j], spots[i]);
        }
        return spots;
    }

    // Four points round the group's spot, every other one a grazing point.
    private static List<Transform> Loop(GameEngine engine, Transform parent, Vector3 centre, int group, float radius)
    {
        var loop = new List<Transform>();
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f;
            var p = centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius;
            loop.Add(engine.CreateObject($"Crowd{group}.{(i % 2 == 0 ? "eat" : "walk")}{i}", p, parent).Transform);
        }
        return loop;
    }

    private static Vector3 Sunflower(int i, float spacing)
    {
        var r = spacing * MathF.Sqrt(i);
        var a = i * 2.39996f;
        return new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
    }
}
