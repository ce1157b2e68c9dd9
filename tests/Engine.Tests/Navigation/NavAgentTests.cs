/*
 * Walks agents across a sloping 40 m ground split by a wall and checks their routes, stops and
 * planning cost. World builds the scene and hands back the walker; a test then sets a destination
 * and steps the engine, often through WalkUntilArrived, which can also record the trail. A
 * destination only marks a path as pending, and planning happens in a later frame, so corners and
 * counters are read after at least one step. The tests tell a full search from a cheap retarget by
 * comparing PlanCount and RetargetCount with a baseline taken earlier.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Tests.Physics;

namespace Fernmoor.Engine.Tests.Navigation;

public class NavAgentTests
{
    // 40x40 m ground from (-20, 0, -20); a wall of boxes across x = 0 from z = -10 to z = 10.
    private static GameEngine World(out NavAgent agent, Action<GameEngine, HeightField>? extra = null, Vector3? start = null)
    {
        // A lambda can't capture an out parameter, so the agent goes through this local and is
        // copied out once the scene is built.
        NavAgent made = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            var field = PhysicsScene.FlatField();
            // The ground rises 5 cm per metre of x, so a walker that ignores the terrain gives
            // itself away: at x = -5 its height must be -0.25.
            field.Fill((x, z) => 0.05f * x);
            e.Ground(field);
            var wall = e.Shape("box", new Vector3(0f, 1f, 0f), body: false, name: "Wall");
            wall.Get<BoxCollider>()!.Size = new Vector3(1f, 2f, 20f);
            wall.Add<NavObstacle>();
            // The extras are added before the walker is created, so they can shape both the scene
            // and the ground's field.
            extra?.Invoke(e, field);
            made = e.CreateObject("Walker", start ?? new Vector3(-5f, 0f, 0f)).Add<NavAgent>();
            made.Speed = 4f;
            made.AngularSpeed = 720f;
        });
        agent = made;
        return engine;
    }

    /// <summary>
    /// Steps until the agent has a path, is within its stopping distance and has come to rest.
    /// Running out of frames isn't reported here, so callers must assert the final position
    /// themselves.
    /// </summary>
    private static void WalkUntilArrived(GameEngine engine, NavAgent agent, int maxFrames, List<Vector3>? trail = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            engine.Step(EngineFixture.Dt);
            trail?.Add(agent.Transform.Position);
            // HasPath guards the first frames, when the remaining distance of an agent without a
            // plan means nothing.
            if (agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance + 0.01f && agent.Velocity.Length() < 0.01f) return;
        }
    }

    public static TheoryData<string> BlockingWays => new() { "obstacle", "walkable mask" };

    [Theory]
    [MemberData(nameof(BlockingWays))]
    public void WalksAroundABlockedWallKeepingToTheGround(string way)
    {
        var engine = World(out var agent);
        var physics = engine.Physics();
        // Single relies on the wall being the one box in this world; adding another through World
        // would make it throw.
        var wall = physics.Colliders.OfType<BoxCollider>().Single();
        if (way == "walkable mask")
        {
            // Same wall, drawn into the ground's mask instead (samples every metre; one column widened by the agent's reach).
            wall.GameObject.Get<NavObstacle>()!.Enabled = false;
            var field = physics.Colliders.OfType<TerrainCollider>().Single().Field!;
            // Sample 0 lies at -20 and samples are a metre apart, so rows 9 to 31 cover z = -11 to
            // 11 and columns 19 to 21 cover x = -1 to 1. The wall's collider stays in place, so
            // the clearance check below still has something to measure against.
            for (var iz = 9; iz <= 31; iz++)
                for (var ix = 19; ix <= 21; ix++)
                    field.SetWalkable(ix, iz, false);
        }

        agent.SetDestination(new Vector3(5f, 0f, 0f));
        Assert.True(agent.PathPending);
        var trail = new List<Vector3>();
        WalkUntilArrived(engine, agent, 1200, trail);

        Assert.Equal(5f, agent.Transform.Position.X, 1);
        Assert.Equal(0f, agent.Transform.Position.Z, 1);
        // The wall ends at z = 10 and -10, and either way round is accepted.
        Assert.True(trail.Max(p => MathF.Abs(p.Z)) > 10f, "went round the wall's end");
        foreach (var p in trail)
        {
            // Both points are lifted to the wall's mid-height, so the slope adds nothing to the
            // measured distance.
            Assert.True(Vector3.Distance(wall.ClosestPoint(p with { Y = 1f }), p with { Y = 1f }) > 0.3f, $"touched the wall at {p}");
            Assert.Equal(0.05f * p.X, p.Y, 3);
        }

        Assert.InRange(agent.Corners.Count, 3, 6); // smoothed: a few corners, not one per cell
    }

    [Fact]
    public void TurnsAlongItsMotion()
    {
        var engine = World(out var agent, start: new Vector3(-15f, 0f, 15f));
        agent.SetDestination(new Vector3(-5f, 0f, 15f));
        engine.Frames(30);
        // The path runs along +X, which is a yaw of 90 degrees. At 720 degrees per second half a
        // second is ample for the turn.
        Assert.Equal(90f, MathX.Yaw(agent.Transform.Forward), 1);
        Assert.True(agent.Velocity.X > 0f);
    }

    [Fact]
    public void StaysOutOfWaterUnlessItsAreaAllowsIt()
    {
        foreach (var allowWater in new[] { false, true })
        {
            // The pond lies across the straight line z = 15 from start to goal, so an agent that
            // may enter water wades through it and one that may not has to leave the line.
            var engine = World(out var agent, (e, f) => f.Water.Add(new WaterArea("Pond", new Vector2(-10f, 15f), new Vector2(2f, 5f), 0.5f)),
                start: new Vector3(-15f, 0f, 15f));
            agent.AllowWater = allowWater;
            agent.SetDestination(new Vector3(-5f, 0f, 15f));
            var trail = new List<Vector3>();
            WalkUntilArrived(engine, agent, 1200, trail);
            Assert.Equal(-5f, agent.Transform.Position.X, 1);
            // The box tested is 3 m by 8 m around the pond's centre. Equality with allowWater
            // checks both directions: wading when allowed and staying out when not.
            Assert.Equal(allowWater, trail.Any(p => MathF.Abs(p.X + 10f) < 1.5f && MathF.Abs(p.Z - 15f) < 4f));
        }
    }

    [Fact]
    public void StoppingKeepsTheDestinationAndStoppingDistanceIsHonoured()
    {
        var engine = World(out var agent, start: new Vector3(-15f, 0f, 15f));
        agent.StoppingDistance = 2f;
        agent.SetDestination(new Vector3(-5f, 0f, 15f));
        engine.Frames(20);
        agent.IsStopped = true;
        // These frames let the agent brake; only then is its position held and compared exactly.
        engine.Frames(60);
        var held = agent.Transform.Position;
        engine.Frames(10);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(new Vector3(-5f, 0f, 15f), agent.Destination);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        WalkUntilArrived(engine, agent, 600);
        // The goal is x = -5 and the stopping distance 2, so the agent halts at -7 with 2 m left.
        Assert.Equal(-7f, agent.Transform.Position.X, 1);
        Assert.Equal(2f, agent.RemainingDistance, 1);
    }

    [Fact]
    public void TheSameDestinationEveryFrameDoesNotPlanAgain()
    {
        var engine = World(out var agent, start: new Vector3(-15f, 0f, 15f));
        var nav = engine.GetSystem<NavigationSystem>();
        var goal = new Vector3(-5f, 0f, 15f);
        agent.SetDestination(goal);
        engine.Frames(1);
        // The first plan is already counted here, so the loop below must add nothing to it.
        var plans = nav.PlanCount;
        for (var i = 0; i < 30; i++)
        {
            // The goal jitters by 0, 1 and 2 cm in turn. Such small shifts must count as the same
            // destination, or an agent chasing a trembling target would plan every frame.
            agent.SetDestination(goal + new Vector3(0.01f * (i % 3), 0f, 0f));
            Assert.False(agent.PathPending);
            engine.Step(EngineFixture.Dt);
        }

        Assert.Equal(plans, nav.PlanCount);
        Assert.Equal(0, nav.RetargetCount);

        // A goal that moves in plain sight only moves the path's end.
        agent.SetDestination(goal + new Vector3(0f, 0f, 3f));
        Assert.True(agent.PathPending);
        engine.Frames(1);
        Assert.Equal(plans, nav.PlanCount);
        Assert.Equal(1, nav.RetargetCount);
        Assert.Equal(18f, agent.Corners[^1].Z, 3);

        // Behind the wall it takes a new search.
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        engine.Frames(1);
        Assert.Equal(plans + 1, nav.PlanCount);
        Assert.True(agent.Corners.Count > 2);
    }

    [Fact]
    public void PositionsChangedByCodeAreAccepted()
    {
        var engine = World(out var agent, start: new Vector3(-15f, 0f, 15f));
        var nav = engine.GetSystem<NavigationSystem>();
        agent.SetDestination(new Vector3(-5f, 0f, 15f));
        engine.Frames(5);
        var plans = nav.PlanCount;

        agent.Transform.Position = new Vector3(-15f, 3f, -15f); // shoved far off the path
        engine.Frames(1);
        // The next frame must notice the shove by itself, plan once more and put the agent back on
        // the ground despite the height of 3 it was given.
        Assert.Equal(plans + 1, nav.PlanCount);
        Assert.Equal(0.05f * agent.Transform.Position.X, agent.Transform.Position.Y, 3);

        agent.Warp(new Vector3(-6f, 9f, 15f));
        // Warp drops the given height of 9 at once, with no frame in between: 0.05 times -6 is
        // -0.3.
        Assert.Equal(-0.3f, agent.Transform.Position.Y, 3);
        WalkUntilArrived(engine, agent, 300);
        Assert.Equal(-5f, agent.Transform.Position.X, 1);
    }

    [Fact]
    public void AnUnreachableGoalEndsAtTheNearestReachableCell()
    {
        var engine = World(out var agent, (e, f) =>
        {
            var pen = e.CreateObject("Pen", new Vector3(10f, 0f, 10f));
            // The obstacle sits on the parent while the colliders sit on its children, so this
            // also needs an obstacle to cover the shapes below it.
            pen.Add<NavObstacle>();
            // Each tuple is a side's centre and size. The sides are 7 m long and 1 m thick,
            // centred 3 m out, so they overlap at the corners and leave no gap; the pen's outer
            // faces are 3.5 m from its centre.
            foreach (var (x, z, sx, sz) in new[] { (0f, 3f, 7f, 1f), (0f, -3f, 7f, 1f), (3f, 0f, 1f, 7f), (-3f, 0f, 1f, 7f) })
            {
                var side = e.CreateObject("Side", pen.Transform);
                side.Transform.LocalPosition = new Vector3(x, 1f, z);
                side.Add<BoxCollider>().Size = new Vector3(sx, 2f, sz);
            }
        }, start: new Vector3(5f, 0f, -15f));
        agent.SetDestination(new Vector3(10f, 0f, 10f));
        WalkUntilArrived(engine, agent, 1200);
        var p = agent.Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(10f, 10f)), 3f, 5.5f);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void AGridPreparedBeforeTheFirstFrameIsTheOneItsPathsUse()
    {
        var engine = World(out var agent);
        var navigation = engine.GetSystem<NavigationSystem>();
        navigation.Prepare();
        // If the first frame built the grid again, the version would no longer match the one read
        // here.
        var prepared = navigation.GridVersion;
        Assert.Equal(1, prepared);

        agent.SetDestination(new Vector3(5f, 0f, 0f));
        engine.Frames(1);

        Assert.Equal(prepared, navigation.GridVersion);
        Assert.True(agent.Corners.Count > 2, "the prepared grid holds the wall");
    }

    [Fact]
    public void SwitchingAnObstacleOffOpensTheWay()
    {
        var engine = World(out var agent);
        var wall = engine.FindByName("Wall")!;
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        engine.Frames(1);
        Assert.True(agent.Corners.Count > 2);
        wall.Get<NavObstacle>()!.Enabled = false;
        engine.Frames(1);
        // Two corners are just start and end, a straight line. No new destination is set, so the
        // agent must replan because the obstacle changed.
        Assert.Equal(2, agent.Corners.Count);
    }

    [Fact]
    public void ACrowdAskingForPathsInOneFrameIsServedWithinAFewFrames()
    {
        var crowd = new List<NavAgent>();
        var engine = World(out _, (e, _) =>
        {
            // The integer division i / 6 comes before the multiplication, giving rows of six
            // agents, 1 m apart in x and 2 m apart in z; the last one stands at (-10, 3).
            for (var i = 0; i < 60; i++) crowd.Add(e.CreateObject("Crowd" + i, new Vector3(-15f + i % 6, 0f, -15f + i / 6 * 2f)).Add<NavAgent>());
        });
        var nav = engine.GetSystem<NavigationSystem>();
        engine.Frames(1);
        var plans = nav.PlanCount;
        foreach (var a in crowd) a.SetDestination(new Vector3(10f, 0f, 5f)); // behind the wall: each needs a search

        engine.Frames(1);
        Assert.InRange(nav.PlanCount - plans, 1, nav.MaxSearchesPerFrame);
        // Rounds up: with a limit of 8 per frame, (60 + 7) / 8 gives 8. One frame has already run,
        // so the crowd has a frame to spare.
        var frames = (crowd.Count + nav.MaxSearchesPerFrame - 1) / nav.MaxSearchesPerFrame;
        engine.Frames(frames);
        Assert.All(crowd, a => Assert.True(a.HasPath && a.Corners.Count > 2, $"{a.Name} has no path"));
    }
}
