using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The guard animal of a world, inside the station the "DangerFighter" place switches on: the guard on its agent
/// with its animator (two strike clips whose frame and end raise its two events), its detector, its health bar
/// and its home point; the revive station beside it (off until the guard dies) with its burst; and the revive
/// panel on the screen. Every danger of the world is told which guard it may fight.
/// </summary>
public static class GuardPart
{
    public const string GuardKey = "DangerFighter";
    public const string GuardTag = EnemyFirstSensorBase.DangerFighterTag;
    public const string DetectorName = "DangerFighterDetector";
    public const string HomeName = "DangerFighterPlace";
    public const string StationKey = "DangerFighterReviveManager";
    public const string RevivePanelKey = "DFRevivePanel";
    public const string PayButtonName = "PayReviveButton";
    public const string AdButtonName = "WatchAdButton";

    /// <summary>Under 8 with the hit box's reach, so a danger just noticed is never already beyond the give-up range.</summary>
    public const float DetectorRadius = 6f;

    /// <summary>The guard stands this far from its hut, towards the den.</summary>
    public const float HomeOffset = 4f;

    public static readonly Vector3 StationSize = new(4f, 3f, 4f);

    /// <summary>A world's guard: its model and name, pace, reach and strike.</summary>
    private sealed record GuardKind(string Name, string Model, float Walk, float Run, float Reach, float Damage);

    //                                               name       model      walk  run   reach damage
    private static readonly GuardKind Leopard = new("Leopard", "leopard", 2.4f, 6.5f, 2.6f, 40f);
    private static readonly GuardKind Monitor = new("Monitor", "monitor", 2.0f, 6.0f, 2.8f, 40f);
    private static readonly GuardKind Badger = new("Badger",  "badger",  2.2f, 6.0f, 2.4f, 40f);

    private static GuardKind KindOf(Animal animal) => animal switch { Animal.Lion => Leopard, Animal.Croc => Monitor, _ => Badger };

    private static readonly Color StationMat = new(0.95f, 0.35f, 0.3f, 0.45f);
    private static readonly Color PayColor = Color.FromBytes(176, 118, 28);

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        if (world.Built.Place<GuardStationPlace>(PlaceNames.DangerFighter) is not { dangerFighterCon: { } con }) return;
        var gm = world.Built.Manager;
        var mouth = world.Built.Mouth;
        var canvas = world.Built.Canvas.GameObject;
        var guard = Guard(world, con);
        var station = Station(world, con, guard, gm, mouth, canvas.Transform);
        guard.reviveManager = station.GameObject;
        foreach (var danger in world.Engine.FindAllAssignable<DangerControllerBase>(includeInactive: true))
            (danger.dangerFighterT, danger.dangerFighterController) = (guard.Transform, guard);
    }

    private static DangerFighterControllerBase Guard(WorldContext world, GameObject con)
    {
        var engine = world.Engine;
        var kind = KindOf(world.Animal);
        var hut = con.Transform.Position;
        var den = world.TryAnchor(AnchorNames.Den, out var d) ? d.Position : Vector3.Zero;
        var toDen = MathX.SafeNormalize(MathX.Flat(den - hut));
        var home = engine.CreateObject(HomeName, hut + toDen * HomeOffset, con.Transform);

        var root = engine.CreateObject(GuardKey, home.Transform.Position, con.Transform);
        root.Tag = GuardTag;
        if (toDen.LengthSquared() > 0f) root.Transform.Rotation = MathX.LookRotation(toDen);
        root.Add<RigidBody>().IsKinematic = true;
        var agent = root.Add<NavAgent>();
        (agent.Speed, agent.AngularSpeed, agent.Acceleration, agent.StoppingDistance) = (kind.Walk, 360f, 14f, kind.Reach * 0.6f);
        var main = root.Add<CapsuleCollider>();
        (main.IsTrigger, main.Radius, main.Height, main.Axis, main.Center) = (true, 0.5f, 1.6f, CapsuleAxis.Z, new Vector3(0f, 0.6f, 0f));
        root.Add<ModelRenderer>().Kind = kind.Model;
        var animator = root.Add<Animator>();
        animator.Controller = GuardAnimators.Create(kind.Model);
        var guard = DangersPart.Variant<DangerFighterControllerBase, DangerFighterController, DangerFighterControllerCroc, DangerFighterControllerBear>(world.Animal, root);
        (guard.agent, guard.animator, guard.mainCollider, guard.dangerFighterPlace) = (agent, animator, main, home.Transform);
        (guard.walkSpeed, guard.runSpeed, guard.remainTargetDistance, guard.dangerFighterDamage) = (kind.Walk, kind.Run, kind.Reach, kind.Damage);

        var jaws = engine.CreateObject("DangerFighterAttack", root.Transform);
        jaws.Transform.LocalPosition = new Vector3(0f, 0.7f, 1f);
        var attack = jaws.Add<BoxCollider>();
        (attack.IsTrigger, attack.Size) = (true, new Vector3(0.8f, 0.8f, 0.8f));
        guard.attackCollider = attack;

        var detector = DangersPart.Trigger(engine, DetectorName, root.Transform, DetectorRadius);
        DangersPart.Variant<DangerFighterDetectorBase, DangerFighterDetector, DangerFighterDetectorCroc, DangerFighterDetectorBear>(world.Animal, detector.GameObject)
            .dangerFighterController = guard;
        guard.detectorCollider = detector;

        var (bar, line, _) = HugePreyPart.HealthBar(engine, root.Transform, 2.2f);
        (guard.healthCanvas, guard.healthLineImage) = (bar, line);
        return guard;
    }

    /// <summary>The station at the revive anchor (beside the hut without one): its mat, its burst and its panel.</summary>
    private static DangerFighterReviveManagerBase Station(WorldContext world, GameObject con, DangerFighterControllerBase guard,
        AnimalGameManager gm, PlayerSecondSensorBase mouth, Transform canvas)
    {
        var engine = world.Engine;
        var at = world.TryAnchor(AnchorNames.GuardRevive, out var a) ? a.Position : con.Transform.Position + new Vector3(6f, 0f, 0f);
        var go = engine.CreateObject(StationKey, at, con.Transform);
        PlacesPart.Zone(go, StationSize, StationMat);
        var station = DangersPart.Variant<DangerFighterReviveManagerBase, DangerFighterReviveManager, DangerFighterReviveManagerCroc, DangerFighterReviveManagerBear>(world.Animal, go);
        (station.gameManager, station.playerSecondSensor, station.dangerFighterController) = (gm, mouth, guard);
        // The burst stands beside the station, not in it: the station goes off as the revive starts it.
        var burst = PlacesPart.OpeningBurst(engine, "DangerFighterRevive", at);
        burst.Transform.SetParent(con.Transform, keepWorld: true);
        station.unlockParticle = burst;
        Panel(world, canvas, station);
        go.SetActive(false);
        return station;
    }

    /// <summary>The revive panel: its title, the power-and-meat button (200 power and 3 of the asked meat, one icon per type) and the ad button.</summary>
    private static void Panel(WorldContext world, Transform canvas, DangerFighterReviveManagerBase station)
    {
        var spot = HuntPart.OfferSpot;
        var panel = UiKit.Panel(canvas, RevivePanelKey, spot, new Color(0.1f, 0.1f, 0.1f, 0.7f)).GameObject;
        UiKit.Label(panel.Transform, "OfferText", UiSpot.At(UiSpot.Top, 0f, -8f, spot.Size.X - 20f, 44f), "Revive your guard", 26);
        var half = (spot.Size.X - 40f) / 2f;
        var pay = UiKit.ButtonPlate(panel.Transform, PayButtonName, UiSpot.At(UiSpot.Bottom, -(half / 2f + 5f), 12f, half, 64f), PayColor);
        UiKit.Counter(pay.Transform, "ReviveCost", UiSpot.At(UiSpot.Left, 36f, 0f, 56f, 40f), 24, HuntPart.PowerColor, 22f).Text = station.dfReviveCost.ToString();
        for (var type = MeatTypes.First; type <= MeatTypes.Last; type++)
        {
            var icon = UiKit.Icon(pay.Transform, "MeatImage" + type, UiSpot.At(UiSpot.Left, 104f, 0f, 26f, 26f), ImageShape.Circle, HuntPart.MeatColors[type - 1]);
            icon.GameObject.SetActive(false);
            station.meatImages.Add(icon.GameObject);
        }
        UiKit.Label(pay.Transform, "MeatPrice", UiSpot.At(UiSpot.Left, 132f, 0f, 30f, 40f), "x" + station.meatPrice, 24);
        pay.OnClick.Add(station, station.Rules.ReviveButton);
        var ad = UiKit.Button(panel.Transform, AdButtonName, UiSpot.At(UiSpot.Bottom, half / 2f + 5f, 12f, half, 64f), UiKit.AdButtonColor, "Watch ad", 26);
        ad.OnClick.Add(station, nameof(DangerFighterReviveManagerBase.DFreviveWithRewardIsClicked));
        panel.SetActive(false);
        station.dfRevivePanel = panel;
    }
}
