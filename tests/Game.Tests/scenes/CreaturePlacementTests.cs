using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Player;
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
        var posts = Game.Find<WalkableBounds>()!.Posts.ToList();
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
                if (Vector2.Distance(flat, post.Centre) < post.Radius + 0.3f && at.Y < field.SampleHeight(at.X, at.Z) + 2f) wrong.Add($"{model.Kind} '{model.GameObject.Name}' in a trunk or rock at {at}");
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
    public void NoTrunkOrRockStandsOnAHerdsRoundOrByThePlayersStart(Animal animal)
    {
        LaunchAt(animal);
        Game.Step(3);
        var bounds = Game.Find<WalkableBounds>()!;
        var posts = bounds.Posts.ToList();
        Assert.NotEmpty(posts);
        var blocked = new List<string>();
        foreach (var prey in Game.Engine.FindAll<PreyController>())
        {
            var loop = prey.targetPoints.Select(t => new Vector2(t.Position.X, t.Position.Z)).ToList();
            for (var i = 0; i < loop.Count; i++)
                foreach (var post in posts)
                    if (MathX.SegmentDistance(loop[i], loop[(i + 1) % loop.Count], post.Centre) < post.Radius + prey.mover.BodyRadius)
                        blocked.Add($"{prey.Name}'s round {loop[i]} to {loop[(i + 1) % loop.Count]} by a post at {post.Centre}");
        }
        var start = Controller.Transform.Position;
        var mover = Controller.mover;
        foreach (var post in posts)
            if (Vector2.Distance(new Vector2(start.X, start.Z), post.Centre) < post.Radius + mover.BodyRadius + mover.BodyHalfLength)
                blocked.Add($"the player's start by a post at {post.Centre}");
        Assert.Empty(blocked.Distinct());
    }

}
