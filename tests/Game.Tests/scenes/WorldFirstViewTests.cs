/*
 * Checks the opening minute of each world from three independent sides. The herd test measures
 * distances on the layout alone, the shrine test boots a real engine into the world's scene and
 * reads the panels' state, and the camera test works only on a constant offset. No state passes
 * between them, so they can run in any order.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using static Fernmoor.Game.Scenes.AnchorNames;

namespace Fernmoor.Game.Tests.Scenes;

/// <summary>What a new player sees and can reach in the first minute of each world.</summary>
public class WorldFirstViewTests
{
    /// <summary>The slowest animal's top speed, in units a second.</summary>
    private const float RunningPace = 5.3f;

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void TheFirstHerdGrazesAShortRunFromTheStartAndTheDen(Animal animal)
    {
        var layout = WorldLayouts.Main(animal);
        var herd = layout.Anchor(Herd(1));
        foreach (var from in new[] { PlayerStart, DenHole })
        {
            // Measured to the herd's near edge, half its width in from the centre: 60 units off
            // with a width of 20 gives 50 / 5.3, about 9.4 s, which passes. A start inside the
            // herd goes negative and passes too.
            var seconds = (Vector2.Distance(Flat(layout.Anchor(from).Position), Flat(herd.Position)) - herd.Size.X * 0.5f) / RunningPace;
            Assert.True(seconds <= 10f, $"the first herd is {seconds:0.0} s from the {from}");
        }
    }

    [Theory]
    [InlineData(GameScenes.Lion)]
    [InlineData(GameScenes.Croc)]
    [InlineData(GameScenes.Bear)]
    public void TheShrineOfferStaysClosedOnANewWorldWithTheFirstStagesPageChosen(int buildIndex)
    {
        using var host = EngineHost.Boot(new MemoryPreferenceStore(), GameScenes.CreateRegistry(), new EngineHostOptions { FirstScene = buildIndex });
        var gm = host.Engine.FindAllAssignable<AnimalGameManager>(includeInactive: true).Single();

        // ActiveSelf is a panel's own switch and ActiveInHierarchy needs its parents on as well,
        // so the first page can be chosen while staying hidden.
        Assert.Equal([true, false, false], gm.panelForLevels.Select(p => p.ActiveSelf));
        Assert.All(gm.panelForLevels, p => Assert.False(p.ActiveInHierarchy, $"{p.Name} shows before the player asks the shrine"));
    }

    [Fact]
    public void TheFollowCameraKeepsTheFixedPitchFromFarEnoughToSeeAroundTheAnimal()
    {
        var offset = PlayerPart.CameraOffset;
        Assert.Equal(0f, offset.X);
        // Z is negated because the camera sits on the negative Z side; an offset of 20 up and 20
        // back would read as 45 degrees.
        Assert.Equal(CamCam.Pitch, MathF.Atan2(offset.Y, -offset.Z) / MathX.Deg2Rad, 0.1f);
        Assert.InRange(offset.Length(), 22f, 32f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
