/*
 * Checks what the animal does when its body runs into things: loose meat goes to its mouth, and
 * the lion's spine is held straight during contact or eating. PlayerWorld supplies a moving
 * animal, and the tests either put an object in its path and push the stick forward, or call the
 * lion's eating methods directly. A fake mouth records the pieces it is handed, so pickup is
 * tested without the real sensor.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player;

public class MeatPickUpTests
{
    private sealed class FakeMouth : Behaviour, IMouthSensor
    {
        public readonly List<GameObject> Picked = [];

        public bool isEating { get; set; }

        public bool hasMeat { get; set; }

        public void PickUpTheMeat(GameObject meat)
        {
            Picked.Add(meat);
            // Marks the mouth as full after a pickup, which bars further pickups as in the rows
            // that start with hasMeat true.
            hasMeat = true;
        }
    }

    /// <summary>
    /// A full mouth refuses meat for the lion and the bear, but eating stops only the lion; the
    /// crocodile and the bear still pick up.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, false, false, "Meat", true)]
    [InlineData(Animal.Lion, true, false, "Meat", false)]
    [InlineData(Animal.Lion, false, true, "Meat", false)]
    [InlineData(Animal.Lion, false, false, "Untagged", false)]
    [InlineData(Animal.Croc, true, false, "Meat", true)]
    [InlineData(Animal.Bear, true, false, "Meat", true)]
    [InlineData(Animal.Bear, false, true, "Meat", false)]
    public void RunningIntoLooseMeatHandsItToTheMouth(Animal animal, bool eating, bool holding, string tag, bool picked)
    {
        FakeMouth mouth = null!;
        GameObject meat = null!;
        var world = PlayerWorld.Of(animal, extra: e =>
        {
            var body = e.FindAllAssignable<PlayerControllerBase>().Single().GameObject;
            // The mouth is made a child of the player's body, the object that runs into the meat.
            mouth = e.CreateObject("Mouth", body.Transform).Add<FakeMouth>();
            mouth.isEating = eating;
            mouth.hasMeat = holding;
            meat = e.CreateObject("ZebraMeat", new Vector3(0f, 0.5f, 5f));
            // The object's name is the same in all rows, so the tag alone decides whether it
            // counts as meat.
            meat.Tag = tag;
            meat.Add<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        });

        world.Push(new Vector2(0f, 150f));
        world.Hold(90);

        Assert.Equal(picked ? [meat] : [], mouth.Picked);
    }

    [Fact]
    public void TheLionHoldsItsSpineStraightWhileItTouchesSomething()
    {
        var world = PlayerWorld.Of(Animal.Lion, extra: e =>
            e.CreateObject("Rock", new Vector3(0f, 0.5f, 3f)).Add<BoxCollider>().Size = new Vector3(1f, 1f, 0.5f));
        var lion = (PlayerController)world.Controller;

        world.Pointer.Press(PlayerWorld.Centre);
        world.Pointer.Drag(PlayerWorld.Centre + new Vector2(0f, 150f), 5);
        world.Pointer.Hold(120);

        // 125 frames match the 5 of the drag and the 120 of the hold, so the lion must meet the
        // rock while it is being pushed.
        Assert.True(world.Engine.FramesUntil(() => lion.noSpine, 125));
        Assert.Equal(1f, lion.spineAnimator!.ReturnToPoseSpeed);
        Assert.Equal(0f, lion.spineAnimator.SlitherAmount);

        world.Engine.Frames(120);
        Assert.False(lion.noSpine);
    }

    [Fact]
    public void TheLionHoldsItsSpineStraightWhileItEatsAndLetsItBendAfter()
    {
        var world = PlayerWorld.Of(Animal.Lion);
        var lion = (PlayerController)world.Controller;
        var spine = lion.spineAnimator!;
        // Both values start opposite to the straight pose, so reaching (1, 0) below shows that the
        // code set them.
        spine.ReturnToPoseSpeed = 0f;
        spine.SlitherAmount = 1f;

        lion.GrabMeat();
        // The same call is made during and after eating: while noSpine is up its arguments must
        // not bend the spine, afterwards they do.
        lion.UpdateSpineAnimtor(0, 1);
        world.Engine.Frames(30);

        Assert.True(lion.noSpine);
        Assert.True(lion.stopMoving);
        Assert.Equal((1f, 0f), (spine.ReturnToPoseSpeed, spine.SlitherAmount));

        lion.MeatIsGrabbed();
        Assert.False(lion.noSpine);
        Assert.False(lion.stopMoving);
        lion.UpdateSpineAnimtor(0, 1);
        Assert.True(spine.ReturnToPoseSpeed < 1f);
        Assert.True(spine.SlitherAmount > 0f);
    }
}
