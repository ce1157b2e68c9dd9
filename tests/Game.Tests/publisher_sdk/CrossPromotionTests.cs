/*
 * Exercises the cross-promotion button, which filters a list of games, picks one by weight, plays
 * its video and opens its store page on a tap. Make assembles the button on an inactive object and
 * then switches it on, which starts the filtering and first pick. Tests then inspect the remaining
 * list, the chosen index, the log or the opened addresses. A button left with nothing to promote
 * destroys its own object.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class CrossPromotionTests
{
    /// <summary>
    /// With video false the clip stays null, which is one of the reasons for an entry to be
    /// dropped.
    /// </summary>
    private static VideoAndUrl Entry(string name, string url, float weight = 1f, bool video = true) =>
        new() { name = name, androidUrl = url, weight = weight, videoClip = video ? new VideoClip(name + " clip") : null };

    private static CPVideoList List(params VideoAndUrl[] entries) => new() { list = [.. entries], storeHosts = ["store.example"] };

    /// <summary>A button object made off, given its list and a seeded pick, then switched on.</summary>
    private static (GameObject Go, CPButton Button, VideoPlayer Player) Make(SdkHarness game, CPVideoList? list)
    {
        var go = game.Engine.CreateObject("CP");
        // Must be off before CPButton is added; otherwise its start-up would run without the list
        // and the seeded random.
        go.SetActive(false);
        go.Add<Button>();
        var player = go.Add<VideoPlayer>();
        var button = go.Add<CPButton>();
        button._videoList = list;
        // A fixed seed makes the picks repeatable, so the weight ratio cannot pass on one run and
        // fail on another.
        button.random = new Random(7);
        go.SetActive(true);
        return (go, button, player);
    }

    [Fact]
    public void ThreeToOneWeightsPickTheFirstAboutThreeTimesAsOften()
    {
        using var game = new SdkHarness();
        var (_, button, player) = Make(game, List(Entry("Light", "https://store.example/details?id=light", 1f), Entry("Heavy", "https://store.example/details?id=heavy", 3f)));
        // Heavy was given second but is now at index 0: the button reorders its list by falling
        // weight, so the loop can count index 0 as Heavy.
        Assert.Equal("Heavy", button._videoList![0].name);
        var heavy = 0;
        const int Picks = 8000;
        for (var i = 0; i < Picks; i++)
        {
            button.ShuffleVideo();
            if (button._mediaIndex == 0) heavy++;
        }
        // Weights of 3 and 1 predict about 6000 and 2000 of the 8000 picks, a ratio of 3; the
        // range leaves 0.3 either way for chance.
        Assert.InRange(heavy / (double)(Picks - heavy), 2.7, 3.3);
        Assert.True(player.isPlaying);
    }

    [Fact]
    public void EntriesForThisGameOrWithoutAStoreLinkOrVideoAreDroppedWithTheirWarning()
    {
        using var game = new SdkHarness();
        // Https links need a host from storeHosts, so Elsewhere goes, as do plain http, a script
        // and a relative path. A market link is kept without a listed host. Self matches this game
        // even with a further parameter after its id.
        var (_, button, _) = Make(game, List(
            Entry("Self", $"https://store.example/details?id={AccessData.ApplicationId}&hl=en"),
            Entry("NoVideo", "https://store.example/details?id=a", video: false),
            Entry("Plain", "http://store.example/details?id=b"),
            Entry("Elsewhere", "https://evil.example/details?id=c"),
            Entry("Script", "javascript:alert(1)"),
            Entry("Relative", "/details?id=d"),
            Entry("Scheme", "market://details?id=e"),
            Entry("Good", "https://store.example/details?id=f")));

        Assert.NotNull(game.First("[VORLANE][WARN] Removing Self because it is targeting this game"));
        foreach (var name in new[] { "NoVideo", "Plain", "Elsewhere", "Script", "Relative" })
            Assert.NotNull(game.First($"[VORLANE][WARN] Removing {name} because it does not contain store url or video"));
        // Sorting the names in descending order makes the check independent of how the button
        // orders entries of equal weight.
        Assert.Equal(["Scheme", "Good"], button._videoList!.list.Select(e => e.name).Order().Reverse());
    }

    [Fact]
    public void TheBundleIdEndsAtTheNextParameter()
    {
        // The id runs from after id= to the next & or the end of the address; an address without
        // that parameter gives null.
        Assert.Equal("com.a.b", Entry("A", "https://store.example/details?id=com.a.b&hl=en").bundleID);
        Assert.Equal("com.a.b", Entry("A", "https://store.example/details?id=com.a.b").bundleID);
        Assert.Null(Entry("A", "https://store.example/details").bundleID);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListLeftEmptyOrMissingRemovesTheButton(bool missing)
    {
        using var game = new SdkHarness();
        // Covers two ways to have nothing to show: no list at all, and a list whose only entry is
        // filtered out for pointing at this game.
        var (go, _, _) = Make(game, missing ? null : List(Entry("Self", $"https://store.example/details?id={AccessData.ApplicationId}")));
        Assert.NotNull(game.First("[VORLANE][ERROR] No CP video and url found!"));
        // Destruction takes effect during a step, so the object is checked only after one.
        game.Step();
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void ATapOpensThePlayedGamesStorePage()
    {
        using var game = new SdkHarness();
        // With one entry the weighted pick can only be index 0, so the expected address is
        // certain.
        var (go, button, _) = Make(game, List(Entry("Only", "https://store.example/details?id=only")));
        go.Get<Button>()!.Click();
        Assert.Equal(["https://store.example/details?id=only"], game.Runtime.Urls.Opened);
        Assert.Equal(0, button._mediaIndex);
    }
}
