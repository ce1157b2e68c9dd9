/*
 * Runs the splash scene headlessly and checks which logos it shows, when it hands over to the game
 * scene and what happens if that scene does not exist. BootSplash puts SplashScene.Build in the
 * harness's first scene, with an empty StartScene as the target. The last test leaves the harness
 * aside and boots the whole game through HeadlessGame.
 */
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Game.Tests.PublisherSdk;

public sealed class SplashTests : IDisposable
{
    /// <summary>
    /// Only the full game launch is given this folder; the harness boots here pass no data
    /// directory.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("fernmoor-splash-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    private static SdkHarness BootSplash(string? companyLogo, string? gameSceneName = "StartScene")
    {
        var settings = SdkHarness.DefaultSettings();
        settings.companyLogo = companyLogo;
        settings.gameSceneName = gameSceneName;
        return new SdkHarness(settings, firstScene: SplashScene.Build);
    }

    /// <summary>
    /// Inactive objects are included because a hidden cross or company logo must still be found
    /// before its state can be checked.
    /// </summary>
    private static Image Logo(SdkHarness game, string name) => game.Engine.FindByName(name, includeInactive: true)!.Get<Image>()!;

    [Fact]
    public void WithoutAStudioLogoOnlyThePublisherLogoShowsCentred()
    {
        using var game = BootSplash(null);
        var publisher = Logo(game, "HalvoryLogo");
        Assert.True(publisher.GameObject.ActiveInHierarchy);
        Assert.False(Logo(game, "Cross").GameObject.ActiveInHierarchy);
        Assert.False(Logo(game, "CompanyLogo").GameObject.ActiveInHierarchy);
        Assert.Equal(new System.Numerics.Vector2(0, -0.5f * SplashScene.LogoSize), publisher.Rect.AnchoredPosition);
        // The anchored position alone does not show where the logo lands, so the resulting
        // rectangle is also compared with the middle of the canvas.
        var screen = publisher.Canvas!.Rect.Size;
        Assert.Equal(screen / 2, publisher.Rect.Rect.Center);
    }

    [Fact]
    public void AStudioLogoShowsBesideTheCross()
    {
        using var game = BootSplash("studio_logo");
        var company = Logo(game, "CompanyLogo");
        Assert.True(company.GameObject.ActiveInHierarchy);
        Assert.Equal("studio_logo", company.Sprite);
        Assert.True(Logo(game, "Cross").GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheEndOfTheLogoAnimationOpensTheGameSceneWhileTheSdkStartsOnItsOwn()
    {
        using var game = BootSplash(null);
        Assert.Equal("First", game.Engine.Scenes.ActiveName);
        Assert.True(game.StepUntil(() => game.Engine.Scenes.ActiveName == "StartScene"));
        // The tolerance of 0.05 s is three frames of 1/60 s.
        Assert.Equal(SplashScene.LogoAnimationLength, game.GameTime, 0.05);
        // The start-up began after the splash had loaded, independent of the animation.
        Assert.Equal([2.0], game.Mediation.Journal.TimesOf("InitializeSdk"), (a, b) => Math.Abs(a - b) < 0.02);
        Assert.NotNull(MainThreadDispatcher.Instance);
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchScene")]
    public void AnUnknownGameSceneKeepsTheSplash(string name)
    {
        using var game = BootSplash(null, name);
        // The extra second takes the run past the end of the animation, where the scene change is
        // attempted and refused.
        game.RunSeconds(SplashScene.LogoAnimationLength + 1);
        Assert.Equal("First", game.Engine.Scenes.ActiveName);
        Assert.NotNull(game.First($"Scene '{name}' is not in the build"));
    }

    [Fact]
    public void AGameLaunchGoesFromTheSplashThroughTheStartSceneIntoAnAnimalWorld()
    {
        using var game = HeadlessGame.Boot(_data);
        // Lion is included and Start is not, so the start scene itself does not count as an animal
        // world.
        Assert.True(game.ActiveSceneIndex is >= GameScenes.Lion and < GameScenes.Start);
        Assert.Equal(GameScenes.Splash, GameBoot.FirstScene(GameBoot.CreateScenes()));
        Assert.True(Vorlane.isInitialized);
        // The SDK is ready as soon as Boot returns, but the ads are created and loaded later and
        // need more frames.
        game.RunSeconds(5);
        Assert.True(AdsManager.IsRewardedReady());
    }
}
