/*
 * Checks what the sensor in front of the player's animal does when something tagged touches it.
 * Front builds a hunting scene and finds its one sensor, Tagged makes a collider with the wanted
 * tag, and SendTrigger delivers the contact. The outcome is read mostly from the controller, which
 * holds the attack flags and plays the sound, and from the sensor's own collider, which is off
 * while an attack runs.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Hunt;

public class FrontSensorTests
{
    private const int Second = 60;

    private static (HuntScene Scene, PlayerFirstSensorBase Front) Front(Animal animal)
    {
        var scene = HuntScene.Of(animal);
        return (scene, scene.Engine.FindAllAssignable<PlayerFirstSensorBase>().Single());
    }

    private static Collider Tagged(GameEngine engine, string tag)
    {
        // Far away: only the contacts the test sends reach the sensor.
        var go = engine.CreateObject(tag + "Thing", new System.Numerics.Vector3(500f, 0f, 500f));
        go.Tag = tag;
        var c = go.Add<SphereCollider>();
        c.IsTrigger = true;
        return c;
    }

    /// <summary>
    /// Prey starts an attack only while the mouth is empty, whereas a vulture does so with or
    /// without meat. Fish and danger sensors start none.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "PreySensor", false, true)]
    [InlineData(Animal.Lion, "PreySensor", true, false)]
    [InlineData(Animal.Lion, "Vulture", true, true)]
    [InlineData(Animal.Croc, "PreySensor", false, true)]
    [InlineData(Animal.Croc, "Vulture", false, true)]
    [InlineData(Animal.Bear, "PreySensor", true, false)]
    [InlineData(Animal.Bear, "Vulture", true, true)]
    [InlineData(Animal.Bear, "Fish", false, false)]
    [InlineData(Animal.Lion, "DangerSensor", false, false)]
    public void TheFrontSensorAttacksPreyOnlyWithAnEmptyMouthAndVulturesAlways(Animal animal, string tag, bool carrying, bool attacks)
    {
        var (scene, front) = Front(animal);
        if (carrying) scene.GivePiece("ZebraMeat");
        var other = Tagged(scene.Engine, tag);

        scene.Engine.SendTrigger(front.GameObject, other, ContactPhase.Enter);

        var controller = scene.Controller;
        Assert.Equal(attacks, controller.isAttacking);
        Assert.Equal(attacks, controller.canHit);
        // The sensor's collider is the opposite of the attack: off during one, and left on when
        // the contact is ignored.
        Assert.Equal(!attacks, front._collider!.Enabled);
        Assert.Equal(attacks ? 1 : 0, controller.audioSource!.PlayedCount);
    }

    /// <summary>
    /// A fish starts no attack, so the stored transform is the only trace of the contact.
    /// </summary>
    [Fact]
    public void TheBearsFrontSensorRemembersTheLastFishItTouched()
    {
        var (scene, front) = Front(Animal.Bear);
        var fish = Tagged(scene.Engine, "Fish");
        scene.Engine.SendTrigger(front.GameObject, fish, ContactPhase.Enter);
        Assert.Same(fish.Transform, ((PlayerFirstSensorBear)front).targetFish);
    }

    /// <summary>
    /// The attack is still on after 1.5 seconds and over after 2.5. The end must fall in that
    /// window, since the recovery wait starts only when the clip has ended.
    /// </summary>
    [Fact]
    public void AnAttackEndsWithTheClipAndRecoversOneAndAHalfSecondsLater()
    {
        var (scene, front) = Front(Animal.Lion);
        var controller = scene.Controller;
        scene.Engine.SendTrigger(front.GameObject, Tagged(scene.Engine, "PreySensor"), ContactPhase.Enter);
        Assert.True(controller.isAttacking);

        // A second contact while attacking starts nothing.
        scene.Engine.SendTrigger(front.GameObject, Tagged(scene.Engine, "Vulture"), ContactPhase.Enter);
        // The attack sound is counted, so a restarted attack would show as 2.
        Assert.Equal(1, controller.audioSource!.PlayedCount);

        // The clip's end event comes from the animal's own animator.
        scene.Frames(Second + Second / 2);
        Assert.True(controller.isAttacking);
        scene.Frames(Second);
        Assert.False(controller.isAttacking);
        Assert.False(controller.canHit);
        // Recovery must switch the collider back on, or the sensor could not start another attack
        // from a real contact.
        Assert.True(front._collider!.Enabled);
    }
}
