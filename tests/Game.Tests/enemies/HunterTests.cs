/*
 * Checks the gun-carrying hunter on its own: bullet pool, aim, release distance, death, patrol and
 * the reporting of missing setup. World builds the scene, runs one frame and returns a Rig holding
 * the objects a test needs. Tests start a fight by setting playerIsNear, run frames for the
 * hunter's decisions, and call Shoot directly because the test animator has no clip event to do
 * it. Results are read from the hunter, the camera's fight flag, the animator's shooting flag and
 * the engine's log.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Game.Tests.Enemies;

public class HunterTests
{
    private sealed record Rig(GameEngine Engine, Hunterman Hunter, Transform Player, CamCam Cam, GameObject Template)
    {
        public void Frame() => Engine.Step(1f / 60f);

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++) Frame();
        }
    }

    /// <summary>A hunter at the origin facing +z with its muzzle ahead at chest height, the player 10 ahead, nothing shot yet.</summary>
    private static Rig World(int points = 1, bool template = true)
    {
        // The scene builder assigns these four while LoadNow runs, so the null-forgiving starts
        // are never read before they are filled.
        Hunterman hunter = null!;
        Transform player = null!;
        CamCam cam = null!;
        GameObject bullet = null!;
        var engine = new GameEngine(new GameEngineOptions { Scenes = new Engine.Scenes.SceneRegistry().Add(0, "Hunt", e =>
        {
            var root = e.CreateObject("Hunterman1");
            root.Add<NavAgent>();
            hunter = root.Add<Hunterman>();
            hunter.healthControllerEnemy = root.Add<HealthControllerEnemy>();
            var body = e.CreateObject("Body", root.Transform);
            // The animator sits on a child and is not handed to the hunter here, so Shooting
            // relies on the hunter having found it by itself.
            body.Add<Animator>().Controller = new AnimatorController("Hunter").Bool(HuntermanBase.ShootingBool).State("Walk", 1f).Default("Walk");
            var gun = e.CreateObject("GunOutput", root.Transform);
            gun.Transform.LocalPosition = new Vector3(0.2f, 1f, 1f);
            hunter.gunOutput = gun.Transform;
            var sensor = e.CreateObject("Sensor", root.Transform).Add<SphereCollider>();
            (sensor.IsTrigger, sensor.Radius) = (true, 14f);
            hunter.sensorCollider = sensor;
            bullet = ShotsPart.Bullet(e, "Bullet", 0.6f);
            // Without a template the hunter's field stays unset, although the bullet object still
            // exists and is returned in the Rig.
            if (template) hunter.bullet = bullet;
            // The player is a bare transform with no collider, so it cannot trip the sensor even
            // at 10 units, inside the radius of 14. That leaves playerIsNear under the test's
            // control.
            player = e.CreateObject("Player", new Vector3(0f, 0f, 10f)).Transform;
            hunter.playerT = player;
            cam = e.CreateObject("Camera").Add<CamCam>();
            hunter.camCam = cam;
            // Point 0 is at the origin, where the hunter starts, and each further point lies 30
            // units behind the one before.
            for (var i = 0; i < points; i++) hunter.points.Add(e.CreateObject("Point" + i, new Vector3(0f, 0f, -30f * i)).Transform);
        }) });
        engine.Scenes.LoadNow(engine.Scenes.Registry.Get(0)!);
        engine.Step(1f / 60f);
        return new Rig(engine, hunter, player, cam, bullet);
    }

    private static bool Shooting(Rig rig) => rig.Hunter.animator!.GetBool(HuntermanBase.ShootingBool);

    [Fact]
    public void AtStartTwentyBulletsAreMadeOffAndWithoutAParentAndTheTemplateStaysOff()
    {
        var rig = World();
        var pool = rig.Hunter.bulletInsesRevolver;
        Assert.Equal(20, pool.Count);
        // Distinct guards against one bullet being listed twice, which would make a shot pull back
        // a bullet still in flight.
        Assert.Equal(20, pool.Distinct().Count());
        Assert.All(pool, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.All(pool, b => Assert.Null(b.Transform.Parent));
        // bulletInsRevolver ends up holding the last bullet made, not the next one to fire.
        Assert.Same(pool[^1].GameObject, rig.Hunter.bulletInsRevolver);
        Assert.False(rig.Template.ActiveSelf);
        Assert.True(rig.Hunter.isWalking);
    }

    [Fact]
    public void TheFirstNearFrameTakesTheCameraStandsAndShootsAndEachShotFiresTheNextBulletAimedFromTheHunterAtThePlayer()
    {
        var rig = World();
        var hunter = rig.Hunter;
        hunter.playerIsNear = true;
        rig.Frame();
        Assert.Same(hunter.Transform, rig.Cam.fightTarget);
        Assert.True(rig.Cam.playerIsInFight);
        Assert.True(Shooting(rig));
        Assert.True(hunter.agent!.IsStopped);
        Assert.False(hunter.isWalking);

        // The player stands higher than the hunter: the aim follows the line from the hunter's feet, not the muzzle's.
        rig.Player.Position = new Vector3(3f, 4f, 12f);
        // From a hunter at the origin the line to (3, 4, 12) is 13 long, giving about (0.23, 0.31,
        // 0.92). Aiming from a muzzle at (0.2, 1, 1) would follow (2.8, 3, 11), a flatter path
        // that the 1e-4 tolerance rejects.
        var expected = Vector3.Normalize(rig.Player.Position - hunter.Transform.Position);
        // 21 shots go one past the pool of 20: shot 19 brings the index back to 0, and shot 20
        // fires bullet 0 again and leaves the index at 1.
        for (var shot = 0; shot < 21; shot++)
        {
            hunter.Shoot();
            var fired = hunter.bulletInsesRevolver[shot % 20];
            Assert.True(fired.GameObject.ActiveSelf);
            // No frame runs inside the loop, so the bullet has not yet moved and must stand
            // exactly at the muzzle.
            Assert.Equal(hunter.gunOutput!.Position, fired.Transform.Position);
            Assert.True(Vector3.Distance(expected, fired.Transform.Forward) < 1e-4f, $"shot {shot} flies {fired.Transform.Forward}");
            Assert.Equal((shot + 1) % 20, hunter.bulletIndex);
        }
    }

    [Fact]
    public void ABulletFiredInsideTheHuntersOwnSensorFliesOnTowardThePlayer()
    {
        // The bullet starts about one unit ahead of the hunter, well inside the sensor's radius of
        // 14, so touching that trigger must not switch it off. Ten frames are a sixth of a second,
        // so gaining 3 units needs more than 18 units a second.
        var rig = World();
        rig.Hunter.playerIsNear = true;
        rig.Frame();
        rig.Hunter.Shoot();
        var bullet = rig.Hunter.bulletInsesRevolver[0];
        var from = bullet.Transform.Position;
        rig.Frames(10);
        Assert.True(bullet.GameObject.ActiveSelf);
        Assert.True(bullet.Transform.Position.Z > from.Z + 3f, $"the bullet stands at {bullet.Transform.Position}");
    }

    [Theory]
    [InlineData(17f, false)]
    [InlineData(17.01f, true)]
    public void AtSeventeenTheHunterKeepsShootingAndJustBeyondItLetsGoThatFrameAndPatrolsTheNext(float distance, bool released)
    {
        var rig = World();
        var hunter = rig.Hunter;
        // The sensor is switched off by hand so that finding it on again can be traced to the
        // release.
        hunter.sensorCollider!.Enabled = false;
        hunter.playerIsNear = true;
        rig.Frame();
        rig.Player.Position = new Vector3(0f, 0f, distance);
        rig.Frame();

        // Release needs a distance greater than 17, so the row at exactly 17 keeps the player and
        // leaves the sensor off.
        Assert.Equal(!released, hunter.playerIsNear);
        Assert.Equal(released, hunter.sensorCollider.Enabled);
        // The release itself changes nothing else in its frame.
        Assert.True(Shooting(rig));
        Assert.True(rig.Cam.playerIsInFight);

        // The frame after a release takes the patrol path, and that is where shooting, the
        // camera's fight and the stopped agent are undone. The row at 17 keeps all three.
        rig.Frame();
        Assert.Equal(!released, Shooting(rig));
        Assert.Equal(!released, rig.Cam.playerIsInFight);
        Assert.Equal(!released, hunter.agent!.IsStopped);
        Assert.Equal(released, hunter.isWalking);
    }

    [Fact]
    public void ADeadHunterClearsTheFightOnceAndThenDoesNothingEvenWithThePlayerNear()
    {
        var rig = World();
        var hunter = rig.Hunter;
        hunter.playerIsNear = true;
        rig.Frame();
        hunter.healthControllerEnemy!.isDead = true;
        // 40 is far beyond the release distance, so a dead hunter that still ran its fight step
        // would clear playerIsNear and fail the later assert.
        rig.Player.Position = new Vector3(0f, 0f, 40f);
        rig.Frame();
        Assert.True(hunter.triggerDead);
        Assert.False(rig.Cam.playerIsInFight);
        // The flag is put back by hand as a probe: if the death block ran a second time, it would
        // clear it again within the five frames.
        rig.Cam.playerIsInFight = true;
        rig.Frames(5);
        Assert.True(hunter.playerIsNear);
        Assert.True(rig.Cam.playerIsInFight);
        Assert.True(Shooting(rig));
    }

    [Fact]
    public void APatrolOfOnePointKeepsTheHunterAtIt()
    {
        // With a single point the next index wraps to 0 each time, so after half a second the
        // hunter should still be within 2 units of it.
        var rig = World(points: 1);
        rig.Frames(30);
        Assert.Equal(0, rig.Hunter.pointIndex);
        Assert.True(Vector3.Distance(rig.Hunter.Transform.Position, rig.Hunter.points[0].Position) < 2f);
    }

    /// <summary>
    /// Each row removes one thing and names the words its error must contain: no patrol points with
    /// a template, then one point without a template.
    /// </summary>
    [Theory]
    [InlineData(0, true, "patrol points")]
    [InlineData(1, false, "bullet template")]
    public void AMissingPatrolOrBulletTemplateIsReportedOnceByNameAndOnlyThatStepIsSkipped(int points, bool template, string words)
    {
        var rig = World(points, template);
        rig.Hunter.playerIsNear = true;
        rig.Frames(3);
        // Shoot needs the template, so its row skips the shot and bulletIndex stays 0; with a
        // template this one shot moves it to 1.
        rig.Hunter.Shoot();
        rig.Hunter.playerIsNear = false;
        rig.Player.Position = new Vector3(0f, 0f, 40f);
        rig.Frames(3);
        // Fighting, shooting and patrolling have all run by now, so one error in the whole log
        // shows both that it is not repeated and that nothing else failed.
        Assert.Single(rig.Engine.Log.Recent, e => e.Level == LogLevel.Error);
        Assert.Contains(rig.Engine.Log.Recent, e => e.Message.Contains("'Hunterman1'") && e.Message.Contains(words));
        Assert.True(rig.Hunter.isWalking);
        Assert.Equal(template ? 1 : 0, rig.Hunter.bulletIndex);
    }
}
