/*
 * Checks the guard that fights off dangers from its paid station, from first bite to revival.
 * LaunchWithGuard marks the station as paid in the saved data, and the tests then look up the
 * guard and its station in the running engine. Fights are driven by stepping the game, either with
 * raiders that carry a real hit box or with bare tagged objects given straight to the guard's
 * attack routine. Guard and station are two halves of one state: the guard's death switches the
 * station on, and a revive switches it off. What must outlast a restart is read back through
 * ReadAfterCrash.
 */
using System.Numerics;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Dangers;

/// <summary>The guard animal in its opened station: its fights, its death across restarts and its revives.</summary>
public class GuardTests : DangerWorld
{
    public static TheoryData<Animal> Animals => new() { Animal.Lion, Animal.Croc, Animal.Bear };

    /// <summary>
    /// Single throws unless the world holds exactly one guard, so the lookup is itself a check. It
    /// searches anew on every use, which is why longer tests keep the guard in a local.
    /// </summary>
    private DangerFighterControllerBase Guard => Game.Engine.FindAllAssignable<DangerFighterControllerBase>(includeInactive: true).Single();

    /// <summary>
    /// Inactive objects are included because a revive switches the station's object off, and it
    /// must still be found afterwards.
    /// </summary>
    private DangerFighterReviveManagerBase Station => Game.Engine.FindAllAssignable<DangerFighterReviveManagerBase>(includeInactive: true).Single();

    /// <summary>
    /// Read from the guard's place and not from the guard, so it serves as the fixed point to
    /// measure from while the guard runs about.
    /// </summary>
    private Vector3 Home => Guard.dangerFighterPlace!.Position;

    /// <summary>A returning player's world whose guard station is paid for.</summary>
    private void LaunchWithGuard(Animal animal, Action<IPreferenceStore>? more = null, int power = 0) =>
        LaunchAt(animal, s =>
        {
            // Written before the caller's own changes, so a test's callback can still override it.
            s.SetInt(SaveKeys.PlaceUnlocked(animal, PlaceNames.DangerFighter), 1);
            more?.Invoke(s);
        }, power);

    /// <summary>A point <paramref name="distance"/> from the guard's home, towards the den.</summary>
    private Vector3 TowardDen(float distance) => Home + Vector3.Normalize((Den.Position - Home) with { Y = 0f }) * distance;

    /// <summary>A raider whose bite does the guard no harm, so the fight always runs to the raider's death.</summary>
    private (DangerControllerBase Danger, DangerSensorBase Box) HarmlessRaider(Vector3 at)
    {
        var danger = Raider(at, d => d.playerHealthReduction = 0f);
        // The sensor sits below the danger's object. It carries the health, and its transform is
        // what the guard takes as its target.
        return (danger, danger.GameObject.GetInChildren<DangerSensorBase>()!);
    }

    /// <summary>
    /// Health is a fraction of one and a bite of 10 takes 0.2 of it, so four bites leave 0.2 and
    /// the fifth kills.
    /// </summary>
    [Theory]
    [MemberData(nameof(Animals))]
    public void FiveBitesOfTenKillTheGuardWhichStaysDeadAcrossARestartUntilItIsRevived(Animal animal)
    {
        LaunchWithGuard(animal);
        var key = DangerFighterRules.For(animal).DeadKey;
        Assert.True(Guard.GameObject.ActiveInHierarchy, "the paid station shows no guard");
        // Every danger the world holds, the mate's too, may fight this guard.
        Assert.All(Game.Engine.FindAllAssignable<DangerControllerBase>(includeInactive: true), d => Assert.Same(Guard, d.dangerFighterController));
        // HasKey is read along with the value, to prove that a zero was really written for the
        // living guard and the key is not merely absent.
        Assert.Equal((true, 0), ReadAfterCrash(s => (s.HasKey(key), s.GetInt(key))));

        var fills = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Guard.DangerFighterLoseHealth(10f);
            fills.Add(Guard.healthLineImage!.FillAmount);
        }
        // Rounded to four places because repeated float subtraction does not land exactly on 0.6
        // or 0.2.
        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f], fills.Select(f => MathF.Round(f, 4)));
        Assert.False(Guard.isDead);
        Guard.DangerFighterLoseHealth(10f);
        Game.Step();

        var g = Guard;
        Assert.True(g.isDead);
        Assert.Equal(DangerFighterControllerBase.DeadTrigger, g.animator!.CurrentState);
        Assert.Equal((false, false, false, false), (g.agent!.Enabled, g.mainCollider!.Enabled, g.attackCollider!.Enabled, g.detectorCollider!.Enabled));
        Assert.False(g.healthCanvas!.ActiveSelf);
        Assert.True(Station.GameObject.ActiveSelf);

        // A dead guard bitten again neither dies again nor switches its station on again.
        Station.GameObject.SetActive(false);
        // The health is compared with its value just before the extra bite, so the check does not
        // depend on where the fifth bite left it.
        var health = g.healthAmount;
        g.DangerFighterLoseHealth(10f);
        Assert.Equal((health, false), (g.healthAmount, Station.GameObject.ActiveSelf));
        Station.GameObject.SetActive(true);

        // The saved key holds 1 for a dead guard and goes back to 0 on a revive.
        Assert.Equal(1, ReadAfterCrash(s => s.GetInt(key)));
        Assert.True(Guard.isDead);
        Assert.True(Station.GameObject.ActiveSelf);
        Assert.False(Guard.detectorCollider!.Enabled);

        Station.DangerFighterRevivedWithReward();
        Assert.Equal(0, ReadAfterCrash(s => s.GetInt(key)));
        Assert.False(Guard.isDead);
        Assert.False(Station.GameObject.ActiveSelf);
        Assert.Equal((true, true, 1f), (Guard.detectorCollider!.Enabled, Guard.agent!.Enabled, Guard.healthAmount));
    }

    /// <summary>
    /// Uses two raiders: the first shows the order of strikes and the payment, the second shows
    /// that a danger met during a fight waits until the guard is done.
    /// </summary>
    [Theory]
    [MemberData(nameof(Animals))]
    public void TheGuardRunsAtADangerStrikesInTurnIsPaidAtOnceForTheKillAndTakesTheNextOnlyOnceItTurnsHome(Animal animal)
    {
        LaunchWithGuard(animal);
        Game.Step(10);
        var guard = Guard;
        var gm = CurrentManager();
        var shake = Game.Engine.Find<CameraShake>()!;
        var playerHealth = Controller.healthNumberInBar;
        var (first, box) = HarmlessRaider(TowardDen(4f));
        Assert.Same(guard.Transform, first.dangerFighterT);

        Assert.True(Game.RunUntil(() => guard.attacking, 2), "the guard never noticed the danger");
        // The detector is off for the length of the attack, which is what keeps the second raider
        // from being noticed.
        Assert.Equal((guard.runSpeed, false), (guard.agent!.Speed, guard.detectorCollider!.Enabled));
        Assert.Same(box.Transform, guard.dangerTarget);

        // A second danger noticed during the attack is not taken.
        var (second, secondBox) = HarmlessRaider(guard.Transform.Position + new Vector3(0f, 0f, 3f));
        var strikes = new List<string>();
        var healths = new List<float>();
        var maxStress = 0f;
        var before = gm.PowerBalance;
        // Steps one frame at a time to catch every change of state. The cap of 20 strikes ends the
        // loop if they do the danger no harm, and the check after it then fails.
        while (!box.isDead && strikes.Count < 20)
        {
            var was = guard.animator!.CurrentState;
            Game.Step();
            maxStress = MathF.Max(maxStress, shake.Stress);
            Assert.Same(box.Transform, guard.dangerTarget);
            var now = guard.animator.CurrentState;
            // The two names form a single pattern, so the change of state is required for both. A
            // strike that plays for many frames is therefore counted once, on the frame it begins.
            if (now != was && now is DangerFighterControllerBase.AttackTrigger or DangerFighterControllerBase.HitTrigger) strikes.Add(now);
            // Keeps a value only when it differs from the last one, so the list starts at full
            // health and gains one entry per wound.
            if (healths.Count == 0 || box.health != healths[^1]) healths.Add(box.health);
        }
        Assert.True(box.isDead, "the guard never killed the danger");

        // The share of full health one strike takes. With a share of 0.25, for example, the
        // expected healths would run 1, 0.75, 0.5 and so on.
        var hit = guard.dangerFighterDamage / box.maxHealth;
        Assert.Equal(Enumerable.Range(0, strikes.Count).Select(i => i % 2 == 0 ? "Attack" : "Hit"), strikes);
        Assert.Equal(Enumerable.Range(0, healths.Count).Select(i => MathF.Round(1f - i * hit, 3)), healths.Select(h => MathF.Round(h, 3)));
        // The highest stress of the whole fight is tested, since a shake that had already faded
        // would not show in a single reading at the end.
        Assert.Equal(0f, maxStress);
        // No step runs between the killing frame and this check, so the bonus must arrive with the
        // kill and already be in the store.
        Assert.Equal(before + box.powerBonus, gm.PowerBalance);
        Assert.Equal(gm.PowerBalance, Game.Prefs.GetInt(SaveKeys.PowerAmount(animal)));
        Assert.False(Mouth.collectingPower);
        Assert.Equal(playerHealth, Controller.healthNumberInBar);

        // Once it turns home, its detector finds the second danger still about and attacks it.
        Assert.True(Game.RunUntil(() => guard.dangerTarget == secondBox.Transform, 3), "the guard never took the second danger");
        Assert.True(guard.attacking);
        Assert.True(Game.RunUntil(() => secondBox.isDead, 15), "the guard never killed the second danger");
        Assert.True(Game.RunUntil(() => !guard.walking && !guard.attacking, 30), "the guard never reached home");
        Game.Step();
        Assert.True(Flat(guard.Transform.Position, Home) < DangerFighterControllerBase.HomeWithin);
        Assert.True(guard.detectorCollider.Enabled);
        Assert.Equal(gm.PowerBalance, ReadAfterCrash(s => s.GetInt(SaveKeys.PowerAmount(animal))));
        // Only the second raider's box is checked above. This call uses its controller and keeps
        // it reachable to the end of the test.
        GC.KeepAlive(second);
    }

    /// <summary>
    /// The ways a target can be lost in mid-attack. It is public because a public test method takes
    /// it as a parameter.
    /// </summary>
    public enum Loss { SwitchedOff, Untagged, DrawnAway }

    [Theory]
    [InlineData(Loss.SwitchedOff)]
    [InlineData(Loss.Untagged)]
    [InlineData(Loss.DrawnAway)]
    public void AnAttackOnATargetThatIsGoneEndsAndTheGuardWalksHomeWithItsDetectorOn(Loss loss)
    {
        LaunchWithGuard(Animal.Lion);
        Game.Step(10);
        var guard = Guard;
        var target = Game.Engine.CreateObject(DangersPart.HitBoxName, TowardDen(7.5f));
        target.Tag = DangersPart.HitBoxTag;
        // The routine is started by hand on the detector's component, so the bare target needs
        // neither a sensor nor a contact to be attacked.
        guard.detectorCollider!.GameObject.Get<DangerFighterDetectorBase>()!.StartRoutine(guard.AttackDanger(target.Transform));
        Game.Step(40);
        // The guard must have left home by now, or there would be no walk back for the later
        // checks to see.
        Assert.True(Flat(guard.Transform.Position, Home) > DangerFighterControllerBase.HomeWithin);
        Assert.True(guard.attacking && !guard.detectorCollider.Enabled);

        switch (loss)
        {
            case Loss.SwitchedOff: target.SetActive(false); break;
            case Loss.Untagged: target.Tag = "Untagged"; break;
            // Measured from where the guard stands now, one unit past the limit, so the distance
            // run so far makes no difference.
            case Loss.DrawnAway: target.Transform.Position = guard.Transform.Position + new Vector3(0f, 0f, DangerFighterControllerBase.GiveUpBeyond + 1f); break;
        }
        Game.Step(2);

        Assert.False(guard.attacking);
        Assert.True(guard.walking);
        Assert.Equal(guard.walkSpeed, guard.agent!.Speed);
        Assert.True(guard.detectorCollider.Enabled);
    }

    /// <summary>
    /// The long run-up lets one-time allocations happen before anything is measured.
    /// </summary>
    [Fact]
    public void AGuardStrikingFrameAfterFrameAllocatesNothing()
    {
        LaunchWithGuard(Animal.Lion);
        var guard = Guard;
        // A target that takes no harm, so the strikes go on for good.
        var target = Game.Engine.CreateObject(DangersPart.HitBoxName, TowardDen(3f));
        target.Tag = DangersPart.HitBoxTag;
        guard.detectorCollider!.GameObject.Get<DangerFighterDetectorBase>()!.StartRoutine(guard.AttackDanger(target.Transform));
        Game.Step(600);
        Assert.True(guard.attacking);
        var least = long.MaxValue;
        // Takes the smallest of up to eight stretches and stops at the first zero. A stray
        // allocation spoils one stretch, but one made on every frame would show in all of them.
        for (var stretch = 0; stretch < 8 && least > 0; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Step(300);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // The strike type must still change afterwards, or the zero could come from a guard that
        // had stopped fighting.
        var type = guard.hitAnimationType;
        Assert.True(Game.RunUntil(() => guard.hitAnimationType != type, 2), "the guard stopped striking");
    }

    /// <summary>
    /// Level 0 allows type 1, level 1 adds type 2 and level 2 adds type 3; level 3 adds nothing
    /// more. Sixty draws give every allowed type ample chance to turn up.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1 })]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(2, new[] { 1, 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    public void TheStationAsksOnlyForMeatTheMapHasOpened(int shrineLevel, int[] types)
    {
        LaunchWithGuard(Animal.Lion, s => s.SetInt(SaveKeys.ExtendShrineLevel(Animal.Lion), shrineLevel));
        var station = Station;
        var seen = new SortedSet<int>();
        for (var i = 0; i < 60; i++)
        {
            station.ChooseMeatType();
            seen.Add(station.meatType);
            // Exactly one image may be lit, and image 0 stands for type 1, hence the added one.
            Assert.Equal([station.meatType], station.meatImages.Select((m, i) => (m, t: i + 1)).Where(x => x.m.ActiveSelf).Select(x => x.t));
        }
        Assert.Equal(types, seen);
    }

    /// <summary>
    /// The price is 200 power and 3 meat. The player starts one short of both, with 199 and 2, and
    /// gets the missing parts one at a time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Animals))]
    public void TheStationShowsItsPanelToThePlayerAndRevivesOnlyForTheWholePrice(Animal animal)
    {
        LaunchWithGuard(animal, s => s.SetInt(SaveKeys.MeatCount(animal, 1), 2), power: 199);
        var gm = CurrentManager();
        Guard.DangerFighterDies();
        Game.Step();
        var station = Station;
        PutPlayer(station.Transform.Position);
        Game.Step();
        Assert.True(station.dfRevivePanel!.ActiveSelf, "standing at the dead guard's station shows no panel");
        // The test stocks meat of type 1, so the counts below mean something only if the station
        // asks for that type.
        Assert.Equal(1, station.meatType);

        Click(station);
        Assert.True(gm.noPowerPanel!.ActiveSelf);
        // A refused click must take nothing: neither balance may change while the other part of
        // the price is missing.
        Assert.Equal((199, 2, true), (gm.PowerBalance, Mouth.MeatCount(1), Guard.isDead));

        Game.RunSeconds(2.5);
        gm.PlayerRecivePower(1);
        Click(station);
        Assert.True(Mouth.notEnoughMeatPanel!.ActiveSelf);
        Assert.Equal((200, 2, true), (gm.PowerBalance, Mouth.MeatCount(1), Guard.isDead));

        Mouth.ChangeMeatAmount(1, 1);
        Click(station);
        Assert.False(Guard.isDead);
        Assert.Equal((0, 0), (gm.PowerBalance, Mouth.MeatCount(1)));
        Assert.False(station.dfRevivePanel.ActiveSelf);
        Assert.False(station.GameObject.ActiveSelf);
        Assert.True(station.unlockParticle!.ActiveSelf);
        Assert.Equal((0, 0, 0), ReadAfterCrash(s => (s.GetInt(SaveKeys.PowerAmount(animal)), s.GetInt(SaveKeys.MeatCount(animal, 1)), s.GetInt(DangerFighterRules.For(animal).DeadKey))));
    }

    /// <summary>The panel's power-and-meat button, as the player presses it.</summary>
    private static void Click(DangerFighterReviveManagerBase station)
    {
        // Invokes the button's own click event, so the station's wiring is tested without any
        // pointer input.
        var button = station.dfRevivePanel!.Transform.Find(GuardPart.PayButtonName)!.GameObject.Get<Fernmoor.Engine.UI.Button>()!;
        button.OnClick.Invoke();
    }

    /// <summary>
    /// The croc and the bear go from 150 to 50, while a bear with 99 keeps it all and still gets
    /// its guard back.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 150, 150)]
    [InlineData(Animal.Croc, 150, 50)]
    [InlineData(Animal.Bear, 150, 50)]
    [InlineData(Animal.Bear, 99, 99)]
    public void AnAdReviveCostsTheLionNothingAndTheOthersAHundredWhenTheyHaveIt(Animal animal, int power, int after)
    {
        LaunchWithGuard(animal, power: power);
        WaitForRewardedAd();
        Guard.DangerFighterDies();
        Game.Step();
        var station = Station;
        // Noted before the ad, because a revive by ad must leave the station's meat type as it
        // was.
        var type = station.meatType;
        station.DFreviveWithRewardIsClicked();
        Game.Step();
        Assert.True(Guard.isDead, "the guard rose before the ad paid");
        WatchToReward();
        Assert.False(Guard.isDead);
        Assert.Equal((after, type), (CurrentManager().PowerBalance, station.meatType));
    }
}
