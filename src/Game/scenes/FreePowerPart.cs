using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// Puts a free-power zone on the clear patch in front of each place that locks on exit: a glowing mat with its
/// trigger, and the 500-power offer panel it shows. The zone hangs under its place's pad, so it goes when the
/// place opens.
/// </summary>
public static class FreePowerPart
{
    public static readonly Vector3 ZoneSize = new(6f, 3f, 4f);

    private static readonly Color Mat = new(0.3f, 0.7f, 1f, 0.45f);

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal || world.Animal == Animal.Bear) return;
        var gm = world.TryObject(GameStatePart.ManagerKey)?.Get<IndexedPlaceGameManager>();
        var canvas = world.TryObject(GameStatePart.CanvasKey);
        if (gm is null || canvas is null) return;
        var words = PlaceNames.ByIndex(world.Animal);
        for (var index = 0; index < words.Count; index++)
        {
            var word = words[index];
            if (world.TryObject(PlacesPart.FreePowerZoneKeyPrefix + word) is not { } zone) continue;
            if (world.TryObject(GameStatePart.PlaceKeyPrefix + word)?.Get<PayInPlace>() is not { thisCollider: { } trigger } place) continue;
            zone.Transform.SetParent(place.Transform, keepWorld: true);
            Zone(world, zone, index, trigger, gm, canvas.Transform);
        }
    }

    private static void Zone(WorldContext world, GameObject zone, int index, Collider placeTrigger, IndexedPlaceGameManager gm, Transform canvas)
    {
        var lion = world.Animal == Animal.Lion;
        var collider = zone.Add<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = ZoneSize;
        collider.Center = new Vector3(0f, ZoneSize.Y * 0.5f, 0f);
        var look = zone.Add<ShapeRenderer>();
        look.Shape = PrimitiveShape.Plane;
        look.Size = ZoneSize with { Y = 0.1f };
        look.Offset = new Vector3(0f, 0.12f, 0f);
        look.Color = Mat;

        var panel = HuntPart.OfferPlate(canvas, "FreePowerPanel" + PlaceNames.ByIndex(world.Animal)[index], "Short of power? Get 500");
        FreeUnlockerBase offer = lion ? panel.Add<FreeUnlockerLion>() : panel.Add<FreeUnlocker>();
        offer.gameManager = gm;
        offer.unlockerCollider = placeTrigger;
        offer.powerConAnimator = gm.powerConAnimator;
        HuntPart.AdAndTicketButtons(panel.Transform, "+500 Watch ad", "+500 Use ticket", offer,
            nameof(FreeUnlockerBase.ButtonIsClicked), nameof(FreeUnlockerBase.AddPowerWithTicket), gm);
        panel.SetActive(false);

        FreeUnlockManagerBase manager = lion ? zone.Add<FreeUnlockManagerLion>() : zone.Add<FreeUnlockManager>();
        manager.unlockCostIndex = index;
        manager.panel = panel;
        manager.unlockerCollider = placeTrigger;
        manager.freeUnlocker = offer;
        manager.gameManager = gm;
    }
}
