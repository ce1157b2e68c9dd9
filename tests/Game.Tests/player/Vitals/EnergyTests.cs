/*
 * Checks how energy drains, what happens below the low-energy limit and how it comes back, through
 * a full refill or a drink. Tests launch an animal with set stats, then either steer it with
 * RunUntil, let time pass, or set energyAmount close to a limit to reach it quickly. Entering the
 * low state halves maxSpeed, and a refill has to undo exactly that, so speeds are compared on both
 * sides of the change.
 */
using System.Numerics;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Vitals;

public class EnergyTests : VitalsWorld
{
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>Holds the stick pushed to the right until <paramref name="done"/> or the time runs out; answers the seconds it took.</summary>
    private double RunUntil(Func<bool> done, double seconds)
    {
        Game.Pointer.Press(Centre);
        Game.Pointer.Drag(Centre + new Vector2(160f, 0f), 5);
        var t = 0.0;
        // The condition is tested before each frame, so one that already holds answers 0 seconds.
        // On a timeout the answer is about the full limit, which the callers' ranges then reject.
        while (!done() && t < seconds)
        {
            Game.Pointer.Hold(1);
            Game.Step();
            t += 1.0 / 60.0;
        }
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLionRunningLowIsOfferedFullEnergyOutsideTheTutorialAndSlowsAtTheEnd(bool tutorial)
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        CurrentManager().tutorial = tutorial;
        var lion = Controller;

        var offerAt = RunUntil(() => lion.energyAmount < PlayerControllerBase.LowEnergyOffer, 90);
        Game.Step(2);
        Assert.InRange(offerAt, 58, 62);
        Assert.True(lion.energyCanvas!.ActiveSelf);
        Assert.Equal(!tutorial, lion.fullEnergyCanvas!.ActiveSelf);
        Assert.Equal(lion.energyAmount, lion.energyRingImage!.FillAmount, 3);
        // The bar rounds up, and the 0.001 taken off first absorbs float error: 60.00001 points
        // would otherwise show as 61.
        Assert.Equal(((int)MathF.Ceiling(lion.energyAmount * 120f - 0.001f)).ToString(), lion.energyNumberText!.Text);

        // RunUntil counts from zero on each call, so the two times are added to get the seconds
        // since the run began.
        var lowAt = offerAt + RunUntil(() => !lion.HeCanRun, 30);
        Assert.InRange(lowAt, 74, 78);
        Assert.Equal((2.65f, 0.4f), (lion.maxSpeed, lion.slowFactor));
        Assert.True(lion.energyBarAnimator!.GetBool(PlayerControllerBase.LowEnergyBool));
        Assert.True(lion.lowEnergyParticle!.ActiveSelf);

        lion.MakeEnergyFull();
        Assert.Equal((5.3f, 1f, true), (lion.maxSpeed, lion.slowFactor, lion.HeCanRun));
        Assert.False(lion.energyCanvas.ActiveSelf);
        Assert.False(lion.fullEnergyCanvas.ActiveSelf);
        Assert.False(lion.energyBarAnimator.GetBool(PlayerControllerBase.LowEnergyBool));
        Assert.Equal("120", lion.energyNumberText.Text);
    }

    [Fact]
    public void TheBarCountsItsNumberDownWithoutMakingNewTexts()
    {
        // Running drains a point every few steps: each number shown is one the bar shows for the first time.
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var lion = Controller;
        // Read after the launch, so that only what the loop allocates on this thread is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var points = 119; points >= 1; points--)
        {
            lion.energyAmount = points / 120f;
            lion.ShowEnergyNumber();
        }
        // Taken before the assertions, whose own allocations would otherwise be counted in.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal("1", lion.energyNumberText!.Text);
    }

    [Fact]
    public void TheCrocodileOnLandDrainsStandingStillAndStopsAtEmpty()
    {
        LaunchAt(Animal.Croc, Stats(Animal.Croc));
        var croc = Controller;
        croc.energyAmount = 0.5f;
        Game.RunSeconds(10);
        // The drain is 1.8 points a second of 120: ten seconds cost 18 points, or 0.15, and leave
        // 0.35.
        Assert.Equal(0.5f - 10f * 1.8f / 120f, croc.energyAmount, 2);
        Assert.False(croc.fullEnergyCanvas!.ActiveSelf);

        // Low energy stops the crocodile's drain where it is: never below empty.
        croc.energyAmount = 0.051f;
        // At 0.015 a second the step from 0.051 to the 0.05 limit takes under a tenth of a second,
        // so one second is ample.
        Game.RunSeconds(1);
        Assert.False(croc.HeCanRun);
        var low = croc.energyAmount;
        Assert.InRange(low, 0f, 0.05f);
        Game.RunSeconds(2);
        Assert.Equal(low, croc.energyAmount);
        // The crocodile is always offered a refill, tutorial or not.
        Assert.True(croc.fullEnergyCanvas!.ActiveSelf);
    }

    [Fact]
    public void ASpeedBoughtWhileSlowedIsNotDoubledWhenEnergyReturns()
    {
        LaunchAt(Animal.Bear, Stats(Animal.Bear));
        var bear = Controller;
        bear.EnterLowEnergyState();
        Assert.Equal(3.25f, bear.maxSpeed, 4);

        bear.UpgradeSpeed();
        // The purchase raises the full speed from 6.5 to 6.9 while the halving stays in force,
        // giving 3.45. Had it set the slowed speed to 6.9, the refill's doubling would end at
        // 13.8.
        Assert.Equal(6.9f * 0.5f, bear.maxSpeed, 4);
        bear.MakeEnergyFull();

        Assert.Equal(6.9f, bear.maxSpeed, 4);
    }

    [Fact]
    public void DrinkingStandingStillRefillsTwiceAsFastAtAPondAndEndsFull()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var lion = Controller;
        lion.energyAmount = 0.02f;
        lion.EnterLowEnergyState();
        var water = Game.Engine.CreateObject("PondWater");
        var trigger = water.Add<BoxCollider>();
        trigger.IsTrigger = true;
        water.Tag = "Water";
        var mouth = Mouth;

        // The contact is sent by hand to the mouth's object, so the animal need not walk to the
        // water.
        Game.Engine.SendTrigger(mouth.GameObject, trigger, Engine.Core.ContactPhase.Enter);
        Assert.False(trigger.Enabled);
        // After the one second of waiting, half a second at 0.4 adds 0.2 to the 0.02 at the start,
        // about 0.22 and inside the range below.
        Game.RunSeconds(1.5);
        // One second of waiting, then 0.4 a second: past the low-energy limit within half a second.
        Assert.InRange(lion.energyAmount, 0.15f, 0.28f);
        Assert.True(lion.HeCanRun);
        Assert.Equal(5.3f, lion.maxSpeed);

        // From 0.22 the bar needs about two seconds more, so after three the drink is over and the
        // water's trigger is enabled again.
        Game.RunSeconds(3);
        Assert.Equal(1f, lion.energyAmount);
        Assert.True(trigger.Enabled);
        Assert.False(lion.energyCanvas!.ActiveSelf);
        Assert.False(lion.energyCanvasIsShowing);
    }
}
