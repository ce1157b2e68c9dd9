/*
 * Boots the lion world, sets off a counter's feedback and watches it for 60 frames. Each test
 * notes the counter's resting colour, tracks the largest departure from it while stepping the
 * host, then requires an exact return. The peak has to be gathered inside the loop, because by the
 * end the counter looks as it did at the start.
 */
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Game.Tests.Shared;

public class PowerCounterPulseTests
{
    [Theory]
    [InlineData(FreeUnlockerBase.ReceiveTrigger)]
    [InlineData(AnimalGameManager.PowerLostTrigger)]
    public void TheBalanceSwellsAndFlushesWhileItsTriggerPlaysThenSettlesBack(string trigger)
    {
        using var host = EngineHost.Boot(new MemoryPreferenceStore(), GameScenes.CreateRegistry(), new EngineHostOptions { FirstScene = GameScenes.Lion });
        // One frame runs first, so the resting colour is read from a scene that has already
        // started.
        host.Step();
        var gm = host.Engine.FindAllAssignable<AnimalGameManager>(includeInactive: true).Single();
        var counter = gm.powerAmountText!;
        var own = counter.Color;

        gm.powerConAnimator!.SetTrigger(trigger);
        var widest = 1f;
        var furthest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            widest = MathF.Max(widest, counter.Transform.LocalScale.X);
            // Only blue and green are summed: going from white to (1, 0.8, 0.8) gives 0.4, while a
            // change in red alone gives 0.
            furthest = MathF.Max(furthest, MathF.Abs(counter.Color.B - own.B) + MathF.Abs(counter.Color.G - own.G));
        }

        Assert.True(widest > 1.1f, $"the balance swelled only to {widest}");
        Assert.True(furthest > 0.2f, "the balance never changed colour");
        // The 60 frames must outlast the whole animation; a longer clip would still be away from
        // Idle here.
        Assert.Equal("Idle", gm.powerConAnimator.CurrentState);
        Assert.Equal(1f, counter.Transform.LocalScale.X);
        Assert.Equal(own, counter.Color);
    }

    // A raider's theft takes a meat with the power: the meat counter flushes red as the balance does.
    [Fact]
    public void AStolenMeatFlushesTheMeatCounterRed()
    {
        using var host = EngineHost.Boot(new MemoryPreferenceStore(), GameScenes.CreateRegistry(), new EngineHostOptions { FirstScene = GameScenes.Lion });
        host.Step();
        var mouth = host.Engine.FindAllAssignable<Fernmoor.Game.Player.PlayerSecondSensorBase>(includeInactive: true).Single();
        // Type 1 starts with two pieces, so losing one leaves the "1" expected below, shown by the
        // first counter text.
        mouth.SetMeatCount(1, 2);
        var counter = mouth.MeatCountTexts[0]!;
        var own = counter.Color;

        mouth.PlayerLoseMeat();
        var reddest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            reddest = MathF.Max(reddest, MathF.Abs(counter.Color.G - own.G) + MathF.Abs(counter.Color.B - own.B));
        }

        Assert.Equal("1", counter.Text);
        Assert.True(reddest > 0.2f, "the meat counter never flushed");
        Assert.Equal(own, counter.Color);
    }
}
