/*
 * Launches a seeded save for one of three worlds and checks its three herds against the world's
 * layout. The shrine stage is saved before launch, because it decides which herds are active:
 * stage 0 leaves the first alone, 1 adds the second, 2 adds the third. Each herd is then found by
 * its anchor's position, and its type, activity, size, tags and feeding points are compared with
 * the case.
 */
using System.Numerics;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.PreyAndFamily;

public class HerdWorldTests : GameTestBase
{
    [Theory]
    [InlineData(GameScenes.Lion, 0, new[] { true, false, false })]
    [InlineData(GameScenes.Lion, 1, new[] { true, true, false })]
    [InlineData(GameScenes.Croc, 2, new[] { true, true, true })]
    [InlineData(GameScenes.Bear, 0, new[] { true, false, false })]
    [InlineData(GameScenes.Bear, 2, new[] { true, true, true })]
    public void EachWorldGrazesItsHerdsAtTheirAnchorsAndTheShrineStagesOpenTheLaterOnes(int level, int stage, bool[] live)
    {
        var animal = level switch { GameScenes.Lion => Animal.Lion, GameScenes.Croc => Animal.Croc, _ => Animal.Bear };
        Seed(store =>
        {
            store.SetInt(SaveKeys.LevelNumber, level);
            store.SetInt(SaveKeys.PowerAmount(animal), 10);
            store.SetInt(SaveKeys.ExtendShrineLevel(animal), stage);
        });
        var game = Launch();
        var layout = WorldLayouts.All.Select(l => l.Value).Single(l => l.BuildIndex == level);
        var herds = game.Engine.FindAllAssignable<HerdManager>(includeInactive: true);
        Assert.Equal(3, herds.Count);

        // Ordered by herd number, so index 0 belongs to anchor 1; the loop below subtracts one for
        // the same reason.
        Type[] kinds = animal switch
        {
            Animal.Lion => [typeof(ZebrasManager), typeof(OstrichesManager), typeof(BuffalosManager)],
            Animal.Croc => [typeof(DeersManager), typeof(OstrichesManager), typeof(BuffalosManager)],
            _ => [typeof(PreysManager), typeof(PreysManager), typeof(PreysManager)],
        };
        for (var type = 1; type <= 3; type++)
        {
            var anchor = layout.Anchor(AnchorNames.Herd(type)).Position;
            // Height is left out of the distance, since only the place on the map has to match.
            // Single also fails when two herds stand within one unit of the same anchor.
            var herd = herds.Single(h => Vector2.Distance(new(h.Transform.Position.X, h.Transform.Position.Z), new(anchor.X, anchor.Z)) < 1f);
            Assert.IsType(kinds[type - 1], herd);
            Assert.Equal(live[type - 1], herd.IsActiveAndEnabled);
            Assert.Equal(HuntPart.MembersAtStart, herd.Members.Count);
            Assert.All(herd.Members, m => Assert.Equal("Prey", m.GameObject.Tag));
            Assert.All(herd.Members, m => Assert.Contains(m.targetPoints, p => p.GameObject.Name.Contains("eat", StringComparison.Ordinal)));
        }
    }
}
