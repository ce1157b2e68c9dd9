using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A hostile vehicle: stands <see cref="watchingTime"/> at each tour point, drives to the next, and once its sensor
/// has noticed the player flees along its escape route to the end whatever the player does (play stopping
/// included), opening the gate on the way and closing it a second later; at the route's end it switches its
/// respawner on and itself off. Being switched on puts it back at its start, watching, with its sensor armed.
/// It has no health: the cycle's death step never fires for it.
/// </summary>
public abstract class VehicleControllerBase : CreatureControllerBase
{
    public const float Arrival = 5f;
    public const float DoorWithin = 5f;
    public const float CloseDoorAfter = 1f;
    public const string OpenTrigger = "open";
    public const string CloseTrigger = "close";

    public int runPointIndex;
    public float delta;
    public float watchingTime = 5f;
    public float wheelRunSpeed = 20f;
    public float wheelWalkSpeed = 20f;
    public bool isMoving;
    public bool isStable;
    public bool isRunning;
    public bool reachedDoor;
    public GameObject? safariManager;
    public List<Transform> runPoints = [];
    public List<Transform> wheels = [];
    public Transform? doorPoint;
    public Transform? jeepFirstPlace;
    public Animator? doorAnimator;

    /// <summary>Which way the wheels turn about their own x axis: the bike's run backwards of the jeep's.</summary>
    protected abstract float WheelSign { get; }

    /// <summary>After the reset of a switch-on (the jeep calms its photographers).</summary>
    protected virtual void OnSwitchedOn() { }

    /// <summary>At the first frame of a flight (the jeep scares its photographers).</summary>
    protected virtual void OnFlightStarted() { }

    protected override void OnEnable()
    {
        playerIsNear = isRunning = false;
        if (agent is not null)
        {
            agent.Speed = walkSpeed;
            agent.IsStopped = false;
        }
        reachedDoor = isMoving = isStable = false;
        pointIndex = 0;
        if (sensorCollider is not null) sensorCollider.Enabled = true;
        if (jeepFirstPlace is not null)
        {
            if (agent is not null) agent.Warp(jeepFirstPlace.Position);
            else Transform.Position = jeepFirstPlace.Position;
        }
        OnSwitchedOn();
    }

    protected override void OnStart()
    {
        base.OnStart();
        delta = watchingTime;
    }

    /// <summary>The flight: nothing in it lets the player go.</summary>
    protected override void FightFrame(float dt)
    {
        if (!isRunning)
        {
            isRunning = true;
            if (agent is not null)
            {
                agent.IsStopped = false;
                agent.Speed = runSpeed;
            }
            OnFlightStarted();
        }
        if (runPoints.Count > 0)
        {
            if (runPointIndex >= runPoints.Count) runPointIndex = 0;
            var target = runPoints[runPointIndex].Position;
            agent?.SetDestination(target);
            if (Vector3.Distance(Transform.Position, target) < Arrival && ++runPointIndex >= runPoints.Count)
            {
                runPointIndex = 0;
                safariManager?.SetActive(true);
                GameObject.SetActive(false);
                return;
            }
        }
        if (!reachedDoor && doorPoint is not null && Vector3.Distance(Transform.Position, doorPoint.Position) < DoorWithin)
        {
            reachedDoor = true;
            doorAnimator?.SetTrigger(OpenTrigger);
            CallLater(nameof(CloseTheDoor), CloseDoorAfter);
        }
        SpinWheels(wheelRunSpeed, dt);
    }

    /// <summary>Touring to the next point, or watching at the one reached.</summary>
    protected override void IdleFrame(float dt)
    {
        if (isMoving)
        {
            if (isStable)
            {
                isStable = false;
                if (agent is not null) agent.IsStopped = false;
            }
            if (points.Count > 0)
            {
                if (pointIndex >= points.Count) pointIndex = 0;
                var target = points[pointIndex].Position;
                agent?.SetDestination(target);
                if (Vector3.Distance(Transform.Position, target) < Arrival)
                {
                    pointIndex = (pointIndex + 1) % points.Count;
                    isMoving = false;
                }
            }
            SpinWheels(wheelWalkSpeed, dt);
            return;
        }
        if (!isStable)
        {
            isStable = true;
            if (agent is not null) agent.IsStopped = true;
        }
        delta -= dt;
        if (delta >= 0f) return;
        isMoving = true;
        delta = watchingTime;
    }

    public void CloseTheDoor() => doorAnimator?.SetTrigger(CloseTrigger);

    private void SpinWheels(float speed, float dt)
    {
        var turn = MathX.AngleAxis(WheelSign * speed * dt, MathX.Right);
        foreach (var wheel in wheels) wheel.LocalRotation *= turn;
    }
}

/// <summary>The lion's quad bike; its rider rides along as a child.</summary>
public sealed class QuadBikeController : VehicleControllerBase
{
    protected override float WheelSign => -1f;
}

/// <summary>The crocodile's safari jeep with its two photographing tourists.</summary>
public sealed class JeepController : VehicleControllerBase
{
    public Photographer? photographer1;
    public Photographer? photographer2;

    protected override float WheelSign => 1f;

    protected override void OnSwitchedOn()
    {
        photographer1?.NotInDanger();
        photographer2?.NotInDanger();
    }

    protected override void OnFlightStarted()
    {
        photographer1?.InDanger();
        photographer2?.InDanger();
    }
}
