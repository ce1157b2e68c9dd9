/*
 * Checks the foes that throw things, the hippo with its melons and the monkey with its fruit, in a
 * small world built by hand on FoeFixture. Melon and Hippo build the objects and wire their
 * fields; each test then places the player or sets a controller's flags, steps the engine and
 * reads the state left behind. Pooled objects are built switched off, so a throw shows as one of
 * them becoming active. Delays are bracketed: one run stops just short of the moment and a short
 * second run crosses it, so a changed delay in a controller means moving both halves.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Enemies;

namespace Fernmoor.Game.Tests.Enemies;

public class ThrowerTests
{
    /// <summary>A melon of the hippo's pool as the world builds it: whole body and renderer, pieces, burst effect and damage area.</summary>
    private static MelonController Melon(FoeFixture f, int pieces = 2)
    {
        var e = f.Engine;
        var go = e.CreateObject("Melon", new Vector3(0f, 30f, 0f));
        var sphere = go.Add<SphereCollider>();
        // A trigger on a kinematic body: the melon hangs at height 30 until something throws it,
        // and touches are reported without pushing it.
        sphere.IsTrigger = true;
        go.Add<RigidBody>().IsKinematic = true;
        var melon = go.Add<MelonController>();
        melon.thisRenderer = go.Add<ShapeRenderer>();
        var shatter = e.CreateObject("Pieces", go.Transform);
        for (var i = 0; i < pieces; i++)
        {
            var piece = e.CreateObject("Piece" + i, shatter.Transform);
            // Pieces stand 0.3 apart, 0.1 above the melon's centre: piece 0 at (0, 0.1, 0), piece
            // 1 at (0.3, 0.1, 0). The reset test compares piece 0 with this place.
            piece.Transform.LocalPosition = new Vector3(i * 0.3f, 0.1f, 0f);
            piece.Add<BoxCollider>().Size = new Vector3(0.2f);
            piece.Add<RigidBody>();
            piece.Add<MelonPiece>().speed = 0.5f;
            melon.pieces.Add(piece);
        }
        shatter.SetActive(false);
        melon.shatterObject = shatter;
        melon.particle = e.CreateObject("Burst", go.Transform);
        melon.particle.SetActive(false);
        var area = f.Zone("Area", "Untagged", Vector3.Zero, 2f);
        // The zone is made at zero and keepWorld is false, so zero is taken as its offset from the
        // melon and the area sits at height 30 with it, not at the world's origin.
        area.Transform.SetParent(go.Transform, keepWorld: false);
        area.Add<AreaDamager>().playerController = f.Controller;
        area.SetActive(false);
        melon.damager = area;
        // Switched off last, once all is wired, as a melon waiting in the pool.
        go.SetActive(false);
        return melon;
    }

    /// <summary>
    /// A hippo at the origin that throws from (0, 2, 1) with force 6. Both lists are filled in the
    /// same pass, so index i names the same melon in each; with zero melons both stay empty.
    /// </summary>
    private static HippoControllerCroc Hippo(FoeFixture f, int melons)
    {
        var hippo = f.Engine.CreateObject("Hippo").Add<HippoControllerCroc>();
        hippo.melonPlace = f.Engine.CreateObject("MelonPlace", new Vector3(0f, 2f, 1f)).Transform;
        (hippo.playerT, hippo.shootForce) = (f.Player, 6f);
        for (var i = 0; i < melons; i++)
        {
            var melon = Melon(f);
            hippo.melons.Add(melon.GameObject);
            hippo.melonRbs.Add(melon.GameObject.Get<RigidBody>()!);
        }
        return hippo;
    }

    [Fact]
    public void AMelonLeavesTheHippoAlongThePlayerRaisedBySevenTenthsAtShootForceAndAPoolOfOneIsReusedEachThrow()
    {
        var f = new FoeFixture();
        var hippo = Hippo(f, melons: 1);
        f.Step();
        f.Player.Position = new Vector3(3f, 0f, 9f);
        hippo.Shoot();
        var body = hippo.melonRbs[0];
        // The raise is added before normalising: (3, 0, 9) - (0, 2, 1) + (0, 0.7, 0) = (3, -1.3,
        // 8), about 8.64 long. Its unit vector times 6 is the impulse, and dividing by the mass
        // gives the speed.
        var expected = Vector3.Normalize(f.Player.Position - hippo.melonPlace!.Position + new Vector3(0f, 0.7f, 0f)) * 6f / body.Mass;
        Assert.True(hippo.melons[0].ActiveSelf);
        Assert.Equal(hippo.melonPlace.Position, body.Transform.Position);
        Assert.False(body.IsKinematic);
        // With a single melon the index wraps straight back to 0, so the next throw takes the same
        // one.
        Assert.Equal(0, hippo.shootIndex);
        // The impulse lands at the next physics step, with that step's gravity.
        void Flies()
        {
            // One fixed step only, because each further one would add more gravity and leave the
            // 0.25 allowed on Y below.
            f.Engine.Step(f.Engine.Clock.FixedDeltaTime);
            var v = body.Velocity;
            Assert.True(MathF.Abs(v.X - expected.X) < 1e-4f && MathF.Abs(v.Z - expected.Z) < 1e-4f, $"{v} for {expected}");
            Assert.InRange(expected.Y - v.Y, 0f, 0.25f);
        }
        Flies();
        f.Step(10);
        // The melon is still flying from the first throw. It must return to the throwing place and
        // lose its old speed, or the same expected velocity would not be met again.
        hippo.Shoot();
        Assert.Equal(hippo.melonPlace.Position, body.Transform.Position);
        Flies();
        // The drop of 0.7 cancels the raise exactly and leaves a zero vector. Normalising that
        // would give NaN, so the direction must come out as zero.
        Assert.Equal(Vector3.Zero, HippoControllerCroc.ThrowDirection(Vector3.Zero, new Vector3(0f, -0.7f, 0f)));
    }

    /// <summary>
    /// The first case has both lists empty; the second has two melons but one body, so an index
    /// valid in one list is not valid in the other.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void EmptyOrUnequalMelonListsAreReportedOnceNamingTheHippoAndNothingIsThrown(int melons, int bodies)
    {
        var f = new FoeFixture();
        var hippo = Hippo(f, melons);
        // Cuts the body list to the wanted length from its end: for (2, 1) it removes one entry at
        // index 1, for (0, 0) it removes nothing.
        hippo.melonRbs.RemoveRange(bodies, hippo.melonRbs.Count - bodies);
        f.Step();
        hippo.Shoot();
        // The second throw meets the same broken lists and must stay silent, so that a hippo
        // throwing over and over does not fill the log.
        hippo.Shoot();
        Assert.Equal(1, f.Errors("melons"));
        Assert.Contains(f.Engine.Log.Recent, e => e.Message.Contains("melons") && e.Message.Contains("'Hippo'"));
        Assert.DoesNotContain(hippo.melons, m => m.ActiveSelf);
    }

    [Fact]
    public void AMelonOnAFoeStaysWholeOnAnythingElseItBurstsItsAreaHurtsTwentyWithinTheFifthOfASecondAndItIsBackInThePoolFiveSecondsOn()
    {
        var f = new FoeFixture();
        var melon = Melon(f);
        // The foe's zone stands exactly where the melon hangs, so they overlap from the first step
        // and only the tag keeps the melon whole.
        var foe = f.Zone("HippoHitBox", MelonController.EnemyTag, new Vector3(0f, 30f, 0f));
        melon.GameObject.SetActive(true);
        f.Step(2);
        Assert.False(melon.shatterObject!.ActiveSelf);
        Assert.True(melon.thisRenderer!.Enabled);

        // The foe goes before the ground arrives, which leaves the ground as the one thing that
        // can cause the burst.
        foe.SetActive(false);
        f.Zone("Ground", "Ground", new Vector3(0f, 30f, 0f));
        f.Step();
        Assert.True(melon.shatterObject.ActiveSelf);
        Assert.True(melon.damager!.ActiveSelf);
        Assert.False(melon.thisRenderer.Enabled || melon.thisCollider!.Enabled);
        Assert.True(melon.GameObject.Get<RigidBody>()!.IsKinematic);

        var health = f.Health;
        // The player enters the damage area one step after the burst, while it is still on, and
        // loses 20 once.
        f.Player.Position = melon.Transform.Position;
        f.Step();
        Assert.Equal(health - 20f, f.Health, 3);
        f.Player.Position = new Vector3(0f, 0f, -50f);
        f.Run(0.2f);
        Assert.False(melon.damager.ActiveSelf);
        // Back on the same spot after the fifth of a second: the area is off, so health stays at
        // the one loss of 20.
        f.Player.Position = melon.Transform.Position;
        f.Step();
        Assert.Equal(health - 20f, f.Health, 3);

        // Together with the 0.2 and the single steps above this is a little over 4.7 seconds after
        // the burst, so the melon is still out; the next 0.4 crosses five.
        f.Run(4.5f);
        Assert.True(melon.GameObject.ActiveSelf);
        f.Run(0.4f);
        Assert.False(melon.GameObject.ActiveSelf);
        Assert.False(melon.particle!.ActiveSelf);
    }

    /// <summary>
    /// Leaves two pieces in different unfinished states, one already shrinking and one still
    /// waiting to freeze, then switches the melon off and on and expects both as new.
    /// </summary>
    [Fact]
    public void SwitchingAMelonOnPutsEveryPieceBackWholeInItsPlaceWhateverItWasDoing()
    {
        var f = new FoeFixture();
        var melon = Melon(f);
        melon.GameObject.SetActive(true);
        melon.shatterObject!.SetActive(true);
        f.Step();
        var frozen = melon.pieces[0].Get<MelonPiece>()!;
        var waiting = melon.pieces[1].Get<MelonPiece>()!;
        var place = new Vector3(0f, 0.1f, 0f);
        frozen.collided = true;
        frozen.FreezeIt();
        frozen.Transform.LocalPosition += new Vector3(1f, -2f, 0f);
        frozen.Transform.LocalRotation = MathX.Euler(30f, 0f, 0f);
        // Half a second of shrinking, enough for the scale to fall below one, so the later check
        // for full scale proves a real reset.
        f.Run(0.5f);
        Assert.True(frozen.Transform.LocalScale.X < 1f);
        waiting.collided = true;
        // Stands for a piece that has touched something and has its freeze still pending when the
        // melon is switched off.
        waiting.CallLater(nameof(MelonPiece.FreezeIt), 3f);

        melon.GameObject.SetActive(false);
        melon.GameObject.SetActive(true);
        // Four seconds outlast the pending three. A freeze that survived the switch would fire in
        // this time and make the body kinematic again.
        f.Run(4f);
        foreach (var piece in new[] { frozen, waiting })
        {
            Assert.False(piece.collided || piece.shrinking);
            Assert.False(piece.Get<RigidBody>()!.IsKinematic);
            Assert.True(piece.Get<Collider>()!.Enabled);
            Assert.Equal(Vector3.One, piece.Transform.LocalScale);
            Assert.Equal(Quaternion.Identity, piece.Transform.LocalRotation);
        }
        Assert.Equal(place, frozen.Transform.LocalPosition);
    }

    [Fact]
    public void APieceFreezesThreeSecondsAfterItsFirstTouchShrinksAndGoesBackOff()
    {
        var f = new FoeFixture();
        var melon = Melon(f, pieces: 1);
        melon.GameObject.SetActive(true);
        // As burst: the whole melon's trigger off, the pieces out.
        melon.thisCollider!.Enabled = false;
        melon.shatterObject!.SetActive(true);
        var piece = melon.pieces[0].Get<MelonPiece>()!;
        // The floor's top is at 29.2 and the piece's underside starts at 30, a drop of 0.8. The
        // touch must come within about half a second for the freeze to fall inside the 3.5 seconds
        // run below, so keep this drop short.
        var floor = f.Engine.CreateObject("Floor", new Vector3(0f, 29f, 0f));
        floor.Add<BoxCollider>().Size = new Vector3(10f, 0.4f, 10f);
        f.Run(1f);
        Assert.True(piece.collided);
        Assert.False(piece.shrinking);
        f.Run(2.5f);
        Assert.True(piece.shrinking);
        Assert.True(piece.Get<RigidBody>()!.IsKinematic);
        f.Run(2.5f);
        Assert.False(piece.GameObject.ActiveSelf);
        Assert.False(piece.collided);
        // The piece shrank before it went off; its scale is already whole again, ready for the
        // next burst.
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
    }

    [Theory]
    [InlineData("BulletTaker", 10f)]
    [InlineData("Untagged", 0f)]
    public void AFruitCostsTenAtTheBulletHitBoxAndIsSpentWithoutDamageAtAnyOtherTrigger(string tag, float cost)
    {
        var f = new FoeFixture();
        var pool = f.Engine.CreateObject("Pool").Add<CoconutManager>();
        pool.shootForce = 20f;
        // As in the world: fruit flies through the animal's body to its bullet hit box.
        f.Player.GameObject.Layer = 8;
        f.Engine.Layers.SetCollide(8, 14, false);
        var fruit = f.Engine.CreateObject("Coconut", new Vector3(0f, 40f, 0f));
        fruit.Layer = 14;
        fruit.Add<SphereCollider>().IsTrigger = true;
        fruit.Add<RigidBody>().IsKinematic = true;
        var coconut = fruit.Add<CoconutControllerCroc>();
        (coconut.playerController, coconut.coconutManager) = (f.Controller, pool);
        fruit.SetActive(false);
        pool.bullets.Add(fruit.Get<RigidBody>()!);
        var effect = f.Engine.CreateObject("Hit");
        effect.SetActive(false);
        pool.hitParticles.Add(effect);
        // The hit box case uses the fixture's own bullet taker; the other builds a small zone far
        // from the player and moves it into the path below.
        var target = tag == "BulletTaker" ? f.BulletTaker.GameObject : f.Zone("Zone", tag, new Vector3(0f, 0f, -50f), 0.5f);
        f.Player.Position = new Vector3(0f, 0f, 20f);
        target.Transform.Position = new Vector3(0f, 0f, 20f);
        var health = f.Health;
        var hand = f.Engine.CreateObject("Hand", new Vector3(0f, 0f, 16f)).Transform;

        pool.EnableBullet(hand, target.Transform);
        Assert.True(fruit.ActiveSelf);
        Assert.Equal(0, pool.bulletIndex);
        // Thrown again while the only fruit is in flight: the pool takes it back and starts it
        // from the hand.
        pool.EnableBullet(hand, target.Transform);
        Assert.Equal(hand.Position, fruit.Transform.Position);
        // The target is 4 from the hand, so half a second covers the flight at this force.
        f.Run(0.5f);
        Assert.False(fruit.ActiveSelf);
        Assert.True(fruit.Get<RigidBody>()!.IsKinematic);
        // The hit effect shows in both cases; the tag decides only the loss of health.
        Assert.True(effect.ActiveSelf);
        Assert.Equal(health - cost, f.Health, 3);
    }

    [Fact]
    public void AMonkeyCastsAboutOneAndTwoThirdsSecondsThrowsOnItsClipCastsAgainAfterItAndLetsGoBeyondTen()
    {
        var f = new FoeFixture();
        var monkey = f.Engine.CreateObject("Monkey").Add<MonkeyControllerCroc>();
        var animator = monkey.GameObject.Add<Animator>();
        // The one state carries no clip events, so nothing calls Shoot or ShootingIsDone here and
        // the test calls them itself.
        animator.Controller = new AnimatorController("M").Bool(CreatureControllerBase.IsCasting).Trigger(MonkeyControllerBase.ShootTrigger).State("Sit", 1f);
        var pool = f.Engine.CreateObject("Pool").Add<CoconutManager>();
        var fruit = f.Engine.CreateObject("Coconut");
        fruit.Add<RigidBody>().IsKinematic = true;
        fruit.SetActive(false);
        pool.bullets.Add(fruit.Get<RigidBody>()!);
        (monkey.animator, monkey.playerT, monkey.coconutManager) = (animator, f.Player, pool);
        monkey.bulletPlace = f.Engine.CreateObject("Hand", new Vector3(0f, 1f, 1f)).Transform;
        monkey.sensorCollider = f.Zone("Sensor", "Untagged", Vector3.Zero, 9f).Get<Collider>();
        // Off, as after a notice, so that finding it on at the end proves the release armed it
        // again.
        monkey.sensorCollider!.Enabled = false;
        f.Player.Position = new Vector3(0f, 0f, 6f);
        monkey.playerIsNear = true;
        f.Step();
        Assert.True(animator.GetBool(CreatureControllerBase.IsCasting));
        // The cast lasts about 1.67 seconds: nothing at 1.6, the trigger at 1.7.
        f.Run(1.6f);
        Assert.False(animator.IsTriggerSet(MonkeyControllerBase.ShootTrigger));
        f.Run(0.1f);
        Assert.True(animator.IsTriggerSet(MonkeyControllerBase.ShootTrigger));
        Assert.False(monkey.isCasting);
        monkey.Shoot();
        Assert.True(fruit.ActiveSelf);
        monkey.ShootingIsDone();
        Assert.True(monkey.isCasting);

        // Just past the limit of ten; at 6 the monkey kept its hold.
        f.Player.Position = new Vector3(0f, 0f, 10.1f);
        f.Step();
        Assert.False(monkey.playerIsNear || monkey.isCasting || monkey.castStarted);
        Assert.False(animator.GetBool(CreatureControllerBase.IsCasting));
        Assert.True(monkey.sensorCollider.Enabled);
    }

    [Fact]
    public void TheHippoRunsToItsNextPointCastsThereAndThrowsThenRunsOn()
    {
        var f = new FoeFixture();
        var hippo = Hippo(f, melons: 2);
        hippo.points.Add(f.Engine.CreateObject("P0", new Vector3(0f, 0f, 1.5f)).Transform);
        hippo.points.Add(f.Engine.CreateObject("P1", new Vector3(0f, 0f, 30f)).Transform);
        hippo.castParticleT = f.Engine.CreateObject("Circle").Transform;
        hippo.castParticleT.GameObject.SetActive(false);
        hippo.rb = hippo.GameObject.Add<RigidBody>();
        // Kinematic while grazing, so the check below can show that the fight's run releases the
        // body.
        hippo.rb.IsKinematic = true;
        // No agent holds it on the ground here.
        hippo.rb.UseGravity = false;
        f.Step();
        // Grazing at the first point, so the fight's run goes to the second.
        Assert.Equal(1, hippo.pointIndex);
        // Only 1.5 short of P1, near enough to count as arrived. A single step therefore starts
        // the run, ends it, begins the cast and wraps the index from 1 to 0.
        hippo.Transform.Position = new Vector3(0f, 0f, 28.5f);
        f.Player.Position = new Vector3(0f, 0f, 22f);
        hippo.playerIsNear = true;
        f.Step();
        Assert.True(hippo.runStarted);
        Assert.False(hippo.rb.IsKinematic);
        Assert.True(hippo.isCasting);
        Assert.Equal(0, hippo.pointIndex);
        f.Step();
        Assert.True(hippo.castParticleT.GameObject.ActiveSelf);
        Assert.False(hippo.runStarted);
        f.Run(1.6f);
        Assert.False(hippo.melons[0].ActiveSelf);
        f.Run(0.1f);
        Assert.True(hippo.melons[0].ActiveSelf);
        Assert.False(hippo.isCasting);
        // The circle is scaled back to zero with the throw, so the next cast grows it from
        // nothing.
        Assert.Equal(Vector3.Zero, hippo.castParticleT.LocalScale);
        f.Step();
        Assert.True(hippo.runStarted);
    }
}
