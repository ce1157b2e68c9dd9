using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The den area's three special places and what the shrine sells. The shrine: a crown that glows from the second
/// stage, the arch that rises at the first, the tree that grows at the third, its offer ring and the extension
/// panel (price, power, ad, ticket). The upgrade stone: its stone, which takes a glowing rune material once paid.
/// The lion's pond: a basin below ground that rises into place when paid, with its fountain.
/// </summary>
public static class ShrinePart
{
    public const string ShrineKey = "Shrine";
    public const string ExtensionButtonsKey = "ExtensionButtons";
    public const string PondModelName = "PondModel";

    /// <summary>The pond's basin waits this far below its opened height.</summary>
    public const float PondLockedDepth = 4f;

    public static readonly Vector3 ZoneSize = new(8f, 3f, 6f);

    private static readonly Color CrownStone = Color.FromBytes(120, 116, 108);
    private static readonly Color CrownGlow = Color.FromBytes(255, 214, 110);
    private static readonly Color SeeThrough = new(0.9f, 0.85f, 0.7f, 0.3f);
    private static readonly Color TreeLeaf = Color.FromBytes(70, 150, 70);
    private static readonly Color Ring = new(1f, 0.85f, 0.3f, 0.45f);
    private static readonly Color Rune = Color.FromBytes(90, 170, 255);
    private static readonly Color PayColor = Color.FromBytes(230, 180, 40);
    private static readonly Color CloseColor = Color.FromBytes(90, 90, 90);
    private static readonly Color PondWater = Color.FromBytes(60, 130, 200);

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var gm = world.Built.Manager;
        var canvas = world.Built.Canvas.GameObject;
        var extension = world.Built.ExtensionPanel;
        gm.extensionPanel = extension;
        var shrine = Place<ShrinePlace>(world, PlaceNames.Shrine);
        Shrine(world, gm, shrine);
        var zone = Zone(gm, shrine, extension);
        if (extension is not null) ExtensionButtons(world, gm, extension, zone);
        if (Place<UpgradeStonePlace>(world, PlaceNames.Stone) is { } stone) Stone(world, stone);
        if (Place<PondManager>(world, PlaceNames.Pond) is { } pond) Pond(world, pond);
        if (gm is GameManagerBear bear && shrine is ExtendShrineManagerBear bearShrine) BearButton(bear, bearShrine, zone);
    }

    private static T? Place<T>(WorldContext world, string word) where T : PayInPlace =>
        world.Built.Place<T>(word);

    private static void Shrine(WorldContext world, AnimalGameManager gm, ShrinePlace? place)
    {
        var engine = world.Engine;
        var at = world.TryAnchor(AnchorNames.ShrineArc, out var a) ? a.Position : gm.shrineWithOldMat?.Transform.Position ?? Vector3.Zero;
        var shrine = engine.CreateObject(ShrineKey, at);
        gm.shrineT = shrine.Transform;

        gm.extendShrineMatNoEmission = new Material("ShrineStone", CrownStone);
        gm.extendShrineMatWithEmission = new Material("ShrineGlow", CrownGlow);
        gm.extendShrineMatWithEmission.SetFloat(Material.GlowName, 0.8f);
        gm.extendShrineMatNoEmission.SetFloat(Material.GlowName, 0f);

        // The opened shrine wears its crown; until then a see-through one shows what the payment builds.
        var real = engine.CreateObject("ShrineRealModel", at);
        if (gm.shrineWithOldMat is { } old)
        {
            old.Transform.SetParent(real.Transform, keepWorld: true);
            Shape(old, PrimitiveShape.Sphere, new Vector3(2.6f), new Vector3(0f, 3.2f, 0f), CrownStone).Material = gm.extendShrineMatNoEmission;
        }
        if (gm.shrineWithNewMat is { } lit)
        {
            lit.Transform.SetParent(real.Transform, keepWorld: true);
            Shape(lit, PrimitiveShape.Sphere, new Vector3(2.6f), new Vector3(0f, 3.2f, 0f), CrownGlow).Material = gm.extendShrineMatWithEmission;
        }
        var tree = engine.CreateObject("ShrineTree", at + new Vector3(0f, 4.3f, 0f), real.Transform);
        var treeLook = Shape(tree, PrimitiveShape.Sphere, new Vector3(3.4f), new Vector3(0f, 1.7f, 0f), TreeLeaf);
        if (gm.treeOnShrineMat is { } treeMat)
        {
            treeMat.Color = TreeLeaf;
            treeLook.Material = treeMat;
        }
        tree.Add<ShrineTreeGrowth>().material = gm.treeOnShrineMat;
        real.SetActive(false);
        var trans = engine.CreateObject("ShrineTransModel", at);
        Shape(trans, PrimitiveShape.Sphere, new Vector3(2.6f), new Vector3(0f, 3.2f, 0f), SeeThrough);

        if (gm.extendShrineArc is { } arch)
        {
            // Under the shrine, the arch's rise to local height 0 ends on the shrine's ground, wherever the terrain lies.
            arch.Transform.SetParent(shrine.Transform, keepWorld: true);
            Shape(engine.CreateObject("ArchLeft", arch.Transform.Position + new Vector3(-4f, 0f, 6.5f), arch.Transform),
                PrimitiveShape.Box, new Vector3(1f, 6f, 1f), new Vector3(0f, 3f, 0f), SceneryKit.Sandstone);
            Shape(engine.CreateObject("ArchRight", arch.Transform.Position + new Vector3(4f, 0f, 6.5f), arch.Transform),
                PrimitiveShape.Box, new Vector3(1f, 6f, 1f), new Vector3(0f, 3f, 0f), SceneryKit.Sandstone);
            Shape(engine.CreateObject("ArchTop", arch.Transform.Position + new Vector3(0f, 6f, 6.5f), arch.Transform),
                PrimitiveShape.Box, new Vector3(9.5f, 1f, 1.2f), new Vector3(0f, 0.5f, 0f), SceneryKit.Sandstone);
        }

        if (place is null) return;
        place.realModel = real;
        place.transModel = trans;
    }

    /// <summary>The offer ring in front of the shrine: off until the shrine is open, off again once all is sold.</summary>
    private static ExtensionZone? Zone(AnimalGameManager gm, ShrinePlace? place, GameObject? extension)
    {
        if (gm.shrineZone is not { } zone) return null;
        PlacesPart.Zone(zone, ZoneSize, Ring);
        var glow = zone.Add<ParticleSystem>();
        glow.Rate = 6f;
        glow.Size = 0.25f;
        glow.Speed = 1.2f;
        glow.Color = CrownGlow;
        var offer = zone.Add<ExtensionZone>();
        offer.extensionPanel = extension;
        zone.SetActive(false);
        if (place is not null) place.zoneParticle = zone;
        return offer;
    }

    /// <summary>Under the stage's price page: pay with power, or watch an ad (a ticket while any are left), or close.</summary>
    private static void ExtensionButtons(WorldContext world, AnimalGameManager gm, GameObject extension, ExtensionZone? zone)
    {
        // As wide as the price page over it: on the smallest window the row stands between More games and the rewarded-ad button.
        var row = UiKit.Element(extension.Transform, ExtensionButtonsKey, UiSpot.Middle(0f, -84f, 400f, 64f)).GameObject;
        UiKit.Button(row.Transform, "PayPowerButton", UiSpot.At(UiSpot.Left, 0f, 0f, 130f, 60f), PayColor, "Pay power", 20)
            .OnClick.Add(gm, nameof(AnimalGameManager.ExtendMap));
        var spot = UiSpot.At(UiSpot.Centre, 0f, 0f, 130f, 60f);
        var ad = UiKit.Button(row.Transform, "WatchAdButton", spot, UiKit.AdButtonColor, "Watch ad", 20);
        ad.OnClick.Add(gm, nameof(AnimalGameManager.ExtendWithRewardAdIsClicked));
        var ticket = UiKit.Button(row.Transform, "UseTicketButton", spot, UiKit.TicketButtonColor, "Ticket", 20, captionShift: -20f);
        ticket.OnClick.Add(gm, gm is GameManagerCroc ? nameof(GameManagerCroc.ExtendWithTicketIsClicked) : nameof(AnimalGameManager.ExtendWithTicket));
        ticket.GameObject.SetActive(false);
        var count = UiKit.Label(ticket.Transform, "TicketCount", UiSpot.At(UiSpot.Right, -6f, 0f, 44f, 36f), "x0", 18);
        gm.SwapsWithTickets(new OfferWidgets(extension, ad, ticket, count));
        var close = UiKit.Button(row.Transform, "CloseExtensionButton", UiSpot.At(UiSpot.Right, 0f, 0f, 130f, 60f), CloseColor, "Not now", 20);
        if (gm is GameManagerCroc croc) close.OnClick.Add(croc, nameof(GameManagerCroc.DisableExtendPanel));
        else if (zone is not null) close.OnClick.Add(zone, nameof(ExtensionZone.HidePanel));
    }

    /// <summary>The bear's extend-map button opens the panel wherever the bear is; it shows once the shrine is open.</summary>
    private static void BearButton(GameManagerBear gm, ExtendShrineManagerBear shrine, ExtensionZone? zone)
    {
        if (gm.extendMapButton is not { } button) return;
        if (zone is not null) button.Add<Button>().OnClick.Add(zone, nameof(ExtensionZone.ShowPanel));
        button.SetActive(false);
        shrine.extendMapButton = button;
    }

    private static void Stone(WorldContext world, UpgradeStonePlace stone)
    {
        var at = stone.Transform.Position + new Vector3(0f, 0f, 3.2f);
        var rock = world.Engine.CreateObject("UpgradeStone", at);
        stone.stoneRenderer = Shape(rock, PrimitiveShape.Box, new Vector3(1.8f, 3.2f, 1.2f), new Vector3(0f, 1.6f, 0f), SceneryKit.DarkStone);
        stone.realMaterial = new Material("StoneRunes", Rune);
        stone.realMaterial.SetFloat(Material.GlowName, 0.6f);
    }

    private static void Pond(WorldContext world, PondManager pond)
    {
        var engine = world.Engine;
        var at = world.TryAnchor(LionWorldLayout.PondWater, out var a) ? a.Position : pond.Transform.Position + new Vector3(0f, 0f, 12f);
        var holder = engine.CreateObject("PondPlace", at);
        var model = engine.CreateObject(PondModelName, holder.Transform);
        model.Transform.LocalPosition = new Vector3(0f, -PondLockedDepth, 0f);
        Shape(model, PrimitiveShape.Cylinder, new Vector3(9f, 1f, 9f), new Vector3(0f, 0.3f, 0f), SceneryKit.Stone);
        Shape(engine.CreateObject("PondBasinWater", at, model.Transform), PrimitiveShape.Cylinder, new Vector3(7.6f, 0.2f, 7.6f), new Vector3(0f, 0.85f, 0f), PondWater);
        var fountain = engine.CreateObject("PondFountain", at + new Vector3(0f, 1f, 0f), model.Transform).Add<ParticleSystem>();
        fountain.PlayOnActivation = false;
        fountain.Loop = true;
        fountain.Rate = 30f;
        fountain.Speed = 6f;
        fountain.Spread = 12f;
        fountain.Gravity = 9f;
        fountain.Color = Color.FromBytes(200, 230, 255);
        pond.pondModel = model.Transform;
        pond.fountainParticle = fountain;
        pond.fillingCanvas = world.Engine.FindByName(PlaceNames.Pond + "Amount", includeInactive: true);
        pond.waterCollider = world.Built.WaterVolumes.GetValueOrDefault(LionWorldLayout.PondWater)?.Get<Collider>();
        if (pond.waterCollider is not null) pond.waterCollider.Enabled = false;
    }

    private static ShapeRenderer Shape(GameObject go, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color) =>
        PlacesPart.Shape(go, shape, size, offset, color);
}
