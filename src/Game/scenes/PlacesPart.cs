using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// Gives each pay-in place of a world what it opens: a trigger on its pad, the links to the mouth sensor, the
/// camera and the mission bar, and the region, house or guard station it shows once open. A region's locked
/// bound stands around it until then; its content and open bound wait switched off at the region's anchor.
/// Places that lock on exit keep a clear patch of ground in front of their pad for the free-power zone.
/// </summary>
public static class PlacesPart
{
    public const string PlayerAttackerTag = PayInPlace.PlayerAttackerTag;

    /// <summary>
    /// How wide a pad is, as drawn and as it pays: the stone disc of every pad and its trigger take this one width,
    /// so the lion standing anywhere on what it sees pays in.
    /// </summary>
    public const float PadWidth = 5f;

    public static readonly Vector3 TriggerSize = new(PadWidth, 3f, PadWidth);

    /// <summary>The free-power zone's patch: this far in front of the pad, towards the den.</summary>
    public const float FreePowerZoneDistance = 7f;

    private static readonly Color Open = new(0.35f, 0.85f, 0.35f, 0.35f);
    private static readonly Color Locked = new(0.85f, 0.25f, 0.2f, 0.35f);
    private static readonly Color SeeThrough = new(0.9f, 0.8f, 0.6f, 0.3f);
    private static readonly Color Built = Color.FromBytes(170, 120, 70);
    private static readonly Color Stone = Color.FromBytes(140, 136, 128);

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        var mouth = world.Built.Mouth;
        var camera = world.Built.Camera;
        var bar = world.Built.MissionBar;
        foreach (var row in PlaceTable.For(world.Animal))
        {
            if (world.Built.Place<PayInPlace>(row.Word) is not { } place) continue;
            place.playerSecondSensor = mouth;
            place.camCam = camera;
            place.taskbarManager = bar;
            place.thisCollider = Trigger(place.GameObject);
            place.unlockParticle = OpeningBurst(world.Engine, row.Word, place.Transform.Position);
            switch (place)
            {
                case LandPlace land: Region(world, land, row); break;
                case HousePlace house: House(world, house, row); break;
                case GuardStationPlace guard: Station(world, guard, row); break;
            }
        }
    }

    private static BoxCollider Trigger(GameObject pad)
    {
        var trigger = pad.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0f, TriggerSize.Y * 0.5f, 0f);
        return trigger;
    }

    private static void Region(WorldContext world, LandPlace land, PlaceRow row)
    {
        var engine = world.Engine;
        var word = row.Word;
        var pad = land.Transform.Position;
        var area = world.TryAnchor(row.Opens ?? word, out var a) ? a : new WorldAnchor(word, pad + new Vector3(0f, 0f, 24f), new Vector3(24f));
        var size = new Vector3(Math.Max(area.Size.X, 8f), 0.2f, Math.Max(area.Size.Z, 8f));

        land.env = engine.CreateObject(word + "Env", area.Position);
        Shape(land.env, PrimitiveShape.Cylinder, new Vector3(0.4f, 6f, 0.4f), new Vector3(0f, 3f, 0f), Built);
        Shape(engine.CreateObject(word + "Banner", area.Position + new Vector3(0f, 5.5f, 0f), land.env.Transform),
            PrimitiveShape.Box, new Vector3(2.4f, 1.4f, 0.1f), new Vector3(1.2f, 0f, 0f), Open with { A = 1f });
        land.env.SetActive(false);

        land.bound = engine.CreateObject(word + "Bound", area.Position);
        Shape(land.bound, PrimitiveShape.Plane, size, new Vector3(0f, 0.15f, 0f), Open);
        land.bound.SetActive(false);

        land.boundNoAnim = engine.CreateObject(word + "BoundNoAnim", area.Position);
        Shape(land.boundNoAnim, PrimitiveShape.Box, size with { Y = 2.5f }, new Vector3(0f, 1.25f, 0f), Locked);

        if (land.Row.Stones)
            for (var i = 0; i < 3; i++)
            {
                var stone = engine.CreateObject(word + "Stone" + i, Vector3.Lerp(pad, area.Position, 0.35f) + new Vector3(i * 2.2f - 2.2f, 0f, 0f));
                Shape(stone, PrimitiveShape.Sphere, new Vector3(1.6f), new Vector3(0f, 0.7f, 0f), Stone);
                land.addingStones.Add(stone.Transform);
            }

        land.cameraPlace = engine.CreateObject(word + "CameraPlace", area.Position).Transform;
        if (land.Row.LocksOnExit) FreePowerZone(world, land, word);
    }

    private static void House(WorldContext world, HousePlace house, PlaceRow row)
    {
        var engine = world.Engine;
        var word = row.Word;
        var at = world.TryAnchor(row.Opens ?? AnchorNames.TribeHouse, out var a)
            ? Vector3.Lerp(house.Transform.Position, a.Position, 0.5f)
            : house.Transform.Position + new Vector3(0f, 0f, 10f);
        house.transModel = engine.CreateObject(word + "TransModel", at);
        Shape(house.transModel, PrimitiveShape.Box, new Vector3(7f, 4f, 7f), new Vector3(0f, 2f, 0f), SeeThrough);
        house.realModel = engine.CreateObject(word + "RealModel", at);
        Shape(house.realModel, PrimitiveShape.Box, new Vector3(7f, 4f, 7f), new Vector3(0f, 2f, 0f), Built);
        Shape(engine.CreateObject(word + "Roof", at + new Vector3(0f, 4.6f, 0f), house.realModel.Transform),
            PrimitiveShape.Box, new Vector3(8f, 1.2f, 8f), Vector3.Zero, SceneryKit.Thatch);
        // Built, it stands in the walkers' way like the world's own houses.
        house.realModel.Add<NavFootprints>().Add(NavFootprint.Box(new Vector2(at.X, at.Z), new Vector2(3.5f), Vector2.UnitX));
        house.realModel.SetActive(false);
        if (house.Row.LocksOnExit) FreePowerZone(world, house, word);
    }

    private static void Station(WorldContext world, GuardStationPlace guard, PlaceRow row)
    {
        var engine = world.Engine;
        var word = row.Word;
        var at = world.TryAnchor(row.Opens ?? AnchorNames.GuardStation, out var a) ? a.Position : guard.Transform.Position + new Vector3(0f, 0f, 8f);
        var stone = engine.CreateObject(word + "Stone", at);
        guard.stoneRenderer = Shape(stone, PrimitiveShape.Sphere, new Vector3(3f), new Vector3(0f, 1.4f, 0f), Stone);
        guard.dangerFighterCon = engine.CreateObject("dangerFighterCon", at);
        Shape(guard.dangerFighterCon, PrimitiveShape.Cylinder, new Vector3(3f, 0.3f, 3f), new Vector3(0f, 0.15f, 0f), Built);
        guard.dangerFighterCon.SetActive(false);
    }

    /// <summary>A fountain of gold over the pad when the place is paid for, big enough to see from the follow camera.</summary>
    internal static GameObject OpeningBurst(GameEngine engine, string word, Vector3 pad)
    {
        var burst = engine.CreateObject(word + "UnlockParticle", pad + new Vector3(0f, 1f, 0f));
        var particles = burst.Add<ParticleSystem>();
        particles.Loop = false;
        particles.Burst = 40;
        particles.Rate = 0f;
        particles.Lifetime = 1.2f;
        particles.Size = 1.2f;
        // Wide, so the follow camera looking down sees it spread round the pad, not only rise towards it.
        particles.Speed = 7f;
        particles.Spread = 65f;
        particles.Gravity = 0.6f;
        particles.Color = new Color(1f, 0.85f, 0.3f, 1f);
        burst.SetActive(false);
        return burst;
    }

    /// <summary>Marks the clear patch in front of a place that locks on exit, where its free-power zone goes.</summary>
    private static void FreePowerZone(WorldContext world, PayInPlace place, string word)
    {
        var pad = place.Transform.Position;
        var den = world.TryAnchor(AnchorNames.Den, out var d) ? d.Position : Vector3.Zero;
        var toward = MathX.Flat(den - pad);
        var dir = toward.LengthSquared() > 1e-4f ? Vector3.Normalize(toward) : Vector3.UnitZ;
        world.Built.FreePowerZones[word] = world.Engine.CreateObject("FreePowerZone" + word, pad + dir * FreePowerZoneDistance);
    }

    /// <summary>A primitive shape on an object, for the parts that build places and markers.</summary>
    /// <summary>A walk-in zone: its trigger box standing on the ground and a flat disc that marks it.</summary>
    internal static BoxCollider Zone(GameObject go, Vector3 size, Color color)
    {
        var trigger = go.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        Shape(go, PrimitiveShape.Cylinder, new Vector3(size.X, 0.05f, size.Z), new Vector3(0f, 0.05f, 0f), color);
        return trigger;
    }

    internal static ShapeRenderer Shape(GameObject go, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color)
    {
        var r = go.Add<ShapeRenderer>();
        r.Shape = shape;
        r.Size = size;
        r.Offset = offset;
        r.Color = color;
        return r;
    }
}
