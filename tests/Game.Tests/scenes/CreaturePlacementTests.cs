using System.Numerics;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Dangers;

namespace Fernmoor.Game.Tests.Scenes;

/// <summary>
/// Where each world puts its creatures, locked regions included: none on a pay-in pad, in the den or at the start,
/// and none in water unless it swims or floats (an island's ground above the water counts as dry).
/// </summary>
public class CreaturePlacementTests : DangerWorld
{
    private static readonly HashSet<string> Swimmers = ["fish", "hippo", "crocodile", "raft", "spearman"];

    /// <summary>Thrown things and carried meat are not creatures.</summary>
    private static readonly HashSet<string> Carried = ["meat", "banana", "coconut", "melon"];

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void NoCreatureStandsOnAPadInTheDenAtTheStartOrInWaterItCannotSwim(Animal animal)
    {
        LaunchAt(animal);
        Game.Step(3);
        var layout = WorldLayouts.Main(animal);
        var field = layout.Ground.Field;
        var keepOff = layout.PlaceOrder.Select(p => layout.Anchor(AnchorNames.Place(p)))
            .Select(a => (a.Name, a.Position, Radius: a.Size.X * 0.5f + 0.5f))
            .Append((AnchorNames.Den, layout.Anchor(AnchorNames.Den).Position, layout.Anchor(AnchorNames.Den).Size.X * 0.5f))
            .Append((AnchorNames.PlayerStart, layout.Anchor(AnchorNames.PlayerStart).Position, 4f))
            .ToList();
        var player = Controller.Transform;
        var posts = Solids();
        var wrong = new List<string>();
        var seen = 0;
        foreach (var model in Game.Engine.FindAll<ModelRenderer>(includeInactive: true))
        {
            var at = model.Transform.Position;
            // Templates wait switched off at the world's origin until they are copied.
            if (!model.GameObject.ActiveInHierarchy && at.LengthSquared() < 0.01f) continue;
            if (Carried.Contains(model.Kind) || model.Transform.IsChildOf(player)) continue;
            seen++;
            var flat = new Vector2(at.X, at.Z);
            foreach (var (name, centre, radius) in keepOff)
                if (Vector2.Distance(flat, new Vector2(centre.X, centre.Z)) < radius) wrong.Add($"{model.Kind} '{model.GameObject.Name}' on {name}");
            // (what flies or perches overhead is not in a trunk's way)
            foreach (var post in posts)
                if (post.Distance(flat) < 0.3f && at.Y < field.SampleHeight(at.X, at.Z) + 2f) wrong.Add($"{model.Kind} '{model.GameObject.Name}' in a trunk, rock or house at {at}");
            if (field.WaterLevelAt(at.X, at.Z) is { } level && field.SampleHeight(at.X, at.Z) < level && !Swimmers.Contains(model.Kind))
                wrong.Add($"{model.Kind} '{model.GameObject.Name}' in water at {at}");
        }
        Assert.True(seen > 40, $"only {seen} creatures");
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void NoTrunkRockOrHouseStandsOnAHerdsRoundOrByThePlayersStart(Animal animal)
    {
        LaunchAt(animal);
        Game.Step(3);
        var posts = Solids();
        Assert.NotEmpty(posts);
        var blocked = new List<string>();
        foreach (var prey in Game.Engine.FindAll<PreyController>())
        {
            var loop = prey.targetPoints.Select(t => new Vector2(t.Position.X, t.Position.Z)).ToList();
            for (var i = 0; i < loop.Count; i++)
                foreach (var post in posts)
                    if (Clearance(post, loop[i], loop[(i + 1) % loop.Count]) < prey.mover.BodyRadius)
                        blocked.Add($"{prey.Name}'s round {loop[i]} to {loop[(i + 1) % loop.Count]} by a post at {post.Centre}");
        }
        var start = Controller.Transform.Position;
        var mover = Controller.mover;
        foreach (var post in posts)
            if (post.Distance(new Vector2(start.X, start.Z)) < mover.BodyRadius + mover.BodyHalfLength)
                blocked.Add($"the player's start by a post at {post.Centre}");
        Assert.Empty(blocked.Distinct());
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void NoPlaceOrPointOfTheWorldIsInASolidThingOrCutOffByThem(Animal animal)
    {
        LaunchAt(animal);
        Game.Step(3);
        var layout = WorldLayouts.Main(animal);
        var nav = Game.Engine.GetSystem<NavigationSystem>();
        var solids = Game.Find<WalkableBounds>()!.GameObject.Get<NavFootprints>()!;
        var start = layout.Anchor(AnchorNames.PlayerStart).Position;
        // A landmark's own trunks and walls are what it is; every other solid thing keeps off an anchor's ground.
        var own = layout.Landmarks.GroupBy(m => m.Anchor)
            .ToDictionary(g => g.Key, g => g.SelectMany(m => SceneryLooks.LandmarkFootprints(layout.Anchor(m.Anchor), m.Kind)).ToHashSet());
        var wrong = new List<string>();
        foreach (var a in layout.Anchors.Values)
        {
            var flat = new Vector2(a.Position.X, a.Position.Z);
            var mine = own.GetValueOrDefault(a.Name) ?? [];
            var keep = MathF.Max(nav.AgentRadius + 0.1f, MathF.Min(a.Size.X, a.Size.Z) * 0.5f);
            foreach (var f in solids.All)
                if (!mine.Contains(f) && f.Distance(flat) < keep) wrong.Add($"{a.Name} at {flat} by a solid at {f.Centre}");
        }
        // The points the mate flees between while her dangers hunt her.
        foreach (var point in Game.Engine.FindAll<MotherController>(includeInactive: true).SelectMany(m => m.runPoints))
        {
            var flat = new Vector2(point.Position.X, point.Position.Z);
            foreach (var f in solids.All)
                if (f.Distance(flat) < FamilyPart.MateRoom) wrong.Add($"the mate's run point {point.Name} at {flat} by a solid at {f.Centre}");
        }
        // The same points as the walkers' grid sees them without and with the solid things: none is cut off by them.
        solids.Enabled = false;
        var before = layout.Anchors.Values.Where(a => nav.IsReachable(start, a.Position)).Select(a => a.Name).ToList();
        solids.Enabled = true;
        wrong.AddRange(before.Where(n => !nav.IsReachable(start, layout.Anchor(n).Position)).Select(n => $"{n} cut off"));
        Assert.True(before.Count > 20, $"only {before.Count} points reachable");
        Assert.Empty(wrong);
    }

    private List<NavFootprint> Solids() => Game.Engine.FindAll<NavFootprints>().SelectMany(f => f.All).ToList();

    // How near a straight walk between two points comes to a footprint's edge.
    private static float Clearance(NavFootprint f, Vector2 a, Vector2 b)
    {
        var steps = (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.25f);
        return Enumerable.Range(0, steps + 1).Min(i => f.Distance(Vector2.Lerp(a, b, i / (float)Math.Max(1, steps))));
    }
}
