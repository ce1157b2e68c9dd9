/*
 * Checks what happens to prey from its death until the corpse is gone, in a hunt scene stepped
 * frame by frame. DeadZebra kills the first active prey through its sensor, and a bite is then
 * played by running the sensor's ShineEffect as a routine on the mouth. The tests follow the
 * shrinking, flashing and sinking body, the power a warning bite costs, the report to the herd
 * once the ragdoll stops spinning, and the tag each herd's corpses carry.
 */
using Fernmoor.Engine.Physics;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player;
using Fernmoor.Game.Tests.Player.Hunt;

namespace Fernmoor.Game.Tests.PreyAndFamily;

public class CorpseTests
{
    /// <summary>
    /// Frames in one second, so waits can be written as multiples or fractions of it.
    /// </summary>
    private const int Second = 60;

    private static (HuntScene Scene, PreySensor Sensor) DeadZebra(Animal animal = Animal.Lion)
    {
        var scene = HuntScene.Of(animal);
        // Takes active prey alone, so a herd that is switched off can't supply the victim. For
        // another animal this is that scene's own prey, whatever the method is called.
        var prey = scene.Engine.FindAllAssignable<PreyController>().First(p => p.IsActiveAndEnabled);
        var sensor = prey.GameObject.GetInChildren<PreySensor>()!;
        sensor.MakePreyDeadd(scene.Mouth.Transform);
        return (scene, sensor);
    }

    [Fact]
    public void ThreeBitesLeaveAnEighthOfTheBodyFlashEachTimeThenTheCorpseSinksAway()
    {
        var (scene, sensor) = DeadZebra();
        var root = sensor.preyController!.Transform;
        var renderer = sensor.modelRederer!;
        var height = root.LocalScale.Y;

        // Each bite halves the height: a half, a quarter, an eighth. The corpse tag stays on for
        // two bites and is taken away by the third, when no meat is left.
        for (var bite = 1; bite <= 3; bite++)
        {
            scene.Mouth.StartRoutine(sensor.ShineEffect(false));
            Assert.Same(sensor.shineMaterial, renderer.Material);
            // The flash has to be over within 15 frames, a quarter of a second.
            scene.Frames(15);
            Assert.Same(sensor.normalMaterial, renderer.Material);
            Assert.Equal(bite < 3 ? "ZebraCorpse" : "Untagged", sensor.GameObject.Tag);
        }
        Assert.Equal(height / 8f, root.LocalScale.Y, 0.0001f);
        Assert.Equal(0, sensor.numberOfRemainMeat);

        scene.Frames(3 * Second);
        Assert.False(sensor.preyController.Enabled);
        Assert.True(root.Position.Y < 0f);
        Assert.True(scene.Engine.FramesUntil(() => !root.GameObject.ActiveSelf, 60 * Second), "the corpse never went");
        // By the time the body is switched off it must have sunk to no more than half a unit above
        // SinkDepth.
        Assert.True(root.Position.Y <= PreySensor.SinkDepth + 0.5f);
    }

    [Theory]
    [InlineData(true, 100, 3, 90)]
    [InlineData(false, 100, 3, 100)]
    [InlineData(true, 5, 3, 5)]
    // The last bite already taken on the same step: nothing left to take, nothing to pay.
    [InlineData(true, 100, 0, 100)]
    public void OnlyAWarningBiteOnMeatStillThereCostsThePlayerTheCorpsesMeatPowerWhenTheBalanceCoversIt(bool warning, int balance, int bitesLeft, int after)
    {
        var (scene, sensor) = DeadZebra();
        sensor.meatPower = 10;
        sensor.numberOfRemainMeat = bitesLeft;
        scene.Power = balance;
        // The checks run without stepping a frame, so the charge and the bite have to happen
        // before the routine first waits. With 10 meat power, a warning bite turns 100 into 90. A
        // balance of 5 can't cover it and stays, yet the bite is still taken, from 3 to 2.
        scene.Mouth.StartRoutine(sensor.ShineEffect(warning));
        Assert.Equal(after, scene.Power);
        // Max keeps the expected count at 0 where no bites were left, since the count must not go
        // below zero.
        Assert.Equal(Math.Max(bitesLeft - 1, 0), sensor.numberOfRemainMeat);
    }

    [Fact]
    public void ADeathIsReportedOnceToItsHerdAfterTheSpinAndTheCorpseOpensThen()
    {
        var (scene, sensor) = DeadZebra();
        var ragdoll = sensor.ragdollMaker!;
        var herd = scene.Engine.Find<ZebrasManager>()!;
        // Switched off by hand, so its return shows the moment the corpse opens.
        sensor.Get<Collider>()!.Enabled = false;
        var before = herd.zebraControllers.Count;
        Assert.True(ragdoll.animator!.GetBool(PreyAnimators.IsDead));
        Assert.False(ragdoll.animator.Enabled);

        // Ten frames after the spin's time the ragdoll has stopped, but the corpse is still
        // closed. It opens, and the herd loses its member, within the half second that follows.
        scene.Frames((int)(ragdoll.stopTorqueTime * Second) + 10);
        Assert.False(ragdoll.rolling);
        Assert.False(sensor.Get<Collider>()!.Enabled);
        scene.Frames(Second / 2);
        Assert.True(sensor.Get<Collider>()!.Enabled);
        Assert.Equal(before - 1, herd.zebraControllers.Count);
        // The herd doesn't recount at once; the death leaves a call to the count check pending.
        Assert.True(herd.IsCallPending(nameof(ZebrasManager.CheckNumberOfZebras)));
        Assert.All(ragdoll.ragColliders, c => Assert.Equal(RagdollMaker.DeadPartsLayer, c.GameObject.Layer));
    }

    [Fact]
    public void ARagdollWithNoHerdReportsNothing()
    {
        var (scene, sensor) = DeadZebra();
        var ragdoll = sensor.ragdollMaker!;
        // Cuts both links to the herd, the flag and the reference, before the spin ends and the
        // report would be due.
        ragdoll.itsZebra = false;
        ragdoll.zebrasManager = null;
        var herd = scene.Engine.Find<ZebrasManager>()!;
        scene.Frames(3 * Second);
        Assert.False(herd.IsCallPending(nameof(ZebrasManager.CheckNumberOfZebras)));
        Assert.Equal(HuntPart.MembersAtStart, herd.zebraControllers.Count);
    }

    [Theory]
    [InlineData(Animal.Lion, 1, "ZebraCorpse")]
    [InlineData(Animal.Lion, 3, "BuffaloCorpse")]
    [InlineData(Animal.Croc, 1, "DeerCorpse")]
    [InlineData(Animal.Bear, 1, "Meat1Corpse")]
    [InlineData(Animal.Bear, 3, "Meat3Corpse")]
    public void EachHerdsCorpsesCarryTheirMeatTypesTag(Animal animal, int type, string tag)
    {
        var scene = HuntScene.Of(animal);
        // The scene's herds sit west to east by meat type.
        var herd = scene.Engine.FindAllAssignable<HerdManager>(includeInactive: true).OrderBy(h => h.Transform.Position.X).ElementAt(type - 1);
        // Type counts from 1, so type 3 takes the herd at index 2. Inactive sensors are included,
        // so herd members switched off at the start are checked too.
        var sensors = herd.GameObject.GetAllInChildren<PreySensor>(true);
        // Assert.All passes on an empty list, so this keeps a herd without sensors from counting
        // as correct.
        Assert.NotEmpty(sensors);
        Assert.All(sensors, s => Assert.Equal(tag, s.corpseTag));
    }
}
