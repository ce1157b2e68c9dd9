/*
 * Checks the life of a trigger contact: entering, staying, leaving, and what becomes of it when a
 * side is switched off, moved to another layer, destroyed or asleep. Build() makes the usual pair
 * of a sensor and a mover, each with a ContactLog; a test then alters one side between calls to
 * Frames and reads the logs. Contacts are reported by the physics step, so a change shows in the
 * logs only after time has been advanced. Tests about child colliders, sleeping bodies and
 * handlers build their own scenes.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Filled by Build while the scene is made; the null! fields hold nothing before that.
    /// </summary>
    private sealed class Pair
    {
        public GameEngine Engine = null!;
        public GameObject Sensor = null!;
        public GameObject Mover = null!;
        public ContactLog SensorLog = null!;
        public ContactLog MoverLog = null!;
    }

    // A static trigger sensor at the origin and a kinematic sphere body that can walk in and out.
    private static Pair Build(Vector3 moverAt, bool moverIsTrigger = false, bool moverBody = true)
    {
        var p = new Pair();
        p.Engine = EngineFixture.WithScene(e =>
        {
            p.Sensor = e.Trigger("Sensor", Vector3.Zero, radius: 1f);
            p.SensorLog = p.Sensor.Add<ContactLog>();
            p.Mover = e.Shape("sphere", moverAt, body: moverBody, name: "Mover");
            p.Mover.Get<SphereCollider>()!.IsTrigger = moverIsTrigger;
            // Without a body there is nothing to make kinematic. With one, gravity leaves the
            // mover where a test puts it.
            if (moverBody) p.Mover.Get<RigidBody>()!.IsKinematic = true;
            p.MoverLog = p.Mover.Add<ContactLog>();
        });
        return p;
    }

    /// <summary>
    /// Radii of 1 and 0.5 touch up to 1.5 apart, so 0.5 is well inside and 5 well outside.
    /// </summary>
    private static readonly Vector3 Inside = new(0.5f, 0f, 0f);
    private static readonly Vector3 Outside = new(5f, 0f, 0f);

    [Fact]
    public void EnterStayExitReachBothSidesOncePerStep()
    {
        var p = Build(Outside);
        p.Engine.Frames(3);
        Assert.Empty(p.SensorLog.Lines);
        p.Mover.Transform.Position = Inside;
        p.Engine.Frames(3); // three frames at 60 Hz hold two 50 Hz steps (or three)
        var steps = p.SensorLog.Lines.Count;
        Assert.Equal("TriggerEnter:Mover", p.SensorLog.Lines[0]);
        // The first line is the entry and the rest are stays, one per step, so the line count is
        // the number of steps.
        Assert.All(p.SensorLog.Lines.Skip(1), l => Assert.Equal("TriggerStay:Mover", l));
        Assert.InRange(steps, 2, 3);
        p.Mover.Transform.Position = Outside;
        p.Engine.Frames(3);
        Assert.Equal("TriggerExit:Mover", p.SensorLog.Lines[^1]);
        Assert.Single(p.SensorLog.Of("TriggerExit"));
        // The two logs must match line by line once the name of the other side is swapped.
        Assert.Equal(p.SensorLog.Lines.Select(l => l.Replace("Mover", "Sensor")), p.MoverLog.Lines);
    }

    public static TheoryData<string> SwitchOffWays => new() { "collider", "object", "parent" };

    /// <summary>
    /// Returns the switch to call with false and then true. For the parent way the sensor is first
    /// hung under a new holder, so its own active flag is never touched.
    /// </summary>
    private static Action<bool> Switch(Pair p, string way)
    {
        if (way == "parent")
        {
            var holder = p.Engine.CreateObject("Holder");
            p.Sensor.Transform.SetParent(holder.Transform);
            return on => holder.SetActive(on);
        }

        return way == "collider" ? on => p.Sensor.Get<SphereCollider>()!.Enabled = on : on => p.Sensor.SetActive(on);
    }

    [Theory]
    [MemberData(nameof(SwitchOffWays))]
    public void SwitchingOffDropsTheContactSilentlyAndSwitchingOnGivesAFreshEnter(string way)
    {
        var p = Build(Inside);
        var toggle = Switch(p, way);
        p.Engine.Frames(3);
        Assert.Single(p.MoverLog.Of("TriggerEnter"));

        toggle(false);
        p.Engine.Frames(3);
        Assert.Empty(p.MoverLog.Of("TriggerExit"));
        Assert.Empty(p.SensorLog.Of("TriggerExit"));
        // Also the index of the first line written after switching on, which has to be a fresh
        // enter.
        var staysWhileOff = p.MoverLog.Lines.Count;

        toggle(true);
        p.Engine.Frames(2);
        Assert.Equal(2, p.MoverLog.Of("TriggerEnter").Count());
        Assert.Equal("TriggerEnter:Sensor", p.MoverLog.Lines[staysWhileOff]);
        Assert.Empty(p.MoverLog.Of("TriggerExit"));
    }

    /// <summary>
    /// No step runs between off and on, so the next step finds the same overlap as before. The
    /// second enter shows that the switch itself ends the contact, not just the state a step finds.
    /// </summary>
    [Fact]
    public void OffAndOnWithinOneFrameStillReArms()
    {
        var p = Build(Inside);
        p.Engine.Frames(3);
        var collider = p.Sensor.Get<SphereCollider>()!;
        collider.Enabled = false;
        collider.Enabled = true;
        p.Engine.Frames(2);
        Assert.Equal(2, p.SensorLog.Of("TriggerEnter").Count());
    }

    /// <summary>
    /// The sensor has no body, so the mover's body alone decides; whether the mover is a trigger
    /// makes no difference here.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]   // trigger-trigger with a body on one side reports
    [InlineData(false, true, true)]  // trigger against a solid body
    [InlineData(true, false, false)] // two static triggers never meet
    [InlineData(false, false, false)]
    public void APairNeedsABodyOnOneSide(bool moverIsTrigger, bool moverBody, bool reports)
    {
        var p = Build(Inside, moverIsTrigger, moverBody);
        p.Engine.Frames(3);
        Assert.Equal(reports, p.SensorLog.Of("TriggerEnter").Any());
        Assert.Equal(reports, p.MoverLog.Of("TriggerEnter").Any());
    }

    [Fact]
    public void LayersThatDoNotCollideNeverMeetAndAChangeMidContactExits()
    {
        var p = Build(Inside);
        p.Engine.Layers.SetCollide(0, 11, false);
        p.Engine.Frames(3);
        Assert.Single(p.SensorLog.Of("TriggerEnter"));
        // The shapes still overlap, but layers 0 and 11 do not meet. This ends with an exit,
        // unlike switching off, which is silent.
        p.Mover.Layer = 11;
        p.Engine.Frames(3);
        Assert.Single(p.SensorLog.Of("TriggerExit"));
        Assert.Single(p.SensorLog.Of("TriggerEnter"));
    }

    [Fact]
    public void HandlersMaySwitchOffOrDestroyDuringDelivery()
    {
        GameObject sensorB = null!, mover = null!;
        ContactLog logA = null!, logB = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            logA = e.Trigger("SensorA", Vector3.Zero).Add<ContactLog>();
            sensorB = e.Trigger("SensorB", new Vector3(0.2f, 0f, 0f));
            logB = sensorB.Add<ContactLog>();
            mover = e.Shape("sphere", new Vector3(0.5f, 0f, 0f), name: "Mover");
            mover.Get<RigidBody>()!.IsKinematic = true;
        });
        // Whoever hears first switches the other sensor off and destroys the mover.
        logA.OnEnter = _ => { sensorB.SetActive(false); engine.Destroy(mover); };
        logB.OnEnter = _ => { logA.GameObject.SetActive(false); engine.Destroy(mover); };
        engine.Frames(3);
        // Either sensor may hear first. Its handler must stop the other delivery, so the two logs
        // hold one line together, and no contact may be left behind.
        Assert.Equal(1, logA.Lines.Count + logB.Lines.Count);
        Assert.Equal(0, engine.Physics().ContactCount);
        Assert.False(engine.Log.Contains("Exception"));
    }

    [Fact]
    public void AChildColliderReportsToItsObjectAndToTheBodyObject()
    {
        ContactLog bodyLog = null!, childLog = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Trigger("Sensor", Vector3.Zero);
            var root = e.CreateObject("Root", new Vector3(0.5f, 0f, 0f));
            root.Add<RigidBody>().IsKinematic = true;
            bodyLog = root.Add<ContactLog>();
            // The collider sits on the child and the body on the root, so the two logs are on
            // different objects and both must hear the sensor.
            var child = e.CreateObject("Hand", root.Transform);
            child.Add<SphereCollider>();
            childLog = child.Add<ContactLog>();
        });
        engine.Frames(2);
        Assert.Equal("TriggerEnter:Sensor", childLog.Lines[0]);
        Assert.Equal("TriggerEnter:Sensor", bodyLog.Lines[0]);
    }

    [Fact]
    public void ASleepingBodyInsideATriggerKeepsStaying()
    {
        RigidBody crate = null!;
        ContactLog log = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField());
            log = e.Trigger("Zone", new Vector3(0f, 0.5f, 0f), radius: 2f).Add<ContactLog>();
            crate = e.Shape("box", new Vector3(0f, 0.5f, 0f), name: "Crate").Get<RigidBody>()!;
        });
        engine.Frames(90);
        Assert.True(crate.IsSleeping);
        var before = log.Lines.Count;
        engine.Frames(6);
        // Six frames at 60 Hz are 0.1 s, which holds five 50 Hz steps, each with one stay.
        Assert.Equal(5, log.Lines.Count - before);
        Assert.All(log.Lines.Skip(1), l => Assert.Equal("TriggerStay:Crate", l));
    }

    public static TheoryData<string> ComingInsideWays => new() { "created", "collider on", "parent on", "zone moved", "body moved" };

    /// <summary>
    /// A body asleep on the ground and nothing moving: a zone that appears around it (made, its collider or its
    /// group switched on, or moved there by a position set), or the body moved into the zone, is entered at the next step.
    /// </summary>
    [Theory]
    [MemberData(nameof(ComingInsideWays))]
    public void ARestingBodyGetsTheEntryOfAZoneThatComesAroundIt(string way)
    {
        GameObject crate = null!;
        var engine = EngineFixture.WithScene(e =>
        {
            e.Ground(PhysicsScene.FlatField());
            crate = e.Shape("box", new Vector3(0f, 0.5f, 0f), name: "Crate");
        });
        engine.Frames(90);
        Assert.True(crate.Get<RigidBody>()!.IsSleeping);
        // About 17 m from the crate, far beyond the zone's radius of 2, yet still above the 40 m
        // ground.
        var far = new Vector3(12f, 0.5f, 12f);
        var holder = engine.CreateObject("Holder");
        GameObject zone = null!;
        ContactLog log = null!;
        void Make(Vector3 at)
        {
            zone = engine.Trigger("Zone", at, radius: 2f);
            log = zone.Add<ContactLog>();
        }

        if (way == "created")
        {
            Make(crate.Transform.Position);
        }
        else
        {
            // Zones that will be switched on start around the crate but are turned off before a
            // step runs; the others start far away. That keeps the log empty until the one change
            // under test.
            Make(way is "zone moved" or "body moved" ? far : crate.Transform.Position);
            if (way == "collider on") zone.Get<SphereCollider>()!.Enabled = false;
            if (way == "parent on")
            {
                zone.Transform.SetParent(holder.Transform);
                holder.SetActive(false);
            }
            engine.Frames(10);
            Assert.Empty(log.Lines);
            switch (way)
            {
                case "collider on": zone.Get<SphereCollider>()!.Enabled = true; break;
                case "parent on": holder.SetActive(true); break;
                case "zone moved": zone.Transform.Position = crate.Transform.Position; break;
                // Only "body moved" gets here, since "created" took the other branch.
                default: crate.Transform.Position = far; break;
            }
        }

        // Advances the world directly, without the frame loop, and exactly one line is allowed: an
        // enter with no stay after it.
        engine.Physics().Simulate(EngineFixture.Dt);
        Assert.Equal("TriggerEnter:Crate", Assert.Single(log.Lines));
    }
}
