using System.Numerics;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Scenes;

/// <summary>
/// A steady frame allocates nothing: each world, standing and running, on a fresh save and on a returning
/// player's, must reach a ten-second stretch of play without a managed allocation. First-time work (a broad
/// phase cell met for the first time, a list reaching a new size, a kill, a panel) may fall in any one stretch,
/// so the run gets a couple of minutes to find a quiet one; a per-frame or per-second allocation never does.
/// </summary>
public class SteadyFrameAllocationTests : GameTestBase
{
    private const int WarmUpFrames = 600;
    private const int StretchFrames = 600;
    private const int Stretches = 12;

    [Theory]
    [InlineData(Animal.Lion, false, false)]
    [InlineData(Animal.Lion, false, true)]
    [InlineData(Animal.Lion, true, true)]
    [InlineData(Animal.Croc, false, false)]
    [InlineData(Animal.Croc, false, true)]
    [InlineData(Animal.Croc, true, true)]
    [InlineData(Animal.Bear, false, false)]
    [InlineData(Animal.Bear, false, true)]
    [InlineData(Animal.Bear, true, true)]
    public void SomeTenSecondsOfPlayAllocateNothing(Animal animal, bool returning, bool running)
    {
        if (returning) LaunchReturning(animal, power: 5000);
        else
        {
            Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion + (int)animal));
            Launch();
        }
        var stick = new Stick(Game, running);
        var least = LeastStretch(stick.Frame);

        Assert.True(least == 0, $"{animal}{(returning ? ", returning" : "")}{(running ? ", running" : ", standing")}: " +
            $"every stretch of {StretchFrames} frames allocated, the least {least} bytes");
    }

    [Fact]
    public void RunningOnHeldKeysAllocatesNothing()
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion));
        Launch();
        Game.Engine.GetSystem<Fernmoor.Engine.Input.InputSystem>().Keys.Hold(WarmUpFrames + Stretches * StretchFrames,
            Fernmoor.Engine.Input.Key.Up, Fernmoor.Engine.Input.Key.Left);

        var least = LeastStretch(() => Game.Step());

        Assert.True(least == 0, $"every stretch of {StretchFrames} frames on held keys allocated, the least {least} bytes");
    }

    [Fact]
    public void AWalkingCrowdAllocatesNothing()
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion));
        Launch();
        var crowd = PreyCrowd.Spawn(Game.Engine, 150, packed: false);

        var least = LeastStretch(() => Game.Step());

        Assert.True(crowd.Any(p => p.walking), "the crowd never set out walking");
        Assert.True(least == 0, $"every stretch of {StretchFrames} frames of a walking crowd of {crowd.Count} allocated, the least {least} bytes");
    }

    private static long LeastStretch(Action frame)
    {
        for (var i = 0; i < WarmUpFrames; i++) frame();
        var least = long.MaxValue;
        for (var s = 0; s < Stretches && least > 0; s++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < StretchFrames; i++) frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>Holds the stick and turns it slowly, so the animal runs in wide circles; or leaves it alone.</summary>
    private sealed class Stick(HeadlessGame game, bool running)
    {
        private const int CircleFrames = 1600;
        private static readonly Vector2 Centre = new(640f, 360f);
        private int _frame;

        public void Frame()
        {
            if (running)
            {
                if (_frame == 0) game.Pointer.Press(Centre);
                var a = _frame * MathF.Tau / CircleFrames;
                game.Pointer.MoveTo(Centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 150f);
            }
            _frame++;
            game.Step();
        }
    }
}
