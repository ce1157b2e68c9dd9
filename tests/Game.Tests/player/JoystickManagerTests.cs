/*
 * Checks how the on-screen stick turns a pointer press, a drag or held keys into mainDir, and how
 * the animal's controller and the camera answer to it. PlayerWorld.Of builds a world with one
 * animal, and its extra callback adds objects such as a world button or a panel. Push, Hold and
 * Release drive the pointer, while keys go through the engine's InputSystem; input takes effect as
 * frames run, so the frame counts matter. At scale 1 a drag of 100 pixels gives a magnitude of 1,
 * and screen up becomes world +Z.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Player;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Tests.Player;

public class JoystickManagerTests
{
    /// <summary>
    /// Stands in the world as the object being tapped. It implements no shared interface, so the
    /// tap finds ClickTheButton by its name, and renaming that method would leave Clicks at 0.
    /// </summary>
    private sealed class CountingWorldButton : Behaviour
    {
        public int Clicks;

        public void ClickTheButton() => Clicks++;
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.6f)]
    public void AtTheRimTheMagnitudeIsTheRectanglesXScaleAndSetsTheTopSpeed(float scale)
    {
        var world = PlayerWorld.Of(Animal.Lion);
        world.Joystick.Transform.LocalScale = new Vector3(scale, scale, 1f);

        // 600 pixels lies beyond the rim at all three scales, so the magnitude is the clamped one
        // and not the drag's own length.
        world.Push(new Vector2(600f, 0f));
        Assert.Equal(scale, world.Joystick.mainDir.Length(), 3);
        Assert.Equal(new Vector3(1f, 0f, 0f), Vector3.Normalize(world.Joystick.mainDir));

        world.Hold(180);
        var lion = world.Controller;
        // The float argument is a tolerance, whereas the int 3 above counts decimal places. At
        // scale 0.5 the animal should settle at half of maxSpeed.
        Assert.Equal(lion.maxSpeed * scale, lion.currentSpeed, 0.05f);
        Assert.Equal(scale >= PlayerControllerBase.RunThreshold, world.Camera.animalIsRunning);
    }

    [Fact]
    public void TheBaseAppearsWhereThePressBeganAndTheKnobFollowsTheDrag()
    {
        var world = PlayerWorld.Of(Animal.Lion);
        var stick = world.Joystick;
        Assert.False(stick.joystickOut!.GameObject.ActiveSelf);

        world.Push(new Vector2(30f, -40f));

        Assert.True(stick.joystickOut.GameObject.ActiveSelf);
        // The press began at the screen's centre (640, 360), and the knob sits at that point plus
        // the drag of (30, -40).
        Assert.Equal(new Vector2(640f, 360f), new Vector2(stick.joystickOut.Position.X, stick.joystickOut.Position.Y));
        Assert.Equal(new Vector2(670f, 320f), new Vector2(stick.joystickIn!.Position.X, stick.joystickIn.Position.Y));
        // The offset is divided by 100 pixels, and the screen's Y lands in Z: 30 gives 0.3 and -40
        // gives -0.4.
        Assert.Equal(new Vector3(0.3f, 0f, -0.4f), stick.mainDir);

        world.Release();
        Assert.False(stick.joystickOut.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, stick.mainDir);
    }

    [Fact]
    public void AWorldButtonTapClicksOnceAndLeavesTheStickIdleUntilRelease()
    {
        CountingWorldButton button = null!;
        // Off the screen's centre, where the later drag begins.
        var at = new Vector3(6f, 3f, -2.5f);
        var world = PlayerWorld.Of(Animal.Lion, extra: e =>
        {
            // The layer needs its name before the tap, since the button is marked by layer 9
            // carrying WorldButtonLayer.
            e.Layers.SetName(9, JoystickManager.WorldButtonLayer);
            var go = e.CreateObject("ShopButton", at);
            go.Layer = 9;
            // The collider gives the tap something to hit at the button's place.
            go.Add<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            button = go.Add<CountingWorldButton>();
        });
        var lion = world.Controller;

        // Running first, so the tap shows the animal slowing down.
        world.Push(new Vector2(200f, 0f));
        world.Hold(60);
        world.Release();
        var speed = lion.currentSpeed;

        world.Pointer.Press(world.ScreenPointOf(at));
        // The drag goes 250 pixels on purpose: from an ordinary press it would steer at full tilt,
        // but this press belongs to the button.
        world.Pointer.Drag(world.ScreenPointOf(at) + new Vector2(250f, 0f), 20);
        world.Engine.Frames(21);

        Assert.Equal(1, button.Clicks);
        Assert.True(world.Joystick.worldButton);
        Assert.False(world.Joystick.joystickOut!.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, world.Joystick.mainDir);
        // The animal slows down over these 21 frames instead of stopping dead, so the test asks
        // for a loss of more than a tenth.
        Assert.True(lion.currentSpeed < speed * 0.9f, $"{lion.currentSpeed} did not fall from {speed}");
        Assert.False(lion.moving);

        world.Release();
        Assert.False(world.Joystick.worldButton);
        // A fresh press after the release steers again, and the click count stays at 1.
        world.Push(new Vector2(0f, 100f));
        Assert.Equal(1, button.Clicks);
        Assert.Equal(new Vector3(0f, 0f, 1f), world.Joystick.mainDir);
    }

    [Fact]
    public void WhileAnInterfaceElementIsSelectedAHeldPressKeepsItsLastDirection()
    {
        var world = PlayerWorld.Of(Animal.Lion);
        world.Push(new Vector2(50f, 0f));
        var before = world.Joystick.mainDir;
        var knob = world.Joystick.joystickIn!.Position;

        var ui = world.Engine.GetSystem<UiSystem>();
        // With something selected the stick stops reading the pointer, but it keeps mainDir, so
        // the animal walks on.
        ui.SetSelected(world.Engine.CreateObject("SomePanel"));
        world.Pointer.Drag(PlayerWorld.Centre + new Vector2(-80f, 60f), 5);
        world.Engine.Frames(6);

        Assert.Equal(before, world.Joystick.mainDir);
        Assert.Equal(knob, world.Joystick.joystickIn.Position);
        Assert.True(world.Controller.moving);

        ui.SetSelected(null);
        world.Hold(1);
        // The drag is still measured from where the press began, so one frame brings it up to
        // date: (-80, 60) gives (-0.8, 0, 0.6).
        Assert.Equal(new Vector3(-0.8f, 0f, 0.6f), world.Joystick.mainDir);
    }

    [Fact]
    public void APressOnAPanelsButtonBecomesTheSticksFromWhereThePointerIsOnceThePanelHasGone()
    {
        // A panel opened under the spot where the player presses to steer (an offer, an ad's full-screen backdrop).
        Button? button = null;
        var world = PlayerWorld.Of(Animal.Lion, extra: e =>
        {
            var canvas = UiKit.ScreenCanvas(e, "Offer");
            // The button is 300 by 120 pixels around the centre, so it covers both the press and
            // the 40-pixel drag that follows.
            button = UiKit.Button(canvas.Transform, "OfferButton", UiSpot.Middle(0f, 0f, 300f, 120f), Color.White, "Watch ad", 26);
        });
        var clicks = 0;
        button!.OnClick.Add(() => clicks++);

        world.Pointer.Press(PlayerWorld.Centre);
        world.Pointer.Drag(PlayerWorld.Centre + new Vector2(40f, 0f), 4);
        world.Engine.Frames(5);
        Assert.Equal(Vector3.Zero, world.Joystick.mainDir);
        Assert.False(world.Controller.moving);

        // The panel closes under the held press: the stick answers from there on.
        button.Transform.Parent!.GameObject.SetActive(false);
        world.Hold(1);
        // The stick's origin is now where the pointer rests, so the offset is zero although the
        // pointer has moved 40 pixels since the press.
        Assert.Equal(Vector3.Zero, world.Joystick.mainDir);
        var from = PlayerWorld.Centre + new Vector2(40f, 0f);
        Assert.Equal(from, new Vector2(world.Joystick.joystickOut!.Position.X, world.Joystick.joystickOut.Position.Y));
        world.Pointer.Drag(from + new Vector2(0f, 60f), 3);
        world.Engine.Frames(3);
        // Measured from the new origin, only the 60 pixels upward count. Taken from the first
        // press, X would be 0.4.
        Assert.Equal(new Vector3(0f, 0f, 0.6f), world.Joystick.mainDir);
        world.Hold(30);
        Assert.True(world.Controller.moving);

        world.Release();
        // The button was gone before the release, so the press does not end as a click on it.
        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.Zero, world.Joystick.mainDir);
    }

    /// <summary>
    /// Each row pairs held keys with a drag that should have the same effect. The drags all pass
    /// the 100-pixel rim, so their lengths are clamped to 1; (200, 200) comes out at about 0.707 on
    /// both axes.
    /// </summary>
    public static TheoryData<Animal, Key[], Vector2> SteeringKeys => new()
    {
        { Animal.Lion, [Key.W], new Vector2(0f, 300f) },
        { Animal.Croc, [Key.Right], new Vector2(300f, 0f) },
        { Animal.Bear, [Key.W, Key.D], new Vector2(200f, 200f) },
        { Animal.Lion, [Key.Down, Key.A], new Vector2(-200f, -200f) },
        // Opposite keys cancel; an arrow and its letter count once.
        { Animal.Croc, [Key.Up, Key.S, Key.D, Key.Right], new Vector2(300f, 0f) },
    };

    [Theory]
    [MemberData(nameof(SteeringKeys))]
    public void HeldKeysMoveTheAnimalAsADragToTheRimDoes(Animal animal, Key[] keys, Vector2 drag)
    {
        const int frames = 120;
        var dragged = PlayerWorld.Of(animal);
        dragged.Pointer.Press(PlayerWorld.Centre);
        dragged.Pointer.MoveTo(PlayerWorld.Centre + drag);
        dragged.Pointer.Hold(frames);
        // Both worlds run 122 frames, 120 + 2 here and 1 + 121 below. Changing one side alone
        // would make the positions drift apart.
        dragged.Engine.Frames(frames + 2);

        var steered = PlayerWorld.Of(animal);
        // The press's first frame has the knob at the centre; the keys start one frame later to match.
        steered.Engine.Frames(1);
        steered.Engine.GetSystem<InputSystem>().Keys.Hold(frames + 1, keys);
        steered.Engine.Frames(frames + 1);

        var stick = steered.Joystick;
        Assert.True(stick.keysSteering);
        Assert.Equal(dragged.Joystick.mainDir.X, stick.mainDir.X, 4);
        Assert.Equal(dragged.Joystick.mainDir.Z, stick.mainDir.Z, 4);
        Assert.Equal(1f, stick.mainDir.Length(), 4);
        Assert.True(Vector3.Distance(dragged.Controller.Transform.Position, steered.Controller.Transform.Position) < 0.01f,
            $"keys took the {animal} to {steered.Controller.Transform.Position}, the drag to {dragged.Controller.Transform.Position}");
        // Guards against a hollow match in which neither animal moved.
        Assert.True(steered.Controller.Transform.Position.Length() > 5f);
        Assert.Equal(dragged.Controller.currentSpeed, steered.Controller.currentSpeed, 3);
        Assert.Equal(dragged.Magnitude, steered.Magnitude, 3);
        Assert.Equal(dragged.Camera.animalIsRunning, steered.Camera.animalIsRunning);
        // The stick shows where the keys push it, at its smaller size, the knob inside the ring.
        Assert.True(stick.joystickOut!.GameObject.ActiveSelf);
        Assert.Equal(JoystickManager.KeysStickScale, stick.joystickOut.LocalScale.X);
        // The knob's place is taken relative to the ring, so the comparison does not depend on
        // where the ring is shown.
        var knob = stick.joystickIn!.Position - stick.joystickOut.Position;
        Assert.Equal(stick.mainDir.X * JoystickManager.KeysKnobReach, knob.X, 3);
        Assert.Equal(stick.mainDir.Z * JoystickManager.KeysKnobReach, knob.Y, 3);

        // The keys were held for 121 frames and are up by now; these frames let the animal slow to
        // a stop.
        steered.Engine.Frames(120);
        Assert.False(stick.keysSteering);
        Assert.False(stick.joystickOut.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, stick.mainDir);
        Assert.False(steered.Controller.moving);
        Assert.Equal(0f, steered.Controller.currentSpeed, 1);
    }

    [Fact]
    public void AfterAButtonThatHidItselfOnItsClickTheKeysSteerAtOnce()
    {
        // The rewarded ad's close button: pressed, it hides the overlay, and stays the interface's selection.
        Button? close = null;
        var world = PlayerWorld.Of(Animal.Lion, extra: e =>
        {
            var canvas = UiKit.ScreenCanvas(e, "Overlay");
            close = UiKit.Button(canvas.Transform, "CloseButton", UiSpot.At(UiSpot.TopRight, -50f, -50f, 72f, 72f), Color.White, "X", 30);
            // Hiding the canvas makes the button inactive while it is still selected. A selection
            // on an active object holds the stick, as another test here shows, so this one must
            // not count.
            close.OnClick.Add(() => canvas.GameObject.SetActive(false));
        });
        world.Engine.GetSystem<UiSystem>().ClickAt(close!.GameObject.Get<UiRect>()!.Rect.Center);
        world.Engine.Frames(1);
        // Confirms that the click did hide the button; otherwise the keys would be tried against a
        // visible selection.
        Assert.False(close.GameObject.ActiveInHierarchy);

        world.Engine.GetSystem<InputSystem>().Keys.Hold(30, Key.Up);
        world.Engine.Frames(30);

        Assert.True(world.Joystick.keysSteering);
        Assert.Equal(new Vector3(0f, 0f, 1f), world.Joystick.mainDir);
        Assert.True(world.Controller.moving);
    }

    [Fact]
    public void APressTakesOverFromTheKeysAndTheKeysSteerAgainAfterRelease()
    {
        var world = PlayerWorld.Of(Animal.Lion);
        var keys = world.Engine.GetSystem<InputSystem>().Keys;
        // 40 frames outlast the five below, the push and the release, so D is still down when the
        // press ends.
        keys.Hold(40, Key.D);
        world.Engine.Frames(5);
        Assert.Equal(new Vector3(1f, 0f, 0f), world.Joystick.mainDir);

        world.Push(new Vector2(0f, 60f));
        Assert.False(world.Joystick.keysSteering);
        Assert.Equal(new Vector3(0f, 0f, 0.6f), world.Joystick.mainDir);
        // The ring moves to the point of the press, leaving the place where the keys had shown it.
        Assert.Equal(new Vector2(640f, 360f), new Vector2(world.Joystick.joystickOut!.Position.X, world.Joystick.joystickOut.Position.Y));

        // The animal reads the stick at the next step.
        world.Release(2);
        Assert.True(world.Joystick.keysSteering);
        Assert.Equal(new Vector3(1f, 0f, 0f), world.Joystick.mainDir);
        Assert.True(world.Joystick.joystickOut.GameObject.ActiveSelf);
        Assert.True(world.Controller.moving);
    }
}
