/*
 * Follows the dungeon portal's two-hour cool-down: a visit sets a flag, the return to the main
 * world starts the countdown, and its end or a reset opens the portal again. AtPortal seeds a save
 * with the dungeon land open, GoThrough changes the scene, and SetClock replaces the time the
 * timer reads, so that hours pass in one step. Timer, Portal and Blocker are looked up at each use
 * because a scene change or relaunch replaces the objects. What survives between scenes is checked
 * through the saved keys.
 */
using System.Numerics;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

public class PortalCoolDownTests : ProgressionTestBase
{
    /// <summary>A returning player whose dungeon land is open, with the cool-down keys a test gives.</summary>
    private HeadlessGame AtPortal(Animal animal, Action<IPreferenceStore>? more = null, int tickets = 0) =>
        LaunchAt(animal, power: 0, level: 22, s =>
        {
            s.SetInt(SaveKeys.PlaceUnlocked(animal, PlaceNames.Dungeon), 1);
            s.SetInt(SaveKeys.TicketsCount, tickets);
            // Runs last, so a test's own keys win over the ones above.
            more?.Invoke(s);
        });

    /// <summary>
    /// Stands in for a trip through the dungeon: with this flag in the save, the cool-down starts
    /// as soon as the main world loads.
    /// </summary>
    private static Action<IPreferenceStore> Visited(Animal animal) => s => s.SetInt(SaveKeys.DungeonTimerIsOn(animal), 1);

    /// <summary>
    /// The timer's object is off while the portal is open, so the search has to include inactive
    /// ones.
    /// </summary>
    private PortalTimerBase Timer => Game.Engine.FindAllAssignable<PortalTimerBase>(includeInactive: true).Single();

    private Engine.Core.GameObject Portal => Named("PortalTrigger");

    private Engine.Core.GameObject Blocker => Named(PortalPart.BlockerKey);

    /// <summary>
    /// Acts on the running engine's clock, so call it after the launch whose timer it should drive.
    /// </summary>
    private void SetClock(DateTime now) => Game.Engine.Clock.UseLocalTimeSource(() => now);

    private void GoThrough()
    {
        // Presses whichever scene panel the loaded scene holds, so the same call leads into the
        // dungeon and back out. The frames after it let the change take effect.
        Game.Engine.FindAllAssignable<ChangeScenePanelBase>(includeInactive: true).Single().ChangeScene();
        Game.Step(3);
    }

    /// <summary>
    /// A running cool-down reads (1, 1, 0), one that ran out (0, 0, 0) and one ended by a reset (0,
    /// 0, 1).
    /// </summary>
    private (int IsOn, int Started, int ResetOnce) Keys(Animal animal) =>
        (Game.Prefs.GetInt(SaveKeys.DungeonTimerIsOn(animal)), Game.Prefs.GetInt(SaveKeys.DungeonTimerHasStarted(animal)),
            Game.Prefs.GetInt(SaveKeys.DungeonTimerResetOnce(animal)));

    [Theory]
    [InlineData(Animal.Lion, typeof(PortalControllerLion), typeof(PortalTimerLion))]
    [InlineData(Animal.Croc, typeof(PortalController), typeof(PortalTimer))]
    public void AfterADungeonVisitThePortalCoolsDownForTwoHoursAcrossARestartAndThenOpens(Animal animal, Type portalType, Type timerType)
    {
        AtPortal(animal);
        Assert.IsType(portalType, Portal.Get<PortalControllerBase>());
        Assert.True(Portal.ActiveInHierarchy);
        Assert.False(Blocker.ActiveSelf);
        Assert.False(Timer.GameObject.ActiveSelf);

        // The portal stops the animal and shows its panel; its button leaves for the dungeon.
        Game.Engine.SendTrigger(Portal, PlayerCollider, Engine.Core.ContactPhase.Enter);
        Assert.True(Named(PortalPart.PortalPanelKey).ActiveSelf);
        GoThrough();
        Assert.Equal(animal == Animal.Lion ? WorldLayouts.LionDungeon : WorldLayouts.CrocDungeon, Game.ActiveSceneIndex);
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.DungeonTimerIsOn(animal)));

        // The dungeon's portal leads back to the main world, where the cool-down starts.
        GoThrough();
        Assert.Equal(SceneOf(animal), Game.ActiveSceneIndex);
        var outside = WorldLayouts.Main(animal).Anchors[AnchorNames.AfterPortal].Position;
        // Height is dropped on both sides, so only the distance over the ground to the arrival
        // anchor counts.
        Assert.InRange(Vector3.Distance(outside with { Y = 0f }, Named(PlayerPart.RigKey).Transform.Position with { Y = 0f }), 0f, 1f);
        Assert.IsType(timerType, Timer);
        Assert.False(Portal.ActiveSelf);
        Assert.True(Blocker.ActiveSelf);
        var end = Timer.expirydate;
        var saved = AfterCrash(s => (Started: s.GetInt(SaveKeys.DungeonTimerHasStarted(animal)), End: s.GetString(SaveKeys.ExpiryDate(animal))));
        Assert.Equal(1, saved.Started);
        Assert.StartsWith("-", saved.End);
        Assert.True(PortalTimerBase.TryReadEnd(saved.End, out var read));
        Assert.Equal(end, read);

        Launch();
        // The relaunch must resume the stored end; a cool-down begun afresh would move it.
        Assert.Equal(end, Timer.expirydate);
        Assert.False(Portal.ActiveSelf);
        var start = end - PortalTimerBase.CoolDown;
        // Seconds since the start, and what the countdown shows then (1 h 5 min 9 s left shows unpadded).
        (int Seconds, string Shown)[] moments = [(1, "1:59:59"), (7200 - 3909, "1:5:9"), (7199, "0:0:1")];
        foreach (var (seconds, shown) in moments)
        {
            // The clock jumps by up to an hour or so between single steps, so the countdown has to
            // come from the clock and not from added frame time.
            SetClock(start.AddSeconds(seconds));
            Game.Step();
            Assert.Equal(shown, Timer.timerText!.Text);
        }

        // One second past the end, where nothing is left to count; the next step closes the timer
        // and opens the portal.
        SetClock(end.AddSeconds(1));
        Game.Step();
        Assert.Equal((0, 0, 0), Keys(animal));
        Assert.True(Portal.ActiveInHierarchy);
        Assert.False(Blocker.ActiveSelf);
        Assert.False(Timer.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResetOpensThePortalAtOnceAndHidesTheAdButtonUntilACoolDownRunsOutByItself(bool ticket)
    {
        AtPortal(Animal.Lion, Visited(Animal.Lion), tickets: ticket ? 1 : 0);
        var timer = Timer;
        // A player holding a ticket is not shown the ad button.
        Assert.Equal(!ticket, timer.rewardButton!.ActiveSelf);
        if (ticket) timer.ResetTimerWithTicket();
        else timer.ResetTimer();
        Assert.Equal((0, 0, 1), Keys(Animal.Lion));
        // Zero in both rows for different reasons: the ticket reset spends the one ticket, and the
        // other starts with none.
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.TicketsCount));
        Assert.True(Portal.ActiveSelf);
        Assert.False(Blocker.ActiveSelf);
        Assert.False(timer.GameObject.ActiveSelf);

        // The next visit's cool-down has no ad button, even once the tickets are gone and the swap brings ad buttons back.
        GoThrough();
        GoThrough();
        timer = Timer;
        Game.Step();
        Assert.True(timer.GameObject.ActiveSelf);
        Assert.False(timer.rewardButton!.ActiveSelf);

        // That one runs out by itself: the mark is cleared, and the cool-down after it has its ad button again.
        SetClock(timer.expirydate.AddSeconds(1));
        Game.Step();
        Assert.Equal((0, 0, 0), Keys(Animal.Lion));
        GoThrough();
        GoThrough();
        Assert.True(Timer.rewardButton!.ActiveSelf);
    }

    [Fact]
    public void ATicketResetWithNoTicketLeftDoesNothing()
    {
        AtPortal(Animal.Croc, Visited(Animal.Croc));
        Timer.ResetTimerWithTicket();
        // The seeded visit already started the cool-down at launch, and these keys must stay as
        // they are; a reset would have left (0, 0, 1).
        Assert.Equal((1, 1, 0), Keys(Animal.Croc));
        Assert.Equal(0, CurrentManager().ticketsCount);
        Assert.True(Timer.GameObject.ActiveSelf);
        Assert.True(Blocker.ActiveSelf);
    }

    [Fact]
    public void AClockSetBackNeverShowsMoreThanTwoHoursAndPullsTheStoredEndIn()
    {
        AtPortal(Animal.Lion, Visited(Animal.Lion));
        // The end less the cool-down is the start, and five hours before that the stored end lies
        // seven hours ahead. The timer must show two hours and move the end to match.
        var back = Timer.expirydate - PortalTimerBase.CoolDown - TimeSpan.FromHours(5);
        SetClock(back);
        Game.Step();
        Assert.Equal("2:0:0", Timer.timerText!.Text);
        Assert.Equal(back + PortalTimerBase.CoolDown, Timer.expirydate);
        var stored = AfterCrash(s => s.GetString(SaveKeys.ExpiryDate(Animal.Lion)));
        Assert.True(PortalTimerBase.TryReadEnd(stored, out var end));
        Assert.Equal(back + PortalTimerBase.CoolDown, end);
    }

    /// <summary>
    /// Adding two hours to either of the first two overflows DateTime. The third is the latest time
    /// at which the sum still fits, and the last leaves no room below for a shift to UTC.
    /// </summary>
    public static TheoryData<DateTime> EndsOfTheCalendar => new()
    {
        DateTime.MaxValue,
        DateTime.MaxValue.AddMinutes(-1),
        DateTime.MaxValue - PortalTimerBase.CoolDown,
        DateTime.MinValue,
    };

    [Theory]
    [MemberData(nameof(EndsOfTheCalendar))]
    public void AClockAtEitherEndOfTheCalendarStartsAndStoresACoolDownLikeAnyOther(DateTime now)
    {
        AtPortal(Animal.Croc);
        SetClock(now);
        GoThrough();
        GoThrough();
        Game.Step();
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level == Engine.Core.LogLevel.Error);
        Assert.True(Timer.GameObject.ActiveSelf);
        // Close to the upper limit a full two hours may not fit, so the end need only lie between
        // now and two hours on.
        Assert.InRange(Timer.expirydate - now, TimeSpan.Zero, PortalTimerBase.CoolDown);
        var stored = AfterCrash(s => s.GetString(SaveKeys.ExpiryDate(Animal.Croc)));
        Assert.True(PortalTimerBase.TryReadEnd(stored, out var end));
        Assert.Equal(Timer.expirydate, end);
    }

    /// <summary>
    /// Covers text that is no number, a number too large for 64 bits, and -1, which parses as a
    /// long but must still be refused as an end.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("tomorrow")]
    [InlineData("12:30")]
    [InlineData("99999999999999999999999")]
    [InlineData("-1")]
    public void AnUnreadableStoredEndStartsAFreshTwoHourCoolDownAndStoresIt(string text)
    {
        AtPortal(Animal.Croc, s =>
        {
            Visited(Animal.Croc)(s);
            // Marked as started, the cool-down would normally resume from the stored text, which
            // is what brings the unreadable value into play.
            s.SetInt(SaveKeys.DungeonTimerHasStarted(Animal.Croc), 1);
            s.SetString(SaveKeys.ExpiryDate(Animal.Croc), text);
        });
        var now = DateTime.SpecifyKind(Game.Engine.Clock.Now, DateTimeKind.Local);
        var timer = Timer;
        // The clock may move on between the launch and this reading, so up to a minute may be
        // missing from the two hours.
        Assert.InRange(timer.expirydate - now, PortalTimerBase.CoolDown - TimeSpan.FromMinutes(1), PortalTimerBase.CoolDown);
        Assert.False(Portal.ActiveSelf);
        var stored = AfterCrash(s => (Started: s.GetInt(SaveKeys.DungeonTimerHasStarted(Animal.Croc)), End: s.GetString(SaveKeys.ExpiryDate(Animal.Croc))));
        Assert.Equal(1, stored.Started);
        Assert.True(PortalTimerBase.TryReadEnd(stored.End, out var end));
        Assert.Equal(timer.expirydate, end);
    }

    [Fact]
    public void TheEndIsStoredAsTheNegativeBinaryOfTheUtcInstantAndTheCountdownIsUnpaddedAndClamped()
    {
        var local = new DateTime(2026, 12, 29, 15, 4, 5, DateTimeKind.Local);
        var text = PortalTimerBase.EndText(local);
        // DateTime's binary form keeps the kind in the top two bits. A local time sets the highest
        // one, which is why the stored number is negative; the cast gives the same bits unsigned.
        var bits = (ulong)long.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.StartsWith("-", text);
        // The mask keeps the low 62 bits, the ticks. For a local time these are the ticks in UTC,
        // so the stored end names the same instant in another time zone.
        Assert.Equal(local.ToUniversalTime().Ticks, (long)(bits & 0x3FFF_FFFF_FFFF_FFFFUL));
        Assert.True(PortalTimerBase.TryReadEnd(text, out var read));
        Assert.Equal(local, read);

        (TimeSpan Left, string Shown)[] cases =
        [
            (new TimeSpan(1, 5, 9), "1:5:9"),
            (new TimeSpan(0, 0, 0, 0, 400), "0:0:0"),
            (TimeSpan.FromSeconds(-30), "0:0:0"),
            (TimeSpan.FromHours(7), "2:0:0"),
        ];
        // Fractions of a second are dropped, so 400 ms shows as zero; negative time also stops at
        // zero, and seven hours are cut to the two of a full cool-down.
        Assert.All(cases, c => Assert.Equal(c.Shown, PortalTimerBase.Countdown(c.Left)));
    }
}
