using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The dungeon portal of the lion's and crocodile's worlds and the way back from the dungeon: a trigger in the
/// arch and the panel that asks whether to go through. In a main world the portal belongs to the dungeon land
/// (it works once that land is open) and has its cool-down: a barrier in the arch and the countdown panel with
/// its ad and ticket buttons.
/// </summary>
public static class PortalPart
{
    public const string PortalPanelKey = "PortalPanel";
    public const string PortalTimerKey = "PortalTimer";
    public const string BlockerKey = "PortalBlocker";

    /// <summary>Where the next scene puts the player: the dungeon's start, or the main world's spot outside the arch.</summary>
    public const int DungeonStartPosition = 0;
    public const int AfterPortalPosition = 1;

    private static readonly Color Barrier = new(0.85f, 0.2f, 0.25f, 0.55f);
    private static readonly Color GoColor = Color.FromBytes(120, 70, 200);
    private static readonly Color CloseColor = Color.FromBytes(90, 90, 90);

    public static void Build(WorldContext world)
    {
        if (world.Animal == Animal.Bear || !world.TryAnchor(AnchorNames.Portal, out var arch)) return;
        var canvas = world.Built.Canvas.GameObject;
        var lion = world.Animal == Animal.Lion;
        var main = world.BuildIndex < GameScenes.FirstPortal;
        var land = main ? world.Built.Place<LandPlace>(PlaceNames.Dungeon)?.env : null;

        var portal = At(world.Engine, "PortalTrigger", arch, land?.Transform);
        var trigger = portal.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(arch.Size.X, 3f, arch.Size.Z + 2f);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        PortalControllerBase controller = lion ? portal.Add<PortalControllerLion>() : portal.Add<PortalController>();
        controller.portalPanel = Panel(world, canvas.Transform, controller, main);
        if (!main) return;

        var blocker = At(world.Engine, BlockerKey, arch, land?.Transform);
        var wall = blocker.Add<BoxCollider>();
        wall.Size = new Vector3(arch.Size.X, 4f, 1f);
        wall.Center = new Vector3(0f, 2f, 0f);
        var look = blocker.Add<ShapeRenderer>();
        look.Shape = PrimitiveShape.Box;
        look.Size = wall.Size;
        look.Offset = wall.Center;
        look.Color = Barrier;
        blocker.SetActive(false);
        Timer(world, canvas.Transform, portal, blocker);
    }

    private static GameObject At(GameEngine engine, string name, WorldAnchor arch, Transform? parent)
    {
        var go = engine.CreateObject(name, parent);
        go.Transform.Position = arch.Position;
        go.Transform.Rotation = MathX.Euler(0f, arch.Yaw, 0f);
        return go;
    }

    /// <summary>The panel the portal shows: go through (the scene change), or close it and walk on.</summary>
    private static GameObject Panel(WorldContext world, Transform canvas, PortalControllerBase controller, bool main)
    {
        var panel = UiKit.Panel(canvas, PortalPanelKey, HuntPart.OfferSpot).GameObject;
        UiKit.Label(panel.Transform, "PortalPanelText", UiSpot.At(UiSpot.Top, 0f, -8f, 360f, 44f), main ? "Enter the dungeon?" : "Back to your land?", 26);
        ChangeScenePanelBase change = world.Animal == Animal.Lion ? panel.Add<ChangeScenePanelLion>() : panel.Add<ChangeScenePanel>();
        world.Built.PortalPanel = change;
        change.itsMainScene = main;
        change.sceneIndex = main ? DungeonOf(world.Animal) : GameScenes.Lion + (int)world.Animal;
        change.afterPortalPos = main ? DungeonStartPosition : AfterPortalPosition;
        UiKit.Button(panel.Transform, "GoThroughButton", UiSpot.At(UiSpot.Bottom, -88f, 12f, 166f, 64f), GoColor, main ? "Go in" : "Go back", 24)
            .OnClick.Add(change, nameof(ChangeScenePanelBase.ChangeScene));
        UiKit.Button(panel.Transform, "ClosePortalPanelButton", UiSpot.At(UiSpot.Bottom, 88f, 12f, 166f, 64f), CloseColor, "Not now", 24)
            .OnClick.Add(controller, nameof(PortalControllerBase.ClosePanel));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The cool-down's countdown, small, in the left column between the counters and the keys' stick (it shows for
    /// hours, so it takes a spot of its own), with its reset by ad or ticket.
    /// </summary>
    private static void Timer(WorldContext world, Transform canvas, GameObject portal, GameObject blocker)
    {
        var plate = UiKit.Panel(canvas, PortalTimerKey, UiSpot.At(UiSpot.BottomLeft, 20f, 280f, 180f, 116f)).GameObject;
        UiKit.Label(plate.Transform, "PortalTimerTitle", UiSpot.At(UiSpot.Top, 0f, -4f, 170f, 24f), "Portal opens in", 18);
        PortalTimerBase timer = world.Animal == Animal.Lion ? plate.Add<PortalTimerLion>() : plate.Add<PortalTimer>();
        timer.timerText = UiKit.Label(plate.Transform, "TimerText", UiSpot.At(UiSpot.Top, 0f, -28f, 170f, 34f), "2:0:0", 28);
        var buttonSpot = UiSpot.At(UiSpot.Bottom, 0f, 8f, 164f, 44f);
        var ad = UiKit.Button(plate.Transform, "WatchAdButton", buttonSpot, UiKit.AdButtonColor, "Watch ad", 20);
        var ticket = UiKit.Button(plate.Transform, "UseTicketButton", buttonSpot, UiKit.TicketButtonColor, "Ticket", 20, captionShift: -18f);
        ticket.GameObject.SetActive(false);
        var count = UiKit.Label(ticket.Transform, "TicketCount", UiSpot.At(UiSpot.Right, -4f, 0f, 40f, 36f), "x0", 18);
        timer.portalController = portal;
        timer.portalCollider = blocker;
        timer.gameManager = world.Built.Manager;
        timer.rewardButton = ad.GameObject;
        ad.OnClick.Add(timer, nameof(PortalTimerBase.ResetTimerIsClicked));
        ticket.OnClick.Add(timer, nameof(PortalTimerBase.ResetTimerWithTicket));
        world.Built.Manager.SwapsWithTickets(new OfferWidgets(plate, ad, ticket, count));
    }

    private static int DungeonOf(Animal animal) => animal == Animal.Lion ? WorldLayouts.LionDungeon : WorldLayouts.CrocDungeon;
}
