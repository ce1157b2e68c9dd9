/*
 * Runs whole engine scenes and checks what solid contacts do: who is told, with what data, at what
 * memory cost, and where the bodies end up. A test builds its scene through
 * EngineFixture.WithScene and the PhysicsScene builders, keeps references to objects made inside
 * the lambda, then advances time with Frames. Events are read back from a ContactLog or a
 * Recorder, so the asserts come after the frames that should have caused them.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void LandingEntersOnceOnBothSidesAndLiftingExits()
    {
        GameObject ball = null!;
        ContactLog ballLog = null!, groundLog = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            groundLog = e.Ground(PhysicsScene.FlatField()).GameObject.Add<ContactLog>();
            ball = e.Shape("sphere", new Vector3(0f, 2f, 0f), name: "Ball");
            ballLog = ball.Add<ContactLog>();
        });
        engine.Frames(120);
        Assert.Equal(new[] { "CollisionEnter:Ground" }, ballLog.Lines);
        Assert.Equal(new[] { "CollisionEnter:Ball" }, groundLog.Lines);

        // Kinematic first, so gravity cannot pull the ball back down during the two frames in
        // which the exit must arrive.
        ball.Get<RigidBody>()!.IsKinematic = true;
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        engine.Frames(2);
        Assert.Equal(new[] { "CollisionEnter:Ground", "CollisionExit:Ground" }, ballLog.Lines);
        Assert.Equal("CollisionExit:Ball", groundLog.Lines[^1]);
    }

    [Fact]
    public void CollisionCarriesNormalTowardTheReceiverAndTheOtherBody()
    {
        Collision? seen = null;
        var engine = EngineFixture.WithScene(e =>
        {
            // Half of the 1 m width puts the wall's near face at x = -0.5, so the ball of radius
            // 0.5 touches after 2 m, about 0.2 s at 10 m/s; 30 frames leave time to spare.
            e.Shape("box", Vector3.Zero, body: false, name: "Wall").Get<BoxCollider>()!.Size = new Vector3(1f, 4f, 4f);
            var ball = e.Shape("sphere", new Vector3(-3f, 0f, 0f), name: "Ball");
            ball.Add<Recorder>().Seen = c => seen = c;
            var body = ball.Get<RigidBody>()!;
            body.UseGravity = false;
            body.Velocity = new Vector3(10f, 0f, 0f);
        });
        engine.Frames(30);
        Assert.NotNull(seen);
        Assert.Equal("Wall", seen!.Other.Name);
        Assert.Null(seen.Body);
        Assert.True(seen.Normal.X < -0.99f, $"normal {seen.Normal}");
        // Measured as the other side minus the receiver: a still wall less the ball's 10 m/s gives
        // a negative x.
        Assert.True(seen.RelativeVelocity.X < -5f, $"relative {seen.RelativeVelocity}");
        Assert.Equal(-0.5f, seen.Point.X, 1);
    }

    [Fact]
    public void AFirstCollisionInPlayAllocatesNothing()
    {
        // A piece of a broken crate landing: what the sides are handed was made with the world's spare pairs.
        // A first world lands one too, so what runs once in the process (compiling) is not counted.
        static (GameEngine, Func<int>) World()
        {
            var landed = 0;
            var engine = EngineFixture.WithScene(e =>
            {
                e.Shape("box", Vector3.Zero, body: false, name: "Floor").Get<BoxCollider>()!.Size = new Vector3(8f, 1f, 8f);
                e.Shape("sphere", new Vector3(0f, 3f, 0f), name: "Piece").Add<Recorder>().Seen = _ => landed++;
            });
            // These frames stay outside the caller's measurement, while the piece is still
            // falling.
            engine.Frames(2);
            return (engine, () => landed);
        }
        World().Item1.Frames(60);
        var (engine, landed) = World();

        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without this check zero bytes would also pass for a piece that never landed.
        Assert.Equal(1, landed());
    }

    [Fact]
    public void TwoBodiesPushApartAndStayOnTheirOwnSides()
    {
        RigidBody left = null!, right = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            left = e.Shape("capsule", new Vector3(-0.3f, 0f, 0f)).Get<RigidBody>()!;
            right = e.Shape("sphere", new Vector3(0.3f, 0f, 0f)).Get<RigidBody>()!;
            left.UseGravity = right.UseGravity = false;
        });
        engine.Frames(10);
        // Radii of 0.5 ask for a gap of 1, while the start leaves 0.6, so each body has to give
        // way by about 0.2.
        var gap = right.Transform.Position.X - left.Transform.Position.X;
        Assert.InRange(gap, 0.98f, 1.01f);
        Assert.Equal(0f, left.Transform.Position.X + right.Transform.Position.X, 3); // equal masses share the push
    }

    private sealed class Recorder : Behaviour
    {
        public Action<Collision>? Seen;

        protected internal override void OnCollisionEnter(Collision collision) => Seen?.Invoke(collision);
    }
}
