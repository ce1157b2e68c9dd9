/*
 * Checks how a danger's hit box takes damage and pays for a kill, and how the ragdoll behaves
 * after death. The Danger helper builds a small body by hand, wires the sensor and ragdoll to each
 * other and steps once, and the tests then call the damage or ragdoll methods directly. The last
 * argument of DangerTakesDamage decides who is paid and how: false is the player's kill, with a
 * delayed bonus and a heal, and true is the guard's, paid on the spot. The remaining tests follow
 * the corpse by the clock: push, spin, change of layer, sinking and switching off.
 */
using System.Numerics;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.Dangers;

public class HitBoxAndRagdollTests : VitalsWorld
{
    /// <summary>A danger body with a pelvis body, a solid part and its hit box; the ragdoll is set up after a step.</summary>
    private (DangerSensorBase Box, DangerRagdoll Ragdoll) Danger(Animal animal, Vector3 at, int maxHealth = 20)
    {
        var body = Game.Engine.CreateObject("HyenaBody", at);
        var pelvis = body.Add<RigidBody>();
        // Without gravity the only vertical speed the body can get is from the push, which the
        // tests of its direction rely on.
        pelvis.UseGravity = false;
        body.Add<BoxCollider>();
        var ragdoll = body.Add<DangerRagdoll>();
        ragdoll.pelvisRb = pelvis;
        var boxGo = Game.Engine.CreateObject("DangerSensor", body.Transform);
        boxGo.Tag = "DangerSensor";
        var trigger = boxGo.Add<SphereCollider>();
        trigger.IsTrigger = true;
        ragdoll.sensorCollider = trigger;
        ragdoll.sensorRigidbody = boxGo.Add<RigidBody>();
        // Any animal other than the lion and the croc gets the bear's sensor.
        DangerSensorBase box = animal switch
        {
            Animal.Lion => boxGo.Add<DangerSensor>(),
            Animal.Croc => boxGo.Add<DangerSensorCroc>(),
            _ => boxGo.Add<DangerSensorBear>(),
        };
        box.maxHealth = maxHealth;
        box.dangerRagdoll = ragdoll;
        box.modelRederer = body.Add<ShapeRenderer>();
        box.normalMaterial = box.modelRederer.Material;
        box.shineMaterial = new Material("Shine");
        box.dangerFirstSensor = Made("FirstSensor", active: true);
        // The step comes last, so that the components start with all their references and the
        // health limit already set.
        Game.Step();
        return (box, ragdoll);
    }

    /// <summary>
    /// Each hit of 5 on 20 takes a quarter of the health, so the fourth kills. The player starts at
    /// half health to leave room for the heal.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void FourHitsOfFiveOnTwentyKillAndThePlayersKillPaysASecondLaterWithTheHeal(Animal animal)
    {
        LaunchAt(animal, Stats(animal, health: 0.5f));
        var (box, _) = Danger(animal, Controller.Transform.Position + new Vector3(3f, 0f, 0f));
        var gm = CurrentManager();
        foreach (var expected in new[] { 0.75f, 0.5f, 0.25f })
        {
            box.DangerTakesDamage(Controller.Transform, 5f, false);
            Assert.Equal(expected, box.health, 4);
            Assert.Same(box.shineMaterial, box.modelRederer!.Material);
        }
        box.DangerTakesDamage(Controller.Transform, 5f, false);
        Assert.True(box.isDead);
        // The dead box loses its name and its tag, so code that looks for a hit box by tag no
        // longer finds it.
        Assert.Equal(("Dead", "Untagged"), (box.GameObject.Name, box.GameObject.Tag));
        Assert.False(box.dangerFirstSensor!.ActiveSelf);
        var health = Controller.healthNumberInBar;
        // Nothing is paid at 0.9 seconds; by 2.4 seconds both the 25 power and the 10 health must
        // have come.
        Game.RunSeconds(0.9);
        Assert.Equal(0, gm.PowerBalance);
        Game.RunSeconds(1.5);
        Assert.Equal(25, gm.PowerBalance);
        Assert.Equal(health + 10, Controller.healthNumberInBar);
    }

    [Fact]
    public void TheGuardsKillPaysAtOnceWithoutIconsHealShakeOrTheBigBonusKey()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion, health: 0.5f));
        var (box, _) = Danger(Animal.Lion, Controller.Transform.Position + new Vector3(3f, 0f, 0f));
        (box.itsHugePey, box.hugePreyname) = (true, "Giraffe");
        var gm = CurrentManager();
        var health = Controller.healthNumberInBar;
        var shake = Game.Engine.Find<Fernmoor.Engine.Effects.CameraShake>()!;
        Game.RunSeconds(2);

        for (var i = 0; i < 4; i++) box.DangerTakesDamage(Controller.Transform, 5f, true);

        // Checked with no step since the last hit, so the guard's payment cannot depend on a
        // timer.
        Assert.Equal(25, gm.PowerBalance);
        Assert.Equal(0f, shake.Stress);
        Game.RunSeconds(2);
        Assert.Equal((25, health), (gm.PowerBalance, Controller.healthNumberInBar));
        Assert.False(Mouth.collectingPower);
        // Passes when the key is missing and also when it holds 0; only a positive value means
        // that the bonus was claimed.
        Assert.False(Game.Prefs.HasKey("GiraffeBigBonus") && Game.Prefs.GetInt("GiraffeBigBonus") > 0);
    }

    [Fact]
    public void AHugeAnimalsFirstPlayerKillWritesItsBigBonusKeyAndPaysTheBonusOnce()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var gm = CurrentManager();
        // Makes a fresh danger for each kill, and one hit of 20 empties its health. The gain is
        // measured as a difference, so the second kill is judged apart from the first.
        int Kill()
        {
            var (box, _) = Danger(Animal.Lion, Controller.Transform.Position + new Vector3(3f, 0f, 0f));
            (box.itsHugePey, box.hugePreyname, box.powerBonus, box.hugePreyNormalBonus) = (true, "Giraffe", 200, 30);
            box.moreBonusRewardPanel = Made("Bonus");
            var before = gm.PowerBalance;
            box.DangerTakesDamage(Controller.Transform, 20f, false);
            Game.RunSeconds(4);
            Assert.True(box.moreBonusRewardPanel.ActiveSelf);
            return gm.PowerBalance - before;
        }
        // The first kill pays the big bonus of 200 and sets the key. The second finds the key
        // under the same prey name and pays the normal 30.
        Assert.Equal(200, Kill());
        Assert.Equal(1, Game.Prefs.GetInt("GiraffeBigBonus"));
        Assert.Equal(30, Kill());
    }

    [Fact]
    public void ADangersCorpseEasesDownTowardMinusFiveFromSixSecondsAndIsThenSwitchedOff()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var (box, ragdoll) = Danger(Animal.Lion, Controller.Transform.Position + new Vector3(3f, 0f, 0f));
        // Held in a local so the body can still be watched and measured once it is switched off.
        var body = ragdoll.GameObject;
        box.DangerTakesDamage(Controller.Transform, 20f, false);
        Game.RunSeconds(6.1);
        // The parts are kinematic by now, so physics no longer moves them while the body is
        // lowered.
        Assert.True(ragdoll.ragBodies.All(b => b.IsKinematic));
        Assert.True(Game.RunUntil(() => !body.ActiveSelf, 60), "the corpse was never switched off");
        Assert.InRange(body.Transform.Position.Y, -5.5f, -4.5f);
    }

    /// <summary>
    /// The first two waits add up to 0.1 seconds before the due time and the last one passes it by
    /// 0.1. For the danger that means looks at 1.1 and 1.3 seconds, for the enemy at 0.6 and 0.8.
    /// </summary>
    [Theory]
    //          ragdoll   attacker above  layer after
    [InlineData(false,    true,           1.2)]
    [InlineData(true,     true,           0.7)]
    public void TheSpinEndsAndThePartsReachTheDeadLayerOnTimeTheDangersPushStaysLevel(bool enemy, bool above, double layerAfter)
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var at = Controller.Transform.Position + new Vector3(3f, 0f, 0f);
        DeathRagdoll ragdoll;
        if (enemy)
        {
            var go = Game.Engine.CreateObject("Hunter", at);
            go.Add<RigidBody>().UseGravity = false;
            go.Add<BoxCollider>();
            var r = go.Add<RagdollEnemy>();
            r.pelvisRb = go.Get<RigidBody>();
            Game.Step();
            var attacker = Game.Engine.CreateObject("Attacker", at + new Vector3(-1f, above ? 1f : 0f, 0f)).Transform;
            // The attacker stands higher, so a push away from it points down. The enemy's ragdoll
            // keeps that slope, unlike the danger's.
            Assert.True(r.PushDirection(attacker).Y < 0f, "the enemy's push keeps the height difference");
            r.ToggleRagdoll(true, attacker);
            ragdoll = r;
        }
        else
        {
            var (_, r) = Danger(Animal.Lion, at);
            var attacker = Game.Engine.CreateObject("Attacker", at + new Vector3(-1f, above ? 1f : 0f, 0f)).Transform;
            // The body lies at (1, -1, 0) from the attacker. With the height dropped and the
            // length made one, that is exactly the X axis.
            Assert.Equal(Vector3.UnitX, r.PushDirection(attacker));
            r.ToggleDangerRagdoll(true, attacker);
            Assert.True(r.pelvisRb!.Velocity.X > 0f && MathF.Abs(r.pelvisRb.Velocity.Y) < 1e-4f);
            ragdoll = r;
        }
        Game.RunSeconds(0.25);
        Assert.False(ragdoll.rolling);
        Game.RunSeconds(layerAfter - 0.35);
        Assert.All(ragdoll.ragColliders, c => Assert.NotEqual(DeathRagdoll.DeadPartsLayer, c.GameObject.Layer));
        Game.RunSeconds(0.2);
        Assert.All(ragdoll.ragColliders, c => Assert.Equal(DeathRagdoll.DeadPartsLayer, c.GameObject.Layer));
    }

    /// <summary>
    /// The ragdoll's own transform serves as the attacker, so the offset is zero and has no
    /// direction. Normalizing it would give NaN, yet the velocity must stay zero.
    /// </summary>
    [Fact]
    public void AnAttackerOnTheSpotPushesNothingButTheSpinRuns()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var (_, ragdoll) = Danger(Animal.Lion, Controller.Transform.Position + new Vector3(3f, 0f, 0f));
        ragdoll.ToggleDangerRagdoll(true, ragdoll.Transform);
        Assert.Equal(Vector3.Zero, ragdoll.pelvisRb!.Velocity);
        Game.RunSeconds(0.1);
        Assert.True(ragdoll.rolling);
        Assert.NotEqual(Vector3.Zero, ragdoll.pelvisRb.AngularVelocity);
    }

    [Fact]
    public void TheDeadLayerTouchesOnlyTheGround()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var layers = Game.Engine.Layers;
        DeathRagdoll.DeadPartsTouchOnlyGround(layers);
        Assert.True(layers.Collide(DeathRagdoll.DeadPartsLayer, 0));
        // Range takes a start and a count, so this covers layers 1 to 31, which with layer 0 above
        // makes all 32.
        Assert.All(Enumerable.Range(1, 31), l => Assert.False(layers.Collide(DeathRagdoll.DeadPartsLayer, l)));
    }
}
