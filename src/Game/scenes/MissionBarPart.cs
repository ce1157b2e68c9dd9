using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The mission bar of the lion's and crocodile's worlds: at the top of the screen one entry per mission
/// (its text, "amount / need" and a fill line) and one reward button per mission, all hidden until the bar
/// shows them; the regions it opens hold the pads of the places the next place missions ask for, each
/// hidden behind a lock sign until then; hand hints stand over the places whose buttons the hints mean.
/// </summary>
public static class MissionBarPart
{
    public const string ContainerKey = "TaskbarContainer";
    public const string TribesManagerKey = "MissionTribesManager";

    /// <summary>The lion's needs by mission (the crocodile's are fixed by its bar).</summary>
    public static readonly IReadOnlyList<int> LionNeeds = [1, 1, 1, 1, 1, 1, 1, 2, 1, 1, 1, 4, 1, 1, 1, 1, 2, 1, 1, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1];

    /// <summary>The places that regions 0 to 6 make payable, in region order (each place's region is in its place-table row).</summary>
    public static IReadOnlyList<string> Regions(Animal animal) =>
        PlaceTable.For(animal).Where(r => r.ShownBy >= 0).OrderBy(r => r.ShownBy).Select(r => r.Word).ToList();

    //                                                    lion                                   crocodile
    private static readonly (string Lion, string Croc)[] Texts =
    [
        ("Bring zebra meat to your den", "Bring deer meat to your den"),
        ("Upgrade your strength", "Upgrade your strength"),
        ("Beat the wild danger", "Beat the wild danger"),
        ("Extend the map at the shrine", "Extend the map at the shrine"),
        ("Defeat the marked enemy", "Defeat the marked enemy"),
        ("Defeat the marked enemy", "Defeat the marked enemy"),
        ("Upgrade your health", "Upgrade your health"),
        ("Bring ostrich meat to your den", "Bring ostrich meat to your den"),
        ("Open the tribe house", "Open the tribe house"),
        ("Beat the second wild danger", "Open the big lake"),
        ("Open the spider island", "Open the snake island"),
        ("Defeat the marked enemies", "Defeat the marked enemies"),
        ("Feed a newborn cub", "Hatch a child"),
        ("Open the quad-bike land", "Open the safari"),
        ("Upgrade your strength again", "Upgrade your strength again"),
        ("Extend the map again", "Extend the map again"),
        ("Bring buffalo meat to your den", "Bring buffalo meat to your den"),
        ("Upgrade your health again", "Upgrade your health again"),
        ("Defeat the marked enemy", "Defeat the marked enemy"),
        ("Defeat the tribesmen", "Defeat the tribesmen"),
        ("Open the dungeon", "Open the dungeon"),
        ("Defeat the marked enemy", "Defeat the marked enemy"),
        ("Extend the map a third time", "Extend the map a third time"),
        ("Defeat the marked enemy", "Defeat the marked enemy"),
        ("Open the village", "Open the village"),
        ("Defeat the marked enemy", "Defeat the marked enemy"),
        ("Open the monkey land", "Open the monkey land"),
        ("Defeat the marked enemy", "Defeat the marked enemy"),
        ("Unlock the bear", "Unlock the lion"),
    ];

    // Dark enough to read over bright ground.
    private static readonly Color Panel = new(0f, 0f, 0f, 0.72f);
    private static readonly Color LineBack = new(1f, 1f, 1f, 0.2f);
    private static readonly Color LineFill = Color.FromBytes(120, 210, 90);
    private static readonly Color Reward = Color.FromBytes(230, 170, 40);

    /// <summary>
    /// In the top-right corner: clear of the counters down the left side and of the strip above the animal,
    /// where the ground it runs into shows; narrow enough that its nudge's swell stays clear of the balance at 800 pixels.
    /// </summary>
    public static readonly UiSpot BarSpot = UiSpot.At(UiSpot.TopRight, -12f, -12f, 540f, 92f);

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal) return;
        if (world.Built.MissionBar is not { } bar) return;
        var canvas = world.Built.Canvas.Transform;
        var container = UiKit.Panel(canvas, "TaskbarContainer", BarSpot, Panel).GameObject;
        bar.thisAnimator = container.Add<Animator>();
        bar.thisAnimator.Controller = MissionBarPulse.Controller();
        var pulse = container.Add<UiPulse>();
        pulse.animator = bar.thisAnimator;
        pulse.looks.Add(MissionBarPulse.Look);
        // Deliveries in the tutorial count for no mission: the bar shows once the shrine has ended it.
        if (world.Built.Place<ShrinePlace>(PlaceNames.Shrine) is { } shrine)
        {
            shrine.taskbarContainer = container;
            container.SetActive(false);
        }

        for (var n = 1; n <= MissionTable.Count; n++)
        {
            var text = world.Animal == Animal.Croc ? Texts[n - 1].Croc : Texts[n - 1].Lion;
            bar.tasks.Add(Entry(container.Transform, n, text, out var line, out var amount));
            bar.taskLines.Add(line);
            bar.taskAmountTexts.Add(amount);
            bar.taskAmounts.Add(0f);
            bar.taskRewards.Add(RewardButton(container.Transform, n, bar));
        }

        foreach (var word in Regions(world.Animal))
        {
            // The pad goes under a region object, so showing the region again never shows a pad that opened and went off.
            var pad = world.Built.Pads[word];
            var region = world.Engine.CreateObject("Region" + word, pad.Transform.Position);
            pad.Transform.SetParent(region.Transform);
            region.SetActive(false);
            bar.unlockPlaces.Add(region);
            bar.lockPanels.Add(Sign(world.Engine, "LockPanel" + word, pad.Transform.Position, "Locked: follow your missions", new Color(1f, 0.5f, 0.42f, 1f), active: true));
        }

        bar.breedHandTut = Hint(world, "BreedHandTut", AnchorNames.Place(PlaceNames.Breed), "Breed here");
        bar.strengthHandTut = Hint(world, "StrengthHandTut", AnchorNames.Place(PlaceNames.Stone), "Upgrade strength here");
        bar.healthHandTut = Hint(world, "HealthHandTut", AnchorNames.Place(PlaceNames.Stone), "Upgrade health here");
        bar.extendHandTut = Hint(world, "ExtendHandTut", AnchorNames.ShrineZone, "Extend the map here");
        bar.animalButtonHand = Hint(world, "AnimalButtonHand", AnchorNames.AnimalChooser, "Choose an animal here");

        var tribes = world.Built.TribesManager = world.Engine.CreateObject(TribesManagerKey);
        bar.tribesManager = tribes.Add<TribesManager>();
        // The mission dangers come from the world's wave spawner, which the dangers' part links.
        switch (bar)
        {
            case TaskbarManagerLion lion:
                lion.taskNeeds.AddRange(LionNeeds);
                break;
            case TaskbarManagerCroc croc:
                croc.handTut = Hint(world, "HandTut", AnchorNames.DenHole, "Bring meat here");
                break;
        }
    }

    private static GameObject Entry(Transform container, int n, string text, out Image line, out Label amount)
    {
        var entry = UiKit.Element(container, "Task" + n, UiSpot.Middle(0f, 0f, 540f, 84f)).GameObject;
        UiKit.Label(entry.Transform, "TaskText" + n, UiSpot.At(UiSpot.Top, 0f, -6f, 520f, 34f), $"{n}. {text}", 24);
        line = UiKit.Bar(entry.Transform, "TaskLine" + n, UiSpot.At(UiSpot.Bottom, -50f, 12f, 400f, 22f), LineBack, LineFill);
        amount = UiKit.Label(entry.Transform, "TaskAmount" + n, UiSpot.At(UiSpot.BottomRight, -12f, 8f, 110f, 30f), "0 / 1", 22);
        entry.SetActive(false);
        return entry;
    }

    private static GameObject RewardButton(Transform container, int n, MissionBar bar)
    {
        var button = UiKit.Button(container, "TaskReward" + n, UiSpot.Middle(0f, 0f, 540f, 84f), Reward, $"Mission {n} done! Tap for the next", 26);
        button.OnClick.Add(bar, nameof(MissionBar.EnableTask));
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    private static GameObject Hint(WorldContext world, string name, string anchor, string text)
    {
        var at = world.TryAnchor(anchor, out var a) ? a.Position : Vector3.Zero;
        return Sign(world.Engine, name, at, $"{Glyphs.DownArrow} {text} {Glyphs.DownArrow}", new Color(1f, 0.95f, 0.4f, 1f), active: false);
    }

    /// <summary>A label standing in the world over a point, facing the camera; large enough to read from the follow camera before the animal reaches the spot.</summary>
    private static GameObject Sign(GameEngine engine, string name, Vector3 at, string text, Color color, bool active)
    {
        var go = UiKit.WorldLabel(engine, name, null, at + new Vector3(0f, 5f, 0f), 0.035f, new Vector2(420f, 80f), text, 44, color).GameObject;
        go.SetActive(active);
        return go;
    }
}
