using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The tutorial guide of the lion's and the crocodile's worlds: the arrow over the player, the step texts in one
/// strip above the joystick, the markers that bob over the targets, the hand hints, and the guide's links to the
/// mouth sensor, the animal, the camera, the upgrade stone and the shrine. A target the world does not hold (the upgrade zone)
/// stays unset, and the guide passes its lesson on; the mate comes with the family, the lion's first danger with the dangers.
/// </summary>
public static class GuidePart
{
    public const string StepTextsKey = "StepTexts";
    public const string ArrowModelName = "GuideArrow";
    public const string MarkerPrefix = "GuideMarker";

    /// <summary>The arrow's height over the player's feet.</summary>
    public const float ArrowHeight = 3.2f;

    /// <summary>How far from its herd's centre the lonely first prey stands, toward the start.</summary>
    public const float LonelyPreyDistance = 8f;

    /// <summary>How high a marker bobs over its target.</summary>
    public const float MarkerHeight = 5f;

    /// <summary>The step texts stand where the mission bar shows once the tutorial is over.</summary>
    public static readonly UiSpot StepTextsSpot = UiSpot.At(UiSpot.TopRight, -12f, -12f, MissionBarPart.BarSpot.Size.X, 52f);

    private static readonly Color ArrowColor = Color.FromBytes(255, 196, 40);
    private static readonly Color MarkerColor = Color.FromBytes(255, 220, 60);

    public static readonly IReadOnlyList<string> LionTexts =
    [
        "Hunt the zebra!", "Bring the meat to your den", "Hunt another zebra", "Bring the meat home",
        "Go and drink at the lake", "Hurry back to your den!", "A danger at your den: chase it off!",
        "Pick up the meat it dropped", "Bring the meat back to your den", "Open the upgrade stone with power",
        "Find your mate", "Lead her to the breeding place", "Wait while your mate rests", "Go to the feeding place",
        "Hunt zebras for your cub", "Bring the meat to the feeding place", "Open the shrine with power",
        "Wait for your mate!",
    ];

    public static readonly IReadOnlyList<string> CrocTexts =
    [
        "Hunt the deer!", "Bring the meat to your den", "Hunt another deer", "Bring the meat home",
        "Open the upgrade stone with power", "Find your mate", "Lead her to the breeding place",
        "Wait while your mate rests", "Go to the feeding place", "Hunt deer for your hatchling",
        "Bring the meat to the feeding place", "Open the shrine with power", "Wait for your mate!",
    ];

    public static void Build(WorldContext world)
    {
        if (world.Built.Guide is not { } guide) return;
        var player = world.Built.Player;
        var canvas = world.Built.Canvas.GameObject;
        var engine = world.Engine;
        // The guide goes with the player but turns on its own: a follower, not a child the animal's turns would carry.
        var follower = guide.GameObject.Add<TargetFollower>();
        follower.target = player.Transform;
        follower.offset = new Vector3(0f, ArrowHeight, 0f);
        guide.Transform.Position = player.Transform.Position + follower.offset;
        guide.arrowModel = ArrowModel(engine, guide.Transform);
        guide.camCam = world.Built.Camera;
        guide.interTimer = world.Built.InterTimer;

        var strip = UiKit.Element(canvas.Transform, StepTextsKey, StepTextsSpot).GameObject;
        var texts = world.Animal == Animal.Lion ? LionTexts : CrocTexts;
        for (var i = 0; i < texts.Count; i++)
        {
            var text = UiKit.TextPanel(strip.Transform, "StepText" + i, UiSpot.Middle(0f, 0f, StepTextsSpot.Size.X, StepTextsSpot.Size.Y), texts[i], 24).GameObject;
            text.SetActive(false);
            guide.stepTexts.Add(text);
        }
        // The close hint sits on the upgrade panel, which closes as the animal steps out of the zone.
        var panel = world.Built.UpgradePanel?.Transform;
        if (panel is not null) guide.closeHandTut = HandHint(panel, "CloseHandTut", UiSpot.At(UiSpot.TopRight, -6f, -3f, 200f, 24f), "Step out to close", 15);
        guide.breedHandTut = HandHint(strip.Transform, "BreedHandTut", UiSpot.Middle(0f, 0f, StepTextsSpot.Size.X, StepTextsSpot.Size.Y), "Stand in the breeding place", 20);

        var herd = world.Built.Herds[0];
        var firstPrey = LonelyPrey(world, herd);
        guide.firstPrey = firstPrey?.Transform;
        var herdMember = herd?.Members.FirstOrDefault()?.Transform;
        guide.upgradeStone = Place(world, PlaceNames.Stone);
        guide.extendedShrineManager = Place(world, PlaceNames.Shrine);
        var den = world.Built.Mouth.haven;
        var breed = Place(world, PlaceNames.Breed)?.Transform;
        var feeding = world.TryAnchor(AnchorNames.Feeding(1), out var f) ? engine.CreateObject("FeedingPlace1Target", f.Position).Transform : null;
        var herdT = herd?.Transform;
        var zone = world.Built.UpgradeZone;

        switch (guide)
        {
            case ArrowController lion:
                lion.firstZebra = firstPrey;
                lion.zebras = herdMember;
                lion.gameManager = world.Built.Manager as GameManager;
                lion.playerSecondSensor = world.Built.Mouth as PlayerSecondSensor;
                var lionBody = player.Get<PlayerController>();
                lion.playerController = lionBody;
                lion.breedCam = breed;
                var lake = world.TryAnchor(LionWorldLayout.Waterhole, out var w) ? engine.CreateObject("LakeTarget", w.Position).Transform : null;
                // Saved steps 0 to 11; 3 is never used; 5 (upgrade zone) and 6 (mate) are set by their parts.
                Targets(guide, lion.firstPrey, den, lake, null, guide.upgradeStone?.Transform, zone, null, breed, feeding, herdT, feeding, guide.extendedShrineManager?.Transform);
                Markers(world, guide, [lion.firstPrey, den, lake, null, guide.upgradeStone?.Transform, zone, breed, feeding, guide.extendedShrineManager?.Transform]);
                if (world.Built.Mouth is PlayerSecondSensor s) s.playerArrowController = lion;
                if (lionBody is { } c) c.arrowController = lion;
                if (guide.camCam is CamCam cam) cam.arrowController = lion;
                if (guide.upgradeStone?.Get<UpgradeStoneManager>() is { } stone) stone.arrowController = lion;
                if (guide.extendedShrineManager?.Get<ExtendShrineManager>() is { } shrine) shrine.tutorialGuide = lion;
                break;
            case ArrowControllerFullCroc croc:
                croc.firstDeer = firstPrey;
                croc.deers = herdMember;
                croc.gameManagerCroc = world.Built.Manager as GameManagerCroc;
                croc.playerSecondSensorCroc = world.Built.Mouth as PlayerSecondSensorCroc;
                croc.playerControllerCroc = player.Get<PlayerControllerCroc>();
                croc.stepTextParent = strip;
                Targets(guide, croc.firstPrey, den, guide.upgradeStone?.Transform, zone, null, breed, feeding, herdT, feeding, guide.extendedShrineManager?.Transform);
                Markers(world, guide, [croc.firstPrey, den, guide.upgradeStone?.Transform, zone, breed, feeding, guide.extendedShrineManager?.Transform]);
                if (world.Built.Mouth is PlayerSecondSensorCroc cs) cs.arrowControllerFullCroc = croc;
                if (guide.camCam is CamCam ccam) ccam.arrowControllerFullCroc = croc;
                if (guide.upgradeStone?.Get<UpgradeStoneManagerCroc>() is { } cstone) cstone.arrowControllerFullCroc = croc;
                if (guide.extendedShrineManager?.Get<ExtendShrineManagerCroc>() is { } cshrine) cshrine.tutorialGuide = croc;
                break;
        }
    }

    /// <summary>The first hunt's prey: one of the herd's kind standing apart, on the herd's side nearest the start; the herd does not count it.</summary>
    private static GameObject? LonelyPrey(WorldContext world, HerdManager? herd)
    {
        if (herd?.Template is not { } template) return null;
        var start = world.TryAnchor(AnchorNames.PlayerStart, out var a) ? a.Position : herd.Transform.Position;
        var toStart = MathX.SafeNormalize(MathX.Flat(start - herd.Transform.Position));
        var at = herd.Transform.Position + toStart * LonelyPreyDistance;
        var prey = world.Engine.Instantiate(template, herd.Transform, at, Quaternion.Identity);
        prey.Name = "Lonely" + template.Name;
        prey.SetActive(true);
        return prey;
    }

    private static GameObject? Place(WorldContext world, string word) => world.Built.Pad(word);

    private static void Targets(TutorialGuide guide, params Transform?[] targets) => guide.targets.AddRange(targets);

    /// <summary>A model pointing along the guide's forward: a shaft and a head, lying flat over the animal.</summary>
    private static GameObject ArrowModel(GameEngine engine, Transform guide)
    {
        var model = engine.CreateObject(ArrowModelName, guide);
        model.Transform.LocalPosition = Vector3.Zero;
        PlacesPart.Shape(model, PrimitiveShape.Box, new Vector3(0.6f, 0.25f, 2.4f), new Vector3(0f, 0f, 0.6f), ArrowColor);
        var head = engine.CreateObject(ArrowModelName + "Head", model.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0f, 1.9f);
        head.Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
        PlacesPart.Shape(head, PrimitiveShape.Box, new Vector3(1.3f, 0.25f, 1.3f), Vector3.Zero, ArrowColor);
        return model;
    }

    /// <summary>Markers by index over their targets, each off until its step shows it; it follows a target that walks.</summary>
    private static void Markers(WorldContext world, TutorialGuide guide, Transform?[] over)
    {
        var engine = world.Engine;
        for (var i = 0; i < over.Length; i++)
        {
            if (over[i] is not { } target)
            {
                guide.verticalArrows.Add(null);
                continue;
            }
            guide.verticalArrows.Add(FollowingMarker(engine, MarkerPrefix + i, target));
        }
    }

    /// <summary>The bobbing shaft and tip every marker shows under its holder.</summary>
    public static void MarkerLook(GameObject holder, string name)
    {
        var engine = holder.Engine;
        var bob = engine.CreateObject(name + "Bob", holder.Transform);
        PlacesPart.Shape(bob, PrimitiveShape.Box, new Vector3(0.3f, 1.2f, 0.3f), new Vector3(0f, 0.6f, 0f), MarkerColor);
        var tip = engine.CreateObject(name + "Tip", bob.Transform);
        tip.Transform.LocalRotation = MathX.Euler(45f, 0f, 45f);
        PlacesPart.Shape(tip, PrimitiveShape.Box, new Vector3(0.6f, 0.6f, 0.6f), Vector3.Zero, MarkerColor);
        var jig = bob.Add<OJig>();
        (jig.jigRotation, jig.jigScale, jig.positionJigAmount, jig.positionFrequency, jig.power) = (false, false, new Vector3(0f, 1f, 0f), 4f, 0.5f);
    }

    /// <summary>A marker that follows <paramref name="target"/> at the markers' height, switched off.</summary>
    public static GameObject FollowingMarker(GameEngine engine, string name, Transform target)
    {
        var holder = engine.CreateObject(name, target.Position + new Vector3(0f, MarkerHeight, 0f));
        var follower = holder.Add<TargetFollower>();
        (follower.target, follower.offset) = (target, new Vector3(0f, MarkerHeight, 0f));
        MarkerLook(holder, name);
        holder.SetActive(false);
        return holder;
    }

    private static GameObject HandHint(Transform parent, string name, UiSpot spot, string text, int fontSize)
    {
        var hint = UiKit.TextPanel(parent, name, spot, $"{Glyphs.PointingHand} {text}", fontSize).GameObject;
        hint.SetActive(false);
        return hint;
    }
}
