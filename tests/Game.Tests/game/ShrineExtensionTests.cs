/*
 * Tests buying the three shrine stages with power, a rewarded ad or a ticket, and the camera pans
 * that follow. A purchase sets the level and the payment at once, so those checks come straight
 * after the call, while the arch, the glow, the tree growth and the pans need frames to run.
 * Cam.notShowingPlayer is the common signal: true while a pan holds the camera, false once the
 * player has it back. To start at a later stage, a test seeds the shrine level below it before
 * launching.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Progression;

namespace Fernmoor.Game.Tests.Game;

/// <summary>The map extensions the open shrine sells: the payments, the stage animations and the pans that give the camera back.</summary>
public class ShrineExtensionTests : ProgressionTestBase
{
    /// <summary>
    /// This is looked up on each use, so it follows a relaunch to the new scene's manager. Tests
    /// that keep a manager in a local variable must fetch it again after launching.
    /// </summary>
    private AnimalGameManager Gm => CurrentManager();

    private CamCam Cam => Game.Engine.Find<CamCam>()!;

    private Transform CameraT => Gm.cameraT!;

    [Theory]
    [InlineData(Animal.Lion, 150)]
    [InlineData(Animal.Croc, 50)]
    [InlineData(Animal.Bear, 150)]
    public void TheFirstStageAtExactlyItsPriceIsSavedWithTheBalanceBeforeAnyAnimation(Animal animal, int price)
    {
        // No frame is stepped between the purchase and the checks, so the stage and the payment
        // must already be stored. A crash during the animation then loses neither: the save reads
        // level 1 with 0 power.
        LaunchAt(animal, power: price, animal == Animal.Bear ? null : 5, s => s.SetInt(SaveKeys.PlaceUnlocked(animal, PlaceNames.Shrine), 1));

        Gm.ExtendMap();

        Assert.Equal(0, Gm.PowerBalance);
        Assert.Equal(1, Gm.ShrineLevel);
        Assert.True(Cam.notShowingPlayer);
        var (level, power) = AfterCrash(s => (s.GetInt(SaveKeys.ExtendShrineLevel(animal)), s.GetInt(SaveKeys.PowerAmount(animal))));
        Assert.Equal((1, 0), (level, power));
    }

    [Fact]
    public void OnePowerShortShowsOnlyTheNoPowerPanel()
    {
        // The lion's first stage costs 150, so 149 is the highest balance that must be refused.
        // The open extension panel has to stay open, and the camera must not move.
        LaunchAt(Animal.Lion, power: 149, level: 5);
        var panel = Gm.extensionPanel!;
        panel.SetActive(true);

        Gm.ExtendMap();
        Game.Step();

        Assert.True(Gm.noPowerPanel!.ActiveSelf);
        Assert.Equal((149, 0), (Gm.PowerBalance, Gm.ShrineLevel));
        Assert.True(panel.ActiveSelf);
        Assert.False(Cam.notShowingPlayer);
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.ExtendShrineLevel(Animal.Lion)));
    }

    [Fact]
    public void TheLionsFirstStageTakesTheCameraRaisesTheArchPansAndGivesControlBack()
    {
        LaunchAt(Animal.Lion, power: 150, level: 4);
        var gm = Manager<GameManager>();
        var closeUp = gm.shrineT!.Position + ShrineStages.ShrineCloseUp;
        var before = CameraT.Position;
        var mission = Bar<TaskbarManagerLion>();
        // Index 3 is mission 4, the mission this launch starts at. The finished pan must add one
        // step to it.
        var stepsBefore = mission.taskAmounts[3];

        gm.ExtendMap();
        Assert.False(gm.joystickCanvas!.ActiveSelf);
        // The camera's travel time is not fixed, so the loop waits for it to arrive, for at most
        // 10 seconds. On a timeout the counter ends above the limit, and the check below fails
        // with a clear message.
        var frames = 0;
        while (Vector3.Distance(CameraT.Position, closeUp) >= ShrineStages.CloseEnough && frames++ < 10 * Second) Game.Step();
        Assert.True(frames < 10 * Second, "the camera never reached the shrine's close-up");
        Game.Step();

        var arch = gm.extendShrineArc!;
        Assert.True(arch.ActiveSelf);
        // The panel index follows the shrine level: after the first stage only index 1 is active.
        // In the crocodile's second stage, further down, it is index 2.
        Assert.Equal([false, true, false], gm.panelForLevels.Select(p => p.ActiveSelf));
        // The small extra time covers frame rounding, so the arch is checked once its rise has
        // ended, when its local height must be 0.
        Game.RunSeconds(ShrineStages.ArchRiseTime + 0.05);
        Assert.Equal(0f, arch.Transform.LocalPosition.Y, 3);
        Assert.True(gm.pond!.ActiveSelf, "two seconds after the arch the pan switches the stage on");
        Assert.True(gm.hugePreysT[0].GameObject.ActiveSelf);
        Assert.False(gm.ostrichMeatUI!.ActiveSelf);
        Assert.True(Cam.notShowingPlayer);

        // The two look times cover only the stops, and the 6 extra seconds leave room for the
        // camera's travel between them and back to the player.
        Game.RunSeconds(ShrineStages.HugeLookTime + ShrineStages.HerdLookTime + 6);

        Assert.False(Cam.notShowingPlayer);
        Assert.True(gm.joystickCanvas!.ActiveSelf);
        Assert.True(gm.ostriches!.ActiveSelf);
        Assert.True(gm.ostrichMeatUI!.ActiveSelf);
        Assert.True(gm.animalChooser!.ActiveSelf);
        Assert.True(Vector3.Distance(before, CameraT.Position) < 3f, "the camera went back to the player");
        Assert.False(gm.playerController!.stopMoving);
        Assert.Equal(stepsBefore + 1, mission.taskAmounts[3]);
    }

    [Fact]
    public void APanPastItsMissionStepsNothing()
    {
        // The launch is at mission 5, so mission 4 is already behind the player. The same pan as
        // above runs to its end, yet the count at index 3 must not change.
        LaunchAt(Animal.Lion, power: 150, level: 5);
        var mission = Bar<TaskbarManagerLion>();
        var stepsBefore = mission.taskAmounts[3];

        Gm.ExtendMap();
        Game.RunSeconds(25);

        Assert.False(Cam.notShowingPlayer);
        Assert.Equal(stepsBefore, mission.taskAmounts[3]);
    }

    [Fact]
    public void TheSecondStageByAdLeavesThePowerAndBlendsTheShrineToItsGlow()
    {
        LaunchAt(Animal.Croc, power: 20, level: 10, s => s.SetInt(SaveKeys.ExtendShrineLevel(Animal.Croc), 1));
        WaitForTheAd();
        var gm = Manager<GameManagerCroc>();
        var plain = gm.extendShrineMatNoEmission!;
        var glow = gm.extendShrineMatWithEmission!;

        gm.ExtendWithRewardAdIsClicked();
        // Clicking only opens the ad. The level stays at 1 here and becomes 2 only after the
        // reward is granted, the ad is closed and a frame has run.
        Assert.Equal(1, gm.ShrineLevel);
        Ads.GrantReward();
        Ads.Close(AdFormat.Rewarded);
        Game.Step();

        Assert.Equal(2, gm.ShrineLevel);
        Assert.Equal(2, AfterCrash(s => s.GetInt(SaveKeys.ExtendShrineLevel(Animal.Croc))));
        // The crash ended the scene; the blend is checked on a fresh run of the same purchase.
        LaunchAt(Animal.Croc, power: 20, level: 10, s => s.SetInt(SaveKeys.ExtendShrineLevel(Animal.Croc), 1));
        gm = Manager<GameManagerCroc>();
        plain = gm.extendShrineMatNoEmission!;
        glow = gm.extendShrineMatWithEmission!;
        // Calling the reward handler directly makes the same purchase without waiting for another
        // ad. The materials were fetched again above because the relaunch built a new scene.
        gm.ExtendWithReward();
        Game.RunSeconds(6);
        Assert.Equal(20, gm.PowerBalance);
        // The blend is still allowed to be under way after 6 seconds, so passing half of the
        // target glow is enough.
        Assert.True(plain.GetFloat(Material.GlowName) > glow.GetFloat(Material.GlowName) * 0.5f, "the shrine took on its glow");
        Assert.Equal([false, false, true], gm.panelForLevels.Select(p => p.ActiveSelf));
        Assert.True(gm.tribes!.ActiveSelf);
    }

    [Fact]
    public void ALongFrameNearTheEndOfTheTreeGrowthStillEndsTheThirdStage()
    {
        LaunchAt(Animal.Lion, power: 0, level: 30, s => s.SetInt(SaveKeys.ExtendShrineLevel(Animal.Lion), 2));
        var gm = Manager<GameManager>();
        gm.ExtendWithReward();
        // Normal frames bring the growth to just over 0.9. The range check below also fails if the
        // loop ran out of time before reaching it.
        for (var i = 0; i < 10 * Second && gm.growingTreeValue < 0.9f; i++) Game.Step();
        Assert.InRange(gm.growingTreeValue, 0.9f, 0.95f);

        // A single frame of 0.2 seconds has to finish the growth. The value must land on exactly
        // 1, not beyond it, or the steps that wait for full growth, such as hiding the shrine
        // zone, might not follow.
        Game.Engine.Step(0.2f);

        Assert.Equal(1f, gm.growingTreeValue);
        Game.Step();
        Assert.False(gm.shrineZone!.ActiveSelf);
        Game.RunSeconds(2.1);
        Assert.True(gm.hugePreysT[2].GameObject.ActiveSelf, "the third pan runs");
        Game.RunSeconds(12);
        Assert.False(Cam.notShowingPlayer);
        Assert.Equal(3, Game.Prefs.GetInt(SaveKeys.ExtendShrineLevel(Animal.Lion)));
    }

    public static TheoryData<string> BearPaths => ["power", "ad", "ticket"];

    [Theory]
    [MemberData(nameof(BearPaths))]
    public void TheBearsExtendMapButtonGoesWithTheThirdStageOnEveryPath(string path)
    {
        // The bear starts at level 2 with just enough for each path: 1000 power, which the third
        // stage uses up, and one ticket. Each path must spend only its own means, so the ad leaves
        // both untouched.
        LaunchAt(Animal.Bear, power: 1000, more: s =>
        {
            s.SetInt(SaveKeys.PlaceUnlocked(Animal.Bear, PlaceNames.Shrine), 1);
            s.SetInt(SaveKeys.ExtendShrineLevel(Animal.Bear), 2);
            s.SetInt(SaveKeys.TicketsCount, 1);
        });
        var gm = Manager<GameManagerBear>();
        Assert.True(gm.extendMapButton!.ActiveSelf);

        switch (path)
        {
            case "power": gm.ExtendMap(); break;
            case "ad": gm.ExtendWithReward(); break;
            default: gm.ExtendWithTicket(); break;
        }

        Assert.False(gm.extendMapButton.ActiveSelf);
        Assert.Equal(path == "power" ? 0 : 1000, gm.PowerBalance);
        Assert.Equal(path == "ticket" ? 0 : 1, gm.ticketsCount);
        Game.RunSeconds(20);
        // The relaunch shows that the button stays hidden because of the saved level, and not only
        // because the purchase hid it in the running scene.
        Launch();
        Assert.False(Manager<GameManagerBear>().extendMapButton!.ActiveSelf);
    }

    [Fact]
    public void ATicketClickWithNoTicketLeftBuysNothing()
    {
        LaunchAt(Animal.Lion, power: 0, level: 5);

        Gm.ExtendWithTicket();

        Assert.Equal((0, 0), (Gm.ShrineLevel, Gm.ticketsCount));
        Assert.False(Cam.notShowingPlayer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCrocodilesFirstPanShowsTheRatingPanelAndTheChooserOnlyWhileItsGuideExists(bool guide)
    {
        LaunchAt(Animal.Croc, power: 50, level: 5);
        var gm = Manager<GameManagerCroc>();
        // Removing the guide tests the branch where it no longer exists. The step after it lets
        // the removal take effect before the purchase. The rating panel must appear either way,
        // the animal chooser only with the guide.
        if (!guide) Game.Engine.Destroy(gm.arrowControllerFullCroc!.GameObject);
        Game.Step();

        gm.ExtendMap();
        Game.RunSeconds(25);

        Assert.False(Cam.notShowingPlayer);
        Assert.True(gm.rateUsPanel!.ActiveSelf);
        Assert.Equal(guide, gm.animalChooser!.ActiveSelf);
    }

    [Fact]
    public void TheCrocodilesCloseButtonHidesThePanelAMomentLater()
    {
        LaunchAt(Animal.Croc, power: 0, level: 5);
        var gm = Manager<GameManagerCroc>();
        gm.extensionPanel!.SetActive(true);
        var close = gm.extensionPanel.Transform.FindDeep("CloseExtensionButton")!.GameObject.Get<Button>()!;

        Assert.True(close.Click());
        // The panel must still be active right after the click, and gone within 0.1 seconds.
        Assert.True(gm.extensionPanel.ActiveSelf);
        Game.RunSeconds(0.1);

        Assert.False(gm.extensionPanel.ActiveSelf);
    }

    [Fact]
    public void TheBearsReminderWaitsForAQuietSpellNearTheDen()
    {
        LaunchAt(Animal.Bear, power: 0);
        var gm = Manager<GameManagerBear>();
        var mouth = (PlayerSecondSensorBear)Mouth;
        var bear = Game.Engine.Find<PlayerControllerBear>()!;
        var start = bear.Transform.Position;
        Assert.True(mouth.DisToHaven() <= GameManagerBear.ReminderDenDistance, $"the bear starts {mouth.DisToHaven()} from its den");
        // Sixty units away is meant to be outside the den distance. The 6 seconds waited there are
        // longer than the quiet spell that is enough near the den, so only the distance can be
        // holding the reminder back.
        bear.Transform.Position = start + new Vector3(0f, 0f, -60f);
        gm.StartRoutine(gm.ShowExtensionPanel());
        Game.RunSeconds(6);
        Assert.False(gm.extensionPanel!.ActiveSelf, "far from the den the reminder waits");
        bear.Transform.Position = start;
        gm.ResetShowExtensionPanelTime();

        // The reset after 3 seconds starts the quiet spell again. Seven seconds near the den are
        // then not enough, because only 4 have passed since the reset, but at 5.5 the panel must
        // be open.
        Game.RunSeconds(3);
        gm.ResetShowExtensionPanelTime();
        Game.RunSeconds(4);
        Assert.False(gm.extensionPanel!.ActiveSelf);

        Game.RunSeconds(1.5);
        Assert.True(gm.extensionPanel.ActiveSelf);
    }

    private void WaitForTheAd()
    {
        // The ad loads only while frames run, so this steps until it is ready, for at most 30
        // seconds of game time. The check after it makes a missing ad fail here and not later as a
        // purchase that never happened.
        for (var i = 0; i < 30 * Second && !AdsManager.IsRewardedReady(); i++) Game.Step();
        Assert.True(AdsManager.IsRewardedReady(), "the rewarded ad never loaded");
    }
}
