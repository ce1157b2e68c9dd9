/*
 * Checks bullets and the hit box that takes them, in two settings. Some tests launch an animal,
 * place bullets on or near its body or call the hit effect directly, and read health, sparks and
 * flash from the bullet taker. Others build a bare engine with a few objects and step it by hand
 * to look at speed, layers and triggers. A bullet switches itself off when it strikes, so its
 * ActiveSelf both ends the flight loops and proves the hit.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.Dangers;

public class BulletTests : VitalsWorld
{
    private BulletTakerBase Taker => Named(ShotsPart.HitBoxKey).Get<BulletTakerBase>()!;

    /// <summary>A live bullet at <paramref name="at"/>, flying along <paramref name="forward"/>.</summary>
    private GameObject Fire(Vector3 at, Vector3 forward, float power = 0.5f)
    {
        // The rotation turns the bullet's own forward to the wanted direction; the vector is
        // normalised first, so its length doesn't matter, but it must not be zero.
        var bullet = Game.Engine.Instantiate(ShotsPart.Bullet(Game.Engine, "TestBullet", power), null, at, MathX.LookRotation(Vector3.Normalize(forward)));
        bullet.SetActive(true);
        return bullet;
    }

    private Vector3 BodyCentre => Taker.huntermanT!.Position;

    /// <summary>
    /// Runs physics alone, without a frame, so a bullet placed on the body is dealt with exactly
    /// where it was put.
    /// </summary>
    private void PhysicsStep() => Game.Engine.GetSystem<PhysicsWorld>().Simulate(Game.Engine.Clock.FixedDeltaTime);

    [Theory]
    [InlineData(Animal.Lion, 20f)]
    [InlineData(Animal.Croc, 35f)]
    [InlineData(Animal.Bear, 20f)]
    public void ABulletIntoTheHitBoxCostsItsDamageOnceAndIsOffInThatSamePhysicsStep(Animal animal, float damage)
    {
        LaunchAt(animal, Stats(animal, maxHealth: 120f));
        // The crocodile's damage is a field of its taker, so it is set to the case's 35; the other
        // two are expected to cost 20 as they are.
        if (Taker is BulletTakerCroc croc) croc.damage = damage;
        var before = Controller.healthAmount;
        var bullet = Fire(BodyCentre, Vector3.UnitX);

        PhysicsStep();

        Assert.False(bullet.ActiveSelf);
        // Health is kept as a fraction of maxHealth: 20 of 120 takes off about 0.167, and 35 of
        // 120 about 0.292.
        Assert.Equal(before - damage / Controller.maxHealth, Controller.healthAmount, 5);
        // Ten more frames show that the same bullet isn't charged a second time.
        Game.Step(10);
        Assert.Equal(before - damage / Controller.maxHealth, Controller.healthAmount, 5);
    }

    [Fact]
    public void ABulletFlyingInIsStoppedByTheHitBoxAndShowsTheFirstSparksWhereItTouched()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var before = Controller.healthAmount;
        var bullet = Fire(BodyCentre + new Vector3(6f, 0f, 0f), -Vector3.UnitX);
        // The cap of 60 frames keeps a bullet that misses from looping forever; the check below
        // then fails.
        for (var i = 0; i < 60 && bullet.ActiveSelf; i++) Game.Step();

        Assert.False(bullet.ActiveSelf);
        Assert.True(Controller.healthAmount < before);
        var sparks = Taker.hitParticles[0];
        Assert.True(sparks.ActiveSelf);
        // hitIndex names the effect to use next, so after the first hit on effect 0 it stands at
        // 1.
        Assert.Equal(1, Taker.hitIndex);
        // On the bullet's side of the body, not at its middle.
        Assert.True(sparks.Transform.Position.X > BodyCentre.X + 0.3f, $"sparks at {sparks.Transform.Position}");
    }

    [Fact]
    public void WithThreeHitEffectsTheFourthBulletReusesTheFirst()
    {
        // With 1000 health the animal outlives all four hits.
        LaunchAt(Animal.Croc, Stats(Animal.Croc, maxHealth: 1000f));
        var taker = Taker;
        taker.hitParticles.RemoveRange(3, taker.hitParticles.Count - 3);
        var first = taker.hitParticles[0];
        var along = Controller.Transform.Forward;
        for (var shot = 0; shot < 4; shot++)
        {
            // Each shot lands 0.4 further along the body, at 0, 0.4, 0.8 and 1.2, so the place of
            // the sparks tells which shot put them there. hitIndex goes 1, 2, 0, 1.
            Fire(BodyCentre + along * (0.4f * shot), Vector3.UnitX);
            PhysicsStep();
            Assert.Equal((shot + 1) % 3, taker.hitIndex);
        }
        // The fourth bullet's point nearest the body's middle: its centre less its radius.
        var expected = BodyCentre + along * (1.2f - ShotsPart.BulletRadius);
        Assert.True(Vector3.Distance(expected, first.Transform.Position) < 1e-3f, $"first sparks at {first.Transform.Position}, not {expected}");
    }

    [Fact]
    public void TwoBulletsAFiftiethApartEndTheFlashATenthAfterTheFirst()
    {
        LaunchAt(Animal.Bear, Stats(Animal.Bear));
        var taker = Taker;
        var model = taker.modelRenderer!;
        taker.MakeHitParticle(BodyCentre);
        Assert.Same(taker.shinyMaterial, model.Material);
        // At 60 frames a second the second hit comes at 0.05 s. The checks then fall at 0.083 s,
        // still flashing, and at 0.133 s, already normal, although 0.1 s from the second hit would
        // last until 0.15 s.
        Game.Step(3);
        taker.MakeHitParticle(BodyCentre);
        Game.Step(2);
        Assert.Same(taker.shinyMaterial, model.Material);
        // 0.1 s after the first hit, still before the second's own end.
        Game.Step(3);
        Assert.Same(taker.normalMaterial, model.Material);
        // Runs past 0.15 s, to show that the second hit's own end changes nothing more.
        Game.Step(6);
        Assert.Same(taker.normalMaterial, model.Material);
    }

    [Fact]
    public void AtThirtyFramesASecondABulletOfPowerOneCoversThirtyUnitsASecond()
    {
        var engine = new GameEngine();
        var bullet = engine.Instantiate(ShotsPart.Bullet(engine, "Bullet", 1f), null, Vector3.Zero, Quaternion.Identity);
        bullet.SetActive(true);
        // A few frames let the bullet get going before its position is taken; the 30 frames
        // measured after that make exactly one second.
        for (var i = 0; i < 5; i++) engine.Step(1f / 30f);
        var from = bullet.Transform.Position;
        for (var i = 0; i < 30; i++) engine.Step(1f / 30f);
        Assert.Equal(30f, Vector3.Distance(from, bullet.Transform.Position), 3);
    }

    [Fact]
    public void ACatcherStopsABulletAndATriggerOfAnyOtherLayerDoesNot()
    {
        var engine = new GameEngine();
        var zone = engine.CreateObject("FoeSensor", new Vector3(0f, 0f, 3f));
        var sphere = zone.Add<SphereCollider>();
        (sphere.IsTrigger, sphere.Radius) = (true, 2f);
        zone.Add<Listener>();
        ShotsPart.Catcher(engine, "Wall", new Vector3(0f, -2f, 10f), new Vector3(4f, 4f, 1f));
        var bullet = engine.Instantiate(ShotsPart.Bullet(engine, "Bullet", 0.5f), null, Vector3.Zero, Quaternion.Identity);
        bullet.SetActive(true);
        var passed = false;
        for (var i = 0; i < 60 && bullet.ActiveSelf; i++)
        {
            engine.Step(1f / 60f);
            // The sensor's sphere is centred at 3 with radius 2 and so ends at 5; beyond that the
            // bullet has crossed all of it.
            passed |= bullet.Transform.Position.Z > 5f;
        }
        Assert.True(passed);
        Assert.False(bullet.ActiveSelf);
        Assert.InRange(bullet.Transform.Position.Z, 9f, 10.5f);
        // The sensor must not notice the bullet either: its listener counts trigger entries and
        // has to stay at zero.
        Assert.Equal(0, zone.Get<Listener>()!.Entries);
    }

    [Fact]
    public void AHitBoxStandingStillStillCountsTheBulletThatFliesIntoIt()
    {
        var engine = new GameEngine();
        ShotLayers.Setup(engine.Layers);
        var box = engine.CreateObject("BulletTaker", new Vector3(0f, 0f, 4f));
        (box.Tag, box.Layer) = (BulletTakerBase.BulletTakerTag, ShotLayers.Taker);
        box.Add<RigidBody>().IsKinematic = true;
        var sphere = box.Add<SphereCollider>();
        (sphere.IsTrigger, sphere.Radius) = (true, 1f);
        var taker = box.Add<BulletTakerBear>();
        // There is no animal here to lose health, so the flash is the sign of a hit; it needs a
        // renderer and a material of its own.
        taker.modelRenderer = box.Add<ShapeRenderer>();
        taker.shinyMaterial = new Material("Flash");
        var bullet = engine.Instantiate(ShotsPart.Bullet(engine, "Bullet", 0.5f), null, Vector3.Zero, Quaternion.Identity);
        // Ten frames pass with the bullet still off, so the box has been at rest for a while when
        // the shot comes.
        for (var i = 0; i < 10; i++) engine.Step(1f / 60f);
        bullet.SetActive(true);
        for (var i = 0; i < 60 && bullet.ActiveSelf; i++) engine.Step(1f / 60f);
        Assert.False(bullet.ActiveSelf);
        // The loop stops on the frame of the hit, well within the tenth of a second the flash
        // lasts.
        Assert.Same(taker.shinyMaterial, taker.modelRenderer.Material);
    }

    private sealed class Listener : Behaviour
    {
        public int Entries;
        protected override void OnTriggerEnter(Collider other) => Entries++;
    }
}
