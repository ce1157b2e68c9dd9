using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.UI;
using Fernmoor.Game.AdGlue;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Player;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Tests.Scenes;

/// <summary>The screen of each world at the window sizes the game is played at: its widgets side by side, the world's text under them.</summary>
public sealed class HudLayoutTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "fernmoor-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    public static TheoryData<int, int, int> WorldsAndSizes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var world in new[] { GameScenes.Lion, GameScenes.Croc, GameScenes.Bear })
            foreach (var (w, h) in new[] { (1280, 720), (800, 600) })
                data.Add(world, w, h);
        return data;
    }

    /// <summary>Each world and size with each of <paramref name="values"/>.</summary>
    private static TheoryData<int, int, int, T> EachWorldAndSizeWith<T>(IEnumerable<T> values)
    {
        var data = new TheoryData<int, int, int, T>();
        foreach (var row in WorldsAndSizes())
            foreach (var value in values)
                data.Add((int)row[0], (int)row[1], (int)row[2], value);
        return data;
    }

    public static TheoryData<int, int, int, bool> WorldsSizesAndPlaces() => EachWorldAndSizeWith([false, true]);

    [Theory]
    [MemberData(nameof(WorldsSizesAndPlaces))]
    public void NoTwoScreenWidgetsOverlapWithEverythingShownThatCanShowTogether(int world, int width, int height, bool atStone)
    {
        using var host = Boot(world, width, height);
        ShowEverything(host, atStone);

        var widgets = Widgets(host);
        Assert.NotEmpty(widgets);
        foreach (var (name, rect) in widgets)
        {
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width && rect.Y + rect.Height <= height,
                $"{name} {rect} leaves the {width}x{height} screen");
            foreach (var (other, otherRect) in widgets)
                if (string.CompareOrdinal(name, other) < 0)
                    Assert.False(rect.Overlaps(otherRect), $"{name} {rect} overlaps {other} {otherRect} at {width}x{height}");
        }
    }

    // A drag's stick stands wherever the press began, so it may pass over a widget: the stick's canvas draws beneath
    // all the others, so the widget stays readable on top.
    [Theory]
    [MemberData(nameof(WorldsAndSizes))]
    public void TheStickDrawsBeneathEveryWidget(int world, int width, int height)
    {
        var canvases = ScreenCanvases(world, width, height);
        var stick = canvases.Single(c => c.GameObject.Name == PlayerPart.JoystickCanvasKey);
        Assert.All(canvases.Where(c => c != stick), c => Assert.True(c.SortOrder > stick.SortOrder, $"{c.GameObject.Name} draws beneath the stick"));
    }

    // The no-internet screen stands in place of the game, the SDK's banner strip included; only a full-screen ad is over it.
    [Theory]
    [MemberData(nameof(WorldsAndSizes))]
    public void TheNoInternetScreenDrawsOverAllButAFullScreenAd(int world, int width, int height)
    {
        var canvases = ScreenCanvases(world, width, height);
        var screen = canvases.Single(c => c.GameObject.Name == AdGluePart.InternetCheckKey);
        Assert.Contains(canvases, c => c.GameObject.Name == AdStrips.ObjectName);
        Assert.All(canvases.Where(c => c != screen && c.GameObject.Name != AdOverlay.ObjectName),
            c => Assert.True(c.SortOrder < screen.SortOrder, $"{c.GameObject.Name} draws over the no-internet screen"));
    }

    /// <summary>
    /// The keys' stick finds a spot clear of the widgets: beside a plain screen, beside the out-of-breath offer, and with all shown (or hides);
    /// its knob, pushed any way, stays in that spot.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldsAndSizes))]
    public void TheKeysStickShowsClearOfEveryWidget(int world, int width, int height)
    {
        using var host = Boot(world, width, height);
        var stick = host.Engine.FindAllAssignable<JoystickManager>().Single();
        var keys = host.Engine.GetSystem<InputSystem>().Keys;
        AssertClear("a plain screen", mustShow: true);

        host.Engine.FindByName("FullEnergyCanvas", includeInactive: true)!.SetActive(true);
        AssertClear("the out-of-breath offer", mustShow: true);

        ShowEverything(host);
        AssertClear("everything", mustShow: false);

        void AssertClear(string beside, bool mustShow)
        {
            foreach (var way in new[] { Key.W, Key.S, Key.A, Key.D })
            {
                keys.Hold(2, way);
                host.Step(2);
                var ring = stick.joystickOut!.GameObject;
                Assert.True(stick.keysSteering);
                if (!ring.ActiveInHierarchy)
                {
                    Assert.False(mustShow, $"the keys' stick hides beside {beside} at {width}x{height}");
                    continue;
                }
                foreach (var part in new[] { ring, stick.joystickIn!.GameObject })
                {
                    var rect = part.Get<Image>()!.Rect.Rect;
                    Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width && rect.Y + rect.Height <= height,
                        $"the keys' {part.Name} {rect} pushed {way} leaves the screen");
                    foreach (var (name, widget) in Widgets(host))
                        Assert.False(rect.Overlaps(widget), $"the keys' {part.Name} {rect} pushed {way} beside {beside} overlaps {name} {widget} at {width}x{height}");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(WorldsAndSizes))]
    public void EveryPadLabelLiesOutsideTheWidgetsOrIsHidden(int world, int width, int height)
    {
        using var host = Boot(world, width, height);
        ShowEverything(host);
        var rig = host.Engine.FindByName(PlayerPart.RigKey)!.Transform;
        var pads = host.Engine.FindAllAssignable<PayInPlace>(includeInactive: true).Select(p => p.Transform.Position).ToList();
        var ui = host.Engine.GetSystem<UiSystem>();
        var hiddenUnderWidget = false;

        var hiddenAtEdge = false;

        // The animal stands about each pad in turn, so the pad's label falls on every part of the screen and across its edges.
        foreach (var pad in pads)
            for (var dx = -24f; dx <= 24f; dx += 6f)
                for (var dz = -18f; dz <= 6f; dz += 6f)
                {
                    rig.Position = pad + new Vector3(dx, 0f, dz);
                    host.Step();
                    var widgets = Widgets(host);
                    var shown = ui.WorldLabels.Where(s => !s.Hidden).ToList();
                    foreach (var spot in shown)
                        foreach (var other in shown.Where(o => o.Label != spot.Label && o.Rect.Overlaps(spot.Rect)))
                            Assert.Fail($"'{spot.Label.Text}' at {spot.Rect} overlaps '{other.Label.Text}' at {other.Rect} at {width}x{height}");
                    foreach (var spot in ui.WorldLabels)
                    {
                        var under = widgets.Where(w => spot.Rect.Overlaps(w.Rect)).Select(w => w.Name).ToList();
                        var r = spot.Rect;
                        var onScreen = r.X >= 0f && r.Y >= 0f && r.X + r.Width <= width && r.Y + r.Height <= height;
                        if (spot.Hidden)
                        {
                            hiddenUnderWidget |= under.Count > 0;
                            hiddenAtEdge |= !onScreen && spot.FontPixels > 0f;
                            continue;
                        }
                        Assert.True(under.Count == 0, $"'{spot.Label.Text}' at {r} shows through {string.Join(", ", under)}");
                        Assert.True(onScreen, $"'{spot.Label.Text}' at {r} is cut by the edge of the {width}x{height} screen");
                    }
                }
        Assert.True(hiddenUnderWidget, "no label ever fell under a widget, so the walk checked nothing");
        Assert.True(hiddenAtEdge, "no label ever met the screen's edge, so the walk checked nothing there");
    }

    /// <summary>What the player asks for or meets on the way, each shown over the plain screen of play.</summary>
    private static readonly string[][] AskedFor =
    [
        [ChoicePart.ButtonName, ChoicePart.PanelName],
        [GameStatePart.ExtensionPanelKey, "ShrineStagePanel0"],
        [ProfilePart.MeatShopKey],
        [ChoicePart.ComingSoonName],
        [ChoicePart.NeedsPowerName],
        [ChoicePart.RateUsPanelName],
        [ProfilePart.NoGemPanelKey],
        [PortalPart.PortalPanelKey],
        [FamilyPart.BreedPanelKey],
        [GuardPart.RevivePanelKey],
        [VitalsPart.RevivePanelName],
        [VitalsPart.ResetPanelName],
        [VitalsPart.UpgradePanelKey],
        [PickupsPart.BonusCanvasKey],
    ];

    public static TheoryData<int, int, int, int> WorldsSizesAndAskedFor() => EachWorldAndSizeWith(Enumerable.Range(0, AskedFor.Length));

    /// <summary>A panel the player asks for (or meets at a place) stands clear of the screen's widgets, whatever the window's size.</summary>
    [Theory]
    [MemberData(nameof(WorldsSizesAndAskedFor))]
    public void APanelAskedForStandsClearOfThePlainScreen(int world, int width, int height, int asked)
    {
        using var host = Boot(world, width, height);
        host.Step();
        var plain = Widgets(host).Select(w => w.Name).ToHashSet();
        var names = AskedFor[asked];
        var shown = names.Select(n => host.Engine.FindByName(n, includeInactive: true)).OfType<GameObject>().ToList();
        if (shown.Count == 0) return;
        foreach (var go in shown) go.SetActive(true);
        host.Step();

        var widgets = Widgets(host);
        foreach (var (name, rect) in widgets.Where(w => !plain.Contains(w.Name)))
        {
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width && rect.Y + rect.Height <= height,
                $"{name} {rect} leaves the {width}x{height} screen");
            foreach (var (other, otherRect) in widgets.Where(w => w.Name != name))
                Assert.False(rect.Overlaps(otherRect), $"{name} {rect} overlaps {other} {otherRect} at {width}x{height}");
        }
        // Inside the panel, no text runs under a button it is not the caption of (a corner's close button), nor under a pointing hand.
        foreach (var go in shown)
        {
            var buttons = go.GetAllInChildren<Button>().Where(b => b.GameObject.Get<Image>() is not null).ToList();
            var hands = go.GetAllInChildren<Image>().Where(i => i.Shape == ImageShape.Hand).ToList();
            foreach (var label in go.GetAllInChildren<Label>().Where(l => l.Text.Length > 0))
            {
                foreach (var button in buttons.Where(b => !label.Transform.IsChildOf(b.Transform)))
                    Assert.False(label.Rect.Rect.Overlaps(button.GameObject.Get<Image>()!.Rect.Rect),
                        $"'{label.Text}' {label.Rect.Rect} runs under {button.GameObject.Name} {button.GameObject.Get<Image>()!.Rect.Rect} at {width}x{height}");
                foreach (var hand in hands)
                    Assert.False(TextExtent(label).Overlaps(hand.Rect.Rect), $"{hand.GameObject.Name} {hand.Rect.Rect} covers '{label.Text}' {TextExtent(label)} at {width}x{height}");
            }
        }
    }

    /// <summary>At the last level the level box's two texts ("level 10", "1499/1500") still stand apart, inside the box.</summary>
    [Theory]
    [MemberData(nameof(WorldsAndSizes))]
    public void TheLevelBoxHoldsItsLongestTexts(int world, int width, int height)
    {
        using var host = Boot(world, width, height);
        var gm = host.Engine.FindAllAssignable<AnimalGameManager>().Single();
        if (gm.profileLevelText is not { } level || gm.xpAmountText is not { } xp || !level.GameObject.ActiveInHierarchy) return;
        level.Text = "level " + ProfilePart.AllMaxXp.Count;
        xp.Text = (ProfilePart.AllMaxXp[^1] - 1) + "/" + ProfilePart.AllMaxXp[^1];
        host.Step();

        var box = host.Engine.FindByName(ProfilePart.ProfileKey)!.Get<Image>()!.Rect.Rect;
        var (levelText, xpText) = (TextExtent(level), TextExtent(xp));
        Assert.False(levelText.Overlaps(xpText), $"'{level.Text}' {levelText} runs into '{xp.Text}' {xpText} at {width}x{height}");
        foreach (var text in new[] { levelText, xpText })
            Assert.True(text.X >= box.X && text.X + text.Width <= box.X + box.Width, $"{text} leaves the level box {box}");
    }

    /// <summary>
    /// Every text on a widget reads against the widget's graphic drawn under it (a label alone over the world is left to its
    /// own colour): the two differ in lightness by at least a quarter. Dark numbers on an empty ring vanished into the bar.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldsAndSizes))]
    public void EveryTextReadsAgainstTheWidgetUnderIt(int world, int width, int height)
    {
        using var host = Boot(world, width, height);
        ShowEverything(host);
        var ui = host.Engine.GetSystem<UiSystem>();
        var drawn = new List<Graphic>();
        var checkedAny = false;
        foreach (var canvas in ui.Canvases.Where(c => c.Mode == CanvasMode.Screen))
        {
            ui.CollectDrawList(canvas, drawn);
            for (var i = 0; i < drawn.Count; i++)
            {
                if (drawn[i] is not Label { Text.Length: > 0 } label || label.Color.A <= 0f) continue;
                var centre = label.Rect.Rect.Center;
                var under = Lightness(Color.Black);
                var found = false;
                for (var j = 0; j < i; j++)
                    if (drawn[j] is Image { } image && image.Color.A > 0f && image.Shape != ImageShape.Hand && image.Rect.Rect.Contains(centre) && !IsOutline(image))
                    {
                        under = under * (1f - image.Color.A) + Lightness(image.Color) * image.Color.A;
                        found = true;
                    }
                if (!found) continue;
                checkedAny = true;
                Assert.True(MathF.Abs(Lightness(label.Color) - under) >= 0.25f,
                    $"'{label.Text}' ({label.GameObject.Name}) reads {Lightness(label.Color):0.00} on {under:0.00} at {width}x{height}");
            }
        }
        Assert.True(checkedAny);
    }

    // An outline or a line filled less than halfway leaves the ground under the text showing.
    private static bool IsOutline(Image image) => image.Shape == ImageShape.Ring || image.FillAmount < 0.5f;

    private static float Lightness(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>Where a one-line label's text lies in its box, at about half an em per character.</summary>
    private static PixelRect TextExtent(Label label)
    {
        var box = label.Rect.Rect;
        var pixels = label.FontSize * MathF.Abs(label.Transform.LossyScale.Y);
        var w = label.Text.Length * pixels * 0.55f;
        var x = label.Alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => box.X,
            TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => box.X + box.Width - w,
            _ => box.Center.X - w * 0.5f,
        };
        return new PixelRect(x, box.Center.Y - pixels * 0.6f, w, pixels * 1.2f);
    }

    public static TheoryData<int, int, int, string> WorldsSizesAndBoxes() =>
        EachWorldAndSizeWith(["HealthBar", "EnergyBar", ProfilePart.ProfileKey, ProfilePart.GemShopButtonKey]);

    /// <summary>
    /// The camera stands where a pad's label falls in the middle of a widget (the bars, the level box, the Shop), the text
    /// whole on the screen: the label hides under it, as it does when cut by the edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldsSizesAndBoxes))]
    public void APadLabelThatFallsOnAWidgetHides(int world, int width, int height, string box)
    {
        using var host = Boot(world, width, height);
        host.Step();
        var ui = host.Engine.GetSystem<UiSystem>();
        var widget = Widgets(host).Where(w => w.Name == box).Select(w => w.Rect).ToList();
        if (widget.Count == 0)
        {
            // Only the bear's screen has no level box: it levels by its upgrades alone.
            Assert.Equal((GameScenes.Bear, ProfilePart.ProfileKey), (world, box));
            return;
        }
        var target = widget[0];
        var pad = host.Engine.FindAllAssignable<PayInPlace>().First(p => p.GameObject.ActiveInHierarchy);
        var label = pad.GameObject.GetAllInChildren<Label>().First(l => l.Text.Contains('/'));
        var camera = Camera.Main(host.Engine)!;
        var view = ViewThrough(camera, label.GameObject.Get<Canvas>()!.CanvasToWorld(label.Rect.Rect.Center), target.Center, width, height);
        ui.PlaceWorldLabels(view);

        var spot = ui.WorldLabels.Single(s => s.Label == label);
        Assert.True(spot.Rect.Overlaps(target), $"'{label.Text}' at {spot.Rect} misses {box} {target}");
        Assert.True(spot.Rect.X >= 0f && spot.Rect.X + spot.Rect.Width <= width, $"'{label.Text}' at {spot.Rect} is cut by the edge, which hides it anyway");
        Assert.True(spot.Hidden, $"'{label.Text}' at {spot.Rect} shows through {box} {target} at {width}x{height}");
    }

    /// <summary>The camera's view moved so that a world point falls on a screen pixel, at about the follow camera's distance.</summary>
    private static ScreenView ViewThrough(Camera camera, Vector3 point, Vector2 pixel, int width, int height)
    {
        var rotation = camera.Transform.Rotation;
        var forward = Vector3.Transform(MathX.Forward, rotation);
        var up = Vector3.Transform(MathX.Up, rotation);
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var halfH = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var halfW = halfH * width / height;
        var ray = forward + right * ((pixel.X / width * 2f - 1f) * halfW) + up * ((pixel.Y / height * 2f - 1f) * halfH);
        return new ScreenView(point - ray * PlayerPart.CameraOffset.Length(), forward, up, camera.FieldOfView, width, height);
    }

    /// <summary>A message answers a button of the open panel ("Not enough power!" over the animal chooser): it draws over it, never under its buttons.</summary>
    [Theory]
    [InlineData(GameScenes.Lion)]
    [InlineData(GameScenes.Croc)]
    [InlineData(GameScenes.Bear)]
    public void MessagesDrawOverTheOpenPanelsAndTheBars(int world)
    {
        using var host = Boot(world, 800, 600);
        var ui = host.Engine.GetSystem<UiSystem>();
        var gm = host.Engine.FindAllAssignable<AnimalGameManager>(includeInactive: true).Single();
        int Drawn(GameObject? go) => ui.Canvases.ToList().IndexOf(go!.GetInParent<Canvas>()!);
        var messages = new[] { gm.noPowerPanel, gm.comingSoonPanel };
        var panels = new[] { host.Engine.FindByName(ChoicePart.PanelName, includeInactive: true), host.Engine.FindByName(VitalsPart.RevivePanelName, includeInactive: true) };
        foreach (var message in messages)
            foreach (var panel in panels.Where(p => p is not null))
                Assert.True(Drawn(message) > Drawn(panel), $"{message!.Name} draws under {panel!.Name}");
    }

    private List<Canvas> ScreenCanvases(int world, int width, int height)
    {
        using var host = Boot(world, width, height);
        return host.Engine.GetSystem<UiSystem>().Canvases.Where(c => c.Mode == CanvasMode.Screen).ToList();
    }

    /// <summary>With the publisher's SDK, as the window runs: without it the cross-promotion never shows.</summary>
    private EngineHost Boot(int world, int width, int height)
    {
        var host = EngineHost.Boot(new MemoryPreferenceStore(), GameScenes.CreateRegistry(), new EngineHostOptions
        {
            FirstScene = world,
            Configure = e =>
            {
                GameBoot.Configure(e, _dataDirectory);
                e.GetSystem<Display>().SetSize(width, height);
            },
        });
        host.Step();
        return host;
    }

    /// <summary>
    /// Every widget of the screen switched on, but of the alternatives that share one spot only the first:
    /// the ×7 offers (only the meat type just brought shows), the panels that share their spot (the no-gem with the no-power panel), and the shrine's offer
    /// pages and the meat shop (closed until asked); the no-internet panel stands in place of the whole screen.
    /// The mission bar is held at the top of its nudge's swell. The death panels stand alone over a stopped game.
    /// At the upgrade stone its panel shows, and what only shows at the den or a corpse does not (the ad break's
    /// countdown with it: the stone asks for its break as the animal walks out). The audio-logo ad plays over it all.
    /// </summary>
    private static void ShowEverything(EngineHost host, bool atStone = false)
    {
        var ui = host.Engine.GetSystem<UiSystem>();
        foreach (var canvas in ui.Canvases.Where(c => c.Mode == CanvasMode.Screen).ToList())
            for (var i = 0; i < canvas.Transform.ChildCount; i++)
                canvas.Transform.GetChild(i).GameObject.SetActive(true);
        // The countdown shows while play goes on (a corpse's contact asks for it): held up as its own check would not.
        var countdown = host.Engine.FindByName(AdGluePart.InterTimerKey, includeInactive: true)!;
        countdown.Get<InterTimerController>()!.Enabled = false;
        countdown.SetActive(!atStone);
        host.Engine.FindByName(GameStatePart.ExtensionPanelKey, includeInactive: true)?.SetActive(false);
        host.Engine.FindByName(ProfilePart.MeatShopKey, includeInactive: true)?.SetActive(false);
        // The no-internet panel covers the whole screen on purpose, in place of play.
        host.Engine.FindByName(AdGluePart.NoInternetPanelName, includeInactive: true)?.SetActive(false);
        // The guide's step texts stand in the mission bar's place until the shrine ends the tutorial and shows the bar.
        host.Engine.FindByName(GuidePart.StepTextsKey, includeInactive: true)?.SetActive(false);
        var mouth = host.Engine.FindAllAssignable<PlayerSecondSensorBase>(includeInactive: true).Single();
        foreach (var offer in mouth.MultipleMeatOffers.Skip(1)) offer?.SetActive(false);
        // The free-power offers and the portal panel take the ×7 offers' spot: each shows only while the animal stands
        // in its own spot of the world (a zone, the arch, the den's hole), and those lie apart.
        foreach (var zone in host.Engine.FindAllAssignable<FreeUnlockManagerBase>(includeInactive: true)) zone.panel?.SetActive(false);
        host.Engine.FindByName(PortalPart.PortalPanelKey, includeInactive: true)?.SetActive(false);
        // So does the bonus canvas of a huge kill, which happens out in the land, away from the den.
        host.Engine.FindByName(PickupsPart.BonusCanvasKey, includeInactive: true)?.SetActive(false);
        // The breeding offer shows only while the animal stands at the opened breeding place.
        host.Engine.FindByName(FamilyPart.BreedPanelKey, includeInactive: true)?.SetActive(false);
        // And the guard's revive panel only while it stands at the dead guard's station.
        host.Engine.FindByName(GuardPart.RevivePanelKey, includeInactive: true)?.SetActive(false);
        foreach (var name in new[] { VitalsPart.RevivePanelName, VitalsPart.ResetPanelName })
            host.Engine.FindByName(name, includeInactive: true)?.SetActive(false);
        if (atStone)
        {
            foreach (var offer in mouth.MultipleMeatOffers) offer?.SetActive(false);
            mouth.fillingCanvas?.SetActive(false);
        }
        else
        {
            host.Engine.FindByName(VitalsPart.UpgradePanelKey, includeInactive: true)?.SetActive(false);
        }
        // The no-gem panel takes the no-power panel's spot; they share one guard, so one shows at a time.
        host.Engine.FindByName(ProfilePart.NoGemPanelKey, includeInactive: true)?.SetActive(false);
        // So do the animal choice's notices (the crocodile's and the bear's coming-soon notice may stand over it on purpose);
        // the chooser and the rating panel are asked for in the middle, like the shrine's offer pages.
        foreach (var name in new[] { ChoicePart.ComingSoonName, ChoicePart.NeedsPowerName, ChoicePart.PanelName, ChoicePart.RateUsPanelName })
            host.Engine.FindByName(name, includeInactive: true)?.SetActive(false);
        if (host.Engine.FindByName(MissionBarPart.ContainerKey) is { } bar)
        {
            bar.Get<UiPulse>()!.Enabled = false;
            bar.Transform.LocalScale = new Vector3(1f + MissionBarPulse.Swell, 1f + MissionBarPulse.Swell, 1f);
        }
        PlayAudioLogo(host);
        host.Step();
    }

    /// <summary>The audio-logo ad plays where the shipped settings place it, as after an interstitial; last, so it finds the screen as it is.</summary>
    private static void PlayAudioLogo(EngineHost host)
    {
        var sdk = host.Engine.GetSystem<SdkRuntime>().AudioLogo;
        var unit = new LocalAudioLogoAdUnit(sdk, "audio-logo");
        var at = new AudioLogoAdPosition();
        unit.SetLogo(at.audioLogoAnchor, at.audioLogoOffset[0], at.audioLogoOffset[1], at.audioLogoSize);
        unit.ShowAd();
    }

    /// <summary>Each widget (a screen canvas's child) as the rectangle round its graphics that cover the world's labels.</summary>
    private static List<(string Name, PixelRect Rect)> Widgets(EngineHost host)
    {
        var ui = host.Engine.GetSystem<UiSystem>();
        var graphics = new List<Graphic>();
        var widgets = new Dictionary<string, PixelRect>();
        foreach (var canvas in ui.Canvases.Where(c => c.Mode == CanvasMode.Screen))
        {
            ui.CollectDrawList(canvas, graphics);
            foreach (var g in graphics.Where(g => g.CoversWorldLabels))
            {
                var top = g.Transform;
                while (top.Parent is { } parent && parent.GameObject.Get<Canvas>() is null) top = parent;
                var r = g.Rect.Rect;
                widgets[top.GameObject.Name] = widgets.TryGetValue(top.GameObject.Name, out var had) ? Union(had, r) : r;
            }
        }
        return widgets.Select(w => (w.Key, w.Value)).ToList();
    }

    private static PixelRect Union(PixelRect a, PixelRect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        var max = Vector2.Max(a.Max, b.Max);
        return new PixelRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
