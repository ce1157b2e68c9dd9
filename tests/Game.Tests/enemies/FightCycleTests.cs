/*
 * Checks the cycle that CreatureControllerBase runs for a foe: death, release, facing, patrol and
 * the sensor that starts a fight. Foe fills in the base's hooks and counts their calls, while
 * Health and Sensor are minimal subclasses. World builds a scene with a foe, its health, a player
 * and patrol points, then runs one frame. A test then sets flags or positions, steps the engine
 * and reads the outcome from the foe's fields.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Tests.Enemies;

public class FightCycleTests
{
    private sealed class Foe : CreatureControllerBase
    {
        public int Deaths;
        public int Fights;
        public bool Released;
        protected override bool Patrols => true;
        protected override void OnDeath() => Deaths++;
        protected override void FightFrame(float dt)
        {
            // Release is tried first and ends the frame, so Fights counts just the frames in which
            // the foe kept its player.
            if (ReleaseDue()) { Release(); Released = true; return; }
            Fights++;
            FacePlayer(dt);
        }
    }

    private sealed class Health : EnemyHealthBase;

    /// <summary>
    /// The base class decides whose contact counts and turns the collider off; this override only
    /// passes the notice on. The foe field must be set before the first contact, since Notice uses
    /// it without a null check.
    /// </summary>
    private sealed class Sensor : CreatureSensor
    {
        public Foe? foe;
        protected override void Notice() => foe!.playerIsNear = true;
    }

    private static (GameEngine engine, Foe foe, Transform player) World(int points = 2)
    {
        // Both locals are filled by the scene builder when LoadNow runs it, so they are null until
        // that call returns.
        Foe? foe = null;
        Transform? player = null;
        var engine = new GameEngine(new GameEngineOptions { Scenes = new Engine.Scenes.SceneRegistry().Add(0, "Cycle", e =>
        {
            foe = e.CreateObject("Foe").Add<Foe>();
            foe.healthControllerEnemy = foe.GameObject.Add<Health>();
            player = e.CreateObject("Player").Transform;
            foe.playerT = player;
            for (var i = 0; i < points; i++)
            {
                var p = e.CreateObject($"Point{i}").Transform;
                // Points stand at X 20, 40 and so on, so a foe at the origin has not arrived at
                // any of them when a test begins.
                p.Position = new Vector3(20f * (i + 1), 0f, 0f);
                foe.points.Add(p);
            }
        }) });
        engine.Scenes.LoadNow(engine.Scenes.Registry.Get(0)!);
        engine.Step(1f / 60f);
        return (engine, foe!, player!);
    }

    [Fact]
    public void DeathRunsItsBlockOnceAndThenNothingElseEvenWithThePlayerNoticed()
    {
        var (engine, foe, player) = World();
        // At a distance of 1 the foe would fight, so zero fights can be put down to its death and
        // not to the player being far off.
        player.Position = new Vector3(1f, 0f, 0f);
        foe.healthControllerEnemy!.isDead = true;
        foe.playerIsNear = true;
        for (var i = 0; i < 5; i++) engine.Step(1f / 60f);
        Assert.Equal(1, foe.Deaths);
        Assert.Equal(0, foe.Fights);
        Assert.True(foe.triggerDead);
    }

    [Fact]
    public void APlayerNoticedBeyondTheReleaseDistanceIsLetGoAtOnceWithTheSensorArmedAndTheCastTimerKept()
    {
        var (engine, foe, player) = World();
        var sensor = engine.CreateObject("Sensor");
        foe.sensorCollider = sensor.Add<SphereCollider>();
        foe.sensorCollider.Enabled = false;
        // The timer and both cast flags start with values that a reset would change, so the
        // asserts can tell what the release clears from what it keeps.
        foe.shootDelta = 0.5f;
        foe.castStarted = foe.isCasting = true;
        player.Position = new Vector3(10.01f, 0f, 0f);
        foe.playerIsNear = true;
        engine.Step(1f / 60f);
        Assert.True(foe.Released);
        Assert.Equal(0, foe.Fights);
        Assert.False(foe.playerIsNear || foe.castStarted || foe.isCasting);
        Assert.True(foe.sensorCollider.Enabled);
        Assert.Equal(0.5f, foe.shootDelta);
    }

    [Fact]
    public void AFoeStandingOnThePlayerKeepsItsRotation()
    {
        var (engine, foe, player) = World();
        // The 30 degree turn matters: the player's tiny offset points along +Z, so a foe already
        // facing that way would hide an unwanted rotation.
        foe.Transform.Rotation = MathX.Euler(0f, 30f, 0f);
        var before = foe.Transform.Rotation;
        // An offset of 1e-6 has a squared length of 1e-12, too short to give a direction. The
        // fight count of 1 shows that FacePlayer did run, and the NaN check guards against a
        // failed normalization.
        player.Position = foe.Transform.Position + new Vector3(0f, 0f, 1e-6f);
        foe.playerIsNear = true;
        engine.Step(1f / 60f);
        Assert.Equal(1, foe.Fights);
        Assert.Equal(before, foe.Transform.Rotation);
        Assert.False(float.IsNaN(foe.Transform.Rotation.W));
    }

    [Fact]
    public void PatrolGrazesTenSecondsAtAPointThenWalksToTheNextWrapping()
    {
        var (engine, foe, _) = World();
        Assert.Equal(0, foe.pointIndex);
        // 2.9 from the point already counts as arriving. The index moves on to the next point at
        // once, while the foe is still grazing at this one.
        foe.Transform.Position = foe.points[0].Position + new Vector3(2.9f, 0f, 0f);
        engine.Step(1f / 60f);
        Assert.True(foe.isEating);
        Assert.Equal(1, foe.pointIndex);
        // This adds about 9.9 seconds, just short of the ten; the 0.2 second step afterwards
        // crosses the limit.
        for (var t = 0f; t < 9.9f; t += 0.1f) engine.Step(0.1f);
        Assert.True(foe.isEating);
        engine.Step(0.2f);
        Assert.False(foe.isEating);
        // Point 1 is the last of two, so arriving there has to wrap the index back to 0.
        foe.Transform.Position = foe.points[1].Position;
        engine.Step(1f / 60f);
        engine.Step(1f / 60f);
        Assert.Equal(0, foe.pointIndex);
    }

    [Fact]
    public void AnEmptyPatrolListIsReportedOnceAndTheFoeStandsStill()
    {
        var (engine, foe, _) = World(points: 0);
        for (var i = 0; i < 5; i++) engine.Step(1f / 60f);
        // Five more frames have met the empty list by now, so a single entry proves that the error
        // is not repeated each frame. The quoted name is that of the scene object.
        Assert.Single(engine.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("'Foe'"));
        Assert.False(foe.isWalking || foe.isEating);
    }

    [Fact]
    public void OnlyThePlayersAttackerColliderWakesASwitchingSensorWhichThenTurnsItselfOff()
    {
        var (engine, foe, _) = World();
        var go = engine.CreateObject("Sensor", new Vector3(0f, 0f, -30f));
        var own = go.Add<SphereCollider>();
        own.IsTrigger = true;
        go.Add<Sensor>().foe = foe;
        // The stranger has the same collider and rigid body as the attacker below and stands in
        // the same place, so the tag is what sets them apart.
        var stranger = Body(engine, "Stranger", "Untagged");
        stranger.Position = go.Transform.Position;
        engine.Step(1f / 60f);
        Assert.False(foe.playerIsNear);
        Assert.True(own.Enabled);
        Body(engine, "Attacker", PayInPlace.PlayerAttackerTag).Position = go.Transform.Position;
        engine.Step(1f / 60f);
        Assert.True(foe.playerIsNear);
        Assert.False(own.Enabled);
    }

    private static Transform Body(GameEngine engine, string name, string tag)
    {
        // The body is created 50 units out and moved by the caller, clear of the sensor at Z -30.
        // Being kinematic, it stays where it is put.
        var go = engine.CreateObject(name, new Vector3(0f, 0f, 50f));
        go.Tag = tag;
        go.Add<SphereCollider>();
        go.Add<RigidBody>().IsKinematic = true;
        return go.Transform;
    }
}
