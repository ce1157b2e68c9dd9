/*
 * Builds the controls for switching to another animal and hands them to the world's manager, which
 * drives them afterwards. Build needs the manager and canvas ready in world.Built. It has Rows
 * create the buttons and store them in the manager's fields, then has Line move them into visible
 * rows and bind each play button to its scene. Opening and closing goes through one PanelSwitch on
 * the "Animals" button, while an AnimalChoser on the den's zone gets references to the same
 * button, hand and panel. The panels, the button and the hand start inactive, so something must
 * activate them at run time.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.AdGlue;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The animal choice at the den: a zone that shows the "Animals" button while the player stands in it, and the
/// chooser panel it opens, one row per other animal with its pay buttons (power, and an ad where the animal's
/// manager offers one) or its play button, plus the coming-soon and needs-power panels. Also the crocodile's
/// rating panel, which its first map extension shows.
/// </summary>
public static class ChoicePart
{
    /// <summary>
    /// Object names given to what is built here. NeedsPowerName serves both the lion's and the
    /// crocodile's world, since a world has one manager and so builds one such notice; the bear's
    /// world has none.
    /// </summary>
    public const string ButtonName = "AnimalChoserButton";
    public const string PanelName = "AnimalChooserPanel";
    public const string ComingSoonName = "ComingSoonPanel";
    public const string NeedsPowerName = "NeedsPowerPanel";
    public const string RateUsPanelName = "RateUsPanel";

    /// <summary>
    /// The 8 by 8 footprint equals the size of the AnimalChooser anchor in CrocWorldLayout; 3 is
    /// the height.
    /// </summary>
    public static readonly Vector3 ZoneSize = new(8f, 3f, 8f);

    /// <summary>The button stands bottom right, over the bear's extend-map button and under the rewarded-ad button.</summary>
    public static readonly UiSpot ButtonSpot = UiSpot.At(UiSpot.BottomRight, -20f, 104f, 170f, 50f);

    private static readonly Color ChooseColor = Color.FromBytes(70, 120, 200);
    private static readonly Color PowerColor = Color.FromBytes(230, 180, 40);
    private static readonly Color PlayColor = Color.FromBytes(46, 160, 67);
    private static readonly Color GreyColor = Color.FromBytes(90, 90, 90);
    private static readonly Color ZoneColor = new(0.3f, 0.55f, 1f, 0.4f);

    /// <summary>
    /// The chooser fits the middle column of the smallest window (800x600) between the left widgets, the rewarded-ad
    /// button and, above, the health bars; each row holds the animal's name and its buttons side by side.
    /// </summary>
    public static readonly UiSpot PanelSpot = UiSpot.Middle(0f, -30f, 416f, 300f);

    /// <summary>
    /// Panel width 416 less 10 on either side; the title and the rows share it.
    /// </summary>
    private const float RowWidth = 396f;

    /// <summary>
    /// One animal's line before it is laid out. Pay is null where nothing has to be bought, Play is
    /// set in each branch of Rows, and Scene is the argument its click passes on.
    /// </summary>
    private readonly record struct Row(string Title, int Scene, GameObject? Pay, GameObject? Play);

    /// <summary>
    /// Does nothing for scenes numbered FirstPortal or higher, so there the manager's panel and
    /// button fields are left as they were.
    /// </summary>
    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var gm = world.Built.Manager;
        var canvas = world.Built.Canvas.Transform;
        gm.comingSoonPanel = GameStatePart.Notice(world, ComingSoonName, "More animals are coming soon!");
        if (gm is GameManagerCroc croc) croc.rateUsPanel = RateUsPanel(world, canvas);

        var panel = UiKit.Panel(canvas, PanelName, PanelSpot).GameObject;
        UiKit.Label(panel.Transform, "ChooserTitle", UiSpot.At(UiSpot.Top, 0f, -8f, RowWidth, 40f), "Choose your animal", 28);
        var rows = Rows(world, gm, panel.Transform);
        // Two rows land at -64 and -134: each is 60 high, leaving a gap of 10. The second ends 194
        // below the panel's top, clear of the bottom buttons, which begin at 300 - 62 = 238. A
        // third row would run into them.
        for (var i = 0; i < rows.Count; i++) Line(panel.Transform, gm, rows[i], -64f - 70f * i);
        UiKit.Button(panel.Transform, "ComingSoonButton", UiSpot.At(UiSpot.BottomLeft, 16f, 12f, 200f, 50f), GreyColor, "More animals", 20)
            .OnClick.Add(gm, nameof(AnimalGameManager.ComingSoonPanelInButton));
        var close = UiKit.Button(panel.Transform, "CloseChooserButton", UiSpot.At(UiSpot.BottomRight, -16f, 12f, 140f, 50f), GreyColor, "Close", 20);
        panel.SetActive(false);

        var button = UiKit.Button(canvas, ButtonName, ButtonSpot, ChooseColor, "Animals", 24, captionShift: 16f);
        button.GameObject.SetActive(false);
        // The switch sits on the "Animals" button, not on the panel, and the Close button calls
        // the same instance, so both act on one panel reference.
        var opener = button.GameObject.Add<PanelSwitch>();
        opener.panel = panel;
        button.OnClick.Add(opener, nameof(PanelSwitch.Show));
        close.OnClick.Add(opener, nameof(PanelSwitch.Hide));

        // Without a chooser zone the panel and button still exist, but no AnimalChoser is attached
        // and the button stays hidden.
        if (gm.animalChooser is not { } zone) return;
        PlacesPart.Zone(zone, ZoneSize, ZoneColor);
        var chooser = zone.Add<AnimalChoser>();
        chooser.animalChoserButton = button.GameObject;
        chooser.handTut = Hand(button.Transform);
        chooser.chooserPanel = panel;
        // Can only be set here, because the hand is created after the switch and only when there
        // is a zone.
        opener.alsoHide = chooser.handTut;
        if (gm is GameManagerCroc c) c.animalChoserHandTut = chooser.handTut;
    }

    /// <summary>The other animals of this world's chooser: pay buttons until bought, then the play button.</summary>
    private static List<Row> Rows(WorldContext world, AnimalGameManager gm, Transform panel)
    {
        // The manager's type decides who is offered. In the lion's and crocodile's worlds the
        // groups are also stored on the manager, so it can swap pay for play; the bear's buttons
        // go only into the rows.
        var rows = new List<Row>();
        switch (gm)
        {
            case GameManager lion:
                // The last two arguments are the ad and info operations, and null leaves that
                // button out. Here the crocodile gets both and the bear neither; in the
                // crocodile's world the bear has the ad and the lion the info button.
                lion.crocPayButtons = PayButtons(panel, "Croc", lion, nameof(GameManager.UnlockCrocLevel), nameof(GameManager.UnlockCrocLevelWithRewardIsClicked),
                    nameof(GameManager.NeedsCrocPowerPanelInButton));
                lion.crocPlayButton = PlayButton(panel, "Croc");
                lion.bearPayButtons = PayButtons(panel, "Bear", lion, nameof(GameManager.UnlockBearLevel), null, null);
                lion.bearPlayButton = PlayButton(panel, "Bear");
                lion.needsCrocPowerPanel = GameStatePart.Notice(world, NeedsPowerName, "The crocodile needs 2000 power");
                rows.Add(new("Crocodile", GameScenes.Croc, lion.crocPayButtons, lion.crocPlayButton));
                rows.Add(new("Bear", GameScenes.Bear, lion.bearPayButtons, lion.bearPlayButton));
                break;
            case GameManagerCroc croc:
                croc.lionPayButtons = PayButtons(panel, "Lion", croc, nameof(GameManagerCroc.UnlockLionLevel), null, nameof(GameManagerCroc.NeedsLionPowerPanelInButton));
                croc.lionPlayButton = PlayButton(panel, "Lion");
                croc.bearPayButtons = PayButtons(panel, "Bear", croc, nameof(GameManagerCroc.UnlockBearLevel), nameof(GameManagerCroc.UnlockBearLevelWithRewardIsClicked), null);
                croc.bearPlayButton = PlayButton(panel, "Bear");
                croc.needsLionPowerPanel = GameStatePart.Notice(world, NeedsPowerName, "The lion needs 2000 power");
                rows.Add(new("Lion", GameScenes.Lion, croc.lionPayButtons, croc.lionPlayButton));
                rows.Add(new("Bear", GameScenes.Bear, croc.bearPayButtons, croc.bearPlayButton));
                break;
            default:
                // The bear is reached from another animal's world; from here both others can be played.
                rows.Add(new("Lion", GameScenes.Lion, null, PlayButton(panel, "Lion", active: true)));
                rows.Add(new("Crocodile", GameScenes.Croc, null, PlayButton(panel, "Croc", active: true)));
                break;
        }
        return rows;
    }

    /// <summary>
    /// Moves a row's buttons from the panel into a line of their own. With keepWorld false they
    /// keep their local placement, so their right-hand anchoring now counts from the line rather
    /// than the panel. Pay buttons were bound when made; the play button is bound here because the
    /// scene is known only from the row.
    /// </summary>
    private static void Line(Transform panel, AnimalGameManager gm, Row row, float y)
    {
        var line = UiKit.Element(panel, row.Title + "Row", UiSpot.At(UiSpot.Top, 0f, y, RowWidth, 60f));
        UiKit.Label(line.Transform, row.Title + "Name", UiSpot.At(UiSpot.Left, 0f, 0f, 110f, 50f), row.Title, 20, TextAlignment.MiddleLeft);
        foreach (var part in new[] { row.Pay, row.Play })
            if (part is not null) part.Transform.SetParent(line.Transform, keepWorld: false);
        if (row.Play?.Get<Button>() is { } play) play.OnClick.Add(gm, ChooseOperation(gm), row.Scene);
    }

    /// <summary>
    /// The crocodile's manager takes the choice through a method of its own name; the other
    /// managers use the base one. Both receive the scene number.
    /// </summary>
    private static string ChooseOperation(AnimalGameManager gm) =>
        gm is GameManagerCroc ? nameof(GameManagerCroc.ChooseLevelLevel) : nameof(AnimalGameManager.ChooseLevel);

    /// <summary>
    /// Makes one group, so that pay, ad and info are shown or hidden together. Its 282 units hold
    /// power at 0 to 130, ad at 134 to 244 and info at 248 to 282, and with the 110 wide name they
    /// fit the 396 wide row. The "2000 power" caption is fixed text, as in the notices, and does
    /// not follow the price the manager charges.
    /// </summary>
    private static GameObject PayButtons(Transform panel, string animal, AnimalGameManager gm, string pay, string? ad, string? info)
    {
        var group = UiKit.Element(panel, animal + "PayButtons", UiSpot.At(UiSpot.Right, 0f, 0f, 282f, 56f)).GameObject;
        UiKit.Button(group.Transform, animal + "PayPowerButton", UiSpot.At(UiSpot.Left, 0f, 0f, 130f, 52f), PowerColor, "2000 power", 18).OnClick.Add(gm, pay);
        if (ad is not null)
            UiKit.Button(group.Transform, animal + "WatchAdButton", UiSpot.At(UiSpot.Left, 134f, 0f, 110f, 52f), UiKit.AdButtonColor, "Watch ad", 18).OnClick.Add(gm, ad);
        if (info is not null)
            UiKit.Button(group.Transform, animal + "InfoButton", UiSpot.At(UiSpot.Right, 0f, 0f, 34f, 52f), GreyColor, "?", 22).OnClick.Add(gm, info);
        return group;
    }

    /// <summary>
    /// Starts hidden unless active is passed, because it shares the row's right end with the pay
    /// buttons and would overlap them.
    /// </summary>
    private static GameObject PlayButton(Transform panel, string animal, bool active = false)
    {
        var button = UiKit.Button(panel, animal + "PlayButton", UiSpot.At(UiSpot.Right, 0f, 0f, 150f, 52f), PlayColor, "Play", 22).GameObject;
        button.SetActive(active);
        return button;
    }

    /// <summary>The pointing hand lies over the button's left end, so it never covers another widget.</summary>
    private static GameObject Hand(Transform button)
    {
        // A child of the button, so it disappears with it. It spans 4 to 48 from the left edge,
        // which is why the button's caption is shifted by 16.
        var hand = UiKit.Icon(button, "AnimalChoserHandTut", UiSpot.At(UiSpot.Left, 4f, 0f, 44f, 44f), ImageShape.Hand, Color.White).GameObject;
        hand.SetActive(false);
        return hand;
    }

    /// <summary>Asks for a rating; where the platform takes no reviews only its close button shows.</summary>
    private static GameObject RateUsPanel(WorldContext world, Transform canvas)
    {
        var panel = UiKit.Panel(canvas, RateUsPanelName, UiSpot.Middle(0f, 30f, 420f, 150f)).GameObject;
        UiKit.Label(panel.Transform, "RateUsText", UiSpot.At(UiSpot.Top, 0f, -10f, 400f, 44f), "Enjoying the hunt?", 26);
        var closer = panel.Add<PanelSwitch>();
        closer.panel = panel;
        var reviews = world.Engine.GetSystem<InputSystem>().Platform == RuntimePlatform.Android;
        if (reviews)
        {
            // Reuses a manager already in the scene, even an inactive one, and adds one to the
            // panel only when none is found.
            var manager = world.Engine.Find<RateUsManager>(includeInactive: true) ?? panel.Add<RateUsManager>();
            var rate = UiKit.Button(panel.Transform, "RateUsPanelButton", UiSpot.At(UiSpot.Bottom, -90f, 12f, 160f, 56f), PlayColor, "Rate us", 22);
            rate.OnClick.Add(manager, nameof(RateUsManager.rate));
            // A second handler on the same click, so the panel also closes once rating was chosen.
            rate.OnClick.Add(closer, nameof(PanelSwitch.Hide));
        }
        // Beside "Rate us" the centres are at -90 and 90, which leaves 20 between the two 160 wide
        // buttons; alone, this one moves to the middle.
        UiKit.Button(panel.Transform, "RateUsLaterButton", UiSpot.At(UiSpot.Bottom, reviews ? 90f : 0f, 12f, 160f, 56f), GreyColor, "Later", 22)
            .OnClick.Add(closer, nameof(PanelSwitch.Hide));
        panel.SetActive(false);
        return panel;
    }

}
