/*
 * Checks how a Button turns pointer input into calls on its OnClick handlers, and how those
 * handlers behave when the button is copied. Scene supplies a button covering x 100 to 300 and y
 * 100 to 180, plus a Shop on a separate object whose Journal records the calls it receives. Tests
 * reach the handlers by four routes: UiSystem.ClickAt, Button.Click, pointer input played over
 * frames, and OnClick.Invoke. The Journal's contents and order then show what ran.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.UI;

public class ButtonTests
{
    private sealed class Shop : Behaviour
    {
        public List<string> Journal = new();

        /// <summary>
        /// Handlers find this method and Pick by name, so both names are part of what the tests
        /// rely on.
        /// </summary>
        public void Buy() => Journal.Add("Buy");

        public void Pick(object? item) => Journal.Add("Pick " + item);
    }

    private static (GameEngine Engine, Button Button, Shop Shop) Scene()
    {
        Button? button = null;
        Shop? shop = null;
        // The scene callback fills the captured locals, so it has to run before WithScene returns
        // for the non-null return below to hold.
        var engine = EngineFixture.WithScene(e =>
        {
            var canvas = UiScene.Canvas(e);
            button = UiScene.Button(e, "Play", canvas.Transform, new Vector2(100, 100), new Vector2(200, 80));
            shop = e.CreateObject("Shop").Add<Shop>();
        });
        return (engine, button!, shop!);
    }

    [Fact]
    public void HandlersRunInTheOrderAddedAndAThrowingOneDoesNotStopTheRest()
    {
        var (engine, button, shop) = Scene();
        button.OnClick.Add(() => shop.Journal.Add("first"));
        button.OnClick.Add(shop, nameof(Shop.Buy));
        // The throwing handler sits third so that the "meat" entry after it proves the list went
        // on; the exception's text must turn up in the engine log instead.
        button.OnClick.Add(() => throw new InvalidOperationException("boom"));
        button.OnClick.Add(shop, nameof(Shop.Pick), "meat");

        engine.GetSystem<UiSystem>().ClickAt(new Vector2(150, 120));

        Assert.Equal(["first", "Buy", "Pick meat"], shop.Journal);
        Assert.True(engine.Log.Contains("boom"));
    }

    /// <summary>
    /// Each row holds a name for the failure message, a change to apply to the button and whether
    /// the button should then click.
    /// </summary>
    public static TheoryData<string, Action<Button>, bool> States => new()
    {
        { "live", _ => { }, true },
        { "not interactable", b => b.Interactable = false, false },
        { "disabled", b => b.Enabled = false, false },
        { "object off", b => b.GameObject.SetActive(false), false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void OnlyALiveInteractableButtonClicks(string state, Action<Button> set, bool clicks)
    {
        var (engine, button, shop) = Scene();
        button.OnClick.Add(shop, nameof(Shop.Buy));
        set(button);

        engine.GetSystem<UiSystem>().ClickAt(new Vector2(150, 120));
        // A second route to the same handler: Click reports whether it went through, so a live
        // button leaves two journal entries, one from ClickAt and one from here.
        var tapped = button.Click();

        Assert.True(clicks == (shop.Journal.Count == 2), state);
        Assert.Equal(clicks, tapped);
    }

    [Fact]
    public void AClickNeedsTheReleaseOverThePressedButton()
    {
        var (engine, button, shop) = Scene();
        button.OnClick.Add(shop, nameof(Shop.Buy));
        var pointer = engine.GetSystem<Fernmoor.Engine.Input.InputSystem>().Pointer;

        pointer.Press(new Vector2(150, 120));
        engine.Frames(1);
        Assert.True(button.Pressed);
        // The drag plays out over three frames and the release takes a fourth, hence Frames(4)
        // below. It ends at (600, 500), well outside the button.
        pointer.Drag(new Vector2(600, 500), 3);
        pointer.Release();
        engine.Frames(4);
        Assert.Empty(shop.Journal);
        Assert.False(button.Pressed);

        // A tap is a press and a release on successive frames, so it needs two. The point (290,
        // 170) is just inside the far corner at (300, 180).
        pointer.Tap(new Vector2(290, 170));
        engine.Frames(2);
        Assert.Equal(["Buy"], shop.Journal);
    }

    [Fact]
    public void AReleaseAndANewPressInOneFrameClickOnceAndStayPressed()
    {
        var (engine, button, shop) = Scene();
        button.OnClick.Add(shop, nameof(Shop.Buy));
        var input = engine.GetSystem<Fernmoor.Engine.Input.InputSystem>();
        var at = new Vector2(150, 120);

        input.FeedPointer(at, true);
        engine.Frames(1);
        // Both events arrive before the next frame, so input that kept only the latest pointer
        // state would see an unbroken hold and lose the click.
        input.FeedPointer(at, false);
        input.FeedPointer(at, true);
        engine.Frames(1);

        Assert.Equal(["Buy"], shop.Journal);
        // The second press belongs to a new click that has not been released yet.
        Assert.True(button.Pressed);
    }

    [Fact]
    public void InvokeRunsTheHandlersWhateverTheButtonState()
    {
        // A world button forwards a tap by invoking the interface button's handlers directly.
        var (_, button, shop) = Scene();
        button.OnClick.Add(shop, nameof(Shop.Buy));
        button.Interactable = false;

        button.OnClick.Invoke();

        Assert.Equal(["Buy"], shop.Journal);
    }

    [Fact]
    public void ACopiedButtonCallsTheCopysPartsByNameAndDropsDelegates()
    {
        Button? button = null;
        var engine = EngineFixture.WithScene(e =>
        {
            var canvas = UiScene.Canvas(e);
            // The Shop sits on the card and the button is its child, so copying the card copies
            // both the caller and the object it calls.
            var card = e.CreateObject("Card", canvas.Transform);
            card.Add<Shop>();
            button = UiScene.Button(e, "Buy", card.Transform, new Vector2(0, 0), new Vector2(50, 50));
        });
        var original = button!.Transform.Parent!.GameObject.Get<Shop>()!;
        var outside = new List<string>();
        button.OnClick.Add(original, nameof(Shop.Buy));
        button.OnClick.Add(() => outside.Add("delegate"));

        var copy = engine.Instantiate(button.Transform.Parent.GameObject);
        copy.Transform.GetChild(0).GameObject.Get<Button>()!.OnClick.Invoke();

        // The named handler now points at the copy's Shop. The empty original journal also shows
        // that the two Shops do not share one list.
        Assert.Equal(["Buy"], copy.Get<Shop>()!.Journal);
        Assert.Empty(original.Journal);
        Assert.Empty(outside);
    }
}
