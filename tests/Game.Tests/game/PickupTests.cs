/*
 * Measures when delayed rewards arrive and how much they add. The tests switch on a canvas, gem or
 * pickup, run a set number of frames or seconds, and compare the balance, gem count or experience
 * with the exact sum expected. The same objects are switched off and on again for reuse, so
 * several checks look at where they stand and whether they are inactive after paying out.
 */
using System.Numerics;
using Fernmoor.Game.Game;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Progression;

namespace Fernmoor.Game.Tests.Game;

/// <summary>The bonus canvas after a huge kill, the flying gem and the flying pickups.</summary>
public class PickupTests : ProgressionTestBase
{
    public static TheoryData<Animal, string> BonusPaths => new()
    {
        { Animal.Lion, "ad" },
        { Animal.Croc, "ticket" },
        { Animal.Bear, "ticket" },
        { Animal.Bear, "ad" },
    };

    [Theory]
    [MemberData(nameof(BonusPaths))]
    public void TheBonusCanvasCountsThreeHundredInAHundredAndFiftyStepsAndCloses(Animal animal, string path)
    {
        // The ad path starts with no tickets, so its bonus cannot have come from one.
        LaunchAt(animal, power: 40, more: s => s.SetInt(SaveKeys.TicketsCount, path == "ticket" ? 2 : 0));
        var gm = CurrentManager();
        var canvas = Named(PickupsPart.BonusCanvasKey);
        canvas.SetActive(true);
        var bonus = canvas.Get<MoreBonusCanvasBase>()!;

        if (path == "ad")
        {
            // Waits for a rewarded ad to load, giving up after 30 seconds' worth of steps.
            // Clicking earlier would find no ad to show.
            for (var i = 0; i < 30 * Second && !AdsManager.IsRewardedReady(); i++) Game.Step();
            bonus.MorePowerWithRewardIsClicked();
            // The click alone does not pay. The canvas stays open until the reward has been
            // granted and the ad closed.
            Assert.True(canvas.ActiveSelf);
            Ads.GrantReward();
            Ads.Close(AdFormat.Rewarded);
        }
        else
        {
            bonus.PlayerTakesMorePowerWithTicket();
            Assert.Equal(1, gm.ticketsCount);
        }
        Assert.False(canvas.ActiveSelf);
        // The count-up's first step runs with the payment.
        var steps = gm.PowerBalance != 40 ? 1 : 0;
        var last = gm.PowerBalance;
        for (var i = 0; i < 10 * Second; i++)
        {
            Game.Step();
            // Counts the frames in which the balance moved. Two additions in one frame would count
            // as one, so 150 also proves that the 300 arrives at 2 per frame.
            if (gm.PowerBalance != last) steps++;
            last = gm.PowerBalance;
        }

        Assert.Equal(340, gm.PowerBalance);
        Assert.Equal(150, steps);
    }

    [Fact]
    public void ATicketClickWithNoTicketLeftGivesNoBonusAndLeavesTheCanvasOpen()
    {
        LaunchAt(Animal.Lion, power: 40);
        var canvas = Named(PickupsPart.BonusCanvasKey);
        canvas.SetActive(true);

        canvas.Get<MoreBonusCanvasBase>()!.PlayerTakesMorePowerWithTicket();
        // Long enough for a count-up to show in the balance if the refused click had started one.
        Game.RunSeconds(3);

        Assert.True(canvas.ActiveSelf);
        Assert.Equal((40, 0), (CurrentManager().PowerBalance, CurrentManager().ticketsCount));
    }

    [Fact]
    public void AGemSwitchedOnAgainStartsFromItsCreationPoseWaitsAndFliesToTheCounter()
    {
        LaunchAt(Animal.Croc, power: 0, level: 5);
        var gm = CurrentManager();
        var gem = Named(PickupsPart.GemIconKey);
        var controller = gem.Get<GemControllerCroc>()!;

        // The second round starts from a gem that the first flight shrank and moved, which is
        // where a forgotten reset would show.
        for (var round = 1; round <= 2; round++)
        {
            gm.CreateGem();
            Assert.Equal(controller.firstPos, gem.Transform.Position);
            Assert.Equal(controller.firstScale, gem.Transform.LocalScale);
            // The gem holds still for about two seconds: at 1.9 it has not moved, at 2.1 it is on
            // its way and shrinking.
            Game.RunSeconds(1.9);
            Assert.Equal(controller.firstPos, gem.Transform.Position);
            Assert.False(controller.moving);
            Game.RunSeconds(0.2);
            Assert.True(controller.moving);
            Assert.True(controller.animator!.GetBool(GemControllerBase.ScalingDown));
            Game.RunSeconds(5);
            Assert.False(gem.ActiveSelf);
            // One gem per round, so a flight must not credit twice.
            Assert.Equal(round, gm.gemAmount);
            // Moved off its start by the flight; the next switch-on puts it back.
            gem.Transform.Position += new Vector3(5f, 5f, 0f);
        }
    }

    [Fact]
    public void APickupWhoseStepPassesItsTargetLandsAndCreditsInThatFrame()
    {
        LaunchAt(Animal.Lion, power: 10);
        var gm = Manager<GameManager>();
        var target = Game.Engine.CreateObject("PickupTarget", new Vector3(100f, 0f, 100f));
        var go = Game.Engine.CreateObject("Pickup", new Vector3(100f, 0f, 93f));
        var pickup = go.Add<RandomPowerLion>();
        (pickup.gameManager, pickup.target, pickup.speed, pickup.powerAmount) = (gm, target.Transform, 1000f, 3);
        // Switched off while its fields are set, so the switch-on below starts a complete flight
        // with the right target and speed.
        go.SetActive(false);

        go.SetActive(true);
        // The target is 7 away and the speed is 1000, so this single step would carry the pickup
        // past it. Landing has to be recognised by the step's length and not by being close
        // afterwards.
        Game.Step();

        Assert.Equal(13, gm.PowerBalance);
        Assert.False(go.ActiveSelf);
        // After paying, the pickup is back at its starting place, ready for the next use.
        Assert.Equal(new Vector3(100f, 0f, 93f), go.Transform.Position);

        // The counter-check: 50 away at speed 10, one step must neither land nor pay, so the
        // balance stays at 13.
        go.Transform.Position = new Vector3(100f, 0f, 50f);
        pickup.speed = 10f;
        go.SetActive(true);
        Game.Step();
        Assert.True(go.ActiveSelf, "a slow pickup is still on its way");
        Assert.Equal(13, gm.PowerBalance);
    }

    [Fact]
    public void AVehicleBiteThrowsFivePowerPickupsThatReachTheBalance()
    {
        LaunchAt(Animal.Croc, power: 0, level: 5);
        var gm = CurrentManager();
        var player = Game.Engine.FindAllAssignable<Fernmoor.Game.Player.PlayerControllerBase>().Single();
        Assert.Equal(PickupsPart.PowerPickups, player.randomPowers.Count);

        // Five of the pool are used and the balance ends at 5, so a pickup is worth 1. The rest
        // stay off.
        foreach (var pickup in player.randomPowers.Take(5)) pickup.SetActive(true);
        Game.RunSeconds(3);

        Assert.Equal(5, gm.PowerBalance);
        Assert.All(player.randomPowers, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void XpPickupsAddFiveEachOnArrival()
    {
        LaunchAt(Animal.Lion, power: 0, level: 5);
        var gm = CurrentManager();
        // The launch may already hold experience, so the gain of 3 x 5 = 15 is measured from here.
        var before = gm.XpAmount;

        gm.EnableXPicons(3);
        Game.RunSeconds(3);

        Assert.Equal(before + 15, gm.XpAmount);
    }
}
