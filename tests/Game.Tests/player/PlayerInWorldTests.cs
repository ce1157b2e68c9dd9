using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player;

public class PlayerInWorldTests : GameTestBase
{
    [Theory]
    [InlineData(GameScenes.Lion)]
    [InlineData(GameScenes.Croc)]
    [InlineData(GameScenes.Bear)]
    public void InEachWorldDraggingRunsTheAnimalAndTheCameraFollows(int level)
    {
        Seed(store => store.SetInt(SaveKeys.LevelNumber, level));
        var game = Launch();
        Assert.Equal(level, game.ActiveSceneIndex);
        var animal = game.Engine.FindAllAssignable<PlayerControllerBase>().Single();
        var cam = game.Find<CamCam>()!;
        // A new lion or crocodile first watches the guide's pan to its first prey, held still.
        game.Step(30);
        if (level != GameScenes.Bear)
        {
            for (var i = 0; i < 3 * 60 && !cam.showingTarget; i++) game.Step();
            while (cam.showingTarget) game.Step();
        }
        var start = animal.Transform.Position;
        var offset = cam.Transform.Position - start;

        var centre = new Vector2(640f, 360f);
        game.Pointer.Press(centre);
        game.Pointer.Drag(centre + new Vector2(0f, 150f), 5);
        game.Pointer.Hold(120);
        game.Step(126);

        var moved = animal.Transform.Position - start;
        Assert.True(new Vector2(moved.X, moved.Z).Length() > 4f, $"the animal moved only {moved}");
        Assert.True(Vector3.Distance(cam.Transform.Position - animal.Transform.Position, offset) < 3f, "the camera lags far behind");
        var p = animal.Transform.Position;
        var ground = game.Find<TerrainCollider>()!.Field!.SampleHeight(p.X, p.Z);
        Assert.Equal(ground, p.Y, 0.15f);
        string[] ours = [nameof(PlayerControllerBase)[..^4], nameof(CamCam), nameof(JoystickManager), nameof(GroundFittingMover), nameof(WaterDetector)];
        Assert.DoesNotContain(game.Engine.Log.Recent, e => e.Level == LogLevel.Error && ours.Any(e.Message.Contains));
    }

    [Theory]
    [InlineData(GameScenes.Lion)]
    [InlineData(GameScenes.Croc)]
    [InlineData(GameScenes.Bear)]
    public void HeldTowardTheEdgeTheAnimalStopsOnItsMapAsAtAWallAndStaysOnTheGround(int level)
    {
        Seed(store => store.SetInt(SaveKeys.LevelNumber, level));
        var game = Launch();
        var animal = game.Engine.FindAllAssignable<PlayerControllerBase>().Single();
        var bounds = game.Find<WalkableBounds>()!;
        var field = game.Find<TerrainCollider>()!.Field!;
        Assert.True(bounds.MinX > field.MinX && bounds.MaxX < field.MaxX, "the walkable map reaches the field's edge");
        var centre = new Vector2(640f, 360f);
        float ToEdge(Vector3 p) => MathF.Min(MathF.Min(p.X - bounds.MinX, bounds.MaxX - p.X), MathF.Min(p.Z - bounds.MinZ, bounds.MaxZ - p.Z));
        // Put some way short of the edge the stick to the right runs it to (toward +X), on the line it runs along.
        var start = animal.Transform.Position;
        animal.Transform.Position = new Vector3(bounds.MaxX - 20f, field.SampleHeight(bounds.MaxX - 20f, start.Z), start.Z);
        // Held one way until it has pushed at the edge for a second, then along the edge for five.
        foreach (var (way, secondsAtEdge) in new[] { (new Vector2(150f, 0f), 1), (new Vector2(0f, 150f), 5) })
        {
            game.Pointer.Press(centre);
            game.Pointer.Drag(centre + way, 5);
            var atEdge = 0;
            for (var frame = 0; frame < 90 * 60 && atEdge < secondsAtEdge * 60; frame++)
            {
                game.Pointer.Hold(1);
                game.Step();
                Assert.True(bounds.Contains(animal.Transform.Position), $"the animal left its map at {animal.Transform.Position}");
                if (ToEdge(animal.Transform.Position) < 1f) atEdge++;
            }
            game.Pointer.Release();
            for (var frame = 0; frame < 8; frame++)
            {
                game.Step();
                Assert.True(bounds.Contains(animal.Transform.Position), $"the animal left its map at {animal.Transform.Position}");
            }
            var p = animal.Transform.Position;
            Assert.Equal(field.SampleHeight(p.X, p.Z), p.Y, 0.5f);
            Assert.True(ToEdge(p) < 1f, $"the run never reached the edge ({p})");
        }
    }
}
