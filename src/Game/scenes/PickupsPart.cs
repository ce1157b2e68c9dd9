/*
 * Builds, switched off, the reward icons that a kill later shows, and wires up the offer panel for
 * a huge kill. Build reads the manager, canvas and mouth sensor from world.Built, so those must be
 * filled in first. It then hands each finished object to its user: power icons to the player's
 * list, XP icons and the gem to the manager, the offer panel to world.Built and to the enemies'
 * health components. The concrete type of the manager decides which component variant each object
 * gets, and so which typed manager field is linked.
 */
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// What flies to the counters and the offer after a huge kill: the power pickups a vehicle bite throws (lion and
/// crocodile), the XP pickups, the flying gem, and the bonus canvas with its ad and ticket buttons. Each pickup
/// starts round the middle of the screen, where the animal is, and flies to its counter.
/// </summary>
public static class PickupsPart
{
    public const string BonusCanvasKey = "MoreBonusCanvas";
    public const string GemIconKey = "GemIcon";
    public const int PowerPickups = 10;
    public const int XpPickups = 5;
    public const float PickupSpeed = 900f;

    private const float CloseSize = 36f;

    private static readonly Color PowerColor = HuntPart.PowerColor;
    private static readonly Color XpColor = Color.FromBytes(120, 200, 255);
    private static readonly Color GemColor = Color.FromBytes(90, 220, 200);

    /// <summary>
    /// Each group has its own condition, so a world without a power counter, a profile, an XP bar
    /// or a mouth sensor just goes without that group. The gem alone is built unconditionally.
    /// Enemies must already exist here, because the offer panel is linked only to those found
    /// during this call.
    /// </summary>
    public static void Build(WorldContext world)
    {
        var gm = world.Built.Manager;
        var canvas = world.Built.Canvas.Transform;
        var mouth = world.Built.Mouth;
        // Inactive objects are searched too, so a player that is switched off during the build
        // still receives its pickups.
        var player = Engine(world).FindAssignable<PlayerControllerBase>(includeInactive: true);

        if (gm is IndexedPlaceGameManager indexed && player is not null && gm.powerAmountText is { } power)
            for (var i = 0; i < PowerPickups; i++) player.randomPowers.Add(PowerPickup(canvas, indexed, i, power.Transform));
        if (gm.Economy.HasProfile && gm.xpLine is { } xpBar)
            for (var i = 0; i < XpPickups; i++) gm.xpIcons.Add(XpPickup(canvas, gm, i, xpBar.Transform));
        gm.gemIcon = Gem(world, canvas, gm);
        if (mouth is not null) BonusCanvas(world, canvas, gm, mouth);
    }

    private static GameEngine Engine(WorldContext world) => world.Engine;

    /// <summary>
    /// Steps 2.4 radians (about 137 degrees) per index, so neighbours land on different sides,
    /// while the radius cycles through 30, 42 and 54. The 0.6 flattens the ring into an ellipse
    /// centred at y -20. Index 0 gives angle 0.7 and radius 30, so roughly (22.9, -8.4). The spot
    /// depends only on the index, so power icon 0, XP icon 0 and the gem share one.
    /// </summary>
    private static UiSpot Around(int index, float size)
    {
        var angle = index * 2.4f + 0.7f;
        var radius = 30f + 12f * (index % 3);
        return UiSpot.Middle(MathF.Cos(angle) * radius, -20f + MathF.Sin(angle) * radius * 0.6f, size, size);
    }

    private static GameObject PowerPickup(Transform canvas, IndexedPlaceGameManager gm, int index, Transform counter)
    {
        var icon = UiKit.Icon(canvas, "RandomPower." + index, Around(index, 26f), ImageShape.Circle, PowerColor);
        icon.CoversWorldLabels = false;
        // Whatever is not a GameManager is cast to GameManagerCroc, so another kind of indexed
        // manager would throw here.
        RandomPowerBase pickup = gm switch
        {
            GameManager lion => Lion(icon.GameObject.Add<RandomPowerLion>(), lion),
            _ => Croc(icon.GameObject.Add<RandomPower>(), (GameManagerCroc)gm),
        };
        pickup.target = counter;
        pickup.speed = PickupSpeed;
        // Switched off only after its target, speed and manager are set, so whoever activates it
        // later finds it ready to fly.
        icon.GameObject.SetActive(false);
        return icon.GameObject;

        static RandomPowerBase Lion(RandomPowerLion p, GameManager m) { p.gameManager = m; return p; }
        static RandomPowerBase Croc(RandomPower p, GameManagerCroc m) { p.gameManagerCroc = m; return p; }
    }

    private static GameObject XpPickup(Transform canvas, AnimalGameManager gm, int index, Transform xpBar)
    {
        var icon = UiKit.Icon(canvas, "RandomXp." + index, Around(index, 24f), ImageShape.Circle, XpColor);
        icon.CoversWorldLabels = false;
        // Unlike the power pickups, this accepts any manager: one that is neither lion nor
        // crocodile gets a RandomXp whose gameManagerCroc is null.
        RandomXpBase pickup = gm switch
        {
            GameManager lion => Lion(icon.GameObject.Add<RandomXpLion>(), lion),
            _ => Croc(icon.GameObject.Add<RandomXp>(), gm as GameManagerCroc),
        };
        pickup.target = xpBar;
        pickup.speed = PickupSpeed;
        icon.GameObject.SetActive(false);
        return icon.GameObject;

        static RandomXpBase Lion(RandomXpLion p, GameManager m) { p.gameManager = m; return p; }
        static RandomXpBase Croc(RandomXp p, GameManagerCroc? m) { p.gameManagerCroc = m; return p; }
    }

    private static GameObject Gem(WorldContext world, Transform canvas, AnimalGameManager gm)
    {
        var icon = UiKit.Icon(canvas, GemIconKey, Around(0, 34f), ImageShape.Circle, GemColor);
        icon.CoversWorldLabels = false;
        // A new manager type needs its own arm here and in BonusCanvas, since both throw on one
        // they don't know.
        GemControllerBase gem = gm switch
        {
            GameManager lion => Gem(icon.GameObject.Add<GemController>(), c => c.gameManager = lion),
            GameManagerCroc croc => Gem(icon.GameObject.Add<GemControllerCroc>(), c => c.gameManagerCroc = croc),
            GameManagerBear bear => Gem(icon.GameObject.Add<GemControllerBear>(), c => c.gameManagerBear = bear),
            _ => throw new InvalidOperationException("an unknown game manager"),
        };
        // Null when the manager has no gem counter; the gem is still built.
        gem.target = gm.gemAmountText?.Transform;
        gem.animator = icon.GameObject.Add<Animator>();
        gem.animator.Controller = GemAnimators.Create(GemIconKey);
        icon.GameObject.SetActive(false);
        return icon.GameObject;
    }

    /// <summary>
    /// Being generic, it lets the lambda set fields of the concrete type, and returns the component
    /// so that each switch arm stays a single expression.
    /// </summary>
    private static T Gem<T>(T gem, Action<T> link) where T : GemControllerBase
    {
        link(gem);
        return gem;
    }

    /// <summary>The offer a huge kill opens, in the offers' spot; it closes itself once paid, or with its close button.</summary>
    private static void BonusCanvas(WorldContext world, Transform canvas, AnimalGameManager gm, PlayerSecondSensorBase mouth)
    {
        // The room kept for the close button is 36 + 8 = 44, which fits the 36 wide button with
        // its 4 unit inset from the corner and 4 to spare.
        var offer = UiKit.Offer(canvas, BonusCanvasKey, HuntPart.OfferSpot, $"A big kill! +{MoreBonusCanvasBase.DefaultBonus} power?", "Watch ad", "Use ticket",
            closeRoom: CloseSize + 8f);
        world.Built.BonusPanel = offer.Panel;
        // The mouth is cast with "as", so a sensor of another animal's type leaves the link null
        // instead of throwing.
        MoreBonusCanvasBase bonus = gm switch
        {
            GameManager lion => Bonus(offer.Panel.Add<MoreBonusCanvas>(), c => (c.gameManager, c.playerSecondSensor) = (lion, mouth as PlayerSecondSensor)),
            GameManagerCroc croc => Bonus(offer.Panel.Add<MoreBonusCanvasCroc>(), c => (c.gameManager, c.playerSecondSensorCroc) = (croc, mouth as PlayerSecondSensorCroc)),
            GameManagerBear bear => Bonus(offer.Panel.Add<MoreBonusCanvasBear>(), c => (c.gameManager, c.playerSecondSensorBear) = (bear, mouth as PlayerSecondSensorBear)),
            _ => throw new InvalidOperationException("an unknown game manager"),
        };
        bonus.takingPowerPlaceT = offer.Panel.Transform;
        // Handlers are bound by method name on the base class, so one pair of lines serves all
        // three variants, and nameof keeps the names right through a rename.
        offer.Ad.OnClick.Add(bonus, nameof(MoreBonusCanvasBase.MorePowerWithRewardIsClicked));
        offer.Ticket.OnClick.Add(bonus, nameof(MoreBonusCanvasBase.PlayerTakesMorePowerWithTicket));
        gm.SwapsWithTickets(offer);
        var closer = offer.Panel.Add<PanelSwitch>();
        closer.panel = offer.Panel;
        UiKit.Button(offer.Panel.Transform, "CloseBonusButton", UiSpot.At(UiSpot.TopRight, -4f, -4f, CloseSize, CloseSize), Color.FromBytes(90, 90, 90), "x", 20)
            .OnClick.Add(closer, nameof(PanelSwitch.Hide));
        // Only enemies with a hugePreyname get the panel, and one that already has a panel keeps
        // it.
        foreach (var health in world.Engine.FindAllAssignable<EnemyHealthBase>(includeInactive: true))
            if (health.moreBonusRewardPanel is null && health.hugePreyname.Length > 0) health.moreBonusRewardPanel = offer.Panel;
    }

    private static T Bonus<T>(T bonus, Action<T> link) where T : MoreBonusCanvasBase
    {
        link(bonus);
        return bonus;
    }
}
