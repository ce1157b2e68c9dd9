/*
 * Tests ground plans that block agents without any collider. World puts one blocker in a
 * NavFootprints set on flat ground, and Deepest steps the engine while tracking how near the
 * agent's centre comes to it. The results are compared with the navigation system's AgentRadius,
 * less 2 cm of tolerance, since an agent touches a blocker when its centre is one radius from the
 * edge. Later tests change the sets after planning, and call KeepOut and IsPassable directly
 * without stepping.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Tests.Physics;

namespace Fernmoor.Engine.Tests.Navigation;

/// <summary>Solid ground plans given as plain data: agents route round them and no step ends inside one.</summary>
public class NavFootprintTests
{
    public static TheoryData<string> Kinds => new() { "trunk", "rock", "turned house", "hut" };

    /// <summary>
    /// The turned house takes the default arm, as would any misspelt kind. Its box has half sizes
    /// of 3 and 5 m, and its own x axis is turned by 0.5 radians, about 29 degrees, so that no edge
    /// lines up with the world's axes.
    /// </summary>
    private static NavFootprint Blocker(string kind) => kind switch
    {
        "trunk" => NavFootprint.Round(Vector2.Zero, 0.3f),
        "rock" => NavFootprint.Round(Vector2.Zero, 1.3f),
        "hut" => NavFootprint.Round(Vector2.Zero, 2.5f),
        _ => NavFootprint.Box(Vector2.Zero, new Vector2(3f, 5f), new Vector2(MathF.Cos(0.5f), MathF.Sin(0.5f))),
    };

    // 40x40 m flat ground, one blocker in its middle, the agent west of it.
    private static GameEngine World(NavFootprint blocker, Vector3 start, out NavAgent agent, out NavFootprints set)
    {
        NavAgent made = null!;
        NavFootprints footprints = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField());
            footprints = e.CreateObject("Solids").Add<NavFootprints>();
            footprints.Add(blocker);
            made = e.CreateObject("Walker", start).Add<NavAgent>();
            (made.Speed, made.AngularSpeed) = (4f, 720f);
        });
        (agent, set) = (made, footprints);
        return engine;
    }

    /// <summary>
    /// Returns the smallest distance to the blocker's edge over all step ends, so one bad frame is
    /// enough to fail a test. With zero frames it would return float.MaxValue and pass anything.
    /// </summary>
    private static float Deepest(GameEngine engine, NavAgent agent, NavFootprint blocker, int frames)
    {
        var deepest = float.MaxValue;
        for (var i = 0; i < frames; i++)
        {
            engine.Step(EngineFixture.Dt);
            var p = agent.Transform.Position;
            deepest = MathF.Min(deepest, blocker.Distance(new Vector2(p.X, p.Z)));
        }

        return deepest;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SentStraightAcrossABlockerTheAgentGoesRoundItAndArrives(string kind)
    {
        var blocker = Blocker(kind);
        // The start is 5 cm off the line through the blocker's centre, so the two ways round
        // aren't exactly equal.
        var engine = World(blocker, new Vector3(-10f, 0f, 0.05f), out var agent, out _);
        var radius = engine.GetSystem<NavigationSystem>().AgentRadius;
        agent.SetDestination(new Vector3(10f, 0f, 0f));

        var deepest = Deepest(engine, agent, blocker, 600);

        Assert.True(deepest > radius - 0.02f, $"it came {radius - deepest:0.00} m into the {kind}");
        var end = agent.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(10f, 0f)) < 0.1f, $"it stopped at {end}");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AGoalInsideABlockerOrAShoveIntoItNeverPutsTheAgentInside(string kind)
    {
        var blocker = Blocker(kind);
        var engine = World(blocker, new Vector3(-10f, 0f, 0f), out var agent, out _);
        var radius = engine.GetSystem<NavigationSystem>().AgentRadius;
        // Chasing something in the blocker's middle: it stops at the edge, however long it tries.
        agent.SetDestination(Vector3.Zero);
        Assert.True(Deepest(engine, agent, blocker, 600) > radius - 0.02f, $"it went into the {kind} after its goal");
        var stopped = agent.Transform.Position;
        // The lower bound keeps the agent out; the upper one makes sure it really came close,
        // instead of giving up far away.
        Assert.InRange(blocker.Distance(new Vector2(stopped.X, stopped.Z)), radius - 0.02f, radius + 1.5f);

        // Put inside by code, its next step takes it out.
        agent.Transform.Position = new Vector3(0.1f, 0f, 0.05f);
        engine.Step(EngineFixture.Dt);
        var p = agent.Transform.Position;
        Assert.True(blocker.Distance(new Vector2(p.X, p.Z)) > radius - 0.02f, $"it stayed in the {kind} at {p}");
    }

    public static TheoryData<string> LateWays => new() { "added to its set", "a new set switched on", "its set switched off and on" };

    [Theory]
    [MemberData(nameof(LateWays))]
    public void FootprintsThatComeAfterAPathWasPlannedAreWalkedRound(string way)
    {
        var blocker = Blocker("turned house");
        // The world's own blocker is a trunk at (15, 15), well off the route, so the first path
        // can be straight.
        var engine = World(NavFootprint.Round(new Vector2(15f, 15f), 0.3f), new Vector3(-10f, 0f, 0f), out var agent, out var set);
        var house = engine.CreateObject("House").Add<NavFootprints>();
        if (way == "a new set switched on")
        {
            house.Add(blocker);
            house.Enabled = false;
        }
        else if (way == "its set switched off and on")
        {
            set.Add(blocker);
            set.Enabled = false;
        }
        agent.SetDestination(new Vector3(10f, 0f, 0f));
        engine.Frames(2);
        // Two corners prove that the path was planned straight through the house's place, with the
        // switched-off set ignored. Without this check the rest could pass on a path that had
        // avoided the house from the start.
        Assert.Equal(2, agent.Corners.Count);

        switch (way)
        {
            case "added to its set": set.Add(blocker); break;
            case "a new set switched on": house.Enabled = true; break;
            default: set.Enabled = true; break;
        }
        var deepest = Deepest(engine, agent, blocker, 600);

        Assert.True(deepest > engine.GetSystem<NavigationSystem>().AgentRadius - 0.02f, "the stale straight path took it into the house");
        Assert.Equal(10f, agent.Transform.Position.X, 1);
    }

    [Fact]
    public void AWalkerBodyIsPushedOutAlongTheEdgeAndASwitchedOffSetBlocksNothing()
    {
        var house = Blocker("turned house");
        var engine = World(house, new Vector3(-15f, 0f, 15f), out _, out var set);
        var nav = engine.GetSystem<NavigationSystem>();
        // A long body heading into the wall with its front end: only its way in is lost.
        var axis = house.Axis;
        var face = axis * 3f; // the middle of the face across the box's own x
        var inward = -axis;
        var body = face + axis * 1.2f; // its middle 1.2 m out, its front 0.3 m in
        // Along the axis the body's middle is at 4.2 and its front at 4.2 - 1.5 = 2.7, which is
        // 0.3 inside the face at 3. The front must end 0.5 clear of it, at 3.5, so the body backs
        // off 0.8 to 5.0.
        var kept = nav.KeepOut(new Vector3(body.X, 0f, body.Y), new Vector3(inward.X, 0f, inward.Y), 0.5f, 1.5f);
        var front = new Vector2(kept.X, kept.Z) + inward * 1.5f;
        Assert.Equal(0.5f, house.Distance(front), 2);

        Assert.False(nav.IsPassable(Vector3.Zero));
        set.Enabled = false;
        Assert.True(nav.IsPassable(Vector3.Zero));
        // The point lies inside the house's plan, yet with the set off it must come back exactly
        // unchanged.
        Assert.Equal(new Vector3(0.1f, 0f, 0f), nav.KeepOut(new Vector3(0.1f, 0f, 0f), Vector3.UnitX, 0.5f, 0f));
    }
}
