/*
 * Checks how CamCam takes the camera away from the player for a pan and gives it back, together
 * with placement after a portal, the yaw in a fight and the field of view. Most tests build a
 * PlayerWorld, start a pan through a button method or directly as a routine, advance frames and
 * read the shared flags. The flag showingTarget marks a guarded pan from its start, while
 * notShowingPlayer and the controller's stopMoving cover the time the camera is really away. Each
 * pan must clear them even when its subject is gone, or the player would stay frozen.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player;

public class CamCamTests
{
    /// <summary>Makes a place the first task target.</summary>
    private static Transform Place(PlayerWorld world, string name, Vector3 at)
    {
        var t = world.Engine.CreateObject(name, at).Transform;
        world.Camera.taskTargets[0] = t;
        return t;
    }

    /// <summary>
    /// The camera trails the animal with some lag, so being back means being within a tolerance of
    /// the animal's position plus the offset.
    /// </summary>
    private static bool AtFollowPoint(PlayerWorld world, float within = 0.6f) =>
        Vector3.Distance(world.Camera.Transform.Position, world.Controller.Transform.Position + world.Camera.offset) <= within;

    [Fact]
    public void APanTakesTheCameraFreezesTheLionAndHandsBothBack()
    {
        var world = PlayerWorld.Of(Animal.Lion);
        var place = Place(world, "Shrine", new Vector3(40f, 0f, 30f));
        var haptics = world.Engine.GetSystem<Haptics>();

        world.Camera.ShowTaskTarget(0);
        // The guard flag and the pulse come at once, but the camera itself is taken only after a
        // delay, which is why the next checks wait 60 frames.
        Assert.True(world.Camera.showingTarget);
        Assert.Equal(1, haptics.CountOf(HapticKind.Medium));

        world.Engine.Frames(60);
        Assert.True(world.Camera.notShowingPlayer);
        Assert.True(world.Controller.stopMoving);
        Assert.False(world.Camera.joystickPanel!.ActiveSelf);

        // A second guarded pan while one runs does nothing, not even the pulse.
        world.Camera.ShowTaskTarget(0);
        Assert.Equal(1, haptics.CountOf(HapticKind.Medium));

        var nearest = float.MaxValue;
        // The limit of 600 frames turns a pan that never ends into a failed check instead of an
        // endless loop. The closest approach is recorded because the camera is already back by the
        // time the loop ends.
        for (var i = 0; i < 600 && world.Camera.showingTarget; i++)
        {
            world.Engine.Frames(1);
            nearest = MathF.Min(nearest, Vector3.Distance(world.Camera.Transform.Position, place.Position + world.Camera.offset));
        }

        Assert.True(nearest <= 2f, $"the camera never reached the place ({nearest})");
        Assert.False(world.Camera.showingTarget);
        Assert.False(world.Camera.notShowingPlayer);
        Assert.False(world.Controller.stopMoving);
        Assert.True(world.Camera.joystickPanel.ActiveSelf);
        Assert.True(AtFollowPoint(world));
    }

    /// <summary>
    /// The three ways a pan can lose its subject: the object is destroyed, it exists but is
    /// inactive, or it is untouched and only the camera's reference to it is cleared.
    /// </summary>
    public enum Gone { Destroyed, SwitchedOff, Forgotten }

    [Theory]
    [InlineData(Gone.Destroyed)]
    [InlineData(Gone.SwitchedOff)]
    [InlineData(Gone.Forgotten)]
    public void APanWhoseSubjectDisappearsStillGivesTheCameraBack(Gone how)
    {
        var world = PlayerWorld.Of(Animal.Croc);
        var danger = world.Engine.CreateObject("Hyena", new Vector3(60f, 0f, 60f));
        world.Camera.SetFirstDanger(danger.Transform);
        world.Camera.StartRoutine(world.Camera.ShowFirstDangerInCroc(0f));
        world.Engine.Frames(60);
        // Makes sure the camera is really away before the subject disappears; otherwise the checks
        // at the end would pass without a pan having been cut short.
        Assert.True(world.Camera.notShowingPlayer);
        Assert.True(world.Controller.stopMoving);

        switch (how)
        {
            case Gone.Destroyed: world.Engine.Destroy(danger); break;
            case Gone.SwitchedOff: danger.SetActive(false); break;
            case Gone.Forgotten: world.Camera.firstDanger = null; break;
        }
        world.Engine.Frames(300);

        Assert.False(world.Camera.showingTarget);
        Assert.False(world.Camera.notShowingPlayer);
        Assert.False(world.Controller.stopMoving);
        Assert.True(AtFollowPoint(world));
    }

    [Fact]
    public void APanToASubjectAlreadyGoneWhileTheAnimalStandsStillGivesTheCameraAndTheAnimalBack()
    {
        var world = PlayerWorld.Of(Animal.Lion);
        var pad = world.Engine.CreateObject("Pad", new Vector3(40f, 0f, 30f));
        pad.SetActive(false);
        // Lets the camera settle first, so that the pan starts with the camera already at its
        // follow point. With no subject to travel to and no way back to cover, the pan must still
        // end and release both.
        world.Engine.Frames(120);
        Assert.True(AtFollowPoint(world, 0.5f), "the camera has not settled behind the animal");

        world.Camera.StartRoutine(world.Camera.ShowTarget(pad.Transform, 0.5f));
        world.Engine.Frames(300);

        Assert.False(world.Camera.showingTarget);
        Assert.False(world.Camera.notShowingPlayer);
        Assert.False(world.Controller.stopMoving);
    }

    [Fact]
    public void ANewbornThatVanishesGivesTheCameraBack()
    {
        var world = PlayerWorld.Of(Animal.Bear);
        var cub = world.Engine.CreateObject("Cub", new Vector3(10f, 0f, 10f));
        // The test takes the camera by hand, so FollowChild is checked only for giving it back
        // once the cub is switched off.
        world.Camera.notShowingPlayer = true;
        world.Camera.StartRoutine(world.Camera.FollowChild(cub.Transform));
        world.Engine.Frames(30);
        Assert.True(world.Camera.notShowingPlayer);

        cub.SetActive(false);
        world.Engine.Frames(2);
        Assert.False(world.Camera.notShowingPlayer);
    }

    /// <summary>
    /// Index 1 moves the player to the point after the portal and 0 leaves the player at the start.
    /// 7 and -1 fit no saved point, so they also stay at the start but are logged. With nothing
    /// saved, no key may be created.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void AfterAPortalTripThePlayerIsPlacedAtTheSavedPointAndTheIndexIsReset(int? saved, bool movesToAfterPortal)
    {
        var prefs = new MemoryPreferenceStore();
        var key = SaveKeys.PlayerPositionIndex(Animal.Lion);
        // The index has to be stored before the world is built, because building it places the
        // player and resets the index to 0, so that the next start does not repeat the move.
        if (saved is { } s) prefs.SetInt(key, s);

        var world = PlayerWorld.Of(Animal.Lion, prefs);

        var expected = movesToAfterPortal ? PlayerWorld.AfterPortal : Vector3.Zero;
        Assert.True(Vector3.Distance(expected, world.Camera.playerAndCamera!.Position) < 1e-3f, $"{world.Camera.playerAndCamera.Position}");
        Assert.Equal(saved is not null, prefs.HasKey(key));
        if (saved is not null) Assert.Equal(0, prefs.GetInt(key));
        Assert.Equal(saved is 7 or -1, world.Engine.Log.Contains("Placement index"));
    }

    /// <summary>
    /// The yaw is 1.5 times the X gap, held between -15 and 15, and 0 outside a fight. A gap of 5
    /// gives 7.5, 12 would give 18 and is cut to 15, and -30 is cut to -15. The Z gap changes
    /// nothing: -5 with Z at 3 still gives -7.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(true, 0f, 10f, 0f)]
    [InlineData(true, 0f, -10f, 0f)]
    [InlineData(true, 5f, 0f, 7.5f)]
    [InlineData(true, -5f, 3f, -7.5f)]
    [InlineData(true, 12f, 0f, 15f)]
    [InlineData(true, -30f, 0f, -15f)]
    public void TheFightYawLooksOnlyAtTheSidewaysGap(bool inFight, float foeX, float foeZ, float yaw)
    {
        var world = PlayerWorld.Of(Animal.Lion);
        var foe = world.Engine.CreateObject("Hunter", new Vector3(foeX, 0f, foeZ)).Transform;
        world.Camera.SetFightTarget(foe);
        world.Camera.playerIsInFight = inFight;

        Assert.Equal(yaw, world.Camera.FightYaw(), 3);
    }

    [Fact]
    public void TheFieldOfViewRisesSixTimesFasterThanItFalls()
    {
        CamCam cam = null!;
        // Builds a bare scene with only a camera and a target, so nothing else touches the field
        // of view or the running flag.
        var engine = PlayerScene.Build(e =>
        {
            var go = e.CreateObject("Camera", new Vector3(0f, 10f, -10f));
            go.Add<Camera>().FieldOfView = 60f;
            cam = go.Add<CamCam>();
            cam.target = e.CreateObject("Target").Transform;
        });
        engine.Frames(2);
        var camera = cam.Get<Camera>()!;
        var dt = engine.Clock.FixedDeltaTime;

        cam.animalIsRunning = true;
        engine.PhysicsSteps(10);
        // Each physics step closes a share of the gap to 70, namely 6 × dt, so ten steps leave 10
        // × (1 - 6dt)^10 of the first 10. With a dt of 0.02 that would be about 2.8 left, against
        // about 8.2 when falling at 1 × dt. Physics steps are counted, not frames, because the
        // formula depends on their exact number.
        Assert.Equal(70f - 10f * MathF.Pow(1f - 6f * dt, 10), camera.FieldOfView, 3);

        camera.FieldOfView = 70f;
        cam.animalIsRunning = false;
        engine.PhysicsSteps(10);
        Assert.Equal(60f + 10f * MathF.Pow(1f - dt, 10), camera.FieldOfView, 3);
    }

    /// <summary>
    /// Buttons count from 0 and need a shrine level at least as high as their number: button 2
    /// shows its prey at level 2 but not at level 1, where the first task target is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 1, true)]
    public void AHugePreyButtonBeforeItsShrineStageShowsTheFirstTaskTargetInstead(int shrineLevel, int button, bool showsPrey)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SaveKeys.ExtendShrineLevel(Animal.Bear), shrineLevel);
        var world = PlayerWorld.Of(Animal.Bear, prefs);
        // Task target and preys lie on opposite sides, at X 80 and -80, so the sign of the
        // camera's X tells which one the pan went to.
        Place(world, "Upgrade", new Vector3(80f, 0f, 0f));
        for (var i = 0; i < 3; i++) world.Camera.hugePreysT.Add(world.Engine.CreateObject("Huge" + i, new Vector3(-80f, 0f, 0f)).Transform);
        world.Camera.hugePreyOffsets.AddRange([world.Camera.offset, world.Camera.offset, world.Camera.offset]);

        world.Camera.ShowHugePreyButton(button);
        world.Engine.Frames(150);

        Assert.True(world.Camera.notShowingPlayer);
        Assert.Equal(showsPrey, world.Camera.Transform.Position.X < -20f);
        Assert.Equal(!showsPrey, world.Camera.Transform.Position.X > 20f);
    }

    [Fact]
    public void DuringAGuardedPanOtherButtonsStillPulseAndTheUnguardedFollowsOverlap()
    {
        var world = PlayerWorld.Of(Animal.Lion);
        Place(world, "Stone", new Vector3(40f, 0f, 0f));
        var haptics = world.Engine.GetSystem<Haptics>();
        var hunter = world.Engine.CreateObject("Hunter", new Vector3(-40f, 0f, 0f)).Transform;
        world.Camera.SetEnemyType1(hunter);

        // Within the pan's delay the camera is not yet taken: the enemy button pulses though its pan ends at once.
        world.Camera.ShowTaskTarget(0);
        world.Engine.Frames(10);
        world.Camera.ShowEnemyType1();
        world.Camera.ShowTaskTarget(0);
        // Two pulses come from three calls: one for the first pan and one for the enemy button,
        // which still pulses. The repeated task target is stopped by its guard before it can
        // pulse.
        Assert.Equal(2, haptics.CountOf(HapticKind.Medium));
        world.Engine.Frames(60);
        // The stone lies at X 40 and the hunter at -40, so a positive X shows that the first pan
        // kept the camera.
        Assert.True(world.Camera.Transform.Position.X > 5f, "the enemy pan took over the running one");

        var cub = world.Engine.CreateObject("Cub", new Vector3(0f, 0f, -60f)).Transform;
        var follow = world.Camera.StartRoutine(world.Camera.FollowChild(cub));
        world.Engine.Frames(30);
        // FollowChild does not look at the guard, so it runs beside the pan, and showingTarget
        // stays set by the pan still under way.
        Assert.True(follow.IsRunning);
        Assert.True(world.Camera.showingTarget);
    }

    [Fact]
    public void APanToASlotTheWorldDidNotFillIsLoggedAndLeavesTheCameraFree()
    {
        var world = PlayerWorld.Of(Animal.Croc);
        // Cuts the list off from the portal's slot to its end, so each of the calls below asks for
        // a slot that is not there.
        world.Camera.taskTargets.RemoveRange(CamCam.PortalTarget, world.Camera.taskTargets.Count - CamCam.PortalTarget);
        var haptics = world.Engine.GetSystem<Haptics>();

        world.Camera.ShowTaskTarget(CamCam.CrocStartTarget);
        world.Camera.ShowPortal();
        world.Camera.ShowHavenToChooseAnimal();
        world.Engine.Frames(5);

        Assert.False(world.Camera.showingTarget);
        // A missing slot is found before the pulse and before the guard is set; a guard left on
        // here would block every later guarded pan.
        Assert.Equal(0, haptics.CountOf(HapticKind.Medium));
        Assert.True(world.Engine.Log.Contains($"slot {CamCam.CrocChooserTarget}"));
    }
}
