/*
 * Checks the queries a PhysicsWorld answers: ray and sphere casts, overlaps and closest points.
 * Several tests share the scene from Row(), a line of shapes along +x whose near surfaces lie at
 * 2.5, 4.5 and 7.5, and tell by name and distance which one was hit. None of them runs a frame
 * after building the scene, so the queries have to work from the current transforms and settings.
 * Others build one shape or a terrain of their own where the exact surface matters.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Masks with one bit per layer, not layer numbers: layer 8 is matched by 1 &lt;&lt; 8 = 256.
    /// </summary>
    private const int Default = 1 << 0;
    private const int Props = 1 << 8;

    // Along +x from the origin: a trigger at 3, a sphere on layer 8 at 5, a box at 8, ground at y = -1.
    private static GameEngine Row()
    {
        return EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField(height: -1f));
            e.Trigger("Zone", new Vector3(3f, 0f, 0f), radius: 0.5f);
            e.Shape("sphere", new Vector3(5f, 0f, 0f), body: false, name: "Ball").Layer = 8;
            e.Shape("box", new Vector3(8f, 0f, 0f), body: false, name: "Crate");
        });
    }

    private static readonly Ray AlongX = new(Vector3.Zero, Vector3.UnitX);

    /// <summary>
    /// Mask and trigger flag must both let a collider through. Props with triggers still gives the
    /// ball, since the zone is on layer 0; Default passes over the ball and reaches the crate at 8
    /// - 0.5 = 7.5. An empty mask hits nothing, and its distance is not compared.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.DefaultRaycastLayers, false, "Ball", 4.5f)]
    [InlineData(PhysicsWorld.DefaultRaycastLayers, true, "Zone", 2.5f)]
    [InlineData(Default, false, "Crate", 7.5f)]
    [InlineData(Default, true, "Zone", 2.5f)]
    [InlineData(Props, true, "Ball", 4.5f)]
    [InlineData(0, true, null, 0f)]
    public void RaycastHonoursLayerMaskAndSkipsTriggersUnlessAsked(int mask, bool triggers, string? expected, float distance)
    {
        var found = Row().Physics().Raycast(AlongX, out var hit, 100f, mask, triggers);
        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, hit.Collider?.Name);
        if (found)
        {
            Assert.Equal(distance, hit.Distance, 3);
            Assert.Equal(new Vector3(distance, 0f, 0f), hit.Point);
            Assert.Equal(-Vector3.UnitX, hit.Normal);
        }
    }

    [Fact]
    public void MaxDistanceAndRaysStartingInsideAShape()
    {
        var physics = Row().Physics();
        // The ball's surface is at 4.5, so a limit of 4 falls short and 4.6 reaches it.
        Assert.False(physics.Raycast(AlongX, out _, 4f));
        Assert.True(physics.Raycast(AlongX, out _, 4.6f));
        // From inside the ball the ball itself is not hit; the crate behind it is.
        Assert.True(physics.Raycast(new Ray(new Vector3(5f, 0f, 0f), Vector3.UnitX), out var hit));
        Assert.Equal("Crate", hit.Collider!.Name);
    }

    [Fact]
    public void QueriesSeeChangesMadeByCodeAtOnce()
    {
        var engine = Row();
        var physics = engine.Physics();
        var ball = engine.FindByName("Ball")!;
        var crate = engine.FindByName("Crate")!;
        ball.Layer = 0;

        crate.Transform.Position = new Vector3(2f, 0f, 0f); // moved between steps, then cast in the same frame
        Assert.True(physics.Raycast(AlongX, out var hit));
        Assert.Equal("Crate", hit.Collider!.Name);
        // The crate's near face is at 2 - 0.5 = 1.5, and with size 3 below it comes to 2 - 1.5 =
        // 0.5.
        Assert.Equal(1.5f, hit.Distance, 3);

        crate.Get<BoxCollider>()!.Size = new Vector3(3f);
        Assert.True(physics.Raycast(AlongX, out hit));
        Assert.Equal(0.5f, hit.Distance, 3);

        // The crate still stands in front of the ball, so a hit on the ball shows that the
        // inactive crate was skipped.
        crate.SetActive(false);
        Assert.True(physics.Raycast(AlongX, out hit));
        Assert.Equal("Ball", hit.Collider!.Name);
        Assert.Single(physics.OverlapSphere(new Vector3(5f, 0f, 0f), 0.1f));
    }

    [Fact]
    public void SphereCastRestsOnTheGround()
    {
        var physics = Row().Physics();
        // Starts away from the row on the x axis but inside the field's 20 m reach, so only
        // terrain lies below.
        var down = new Ray(new Vector3(-5f, 10f, -5f), -Vector3.UnitY);
        Assert.True(physics.SphereCast(down, 0.5f, out var hit, 50f, Default));
        Assert.IsType<TerrainCollider>(hit.Collider);
        Assert.Equal(10.5f, hit.Distance, 2); // the ball's centre stops half a metre above y = -1
        Assert.Equal(-1f, hit.Point.Y, 2);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void RaycastAllIsNearestFirst()
    {
        var hits = Row().Physics().RaycastAll(AlongX, 100f, PhysicsWorld.AllLayers, includeTriggers: true);
        Assert.Equal(new[] { "Zone", "Ball", "Crate" }, hits.Select(h => h.Collider!.Name));
    }

    [Theory]
    [InlineData(0f)]   // flat ground: the bounds have no height at all
    [InlineData(0.5f)] // rising toward +x
    public void RayDownHitsTheTerrainWithItsNormal(float slope)
    {
        var field = new HeightField(11, 11, 10f, 10f, Vector3.Zero);
        field.Fill((x, z) => x * slope);
        var engine = EngineFixture.WithScene(e => e.Ground(field));
        var physics = engine.Physics();
        // For slope 0.5 the ground at x = 4 is at 2: the ray from 20 travels 18, and the normal's
        // x is -0.5 / √1.25, about -0.447. The limit of 19.9 - ground below stops 0.1 short.
        var ground = 4f * slope;
        Assert.True(physics.Raycast(new Ray(new Vector3(4f, 20f, 5f), -Vector3.UnitY), out var hit, 50f, Default));
        Assert.Equal(ground, hit.Point.Y, 3);
        Assert.Equal(20f - ground, hit.Distance, 3);
        Assert.Equal(Vector3.Normalize(new Vector3(-slope, 1f, 0f)).X, hit.Normal.X, 3);
        Assert.IsType<TerrainCollider>(hit.Collider);
        Assert.False(physics.Raycast(new Ray(new Vector3(4f, 20f, 5f), -Vector3.UnitY), out _, 19.9f - ground));
        Assert.False(physics.Raycast(new Ray(new Vector3(4f, ground - 1f, 5f), -Vector3.UnitY), out _, 50f)); // from under the ground
        Assert.False(physics.Raycast(new Ray(new Vector3(40f, 20f, 5f), -Vector3.UnitY), out _, 50f)); // beyond its edge
    }

    [Fact]
    public void SphereCastTouchesEarlierThanARay()
    {
        var physics = Row().Physics();
        // At height 0.7 the ray clears the ball's 0.5, but a swept radius of 0.5 reaches down to
        // 0.2. The centres are 1 apart at first touch, at x = 5 - √(1 - 0.49), about 4.29.
        var ray = new Ray(new Vector3(0f, 0.7f, 0f), Vector3.UnitX);
        Assert.False(physics.Raycast(ray, out _, 100f, Props));
        Assert.True(physics.SphereCast(ray, 0.5f, out var hit, 100f, Props));
        Assert.Equal("Ball", hit.Collider!.Name);
        Assert.True(hit.Distance < 5f);
        Assert.Equal(0.5f, Vector3.Distance(hit.Point, new Vector3(5f, 0f, 0f)), 3);
        // Ball and crate: the zone would be touched too, but triggers are left out unless asked
        // for.
        Assert.Equal(2, physics.SphereCastAll(ray, 0.5f, 100f).Length);
    }

    // A shape centred at x = 5 on the ray's line: ray distance, and distance for a ball of radius 0.25.
    [Theory]
    [InlineData("sphere", CapsuleAxis.Y, 4.5f, 4.25f)]
    [InlineData("box", CapsuleAxis.Y, 4.5f, 4.25f)]
    [InlineData("capsule", CapsuleAxis.Y, 4.5f, 4.25f)]
    [InlineData("capsule", CapsuleAxis.X, 4f, 3.75f)] // lying along the ray: its cap comes first
    public void CastsMeetEachShapeAtItsSurface(string kind, CapsuleAxis axis, float rayDistance, float sweepDistance)
    {
        var engine = EngineFixture.WithScene(e =>
        {
            var go = e.Shape(kind, new Vector3(5f, 0f, 0f), body: false);
            if (go.Get<CapsuleCollider>() is { } capsule) capsule.Axis = axis;
        });
        var physics = engine.Physics();
        Assert.True(physics.Raycast(AlongX, out var hit));
        Assert.Equal(rayDistance, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        Assert.True(physics.SphereCast(AlongX, 0.25f, out var swept));
        Assert.Equal(sweepDistance, swept.Distance, 3);
        // Point is where the surfaces touch, not the centre of the swept ball, so it equals the
        // ray's hit although the distance is 0.25 shorter.
        Assert.Equal(new Vector3(rayDistance, 0f, 0f), swept.Point);
        Assert.Equal(-1f, swept.Normal.X, 3);
    }

    [Fact]
    public void OverlapSphereFindsWhatItTouches()
    {
        var physics = Row().Physics();
        // The zone ends at 3.5 and the ball begins at 4.5, both 0.5 from the centre and so within
        // 0.6. Names are sorted so that the test does not depend on result order.
        var names = physics.OverlapSphere(new Vector3(4f, 0f, 0f), 0.6f, includeTriggers: true).Select(c => c.Name).OrderBy(n => n);
        Assert.Equal(new[] { "Ball", "Zone" }, names);
        Assert.Equal(new[] { "Ground" }, physics.OverlapSphere(new Vector3(0f, -0.5f, 0f), 0.6f).Select(c => c.Name));
        // The mask drops the ball, the trigger was not asked for, and the ground is 1 m below, out
        // of reach.
        Assert.Empty(physics.OverlapSphere(new Vector3(4f, 0f, 0f), 0.6f, Default));
    }

    /// <summary>
    /// Shapes stand at the origin: a ball of radius 0.5, a box with half size 0.5, and a capsule of
    /// radius 0.5 reaching 1 up. The box clamps axis by axis, so (2, 2, 0.2) becomes (0.5, 0.5,
    /// 0.2).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ClosestCases => new()
    {
        { "sphere", new Vector3(3f, 0f, 0f), new Vector3(0.5f, 0f, 0f) },
        { "sphere", new Vector3(0.1f, 0f, 0f), new Vector3(0.1f, 0f, 0f) },   // inside: the point itself
        { "box", new Vector3(2f, 2f, 0.2f), new Vector3(0.5f, 0.5f, 0.2f) },
        { "capsule", new Vector3(0f, 5f, 0f), new Vector3(0f, 1f, 0f) },       // over the top cap
        { "capsule", new Vector3(3f, 0.3f, 0f), new Vector3(0.5f, 0.3f, 0f) }, // beside the shaft
        { "terrain", new Vector3(1f, 5f, 2f), new Vector3(1f, 0f, 2f) },
        { "terrain", new Vector3(1f, -3f, 2f), new Vector3(1f, -3f, 2f) },     // under the ground: inside
    };

    [Theory]
    [MemberData(nameof(ClosestCases))]
    public void ClosestPointOnEachShape(string kind, Vector3 query, Vector3 expected)
    {
        Collider collider = null!;
        var engine = EngineFixture.WithScene(e =>
            collider = kind == "terrain" ? e.Ground(PhysicsScene.FlatField()) : e.Shape(kind, Vector3.Zero, body: false).Get<Collider>()!);
        var got = engine.Physics().ClosestPoint(collider, query);
        Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"expected {expected}, got {got}");
    }

    [Fact]
    public void ClosestPointFollowsTheTurnedBox()
    {
        BoxCollider box = null!;
        EngineFixture.WithScene(e =>
        {
            box = e.Shape("box", Vector3.Zero, body: false).Get<BoxCollider>()!;
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        });
        var got = box.ClosestPoint(new Vector3(3f, 0f, 0f));
        // Turned by 45 degrees, the box points an edge at the query, half a diagonal from its
        // centre: √0.5, about 0.707, instead of 0.5.
        Assert.Equal(MathF.Sqrt(0.5f), got.X, 4);
    }
}
