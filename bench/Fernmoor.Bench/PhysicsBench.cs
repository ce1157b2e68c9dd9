/*
 * Measures a physics step with 100 moving bodies, then ray casts against the same scene. Run loads
 * the scene, whose builder fills the field and the body list, and drives PhysicsWorld directly
 * rather than stepping the engine. Push must run before each Simulate, in the warm-up and in the
 * timed blocks alike, to keep the bodies moving. Rays follow once the stepping is over, so they
 * meet a scene that stands still.
 */
using System.Diagnostics;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Scenes;

namespace Fernmoor.Bench;

/// <summary>
/// A world-sized scene: 200 m of rolling terrain, 400 static props and sensors, 100 bodies kept moving;
/// the cost of one physics step, and rays per second against the terrain.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    public string Name => "physics";

    public void Run(TextWriter output)
    {
        var random = new Random(7);
        var bodies = new List<RigidBody>();
        // Assigned by the builder, which must fill it before the props sample its heights.
        HeightField field = null!;
        var scenes = new SceneRegistry().Add(0, "Bench", e =>
        {
            field = new HeightField(129, 129, 200f, 200f, new Vector3(-100f, 0f, -100f));
            field.Fill((x, z) => 2f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f));
            e.CreateObject("Ground").Add<TerrainCollider>().Field = field;
            for (var i = 0; i < 400; i++)
            {
                var at = new Vector3(random.NextSingle() * 180f - 90f, 0f, random.NextSingle() * 180f - 90f);
                at.Y = field.SampleHeight(at.X, at.Z) + 0.5f;
                var prop = e.CreateObject("Prop" + i, at);
                // Props take turns as box, solid sphere and trigger sphere, which makes 134, 133
                // and 133 of the 400.
                switch (i % 3)
                {
                    case 0: prop.Add<BoxCollider>().Size = new Vector3(1f + random.NextSingle() * 2f); break;
                    case 1: prop.Add<SphereCollider>().Radius = 0.5f + random.NextSingle(); break;
                    default:
                        var sensor = prop.Add<SphereCollider>();
                        sensor.Radius = 2f;
                        sensor.IsTrigger = true;
                        break;
                }
            }

            for (var i = 0; i < 100; i++)
            {
                // The terrain rises no higher than 2, so bodies starting at 3 begin above it.
                var at = new Vector3(random.NextSingle() * 180f - 90f, 3f, random.NextSingle() * 180f - 90f);
                var mover = e.CreateObject("Mover" + i, at);
                if (i % 2 == 0) mover.Add<SphereCollider>().Radius = 0.5f;
                else mover.Add<CapsuleCollider>();
                bodies.Add(mover.Add<RigidBody>());
            }
        });
        var engine = new GameEngine(new GameEngineOptions { Scenes = scenes });
        engine.Scenes.LoadNow(scenes.Get(0)!);
        var physics = engine.GetSystem<PhysicsWorld>();

        void Push()
        {
            // Keep every body on the move so none sleeps.
            foreach (var b in bodies)
            {
                var p = b.Transform.Position;
                // A pull towards the centre of 2% of the distance, so bodies do not wander off the
                // terrain: at x = 90 it adds -1.8 to the swaying speed of up to 3. The vertical
                // speed is kept, leaving falls and contacts to the simulation.
                var home = new Vector3(-p.X, 0f, -p.Z) * 0.02f;
                b.Velocity = new Vector3(MathF.Sin(p.Z) * 3f + home.X, b.Velocity.Y, MathF.Cos(p.X) * 3f + home.Z);
            }
        }

        const float step = 0.02f;
        for (var i = 0; i < 200; i++)
        {
            Push();
            physics.Simulate(step);
        }

        // Blocks of steps, so a busy machine shows as a spread rather than one blurred mean.
        const int blocks = 10;
        const int perBlock = 200;
        var sw = new Stopwatch();
        var best = double.MaxValue;
        var total = 0.0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var block = 0; block < blocks; block++)
        {
            sw.Reset();
            for (var i = 0; i < perBlock; i++)
            {
                Push();
                // The watch runs only during Simulate, so the cost of Push stays out of the time.
                // The byte count spans the whole loop and does include Push.
                sw.Start();
                physics.Simulate(step);
                sw.Stop();
            }

            var mean = sw.Elapsed.TotalMilliseconds * 1000 / perBlock;
            best = Math.Min(best, mean);
            total += mean;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Checks that Push did its work: sleeping bodies would make the step look cheaper than it
        // is.
        var awake = bodies.Count(b => !b.IsSleeping);
        output.WriteLine($"colliders: {physics.Colliders.Count}, bodies: {bodies.Count} ({awake} awake), contacts: {physics.ContactCount}");
        // All blocks have the same number of steps, so the mean of their means is the mean over
        // all 2,000.
        output.WriteLine($"physics step: mean {total / blocks:F1} us, best block {best:F1} us");
        output.WriteLine($"managed bytes allocated per step: {(double)allocated / (blocks * perBlock):F1}");

        const int rays = 100_000;
        var hits = 0;
        var mask = 1;
        sw.Restart();
        for (var i = 0; i < rays; i++)
        {
            var x = random.NextSingle() * 190f - 95f;
            var z = random.NextSingle() * 190f - 95f;
            // From y = 10 a ray of 20 reaches y = -10, past terrain that lies between -2 and 2.
            // Starts stay within 95 of the centre, inside the edge at 100. Drawing the random
            // points is part of the timed cost.
            if (physics.Raycast(new Ray(new Vector3(x, 10f, z), -Vector3.UnitY), out _, 20f, mask)) hits++;
        }

        sw.Stop();
        output.WriteLine($"ground rays (down, 20 m, all colliders in the scene): {rays / sw.Elapsed.TotalSeconds:F0} per second, {hits} hits");

        sw.Restart();
        hits = 0;
        for (var i = 0; i < rays / 10; i++)
        {
            var from = new Vector3(random.NextSingle() * 190f - 95f, 30f, random.NextSingle() * 190f - 95f);
            // The fixed -0.4 makes every ray slope down. One that starts near the edge can pass
            // beyond the terrain before it comes down, so hits may fall short of the 10,000 rays
            // cast.
            var dir = new Vector3(random.NextSingle() - 0.5f, -0.4f, random.NextSingle() - 0.5f);
            if (physics.Raycast(new Ray(from, dir), out _, 300f, mask)) hits++;
        }

        sw.Stop();
        output.WriteLine($"slanted long rays (pointer picks): {rays / 10 / sw.Elapsed.TotalSeconds:F0} per second, {hits} hits");
    }
}
