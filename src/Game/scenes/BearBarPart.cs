using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The bear's progress bar in the mission bar's corner (the bear has no missions): the two-head line until the first
/// huge prey falls, then the three-head line with its three circles; over the line the warning that asks for upgrades
/// or for the next huge prey; and hands on the upgrade panel's strength and health rows until two upgrades are in.
/// </summary>
public static class BearBarPart
{
    public const string BarKey = "TaskbarBear";

    /// <summary>Where the three circles sit along the three-head line: the first circle's mark, the second's, the end.</summary>
    public static readonly float[] CircleMarks = [TaskbarManagerBear.CircleMark, 0.58f, 1f];

    private const float LineWidth = 440f;
    private const float LineLeft = 24f;

    private static readonly Color Back = new(0f, 0f, 0f, 0.72f);
    private static readonly Color LineBack = new(1f, 1f, 1f, 0.2f);
    private static readonly Color LineFill = Color.FromBytes(120, 210, 90);
    private static readonly Color CircleColor = Color.FromBytes(240, 200, 80);
    private static readonly Color Warning = Color.FromBytes(150, 60, 30);
    private static readonly Color HandColor = Color.FromBytes(255, 235, 120);

    public static void Build(WorldContext world)
    {
        if (world.Animal != Animal.Bear || world.BuildIndex >= GameScenes.FirstPortal) return;
        var canvas = world.Built.Canvas.Transform;
        var container = UiKit.Panel(canvas, BarKey, MissionBarPart.BarSpot, Back).GameObject;
        var bar = container.Add<TaskbarManagerBear>();

        bar.upgradeWarningPanel = WarningPanel(container.Transform, "UpgradeWarningPanel", "Upgrade your strength or health", active: true);
        for (var k = 1; k <= 3; k++)
            bar.hugePreyWarningPanels.Add(WarningPanel(container.Transform, "HugePreyWarningPanel" + k, $"Hunt down huge prey {k}", active: false));

        var twoHead = UiKit.Element(container.Transform, "TaskbarWithTwoHead", Track()).GameObject;
        bar.taskbarLineWithTwoHead = UiKit.Bar(twoHead.Transform, "TaskbarLineWithTwoHead", Full(), LineBack, LineFill);
        // The two-head line ends at the first huge prey's head.
        Head(twoHead.Transform, "TwoHeadEnd", 1f, 1);
        bar.taskbarWithTwoHead = twoHead;

        var threeHead = UiKit.Element(container.Transform, "TaskbarWithThreeHead", Track()).GameObject;
        bar.taskbarLineWithThreeHead = UiKit.Bar(threeHead.Transform, "TaskbarLineWithThreeHead", Full(), LineBack, LineFill);
        bar.taskbarLineWithThreeHead.FillAmount = bar.lineAmountForThreeHead;
        bar.firstCirlceFilled = Head(threeHead.Transform, "FirstCircle", CircleMarks[0], 1);
        bar.secondCirlceFilled = Head(threeHead.Transform, "SecondCircle", CircleMarks[1], 2);
        bar.thirdCirlceFilled = Head(threeHead.Transform, "ThirdCircle", CircleMarks[2], 3);
        bar.taskbarWithThreeHead = threeHead;
        threeHead.SetActive(false);

        if (world.Built.UpgradePanel is { } panel)
        {
            bar.handTut1 = Hand(panel.Transform, "StrengthRow", "HandTut1");
            bar.handTut2 = Hand(panel.Transform, "HealthRow", "HandTut2");
        }
    }

    private static UiSpot Track() => UiSpot.At(UiSpot.BottomLeft, LineLeft, 14f, LineWidth, 24f);

    private static UiSpot Full() => UiSpot.Middle(0f, 0f, LineWidth, 24f);

    private static GameObject WarningPanel(Transform container, string name, string text, bool active)
    {
        var panel = UiKit.TextPanel(container, name, UiSpot.At(UiSpot.Top, 0f, -6f, 516f, 38f), text, 22);
        panel.Color = Warning;
        panel.RaycastTarget = false;
        panel.GameObject.SetActive(active);
        return panel.GameObject;
    }

    /// <summary>A circle on the track at a mark, with its number; returns the fill that shows once that huge prey fell.</summary>
    private static GameObject Head(Transform track, string name, float mark, int number)
    {
        var spot = UiSpot.At(UiSpot.Left, LineWidth * mark - 17f, 0f, 34f, 34f);
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UiKit.Ring(track, name + "Ring", spot, CircleColor);
        // Gold on the dark bar inside the empty ring; dark on the disc that covers it once the prey fell.
        UiKit.Label(track, name + "Number", spot, text, 18, color: CircleColor);
        var filled = UiKit.Icon(track, name + "Filled", spot, ImageShape.Circle, CircleColor).GameObject;
        UiKit.Label(filled.Transform, name + "FilledNumber", UiSpot.Square(spot.Size.X), text, 18, color: Color.FromBytes(40, 30, 20));
        filled.SetActive(false);
        return filled;
    }

    /// <summary>A hand over the left end of the row's first pay button (clear of its caption and of the level), shown with the upgrade panel.</summary>
    private static GameObject? Hand(Transform panel, string row, string name)
    {
        if (panel.FindDeep(row) is not { } line) return null;
        return UiKit.Icon(line, name, UiSpot.At(UiSpot.Left, 164f, 0f, 22f, 26f), ImageShape.Hand, HandColor).GameObject;
    }
}
