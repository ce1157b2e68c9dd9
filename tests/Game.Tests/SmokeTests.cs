/*
 * Checks that building the game's scene registry yields an object.
 */
namespace Fernmoor.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void RegistryBuilds() => Assert.NotNull(Fernmoor.Game.Scenes.GameScenes.CreateRegistry());
}
