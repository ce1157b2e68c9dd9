/*
 * Plays the launched game headless and checks the animals among real terrain, solids, map edges
 * and ads. Most of the tests write the level into the save before Launch, since the launch reads
 * it to pick the scene, then find the animal by its base type and steer it with a queued pointer
 * script. Where the guide's camera pan would hold the animal still, WaitForTheGuidesPan steps past
 * it before anything is measured. The collision and edge tests move the animal to a chosen spot
 * first and then check it after every frame, so a brief overlap or exit also fails.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using AdOverlay = Fernmoor.Game.PublisherSdk.AdOverlay;
using AdsManager = Fernmoor.Game.PublisherSdk.AdsManager;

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
        WaitForTheGuidesPan(game, level);
        var start = animal.Transform.Position;
        // Taken once the pan is over, when the camera is back with the animal; during the pan it
        // would record the distance to the guide's target.
        var offset = cam.Transform.Position - start;

        var centre = new Vector2(640f, 360f);
        game.Pointer.Press(centre);
        game.Pointer.Drag(centre + new Vector2(0f, 150f), 5);
        game.Pointer.Hold(120);
        // One frame more than the 5 of the drag and the 120 of the hold, so the queued script has
        // played out.
        game.Step(126);

        var moved = animal.Transform.Position - start;
        Assert.True(new Vector2(moved.X, moved.Z).Length() > 4f, $"the animal moved only {moved}");
        Assert.True(Vector3.Distance(cam.Transform.Position - animal.Transform.Position, offset) < 3f, "the camera lags far behind");
        var p = animal.Transform.Position;
        // The terrain is not level, so the expected height is sampled under the animal's own x and
        // z.
        var ground = game.Find<TerrainCollider>()!.Field!.SampleHeight(p.X, p.Z);
        Assert.Equal(ground, p.Y, 0.15f);
        // Cutting the last four letters turns PlayerControllerBase into PlayerController, which
        // also matches messages that name a derived controller such as PlayerControllerCroc.
        string[] ours = [nameof(PlayerControllerBase)[..^4], nameof(CamCam), nameof(JoystickManager), nameof(GroundFittingMover), nameof(WaterDetector)];
        Assert.DoesNotContain(game.Engine.Log.Recent, e => e.Level == LogLevel.Error && ours.Any(e.Message.Contains));
    }

    // A new lion or crocodile first watches the guide's pan to its first prey, held still.
    [Fact]
    public void APressThatLandedOnAnAdSteersFromWhereItIsOnceTheAdHasClosed()
    {
        LaunchReturning(Animal.Bear);
        var stick = Game.Find<JoystickManager>()!;
        // Waits at most 30 seconds of game time for an ad; if none is ready by then, the assertion
        // on ShowRewarded fails.
        for (var i = 0; i < 30 * 60 && !AdsManager.IsRewardedReady(); i++) Game.Step();
        Assert.True(AdsManager.ShowRewarded(() => { }));
        var overlay = Game.Engine.FindByName(AdOverlay.ObjectName)!.Get<AdOverlay>()!;

        // The press to steer lands on the ad's backdrop: the ad takes it.
        var centre = new Vector2(640f, 360f);
        Game.Pointer.Press(centre);
        Game.Pointer.Drag(centre + new Vector2(0f, 60f), 3);
        Game.Step(4);
        Assert.Equal(Vector3.Zero, stick.mainDir);

        overlay.CloseAd();
        Game.Step();
        Assert.False(overlay.GameObject.ActiveInHierarchy);
        // There is no second Press: the pointer is still down from the one the ad took, now at 60
        // pixels along y from the centre.
        Game.Pointer.Drag(centre + new Vector2(50f, 60f), 3);
        Game.Pointer.Hold(30);
        Game.Step(34);
        // The stick's origin is where the pointer stood when the ad closed, so 50 pixels to the
        // right give 0.5 in x. Measured from the first press, the 60 pixels along y would show up
        // in z as well.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), stick.mainDir);
        Assert.True(Game.Engine.FindAllAssignable<PlayerControllerBase>().Single().moving);
    }

    /// <summary>
    /// Steps the game until the opening pan is over. The bear's level returns after the first 30
    /// frames, as it has no pan to wait for.
    /// </summary>
    private static void WaitForTheGuidesPan(HeadlessGame game, int level)
    {
        var cam = game.Find<CamCam>()!;
        game.Step(30);
        if (level == GameScenes.Bear) return;
        // The pan may start late, so up to three seconds are allowed for it to begin; if it never
        // does, the loop below ends at once.
        for (var i = 0; i < 3 * 60 && !cam.showingTarget; i++) game.Step();
        while (cam.showingTarget) game.Step();
    }

    /// <summary>
    /// The slant shifts the start line sideways as a share of the distance at which the body would
    /// just clear the blocker: 0 runs at its middle, 0.6 well off it.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Croc, "trunk", 0f)]
    [InlineData(GameScenes.Croc, "trunk", 0.6f)]
    [InlineData(GameScenes.Lion, "trunk", 0f)]
    [InlineData(GameScenes.Bear, "trunk", 0.6f)]
    [InlineData(GameScenes.Lion, "house", 0f)]
    [InlineData(GameScenes.Croc, "house", 0.3f)]
    [InlineData(GameScenes.Croc, "hut", 0f)]
    public void SteeredIntoATrunkOrAHouseTheAnimalStopsAtItOrSlidesRoundItNeverThrough(int level, string kind, float slant)
    {
        Seed(store => store.SetInt(SaveKeys.LevelNumber, level));
        var game = Launch();
        WaitForTheGuidesPan(game, level);
        var animal = game.Engine.FindAllAssignable<PlayerControllerBase>().Single();
        var mover = animal.mover;
        var field = game.Find<TerrainCollider>()!.Field!;
        var solids = game.Find<WalkableBounds>()!.GameObject.Get<NavFootprints>()!.All;
        // A lone one on open walkable ground, with room to run at it from the west (the stick's right is east).
        bool Lone(NavFootprint t, float room) => solids.All(o => o == t || Vector2.Distance(o.Centre, t.Centre) > o.Radius + t.Radius + room)
            && Enumerable.Range(-(int)(t.Radius + 10f), 2 * (int)(t.Radius + 10f) + 1)
                .All(i => field.IsWalkable(t.Centre.X + i, t.Centre.Y) && field.IsWalkable(t.Centre.X + i, t.Centre.Y + 1.5f));
        var blocker = kind switch
        {
            "trunk" => solids.First(t => t.IsRound && t.Radius < 0.6f && Lone(t, 13f)),
            "hut" => solids.First(t => t.IsRound && t.Radius > 2f && Lone(t, 4f)),
            _ => solids.First(t => !t.IsRound && Lone(t, 4f)),
        };
        // Half the blocker's depth plus the body's radius: a start line further off than this
        // would miss a blocker that stands square to the run.
        var room = blocker.HalfSize.Y + mover.BodyRadius;
        var start = new Vector2(blocker.Centre.X - blocker.Radius - 8f, blocker.Centre.Y + slant * room);
        animal.Transform.Position = new Vector3(start.X, field.SampleHeight(start.X, start.Y), start.Y);
        mover.RotationYAxis = 90f; // already heading east
        // Applies the angle just set, so the run begins along the chosen line and no turn on the
        // way bends it.
        mover.RotationCalculations();
        game.Step(2);

        var centre = new Vector2(640f, 360f);
        game.Pointer.Press(centre);
        game.Pointer.Drag(centre + new Vector2(150f, 0f), 5);
        game.Pointer.Hold(6 * 60);
        // Holds the smallest gap seen, so it starts at the largest float; below zero it means
        // overlap.
        var deepest = float.MaxValue;
        // Kept for the held check below, which compares each frame from 60 to 329 with the one 30
        // later, so the last pair is 329 and 359 of the 360 recorded. Less than 0.3 gained in that
        // half second counts as held.
        var xs = new List<float>();
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Step();
            var p = animal.Transform.Position;
            xs.Add(p.X);
            var f = animal.Transform.Forward;
            var along = Vector2.Normalize(new Vector2(f.X, f.Z)) * mover.BodyHalfLength;
            var flat = new Vector2(p.X, p.Z);
            // The body is taken as a capsule along its heading: nine points from tail to nose,
            // each with BodyRadius around it. A point 0.45 from the blocker with a radius of 0.5
            // gives -0.05, the limit allowed below.
            for (var i = 0; i <= 8; i++) deepest = MathF.Min(deepest, blocker.Distance(Vector2.Lerp(flat - along, flat + along, i / 8f)) - mover.BodyRadius);
        }
        game.Pointer.Release();

        Assert.True(deepest > -0.05f, $"the body went {-deepest:0.00} m into the {kind}");
        // Without this a run that missed the blocker altogether would pass the overlap check.
        Assert.True(deepest < 0.3f, $"it never reached the {kind}");
        // Run straight at a post, it is held at it for a while (it may then creep round it); at a slant it slides on.
        var held = Enumerable.Range(60, xs.Count - 90).Any(i => xs[i + 30] - xs[i] < 0.3f);
        var end = animal.Transform.Position;
        if (kind == "house") return; // a turned wall holds or slides it, as it faces
        if (slant == 0f) Assert.True(held, $"it was never held at a {kind} it ran straight at: {end}");
        else Assert.True(!held && end.X > blocker.Centre.X + 3f, $"it did not slide round the {kind}: {end}");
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
        // The map has to end inside the terrain in x, or the end of the ground could be what stops
        // the animal.
        Assert.True(bounds.MinX > field.MinX && bounds.MaxX < field.MaxX, "the walkable map reaches the field's edge");
        // Distance to the nearest of the four sides, negative once the point is outside: 3 from
        // the east side and 40 from the rest gives 3.
        float ToEdge(Vector3 p) => MathF.Min(MathF.Min(p.X - bounds.MinX, bounds.MaxX - p.X), MathF.Min(p.Z - bounds.MinZ, bounds.MaxZ - p.Z));
        // Put some way short of the edge the stick to the right runs it to (toward +X), on a line near its own that no
        // trunk or rock stands in, nor the edge either way from where it meets it.
        var posts = game.Engine.FindAll<NavFootprints>().SelectMany(f => f.All).ToList();
        var x0 = bounds.MaxX - 20f;
        bool Clear(Vector2 a, Vector2 b) => posts.All(t => MathX.SegmentDistance(a, b, t.Centre) > t.Radius + 1.5f);
        // Tries lines ever further to both sides of the animal's own: offsets 0, 0, +4, -4, +8, -8
        // and so on up to 196 either way. The first whose run to the edge, and 60 units of edge
        // each way, are clear of posts is taken.
        var z0 = Enumerable.Range(0, 100).Select(i => animal.Transform.Position.Z + (i % 2 == 0 ? 1 : -1) * (i / 2) * 4f)
            .First(z => Clear(new Vector2(x0, z), new Vector2(bounds.MaxX, z)) && Clear(new Vector2(bounds.MaxX, z - 60f), new Vector2(bounds.MaxX, z + 60f)));
        animal.Transform.Position = new Vector3(x0, field.SampleHeight(x0, z0), z0);
        var centre = new Vector2(640f, 360f);
        // Held one way until it has pushed at the edge for a second, then along the edge for five.
        foreach (var (way, secondsAtEdge) in new[] { (new Vector2(150f, 0f), 1), (new Vector2(0f, 150f), 5) })
        {
            game.Pointer.Press(centre);
            game.Pointer.Drag(centre + way, 5);
            var atEdge = 0;
            // Counts only frames spent within one unit of a side, 60 for the first way and 300 for
            // the second; the 90 seconds are a cap for a run that never gets there.
            for (var frame = 0; frame < 90 * 60 && atEdge < secondsAtEdge * 60; frame++)
            {
                game.Pointer.Hold(1);
                game.Step();
                Assert.True(bounds.Contains(animal.Transform.Position), $"the animal left its map at {animal.Transform.Position}");
                if (ToEdge(animal.Transform.Position) < 1f) atEdge++;
            }
            game.Pointer.Release();
            // The animal may still be moving after the release, so the frames in which it slows
            // must stay on the map too.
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
