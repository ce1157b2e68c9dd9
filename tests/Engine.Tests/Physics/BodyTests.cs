/*
 * Runs rigid bodies through short scenes and checks where they end up: resting, sleeping, pushed,
 * frozen, nested or copied. A test builds its pieces in the WithScene callback, keeps references
 * to them in locals, then steps the engine and compares positions with values worked out by hand.
 * Sixty frames make one second, so frame counts are times, and drops are given long enough to
 * settle before sleep is asserted. Sleep matters in both directions: resting bodies must reach it,
 * and must leave it when forces, moves or a lost support demand it.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Tests.Physics;

public class BodyTests
{
    // Shape, and the height of its centre when resting on flat ground (default sizes).
    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("box", 0.5f)]
    [InlineData("capsule", 1f)]
    public void ADroppedPieceComesToRestOnTheTerrainAndSleeps(string kind, float restHeight)
    {
        GameObject piece = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField(height: 2f));
            piece = e.Shape(kind, new Vector3(1f, 6f, -2f));
        });
        engine.Frames(180);
        var body = piece.Get<RigidBody>()!;
        Assert.Equal(2f + restHeight, piece.Transform.Position.Y, 1);
        // Tighter than the rounded check above: the piece may sink 2 cm into the ground but hover
        // no more than 1 mm over it.
        Assert.InRange(piece.Transform.Position.Y, 2f + restHeight - 0.02f, 2f + restHeight + 0.001f);
        Assert.Equal(1f, piece.Transform.Position.X, 2);
        Assert.True(body.IsSleeping);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(30f, 20f)]
    [InlineData(44f, 0f)]
    [InlineData(10f, 60f)]
    public void ACrateDroppedOnItsCornerTipsOverAndLiesFlat(float aboutZ, float aboutX)
    {
        GameObject crate = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField());
            crate = e.Shape("box", new Vector3(0f, 2f, 0f), name: "Crate");
            crate.Transform.Rotation = MathX.Euler(aboutX, 0f, aboutZ);
        });
        engine.Frames(360);
        var t = crate.Transform;
        // The crate may land on any face, so the steepest of its three axes is taken, in either
        // direction. It is 1 when a face lies flat, and 0.995 allows a tilt of just under 6
        // degrees.
        var flat = new[] { t.Up, t.Right, t.Forward }.Max(a => MathF.Abs(a.Y));
        Assert.True(flat > 0.995f, $"rests tilted: {t.EulerAngles}");
        Assert.Equal(0.5f, t.Position.Y, 1);
        var b = crate.Get<RigidBody>()!;
        Assert.True(b.IsSleeping, $"v {b.Velocity} w {b.AngularVelocity} p {t.Position}");
    }

    [Fact]
    public void ABodyRestsOnAStaticBoxAndFallsAgainWhenTheBoxGoes()
    {
        GameObject floor = null!, ball = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            floor = e.Shape("box", new Vector3(0f, 0f, 0f), body: false, name: "Floor");
            floor.Get<BoxCollider>()!.Size = new Vector3(10f, 1f, 10f);
            ball = e.Shape("sphere", new Vector3(0f, 3f, 0f));
        });
        engine.Frames(120);
        // The floor's top is at 0.5 and the ball's radius is 0.5, so its centre rests at 1.
        Assert.Equal(1f, ball.Transform.Position.Y, 1);
        Assert.True(ball.Get<RigidBody>()!.IsSleeping);
        floor.SetActive(false);
        // The ball is asleep when its support goes and must wake by itself. Half a second of free
        // fall is about 1.2 m, taking it from 1 to below 0.
        engine.Frames(30);
        Assert.True(ball.Transform.Position.Y < 0f);
    }

    [Fact]
    public void ImpulseTorqueAndTheSpinLimit()
    {
        RigidBody body = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            body = e.Shape("sphere", Vector3.Zero).Get<RigidBody>()!;
            body.UseGravity = false;
            body.Mass = 2f;
            body.AngularDrag = 0f;
        });
        body.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        // An impulse is divided by mass, 4 / 2 = 2, while a velocity change is added as it is.
        // Both show up at once, before any step.
        Assert.Equal(new Vector3(2f, 0f, 0f), body.Velocity);
        body.AddForce(new Vector3(0f, 0f, 1f), ForceMode.VelocityChange);
        Assert.Equal(new Vector3(2f, 0f, 1f), body.Velocity);
        engine.Frames(30); // 0.5 s of flight
        // 2 m/s for half a second is 1 m, with gravity off and nothing in the way.
        Assert.Equal(1f, body.Transform.Position.X, 2);

        // The limit is set before the torque is applied, and angular drag is 0, so the final spin
        // should sit exactly at the cap of 60.
        body.MaxAngularVelocity = 60f;
        for (var i = 0; i < 50; i++)
        {
            body.AddRelativeTorque(new Vector3(0f, 200f, 0f));
            engine.Step(EngineFixture.Dt);
        }

        Assert.Equal(60f, body.AngularVelocity.Length(), 2);
        Assert.True(body.AngularVelocity.Y > 0f);
    }

    [Fact]
    public void DragSlowsAndFreezeHoldsAxes()
    {
        RigidBody dragged = null!, frozen = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            dragged = e.Shape("sphere", new Vector3(-10f, 0f, 0f)).Get<RigidBody>()!;
            dragged.UseGravity = false;
            dragged.Drag = 2f;
            frozen = e.Shape("sphere", new Vector3(10f, 0f, 0f)).Get<RigidBody>()!;
            // Gravity stays on for this body, so holding its height at exactly 0 is the work of
            // the frozen Y axis.
            frozen.Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotation;
        });
        dragged.Velocity = new Vector3(10f, 0f, 0f);
        frozen.Velocity = new Vector3(0f, 0f, 1f);
        frozen.AddTorque(new Vector3(5f, 5f, 5f), ForceMode.Impulse);
        engine.Frames(60);
        // Exponential decay at a drag of 2 leaves 10 × e^-2, about 1.35, after one second. The
        // wide range leaves room for how the steps approximate it.
        Assert.InRange(dragged.Velocity.X, 0.5f, 3f);
        Assert.Equal(0f, frozen.Transform.Position.Y);
        Assert.Equal(1f, frozen.Transform.Position.Z, 2);
        // The torque impulse above must leave no trace at all, hence the exact comparison.
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
    }

    [Fact]
    public void KinematicBodyIgnoresGravityFollowsMovePositionAndPushesDynamicOnes()
    {
        RigidBody pusher = null!, pushed = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField());
            pusher = e.Shape("box", new Vector3(-3f, 0.5f, 0f), name: "Pusher").Get<RigidBody>()!;
            pusher.IsKinematic = true;
            pushed = e.Shape("sphere", new Vector3(0f, 0.5f, 0f), name: "Pushed").Get<RigidBody>()!;
        });
        for (var i = 1; i <= 60; i++)
        {
            // A new target is given before every step: 60 moves of 5 cm carry the box from x = -3
            // to 0.
            pusher.MovePosition(new Vector3(-3f + i * 0.05f, 0.5f, 0f));
            engine.Step(EngineFixture.Dt);
        }

        Assert.Equal(new Vector3(0f, 0.5f, 0f), pusher.Transform.Position);
        Assert.Equal(0f, pusher.Velocity.Length());
        // The box ends with its face at x = 0.5, so a ball of radius 0.5 can't have its centre
        // much short of 1; 0.9 allows a slight overlap.
        Assert.True(pushed.Transform.Position.X > 0.9f, $"pushed to {pushed.Transform.Position}");
    }

    [Fact]
    public void SleepingBodyWakesOnForceAndOnCodeMove()
    {
        RigidBody body = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField());
            body = e.Shape("sphere", new Vector3(0f, 0.5f, 0f)).Get<RigidBody>()!;
        });
        engine.Frames(60);
        Assert.True(body.IsSleeping);
        body.AddForce(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        Assert.False(body.IsSleeping);
        engine.Frames(5);
        // At 5 m/s upwards, five frames lift the ball by roughly 0.3 to 0.4 m from its resting
        // height of 0.5.
        Assert.True(body.Transform.Position.Y > 0.6f);

        engine.Frames(120);
        Assert.True(body.IsSleeping);
        body.Transform.Position = new Vector3(5f, 4f, 0f); // lifted by code: no ground under it now
        engine.Frames(3);
        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.Y < 4f);
    }

    [Fact]
    public void ColliderOnAChildMovesWithTheParentBodyAndStopsIt()
    {
        GameObject root = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField());
            root = e.CreateObject("Ragdoll", new Vector3(0f, 5f, 0f));
            root.Add<RigidBody>();
            var leg = e.CreateObject("Leg", root.Transform);
            // The root has no collider of its own. The leg's centre hangs 1 m below it with a
            // radius of 0.25, so the root comes to rest at 1.25.
            leg.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
            leg.Add<SphereCollider>().Radius = 0.25f;
        });
        engine.Frames(120);
        Assert.Equal(1.25f, root.Transform.Position.Y, 1);
    }

    [Fact]
    public void NestedBodiesEachFallOnceAndSpinWithoutDraggingTheirParts()
    {
        RigidBody pelvis = null!, leg = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            var root = e.CreateObject("Pelvis", new Vector3(0f, 10f, 0f));
            pelvis = root.Add<RigidBody>();
            var child = e.CreateObject("Leg", root.Transform);
            child.Transform.LocalPosition = new Vector3(0f, -2f, 0f);
            leg = child.Add<RigidBody>();
        });
        engine.Frames(30);
        var fallen = 10f - pelvis.Transform.Position.Y;
        // Half a second of free fall is 0.5 × 9.81 × 0.25, about 1.23 m. A leg that also inherited
        // its parent's fall would drop twice as far, which the comparison from its start at 8
        // would catch.
        Assert.InRange(fallen, 1.1f, 1.4f);
        Assert.Equal(fallen, 8f - leg.Transform.Position.Y, 3);

        pelvis.AngularVelocity = new Vector3(0f, 0f, 3f);
        // The spin turns the pelvis by 1.5 radians here. A leg dragged along 2 m below would swing
        // to about x = 2, not stay at 0.
        engine.Frames(30);
        Assert.Equal(0f, leg.Transform.Position.X, 3); // the part keeps its own motion, not the spin of its parent
    }

    [Fact]
    public void CopiesOfAPieceAreBodiesOfTheirOwn()
    {
        GameObject template = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField());
            template = e.Shape("sphere", new Vector3(0f, 0.5f, 0f), name: "Rock");
        });
        engine.Frames(60);
        Assert.True(template.Get<RigidBody>()!.IsSleeping);
        // ToList is needed because Select is lazy: without it the copies would be created only in
        // the loop below, after the frames had run. The template is asleep when copied, yet its
        // copies start 4 m up and must fall.
        var copies = Enumerable.Range(0, 3).Select(i => engine.Instantiate(template, position: new Vector3(3f * i + 3f, 4f, 0f))).ToList();
        engine.Frames(120);
        // The template and its three copies each count as a body.
        Assert.Equal(4, engine.Physics().Bodies.Count);
        foreach (var copy in copies) Assert.Equal(0.5f, copy.Transform.Position.Y, 1);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.5f, 0f), template.Transform.Position) < 0.01f, "the template stayed where it rests");
    }
}
