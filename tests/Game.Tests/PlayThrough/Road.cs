using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.PlayThrough;

/// <summary>
/// One row of a road: while <see cref="When"/> reads true on screen the player does <see cref="Play"/>. A milestone
/// row is a step of its own (outside the guide's saved steps): the restarting run restarts as it is first reached.
/// </summary>
internal sealed record RoadRow(string Name, Func<Player, bool> When, Action<Player> Play, bool Milestone = true);

/// <summary>
/// An animal's road from a fresh save: the rows a player follows (the first row whose screen matches is played),
/// the guide's saved steps in the order the road must meet them, and where it ends.
/// </summary>
internal sealed record Road(string Name, Animal Animal, RoadRow[] Rows, int[] GuideSteps, Func<Player, bool> End, double StepLimit, double CrashWithin)
{
    public int Scene => GameScenes.Lion + (int)Animal;

    public override string ToString() => Name;

    // ---- what a player does ----

    /// <summary>Runs where the arrow points and stops there.</summary>
    private static void FollowArrow(Player p)
    {
        if (p.ArrowTarget is { } t) p.GoTo(t);
    }

    /// <summary>Runs to the mate, chasing off first the dangers that hunt her: where the arrow points, or where she shows while it points nowhere.</summary>
    private static void ToTheMate(Player p)
    {
        if (p.All<DangerControllerBase>().Where(d => d.familyDanger && !d.dangerIsDead && d.GameObject.ActiveInHierarchy)
                .MinBy(d => Vector3.DistanceSquared(d.Transform.Position, p.At)) is { } danger)
        {
            p.Push(danger.Transform.Position);
            return;
        }
        if (p.ArrowTarget is { } t) p.GoTo(t);
        else if (Mate(p) is { } at) p.GoTo(at);
    }

    private static Vector3? Mate(Player p) =>
        p.One<MotherController>() is { GameObject.ActiveInHierarchy: true } mate ? (mate.motherContainer ?? mate.Transform).Position : null;

    /// <summary>
    /// Leads the mate where the arrow points at her pace, on ground she can walk: waits while she falls behind, so she
    /// keeps following, and goes back for her once she is left so far behind that she stops.
    /// </summary>
    private static void LeadTheMate(Player p)
    {
        var maxDis = p.One<MotherController>() is { } mate ? mate.maxDisToPlayer : 8f;
        if (Mate(p) is { } at && Vector3.Distance(at, p.At) > maxDis - 0.5f) p.GoTo(at);
        else if (Mate(p) is { } near && Vector3.Distance(MathX.Flat(near), MathX.Flat(p.At)) > maxDis / 2f) p.StandStill();
        else if (p.ArrowTarget is { } t) p.Lead(t);
    }

    /// <summary>While the mate rests: pays the breeding place's pad once it shows, then stands in the open place for its offer.</summary>
    private static void AtTheBreedingPlace(Player p)
    {
        if (Pad(p, PlaceNames.Breed) is not null) PayInto(p, PlaceNames.Breed);
        else FollowArrow(p);
    }

    /// <summary>
    /// Brings meat where the arrow points: the piece in the mouth, or the den's free stock (the feeding
    /// place takes it from there); with neither (a launch drops what was carried) it hunts first.
    /// </summary>
    private static void CarryMeat(Player p)
    {
        if (p.Mouth.hasMeat) FollowArrow(p);
        else if (p.Mouth.FreeMeat(1) <= 0) HuntForTheCub(p);
        // The stock goes over as the animal walks in: it steps out and in again now and then.
        else if (p.ArrowTarget is { } t) p.GoTo(p.Engine.Clock.FrameCount / (8 * RoadRun.FramesPerSecond) % 2 == 0 ? t : t + new Vector3(8f, 0f, 0f));
    }

    /// <summary>Runs into what the arrow points at: a prey to catch, its corpse to eat, a raider, dropped meat.</summary>
    private static void RunInto(Player p)
    {
        if (p.ArrowTarget is { } t) p.Push(t);
    }

    /// <summary>At the upgrade stone's mat: buys the strength upgrade with an ad, then walks out to close the panel.</summary>
    private static void UpgradeStrength(Player p)
    {
        if (p.Guide?.closeHandTut is { ActiveInHierarchy: true } && p.Mouth.haven is { } den)
        {
            p.GoTo(den.Position);
            return;
        }
        // The row shows its ad button, or in its place a ticket while there are tickets.
        if (!TapFirst(p, "StrengthRow", "WatchAdButton", "UseTicketButton")) FollowArrow(p);
    }

    /// <summary>Hunts the nearest prey in sight, eats it, and carries the meat home.</summary>
    private static void Earn(Player p)
    {
        if (p.Mouth.hasMeat && p.Mouth.haven is { } den)
        {
            p.Quarry = null;
            p.GoTo(den.Position);
            return;
        }
        Hunt(p);
    }

    /// <summary>Runs into the nearest living prey in sight and stays in its corpse until the meat is in the mouth.</summary>
    private static void Hunt(Player p) => Hunt(p, "");

    /// <summary>
    /// Hunts the kind the cub eats, the first meat's prey (zebras, deer), as the step text asks; a piece already in the
    /// mouth (hunted before the lesson) goes to the feeding place first, or no meal could be had.
    /// </summary>
    private static void HuntForTheCub(Player p)
    {
        if (p.Mouth.hasMeat && p.Guide is { } g && g.targets.ElementAtOrDefault(g.Steps.MeatPlace.Saved ?? -1) is { } feeding)
        {
            p.GoTo(feeding.Position);
            return;
        }
        Hunt(p, MeatTypes.PreyName(p.Manager.Animal, 1));
    }

    private static void Hunt(Player p, string kind)
    {
        if (p.Quarry is not PreyController { IsDestroyed: false, GameObject.ActiveInHierarchy: true } prey || !prey.Name.Contains(kind, StringComparison.Ordinal))
        {
            prey = p.Engine.FindAll<PreyController>().Where(x => !x.preyIsDead && x.Name.Contains(kind, StringComparison.Ordinal))
                .MinBy(x => Vector3.DistanceSquared(x.Transform.Position, p.At))!;
            p.Quarry = prey;
            if (prey is null) return;
        }
        p.Push(prey.Transform.Position);
    }

    /// <summary>The pad of a place still to pay, when it shows.</summary>
    private static PayInPlace? Pad(Player p, string word) =>
        p.All<PayInPlace>().FirstOrDefault(x => x.placeName == word && !x.isUnlocked && x.GameObject.ActiveInHierarchy);

    private static bool Open(Player p, string word) => p.All<PayInPlace>().Any(x => x.placeName == word && x.isUnlocked);

    /// <summary>What the pad's label says is still to pay ("paid/cost").</summary>
    private static int Due(Player p, string word)
    {
        var label = p.Engine.FindByName(word + "Amount")?.Get<Label>()?.Text ?? "";
        var parts = label.Split('/');
        return parts.Length == 2 && int.TryParse(parts[0], out var paid) && int.TryParse(parts[1], out var cost) ? cost - paid : int.MaxValue;
    }

    /// <summary>Earns power until the pad's due is in hand, then stands on the pad.</summary>
    private static void PayInto(Player p, string word)
    {
        if (Pad(p, word) is not { } pad) return;
        if (p.Manager.PowerBalance >= Math.Min(Due(p, word), 1) && (p.Mouth.givingPower || p.Manager.PowerBalance >= Due(p, word)))
        {
            p.GoTo(pad.Transform.Position);
            return;
        }
        Earn(p);
    }

    /// <summary>Taps the first of these buttons of a panel row that is drawn; false when none is.</summary>
    private static bool TapFirst(Player p, string row, params string[] buttons)
    {
        foreach (var name in buttons)
            if (p.ButtonIn(row, name) is { } b && p.Drawn(b))
            {
                p.Tap(b);
                return true;
            }
        return false;
    }

    /// <summary>A fallen animal takes the revive the screen offers.</summary>
    private static readonly RoadRow Revive = new("revive", p => p.Engine.FindByName("ReviveButton") is { ActiveInHierarchy: true }, p => TapFirst(p, "RevivePanel", "ReviveButton"), Milestone: false);

    /// <summary>A tired animal takes the full energy the screen offers for an ad.</summary>
    private static readonly RoadRow FullEnergy = new("full energy", p => p.Engine.FindByName("FullEnergyButton") is { ActiveInHierarchy: true },
        p =>
        {
            if (p.Engine.FindByName("FullEnergyButton")?.Get<Button>() is { } b && p.Drawn(b)) p.Tap(b);
        }, Milestone: false);

    /// <summary>The breeding offer at the breeding place, taken while the guide waits for the first cub: an ad, or a ticket while there are tickets.</summary>
    private static readonly RoadRow Breed = new("breed a cub",
        p => p.Guide is { } g && g.targetIndex == g.Steps.BreedPlace.Saved && p.Engine.FindByName(FamilyPart.BreedPanelKey) is { ActiveInHierarchy: true },
        p => TapFirst(p, FamilyPart.BreedPanelKey, "WatchAdButton", "UseTicketButton"), Milestone: false);

    private static RoadRow Text(IReadOnlyList<string> texts, int index, Action<Player> play) =>
        new(texts[index], p => p.StepText == index, play, Milestone: false);

    private static RoadRow[] Tutorial(IReadOnlyList<string> texts, params (int Text, Action<Player> Play)[] rows) =>
        rows.Select(r => Text(texts, r.Text, r.Play)).ToArray();

    /// <summary>A row for a saved guide step that shows no text of its own (the upgrade panel's).</summary>
    private static RoadRow Saved(string name, int step, Action<Player> play) =>
        new(name, p => p.Guide is { targetIndex: var i } && i == step && !TutorialOver(p), play, Milestone: false);

    private static bool TutorialOver(Player p) => !p.Manager.tutorial;

    public static readonly Road Croc = new("crocodile", Animal.Croc,
        [Revive, FullEnergy, Breed, Saved("upgrade panel", 3, UpgradeStrength), .. Tutorial(GuidePart.CrocTexts,
            (0, RunInto), (1, FollowArrow), (2, RunInto), (3, FollowArrow), (4, p => PayInto(p, PlaceNames.Stone)), (5, ToTheMate),
            (6, LeadTheMate), (7, AtTheBreedingPlace), (8, CarryMeat), (9, HuntForTheCub), (10, CarryMeat), (11, p => PayInto(p, PlaceNames.Shrine)),
            (12, FollowArrow))],
        [0, 2, 3, 4, 5, 6, 7, 8, 9], TutorialOver, 240, 300);

    /// <summary>After the tutorial: the shrine's first extension from its golden ring, with an ad or a ticket.</summary>
    private static readonly RoadRow ExtendTheMap = new("extend the map", p => Open(p, PlaceNames.Shrine) && p.Manager.ShrineLevel == 0, p =>
    {
        if (TapFirst(p, ShrinePart.ExtensionButtonsKey, "WatchAdButton", "UseTicketButton")) return;
        if (p.Engine.FindByName("ExtendMapButton")?.Get<Button>() is { } extend && p.Drawn(extend)) p.Tap(extend);
        else if (p.Manager.shrineZone is { ActiveInHierarchy: true } ring) p.GoTo(ring.Transform.Position);
    });

    private static TaskbarManagerBear Bar(Player p) => p.One<TaskbarManagerBear>()!;

    /// <summary>The bear's first stage: the stone, two upgrades, the shrine and its first extension, then the first huge prey.</summary>
    public static readonly Road Bear = new("bear", Animal.Bear,
    [
        Revive,
        new("hunt the first huge prey", p => p.Manager.ShrineLevel >= 1, p =>
        {
            if (p.All<HugePreyControllerBase>().Where(h => h.GameObject.ActiveInHierarchy).MinBy(h => Vector3.DistanceSquared(h.Transform.Position, p.At)) is { } huge)
                p.Push(huge.Transform.Position);
        }),
        ExtendTheMap,
        new("open the shrine", p => Bar(p).taskbarLevelBear >= 2, p => PayInto(p, PlaceNames.Shrine)),
        new("two upgrades", p => Open(p, PlaceNames.Stone), p =>
        {
            if (!TapFirst(p, "StrengthRow", "WatchAdButton", "UseTicketButton") && p.Engine.FindByName(VitalsPart.UpgradeZoneKey) is { } zone) p.GoTo(zone.Transform.Position);
        }),
        new("open the upgrade stone", _ => true, p => PayInto(p, PlaceNames.Stone)),
    ], [], p => Bar(p).firstHugePreyIsKilledBear, 300, 330);

    public static readonly Road Lion = new("lion", Animal.Lion,
    [
        Revive,
        new("buy the crocodile", p => p.Manager.ShrineLevel >= 1, p =>
        {
            if (TapFirst(p, "CrocPayButtons", "CrocWatchAdButton")) return;
            if (p.Engine.FindByName(ChoicePart.ButtonName)?.Get<Button>() is { } animals && p.Drawn(animals)) p.Tap(animals);
            else if (p.Manager.animalChooser is { ActiveInHierarchy: true } ring) p.GoTo(ring.Transform.Position);
        }),
        ExtendTheMap,
        Breed,
        Saved("upgrade panel", 5, UpgradeStrength),
        .. Tutorial(GuidePart.LionTexts,
            (0, RunInto), (1, FollowArrow), (2, RunInto), (3, FollowArrow), (4, FollowArrow), (5, FollowArrow), (6, RunInto),
            (7, RunInto), (8, FollowArrow), (9, p => PayInto(p, PlaceNames.Stone)), (10, ToTheMate), (11, LeadTheMate), (12, AtTheBreedingPlace),
            (13, CarryMeat), (14, HuntForTheCub), (15, CarryMeat), (16, p => PayInto(p, PlaceNames.Shrine)), (17, FollowArrow)),
    ], [0, 2, 4, 5, 6, 7, 8, 9, 10, 11], p => p.Game.Prefs.GetInt(SaveKeys.CrocLevelIsUnlocked) > 0, 240, 600);

    public static readonly Road[] All = [Lion, Croc, Bear];

    public static Road Named(string name) => All.Single(r => r.Name == name);
}

internal static class PlayerPanels
{
    /// <summary>The button named <paramref name="button"/> in the panel row named <paramref name="row"/>, when it shows.</summary>
    public static Button? ButtonIn(this Player p, string row, string button) =>
        p.Engine.FindByName(row) is { ActiveInHierarchy: true } line
            ? line.GetAllInChildren<Button>().FirstOrDefault(b => b.Name == button && b.IsActiveAndEnabled && b.Interactable)
            : null;
}
