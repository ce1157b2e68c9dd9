/*
 * Checks the vehicles and what rides with them: the jeep's tour and escape, the bite ring around a
 * vehicle and the rider's shooting. Jeep builds a whole jeep with gate, sensor and respawner,
 * while the other two tests wire a single behaviour on a bare FoeFixture. The jeep tests warp it
 * to chosen distances instead of waiting for it to drive, so each threshold is met exactly.
 * Triggers set on an animator stay set here, so a test resets one before it looks for the next.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.Tests.Enemies;

public class VehicleTests
{
    private const string Open = VehicleControllerBase.OpenTrigger;
    private const string Close = VehicleControllerBase.CloseTrigger;

    /// <summary>A jeep at the origin with two tour points, a three-point escape route past a gate, its sensor and respawner.</summary>
    private static (FoeFixture f, JeepController jeep, GameObject respawner, Animator gate) Jeep()
    {
        var f = new FoeFixture();
        var e = f.Engine;
        // Off from the start, so finding it on later shows that the jeep's escape switched it on.
        var respawner = e.CreateObject("Respawner");
        respawner.SetActive(false);
        var gate = e.CreateObject("Gate", new Vector3(0f, 0f, 20f)).Add<Animator>();
        gate.Controller = new AnimatorController("Gate").Trigger(Open).Trigger(Close).State("Closed", 1f);
        var root = e.CreateObject("Jeep");
        // Wired while switched off and switched on last, so the jeep first runs with its agent,
        // points, sensor and photographers in place.
        root.SetActive(false);
        var jeep = root.Add<JeepController>();
        jeep.agent = root.Add<NavAgent>();
        jeep.jeepFirstPlace = e.CreateObject("Start").Transform;
        // The tour lies at X 40 and the escape route at X 0, so a jeep placed on one is far from
        // the points of the other.
        foreach (var z in new[] { 30f, 60f }) jeep.points.Add(e.CreateObject("Tour", new Vector3(40f, 0f, z)).Transform);
        // The gate at Z 20 stands between the first escape point at 10 and the second at 25.
        foreach (var z in new[] { 10f, 25f, 40f }) jeep.runPoints.Add(e.CreateObject("Escape", new Vector3(0f, 0f, z)).Transform);
        (jeep.doorPoint, jeep.doorAnimator, jeep.safariManager) = (gate.Transform, gate, respawner);
        var sensor = e.CreateObject("Sensor", root.Transform);
        sensor.Add<RigidBody>().IsKinematic = true;
        var zone = sensor.Add<SphereCollider>();
        (zone.IsTrigger, zone.Radius) = (true, 6f);
        sensor.Add<JeepSensorCroc>().jeepController = jeep;
        jeep.sensorCollider = zone;
        for (var i = 0; i < 2; i++)
        {
            var tourist = e.CreateObject("Tourist" + i, root.Transform);
            tourist.Add<Animator>().Controller = new AnimatorController("T").Bool(Photographer.RunningBool).Bool(Photographer.SecondPoseBool).State("Idle", 1f);
            var p = tourist.Add<Photographer>();
            p.animator = tourist.Get<Animator>();
            if (i == 0) jeep.photographer1 = p; else jeep.photographer2 = p;
        }
        root.SetActive(true);
        f.Step();
        return (f, jeep, respawner, gate);
    }

    private static void Place(VehicleControllerBase v, Vector3 at) => v.agent!.Warp(at);

    [Fact]
    public void ItWatchesFiveSecondsAtAPointThenToursAndCountsAPointReachedBelowFive()
    {
        var (f, jeep, _, _) = Jeep();
        Assert.True(jeep.isStable);
        Assert.True(jeep.agent!.IsStopped);
        // The five seconds of watching are bracketed: still at 4.9, moving at 5.1.
        f.Run(4.9f);
        Assert.False(jeep.isMoving);
        f.Run(0.2f);
        Assert.True(jeep.isMoving);
        // isMoving comes first and the agent is let go a frame later, hence the extra step.
        f.Step();
        Assert.False(jeep.agent.IsStopped);
        Assert.Equal(1f, jeep.agent.Speed);
        Place(jeep, jeep.points[0].Position + new Vector3(5.1f, 0f, 0f));
        // Holds the agent where it is placed, or its own driving could carry it from 5.1 to below
        // five within the step.
        jeep.agent.IsStopped = true;
        f.Step();
        Assert.Equal(0, jeep.pointIndex);
        Place(jeep, jeep.points[0].Position + new Vector3(4.9f, 0f, 0f));
        f.Step();
        Assert.Equal(1, jeep.pointIndex);
        // Reaching a point starts the watch anew, so the jeep stands again before it heads for the
        // next.
        Assert.False(jeep.isMoving);
    }

    [Fact]
    public void TheSensorSendsItFleeingAtThreeNextFrameThroughTheGateOnceToItsRespawnerAndItComesBackReset()
    {
        var (f, jeep, respawner, gate) = Jeep();
        var wheel = f.Engine.CreateObject("Wheel", jeep.Transform).Transform;
        jeep.wheels.Add(wheel);
        Assert.False(jeep.photographer1!.animator!.GetBool(Photographer.RunningBool));
        // Within the sensor's radius of 6. This step only notices the player and turns the sensor
        // off; the flight begins in the next.
        f.Player.Position = new Vector3(0f, 0f, 3f);
        f.Step();
        Assert.True(jeep.playerIsNear);
        Assert.False(jeep.sensorCollider!.Enabled);
        f.Step();
        Assert.True(jeep.isRunning);
        Assert.False(jeep.agent!.IsStopped);
        Assert.Equal(3f, jeep.agent.Speed);
        Assert.True(jeep.photographer2!.animator!.GetBool(Photographer.RunningBool));
        Assert.NotEqual(Quaternion.Identity, wheel.LocalRotation);
        // From here the test moves it.
        jeep.agent.Speed = 0f;

        // Two past the first escape point, which counts as reached, but still 8 from the gate, too
        // far to open it.
        Place(jeep, new Vector3(0f, 0f, 12f));
        f.Step();
        Assert.Equal(1, jeep.runPointIndex);
        Assert.False(jeep.reachedDoor);
        // Four from the gate is near enough to open it.
        Place(jeep, new Vector3(0f, 0f, 16f));
        f.Step();
        Assert.True(jeep.reachedDoor);
        Assert.True(gate.IsTriggerSet(Open));
        // Cleared by hand so that a second opening, still nearer the gate, would show.
        gate.ResetTrigger(Open);
        Place(jeep, new Vector3(0f, 0f, 18f));
        f.Step();
        Assert.False(gate.IsTriggerSet(Open));
        // The gate closes about a second after it opened: not yet after 0.9 and a step, but after
        // 0.2 more.
        f.Run(0.9f);
        Assert.False(gate.IsTriggerSet(Close));
        f.Run(0.2f);
        Assert.True(gate.IsTriggerSet(Close));

        Place(jeep, new Vector3(0f, 0f, 26f));
        f.Step();
        Assert.Equal(2, jeep.runPointIndex);
        // One past the last escape point: the jeep switches itself off, its respawner on and its
        // escape index back to 0.
        Place(jeep, new Vector3(0f, 0f, 41f));
        f.Step();
        Assert.False(jeep.GameObject.ActiveSelf);
        Assert.True(respawner.ActiveSelf);
        Assert.Equal(0, jeep.runPointIndex);

        // Moved off 0 so that the check below shows the tour index is reset too.
        jeep.pointIndex = 1;
        // The player must be out of the sensor before the jeep returns to the origin, or the newly
        // armed sensor would notice it at once.
        f.Player.Position = new Vector3(0f, 0f, -50f);
        jeep.GameObject.SetActive(true);
        f.Step();
        Assert.Equal(jeep.jeepFirstPlace!.Position, jeep.Transform.Position);
        Assert.True(jeep.sensorCollider.Enabled);
        Assert.Equal((0, 0), (jeep.pointIndex, jeep.runPointIndex));
        Assert.False(jeep.playerIsNear || jeep.isRunning || jeep.reachedDoor);
        Assert.False(jeep.photographer1.animator.GetBool(Photographer.RunningBool));
        Assert.True(jeep.isStable);
    }

    [Fact]
    public void TheBiteRingTurnsRedAtTheFirstStepBitesAfterASecondAndEverySecondAndTurnsWhiteOnExit()
    {
        var f = new FoeFixture();
        var zone = f.Zone("BiteZone", "Untagged", Vector3.Zero, 3f);
        var ring = f.Engine.CreateObject("Ring").Add<Image>();
        var playerAnimator = f.Engine.CreateObject("PlayerModel").Add<Animator>();
        playerAnimator.Controller = new AnimatorController("P").Trigger(VehicleDamagerBase.BiteTrigger).State("Idle", 1f);
        var bite = zone.Add<QuadBikeDamager>();
        (bite.circle, bite.playerAnimator) = (ring, playerAnimator);
        f.Step();
        f.Player.Position = Vector3.Zero;
        f.Step();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), ring.Color);
        Assert.False(playerAnimator.IsTriggerSet(VehicleDamagerBase.BiteTrigger));
        // Bites are due at one and two seconds after entry. The runs stop at about 0.94, 1.02,
        // 1.92 and 2.04, each pair closing on one bite.
        f.Run(0.94f);
        Assert.False(playerAnimator.IsTriggerSet(VehicleDamagerBase.BiteTrigger));
        f.Run(0.08f);
        Assert.True(playerAnimator.IsTriggerSet(VehicleDamagerBase.BiteTrigger));
        // Without this the first bite's trigger would still be set and the second could not be
        // told apart.
        playerAnimator.ResetTrigger(VehicleDamagerBase.BiteTrigger);
        f.Run(0.9f);
        Assert.False(playerAnimator.IsTriggerSet(VehicleDamagerBase.BiteTrigger));
        f.Run(0.12f);
        Assert.True(playerAnimator.IsTriggerSet(VehicleDamagerBase.BiteTrigger));
        f.Player.Position = new Vector3(0f, 0f, -50f);
        f.Step();
        Assert.Equal(new Color(1f, 1f, 1f, 1f), ring.Color);
        Assert.False(bite.colored);
    }

    [Fact]
    public void TheRiderShootsASecondAfterAPlayerInRangeAndInFrontThenEveryThreeAndAHalfAndNeverBehind()
    {
        var f = new FoeFixture();
        var bullet = f.Engine.CreateObject("Bullet");
        bullet.Add<RigidBody>().IsKinematic = true;
        bullet.SetActive(false);
        var rider = f.Engine.CreateObject("Rider").Add<QuadShooter>();
        rider.mainSpine = f.Engine.CreateObject("Spine", rider.Transform).Transform;
        (rider.bullet, rider.playerT, rider.gunOutput) = (bullet, f.Player, rider.mainSpine);
        f.Step();
        // Only one bullet was given; the rider fills its revolver with 20 by the first step.
        Assert.Equal(20, rider.bulletInsesRevolver.Count);
        // Counts bullets that are switched on, which equals the shots fired only while none has
        // gone off again.
        int Fired() => rider.bulletInsesRevolver.Count(b => b.GameObject.ActiveSelf);

        rider.playerIsNear = true;
        // Behind the rider, which faces along Z. Three seconds are well past the one second delay,
        // so only the direction holds its fire.
        f.Player.Position = new Vector3(0f, 0f, -10f);
        f.Run(3f);
        Assert.Equal(0, Fired());

        // In front but too far: stopShooting is set and nothing leaves the gun.
        f.Player.Position = new Vector3(0f, 0f, 17.5f);
        f.Run(2f);
        Assert.True(rider.stopShooting);
        Assert.Equal(0, Fired());

        f.Player.Position = new Vector3(0f, 0f, 12f);
        // The delay counts from the player's coming into range: no shot at 0.96 seconds, the first
        // by 1.04.
        f.Run(0.96f);
        Assert.Equal(0, Fired());
        f.Run(0.08f);
        Assert.Equal(1, Fired());
        Assert.Equal(1, rider.bulletIndex);
        // The next shot is due 3.5 seconds after the first, at about 4.5: this run ends at 4.44
        // and the last one at 4.56.
        f.Run(3.4f);
        Assert.Equal(1, Fired());
        f.Run(0.12f);
        Assert.Equal(2, Fired());
    }
}
