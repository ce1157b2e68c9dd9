using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Tests.Physics;

/// <summary>The broad phase keeps up with colliders that move: small, wide, too wide for cells, with and without a body.</summary>
public class BroadPhaseTests
{
    // name, radius (0.5 sits in one cell, 12 spans many, 150 is too wide for cells), moves with a body
    private static readonly (string Name, float Radius, bool Body)[] Movers =
    [
        ("Pebble", 0.5f, false),
        ("Alarm", 12f, false),
        ("Wide", 150f, false),
        ("Runner", 0.5f, true),
        ("Herd", 12f, true),
    ];

    [Fact]
    public void OverlapsFindEveryMoverWhereItIsAfterEachMove()
    {
        var spheres = new List<(Transform At, float Radius)>();
        var engine = EngineFixture.WithScene(e =>
        {
            foreach (var (name, radius, body) in Movers)
            {
                var go = e.Trigger(name, Vector3.Zero, radius);
                if (body) go.Add<RigidBody>().IsKinematic = true;
                spheres.Add((go.Transform, radius));
            }
        });
        var physics = engine.Physics();
        var rng = new Random(3);
        // Steps from a hair to many cells, each way, and jumps back to where they were.
        float[] steps = [0.05f, 0.9f, 4.1f, 8.5f, 33f, -0.05f, -4.1f, -33f];
        var found = new List<Collider>();
        for (var round = 0; round < 200; round++)
        {
            foreach (var (at, _) in spheres)
            {
                var d = new Vector3(steps[rng.Next(steps.Length)], steps[rng.Next(steps.Length)] * 0.2f, steps[rng.Next(steps.Length)]);
                at.Position = round % 50 == 49 ? Vector3.Zero : at.Position + d;
            }
            if (round % 3 == 0) engine.Frames(1); // some moves filed by the step, others by the query itself

            for (var probe = 0; probe < 6; probe++)
            {
                var p = spheres[rng.Next(spheres.Count)].At.Position + new Vector3(rng.Next(-20, 21), rng.Next(-5, 6), rng.Next(-20, 21));
                physics.OverlapSphere(p, 0.5f, found, includeTriggers: true);
                var expected = spheres.Where(s => Vector3.Distance(s.At.Position, p) <= s.Radius + 0.5f - 1e-3f).Select(s => s.At.GameObject.Name);
                var near = spheres.Where(s => Vector3.Distance(s.At.Position, p) <= s.Radius + 0.5f + 1e-3f).Select(s => s.At.GameObject.Name);
                var names = found.Select(c => c.Name).ToHashSet();
                Assert.True(expected.All(names.Contains) && names.All(near.Contains),
                    $"round {round}: at {p} found [{string.Join(", ", names)}], expected [{string.Join(", ", expected)}]");
            }
        }
    }

    [Fact]
    public void AColliderCrossingGroundNeverMetBeforeAllocatesNothing()
    {
        GameObject? runner = null;
        var engine = EngineFixture.WithScene(e =>
        {
            runner = e.Trigger("Runner", Vector3.Zero, 1f);
            runner.Add<RigidBody>().IsKinematic = true;
            e.Trigger("Alarm", Vector3.Zero, 12f);
        });
        var alarm = engine.FindByName("Alarm")!.Transform;
        void Step(int i)
        {
            // Every step meets cells no collider has been in: the grid's lists come back from the cells left behind.
            runner!.Transform.Position = new Vector3(i * 3f, 0f, i * 1.5f);
            alarm.Position = new Vector3(-i * 5f, 0f, i * 2f);
            engine.Frames(1);
        }

        for (var i = 0; i < 20; i++) Step(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 20; i < 400; i++) Step(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ACrowdGatheringInOneCellAndScatteringAgainAllocatesNothing()
    {
        // A herd bunching up by its leader, then spreading: more colliders in one cell than a cell held before,
        // each time in a cell nobody stood in.
        const int count = 40;
        var members = new List<Transform>();
        var engine = EngineFixture.WithScene(e =>
        {
            for (var i = 0; i < count; i++)
            {
                var go = e.Trigger("Member" + i, Vector3.Zero, 0.3f);
                go.Add<RigidBody>().IsKinematic = true;
                members.Add(go.Transform);
            }
        });
        var physics = engine.Physics();
        var found = new List<Collider>();
        var gathered = new int[30];
        void Round(int k)
        {
            var spot = new Vector3(k * 23f, 0f, k * 11f);
            for (var i = 0; i < count; i++) members[i].Position = spot + new Vector3(i % 5 * 0.1f, 0f, i / 5 * 0.1f);
            engine.Frames(1);
            gathered[k] = physics.OverlapSphere(spot, 1f, found, includeTriggers: true);
            for (var i = 0; i < count; i++) members[i].Position = spot + new Vector3(i * 7f, 0f, (i % 3) * 9f);
            engine.Frames(1);
        }

        for (var k = 0; k < 3; k++) Round(k);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var k = 3; k < gathered.Length; k++) Round(k);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(gathered, n => Assert.Equal(count, n));
    }
}
