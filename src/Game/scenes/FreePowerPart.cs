/*
 * Goes through the animal's place names in index order and, where a name has both a zone object
 * and a pay-in place with a collider, joins the two through an offer panel. Build does the
 * matching; Zone adds the trigger, the mat, the panel with its two buttons, and two components
 * sharing that panel, the place's collider and the game manager. The manager, canvas, zones and
 * places must already be on world.Built.
 */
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
        // Portal scenes have build indexes from 4 up, so only the lion and croc main worlds get
        // past here.
        if (world.BuildIndex >= GameScenes.FirstPortal || world.Animal == Animal.Bear) return;
        if (world.Built.Manager is not IndexedPlaceGameManager gm) return;
        var canvas = world.Built.Canvas.GameObject;
        var words = PlaceNames.ByIndex(world.Animal);
        for (var index = 0; index < words.Count; index++)
        {
            // A name without a zone or a usable place is skipped alone; the index still advances,
            // so later zones keep their own numbers.
            if (!world.Built.FreePowerZones.TryGetValue(words[index], out var zone)) continue;
            if (world.Built.Place<PayInPlace>(words[index]) is not { thisCollider: { } trigger } place) continue;
            // keepWorld leaves the zone where it stands instead of reading its old position as an
            // offset from the pad.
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
        // Raised by half its height, the box spans 0 to 3 above the zone's origin rather than -1.5
        // to 1.5.
        collider.Center = new Vector3(0f, ZoneSize.Y * 0.5f, 0f);
        var look = zone.Add<ShapeRenderer>();
        look.Shape = PrimitiveShape.Plane;
        look.Size = ZoneSize with { Y = 0.1f };
        look.Offset = new Vector3(0f, 0.12f, 0f);
        look.Color = Mat;

        var offer = UiKit.Offer(canvas, "FreePowerPanel" + PlaceNames.ByIndex(world.Animal)[index], HuntPart.OfferSpot,
            "Short of power? Get 500", "+500 Watch ad", "+500 Use ticket");
        FreeUnlockerBase unlocker = lion ? offer.Panel.Add<FreeUnlockerLion>() : offer.Panel.Add<FreeUnlocker>();
        unlocker.gameManager = gm;
        unlocker.unlockerCollider = placeTrigger;
        unlocker.powerConAnimator = gm.powerConAnimator;
        // Both handlers are bound by method name on the base class, so they serve either animal's
        // unlocker.
        offer.Ad.OnClick.Add(unlocker, nameof(FreeUnlockerBase.ButtonIsClicked));
        offer.Ticket.OnClick.Add(unlocker, nameof(FreeUnlockerBase.AddPowerWithTicket));
        gm.SwapsWithTickets(offer);

        FreeUnlockManagerBase manager = lion ? zone.Add<FreeUnlockManagerLion>() : zone.Add<FreeUnlockManager>();
        manager.unlockCostIndex = index;
        manager.panel = offer.Panel;
        manager.unlockerCollider = placeTrigger;
        manager.freeUnlocker = unlocker;
        manager.gameManager = gm;
    }
}
