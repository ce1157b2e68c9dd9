using Fernmoor.Game.Scenes;

namespace Fernmoor.Game.Tests.Scenes;

/// <summary>The scenes the game ships by build index: saves and the window's scene option point at these numbers.</summary>
public class GameScenesTests
{
    [Fact]
    public void TheSplashComesFirstThenTheThreeWorldsTheTwoDungeonsAndTheStartScene()
    {
        var registry = GameScenes.CreateRegistry();
        Assert.Equal(
            [(0, "Splash"), (1, "LionWorld"), (2, "CrocWorld"), (3, "BearWorld"), (4, "LionDungeon"), (5, "CrocDungeon"), (100, "StartScene")],
            registry.All.Select(s => (s.BuildIndex, s.Name)));
        Assert.Equal(GameScenes.Splash, GameBoot.FirstScene(registry));
    }
}
