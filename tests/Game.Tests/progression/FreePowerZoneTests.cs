/*
 * Checks the zones around pay-in places whose trigger locks on exit: crossing one either unlocks
 * the place's trigger or puts up an offer of 500 power. A test starts from a partly paid place
 * with its trigger off, sends contact events to the zone, and reads two results, the offer panel
 * and the trigger. The outcome depends on the balance against the unpaid rest, on whether the
 * offer was taken in this scene, on whether the player is attacking and on whether the place is
 * already open. Objects found before a relaunch belong to the old scene and are looked up again.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

public class FreePowerZoneTests : ProgressionTestBase
{
    // The lion's spider island (step 2, cost 600) and the crocodile's tribe house (step 1, cost 450): both lock on exit.
    private static int PlaceOf(Animal animal) => animal == Animal.Lion ? 6 : 4;

    // The mission bar shows a place from its mission on.
    private static int MissionOf(Animal animal) => animal == Animal.Lion ? 11 : 9;

    /// <summary>A returning player with <paramref name="missing"/> power left to pay into the place, after an earlier visit locked its trigger.</summary>
    private (PayInPlace Place, FreeUnlockManagerBase Zone) AtLockedPlace(Animal animal, int power, int missing, int tickets = 0)
    {
        // One index ties together the cost, the saved amount, the place name and the zone, so
        // PlaceOf must suit all four for each animal.
        var index = PlaceOf(animal);
        var cost = GameStatePart.CostsOf(animal)[index];
        LaunchAt(animal, power, MissionOf(animal), s =>
        {
            // The save holds what has been paid, not what is left: for the lion's 600, a missing
            // of 499 stores 101, and a missing of 600 stores 0.
            s.SetInt(SaveKeys.UnlockAmount(animal, index), cost - missing);
            s.SetInt(SaveKeys.TicketsCount, tickets);
        });
        var place = Game.Engine.FindAllAssignable<PayInPlace>(includeInactive: true).Single(p => p.placeName == PlaceNames.ByIndex(animal)[index]);
        var zone = Game.Engine.FindAllAssignable<FreeUnlockManagerBase>(includeInactive: true).Single(z => z.unlockCostIndex == index);
        // Switched off by hand after the launch, so a trigger found on later was switched on by
        // the zone under test.
        place.thisCollider!.Enabled = false;
        return (place, zone);
    }

    /// <summary>
    /// The contact is sent straight to the zone's object, so the result does not depend on where
    /// the player stands.
    /// </summary>
    private void EnterZone(FreeUnlockManagerBase zone) => Game.Engine.SendTrigger(zone.GameObject, PlayerCollider, ContactPhase.Enter);

    private void LeaveZone(FreeUnlockManagerBase zone) => Game.Engine.SendTrigger(zone.GameObject, PlayerCollider, ContactPhase.Exit);

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void ShortOfPowerTheZoneOffersFiveHundredAndTakingItOpensThePlaceWhichIsThenPaidInFull(Animal animal)
    {
        // 499 is the largest rest that the tests of a 500 grant can use with power to spare, so
        // after the offer the balance must cover the place.
        var (place, zone) = AtLockedPlace(animal, power: 0, missing: 499);
        Assert.True(zone.GameObject.ActiveInHierarchy);

        EnterZone(zone);
        Assert.True(zone.panel!.ActiveSelf);
        // While the offer is up the place stays locked; taking the offer is what turns the trigger
        // on and closes the panel.
        Assert.False(place.thisCollider!.Enabled);

        zone.freeUnlocker!.AddPower();
        var gm = CurrentManager();
        Assert.Equal(500, gm.PowerBalance);
        Assert.True(gm.powerConAnimator!.IsTriggerSet(FreeUnlockerBase.ReceiveTrigger));
        Assert.True(place.thisCollider.Enabled);
        Assert.False(zone.panel.ActiveSelf);
        // The grant must be in the save as soon as it is given, since the second half of the test
        // relies on it after the relaunch.
        Assert.Equal(500, AfterCrash(s => s.GetInt(SaveKeys.PowerAmount(animal))));

        // After the restart the balance covers the rest: the zone opens the place at once, with no offer.
        Launch();
        // The old place object serves only as a source for the name; the place and zone used from
        // here on come from the new scene.
        place = Game.Engine.FindAllAssignable<PayInPlace>(includeInactive: true).Single(p => p.placeName == place.placeName);
        zone = Game.Engine.FindAllAssignable<FreeUnlockManagerBase>(includeInactive: true).Single(z => z.unlockCostIndex == PlaceOf(animal));
        place.thisCollider!.Enabled = false;
        EnterZone(zone);
        Assert.False(zone.panel!.ActiveSelf);
        Assert.True(place.thisCollider.Enabled);
        // The zone is left before the place is entered, which shows that leaving does not lock the
        // trigger again.
        LeaveZone(zone);
        Enter(place);
        Game.Step(600);
        Assert.True(place.isUnlocked);
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.PlaceUnlocked(animal, place.placeName)));
        // Once the place is open its zone is switched off with it, so no offer can come up for a
        // paid place.
        Assert.False(zone.GameObject.ActiveInHierarchy);
        var ledger = (IndexedPlaceGameManager)CurrentManager();
        // Compared with >= so that a last payment which goes past the cost still counts as paid in
        // full.
        Assert.True(ledger.unlockAmounts[PlaceOf(animal)] >= ledger.unlockCosts[PlaceOf(animal)]);
    }

    /// <summary>
    /// All rows leave 499 to pay. 499 and 498 fix the limit: a balance equal to the rest is enough,
    /// one less brings the offer. The trigger starts off, so false in the last column means that
    /// the crossing left it alone. Attacking blocks both results, even with enough power.
    /// </summary>
    public static TheoryData<string, int, bool, bool, bool, bool, bool> Crossings => new()
    {
        // case                          power  offer taken  attacking  place open  → offer  trigger on
        { "balance equal to the rest",   499,   false,       false,     false,      false,   true },
        { "one short",                   498,   false,       false,     false,      true,    false },
        { "offer taken in this scene",   0,     true,        false,     false,      false,   true },
        { "attacking while crossing",    0,     false,       true,      false,      false,   false },
        { "attacking, enough power",     499,   false,       true,      false,      false,   false },
        { "place already open",          0,     false,       false,     true,       false,   false },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void CrossingTheZone(string @case, int power, bool taken, bool attacking, bool open, bool offer, bool triggerOn)
    {
        var (place, zone) = AtLockedPlace(Animal.Lion, power, missing: 499);
        // Only the flag is set and no power is added, so with a balance of 0 nothing but the flag
        // can open the trigger.
        if (taken) zone.freeUnlocker!.rewardedOnce = 1;
        if (open) place.isUnlocked = true;
        ((PlayerControllerBase)zone.playerController!).isAttacking = attacking;

        EnterZone(zone);

        // The case text is passed as the message, so a failure names its row.
        Assert.True(offer == zone.panel!.ActiveSelf, @case);
        Assert.True(triggerOn == place.thisCollider!.Enabled, @case);
        LeaveZone(zone);
        // Leaving must hide the panel in each row, whether or not it was shown.
        Assert.False(zone.panel.ActiveSelf, @case);
    }

    [Fact]
    public void ATakenOfferLastsForTheSceneOnlyAndAReloadOffersAgain()
    {
        // With 600 missing the grant of 500 falls short, so the balance cannot be the reason the
        // trigger opens later.
        var (place, zone) = AtLockedPlace(Animal.Lion, power: 0, missing: 600);
        EnterZone(zone);
        zone.freeUnlocker!.AddPower();
        LeaveZone(zone);
        place.thisCollider!.Enabled = false;

        // 500 still does not cover 600, but the offer was taken: every later crossing opens the place.
        EnterZone(zone);
        Assert.False(zone.panel!.ActiveSelf);
        Assert.True(place.thisCollider.Enabled);

        Launch();
        zone = Game.Engine.FindAllAssignable<FreeUnlockManagerBase>(includeInactive: true).Single(z => z.unlockCostIndex == PlaceOf(Animal.Lion));
        // The flag starts at 0 again after a launch while the 500 power was saved; 500 is still
        // below 600, so the offer returns.
        Assert.Equal(0, zone.freeUnlocker!.rewardedOnce);
        EnterZone(zone);
        Assert.True(zone.panel!.ActiveSelf);
    }

    /// <summary>
    /// With one ticket, the press spends it, pays 500 and closes the offer. With none, balance,
    /// count and flag stay at 0 and the offer stays up.
    /// </summary>
    [Theory]
    [InlineData(1, 500, 0, false)]
    [InlineData(0, 0, 0, true)]
    public void TheTicketButtonPaysOnlyWhileATicketIsLeft(int tickets, int balance, int ticketsAfter, bool offerStaysUp)
    {
        var (_, zone) = AtLockedPlace(Animal.Croc, power: 0, missing: 499, tickets);
        EnterZone(zone);

        zone.freeUnlocker!.AddPowerWithTicket();

        var gm = CurrentManager();
        Assert.Equal(balance, gm.PowerBalance);
        Assert.Equal(ticketsAfter, gm.ticketsCount);
        // The count is checked in the manager and in the saved settings, because both must agree
        // after the press.
        Assert.Equal(ticketsAfter, Game.Prefs.GetInt(SaveKeys.TicketsCount));
        Assert.Equal(offerStaysUp, zone.panel!.ActiveSelf);
        Assert.Equal(offerStaysUp ? 0 : 1, zone.freeUnlocker.rewardedOnce);
    }

    [Fact]
    public void EveryPlaceThatLocksOnExitHasAZoneAndItsOfferButtonsSwapWithTheTickets()
    {
        foreach (var animal in new[] { Animal.Lion, Animal.Croc })
        {
            LaunchAt(animal, power: 0, level: 1, s => s.SetInt(SaveKeys.TicketsCount, 2));
            var zones = Game.Engine.FindAllAssignable<FreeUnlockManagerBase>(includeInactive: true);
            var locking = Game.Engine.FindAllAssignable<PayInPlace>(includeInactive: true).Where(p => p.Row.LocksOnExit).ToList();
            // Fixed counts guard against a lost place: the comparison with the zones alone would
            // still pass if a place and its zone went missing together.
            Assert.Equal(animal == Animal.Lion ? 5 : 7, locking.Count);
            Assert.Equal(locking.Count, zones.Count);
            Assert.All(zones, z =>
            {
                Assert.IsType(animal == Animal.Lion ? typeof(FreeUnlockManagerLion) : typeof(FreeUnlockManager), z);
                Assert.IsType(animal == Animal.Lion ? typeof(FreeUnlockerLion) : typeof(FreeUnlocker), z.freeUnlocker);
                // The zone must hold the very collider of the place its index names; a wrong index
                // or link would unlock some other place.
                Assert.Same(locking.Single(p => p.placeName == PlaceNames.ByIndex(animal)[z.unlockCostIndex]).thisCollider, z.unlockerCollider);
                Assert.True(z.GameObject.Get<Collider>() is { IsTrigger: true });
                Assert.Equal(500, z.freeUnlocker!.addingPowerAmount);
                // Tickets are there: the ticket button stands where the ad button was.
                Assert.False(Child(z.panel!, "WatchAdButton").ActiveSelf);
                Assert.True(Child(z.panel!, "UseTicketButton").ActiveSelf);
            });
        }
    }
}
