/*
 * Checks how meat moves between the player's stock, the mouth and the feeding places, in launched
 * worlds with saved values. LaunchWithStock writes the save, opens the places and confirms the
 * starting numbers; Enter and Exit then send the player's body into or out of a place's trigger.
 * The stock counted by Mouth includes what already lies at the place, which Catcher counts, so the
 * free meat is the difference between the two. Other tests call the mouth directly for raids,
 * rewards, guide values and the panel. Many checks also read Prefs, since a change must reach the
 * save as well as the scene.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player;

/// <summary>Meat handed to the feeding places, and the other changes of the stock away from the den, in launched worlds.</summary>
public class HandOverTests : GameTestBase
{
    private PlayerSecondSensorBase Mouth => Game.Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();

    private Collider PlayerBody => Game.Engine.FindAllAssignable<PlayerControllerBase>().Single().GameObject.Get<Collider>()!;

    /// <summary>
    /// Inactive places are searched too, so a place is found whether or not it is switched on.
    /// Single also fails the test if two places share a meat type.
    /// </summary>
    private GrowMeatManagerBase Zone(int type) => Game.Engine.FindAllAssignable<GrowMeatManagerBase>(includeInactive: true).Single(z => z.MeatType == type);

    private MeatCatcherBase Catcher(int type) => Game.Engine.FindAllAssignable<MeatCatcherBase>(includeInactive: true).Single(c => c.MeatType == type);

    /// <summary>A world whose feeding places are open, with a stock of the first meat and part of it lying at its place.</summary>
    private void LaunchWithStock(Animal animal, int count, int reserve)
    {
        // The values go into the save before launch, so the world loads them as a returning
        // player's. The croc needs one more unlock key than the other animals.
        LaunchReturning(animal, s =>
        {
            s.SetInt(SaveKeys.MeatCount(animal, 1), count);
            s.SetInt(SaveKeys.GrowMeatAmount(animal, 1), reserve);
            if (animal == Animal.Croc) s.SetInt(SaveKeys.GrowManagerIsUnlockedCroc, 1);
        });
        CurrentManager().meatPlaceManager!.MeetPlaceGetsUnlocked();
        Game.Step();
        // A precondition check: if the launch did not load the numbers, the test stops here and
        // not at a misleading later assert.
        Assert.Equal((count, reserve), (Mouth.MeatCount(1), Catcher(1).Count));
    }

    private void Enter(int type) => Game.Engine.SendTrigger(Zone(type).GameObject, PlayerBody, ContactPhase.Enter);

    private void Exit(int type) => Game.Engine.SendTrigger(Zone(type).GameObject, PlayerBody, ContactPhase.Exit);

    /// <summary>
    /// A stock of 5 with 2 at the place leaves 3 free pieces. They start at 0, 0.3 and 0.6 seconds,
    /// and flying stops once the place holds 5.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void FreeStoredMeatFliesOnePieceEachThreeTenthsUntilThePlaceHoldsTheWholeStock(Animal animal)
    {
        LaunchWithStock(animal, 5, 2);
        Enter(1);
        Assert.Equal(1, Mouth.InFlight(1));
        Game.RunSeconds(0.32);
        // A launched piece is either still in flight or already counted at the place. Taking off
        // the 2 that lay there gives the number launched so far, whenever the first one lands.
        Assert.Equal(2, Mouth.InFlight(1) + Catcher(1).Count - 2);
        Game.RunSeconds(0.3);
        Assert.Equal(3, Mouth.InFlight(1) + Catcher(1).Count - 2);

        Game.RunSeconds(2);
        // The stock stays at 5 because feeding moves meat to the place without spending it.
        Assert.Equal((5, 5, 0), (Mouth.MeatCount(1), Catcher(1).Count, Mouth.InFlight(1)));
        Assert.False(Mouth.IsGiving(1));
        Assert.Equal(5, Zone(1).meatIndex);
        Assert.Equal(5, Zone(1).meats.Count(m => m.ActiveSelf));
        Assert.Equal("5", Catcher(1).growMeatText!.Text);
        Assert.Equal(5, Game.Prefs.GetInt(SaveKeys.GrowMeatAmount(animal, 1)));
    }

    /// <summary>
    /// Pieces leave at 0 and 0.3 seconds, and the exit at 0.35 comes before the third at 0.6. The
    /// two already in the air still land, so the place goes from 2 to 4.
    /// </summary>
    [Fact]
    public void LeavingAfterAThirdOfASecondStopsAtTwoPieces()
    {
        LaunchWithStock(Animal.Lion, 5, 2);
        Enter(1);
        Game.RunSeconds(0.35);
        Exit(1);
        Game.RunSeconds(1.5);
        Assert.Equal((5, 4), (Mouth.MeatCount(1), Catcher(1).Count));
    }

    /// <summary>
    /// The piece's name decides its type, and the wrong one stays in the mouth. Stock and reserve
    /// are both 3, so no free meat can fly and blur the result.
    /// </summary>
    [Fact]
    public void ACarriedPieceIsDroppedOnlyAtThePlaceOfItsType()
    {
        LaunchWithStock(Animal.Lion, 3, 3);
        var piece = Game.Engine.CreateObject("OstrichMeat");
        piece.Tag = "Meat";
        piece.Add<SphereCollider>().Radius = 0.3f;
        Mouth.PickUpTheMeat(piece);

        Enter(1);
        Game.RunSeconds(1);
        Assert.True(Mouth.hasMeat);
        Assert.Same(piece, Mouth.meatIns);
        Assert.NotNull(piece.Transform.Parent);
        Assert.Equal((3, 3), (Mouth.MeatCount(1), Catcher(1).Count));

        // Renaming the same object changes only its type, so the drop that follows can have no
        // other cause.
        piece.Name = "ZebraMeat";
        Enter(1);
        Assert.False(Mouth.hasMeat);
        // The stock rises at once while nothing is in flight yet; the place's own count follows
        // within 0.6 seconds.
        Assert.Equal(4, Mouth.MeatCount(1));
        Assert.Equal(0, Mouth.InFlight(1));
        Game.RunSeconds(0.6);
        Assert.Equal((4, 4), (Mouth.MeatCount(1), Catcher(1).Count));
    }

    /// <summary>
    /// Five free pieces are waiting, so only the check of who entered can keep them from flying.
    /// The tag alone is not enough.
    /// </summary>
    [Fact]
    public void APlayerAttackerThatIsNotThePlayersBodyStartsNothing()
    {
        LaunchWithStock(Animal.Lion, 5, 0);
        var hitBox = Game.Engine.CreateObject("TailHitBox");
        hitBox.Tag = "PlayerAttacker";
        var box = hitBox.Add<BoxCollider>();
        Game.Engine.SendTrigger(Zone(1).GameObject, box, ContactPhase.Enter);
        Assert.False(Mouth.IsGiving(1));
        Assert.Equal(0, Mouth.InFlight(1));
    }

    /// <summary>
    /// With 3 and 1 there is free meat, so the place keeps its piece. With 3 and 3 none is free, so
    /// the place loses one too. With 1 and 3 the place still loses just one, and an empty stock
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2, 2)]
    [InlineData(3, 1, 2, 1)]
    [InlineData(1, 3, 0, 2)]
    [InlineData(0, 0, 0, 0)]
    public void ARaidTakesOneFirstMeatAndFromThePlaceWhenNoneIsFree(int count, int reserve, int countAfter, int reserveAfter)
    {
        LaunchWithStock(Animal.Lion, count, reserve);
        Mouth.PlayerLoseMeat();
        Assert.Equal((countAfter, reserveAfter), (Mouth.MeatCount(1), Catcher(1).Count));
        Assert.Equal(countAfter, Game.Prefs.GetInt(SaveKeys.MeatCount(Animal.Lion, 1)));
        Assert.Equal(reserveAfter, Zone(1).meats.Count(m => m.ActiveSelf));
    }

    /// <summary>
    /// The balance climbs from 100 by 25, 30 and 35. Taking 4 from a count of 1 must stop at 0, in
    /// memory and in the save.
    /// </summary>
    [Fact]
    public void GrownChildrenCreditMeatAndTheirPowerAtOnceAndCountsNeverGoBelowZero()
    {
        LaunchReturning(Animal.Bear, power: 100);
        var mouth = (PlayerSecondSensorBear)Mouth;
        mouth.PlayerReciveMeatAndPowerFromZebra();
        Assert.Equal(125, CurrentManager().PowerBalance);
        mouth.PlayerReciveMeatAndPowerFromOstrich();
        Assert.Equal(155, CurrentManager().PowerBalance);
        mouth.PlayerReciveMeatAndPowerFromBuffalo();
        Assert.Equal(190, CurrentManager().PowerBalance);
        Assert.Equal((1, 1, 1), (mouth.MeatCount(1), mouth.MeatCount(2), mouth.MeatCount(3)));
        Assert.Equal(190, Game.Prefs.GetInt(SaveKeys.PowerAmount(Animal.Bear)));

        mouth.ChangeMeatAmountType2(-4);
        Assert.Equal(0, mouth.MeatCount(2));
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.MeatCount(Animal.Bear, 2)));
    }

    /// <summary>
    /// The values replace the old ones and are not added: 9 becomes 2 and 40 becomes 175. Reading
    /// them after CrashAndLaunch shows that they had been saved by then.
    /// </summary>
    [Fact]
    public void TheGuidesStartValuesSetTheFirstMeatAndTheBalance()
    {
        LaunchReturning(Animal.Lion, power: 40, more: s => s.SetInt(SaveKeys.MeatCount(Animal.Lion, 1), 9));
        Mouth.SetMeatAndPowerForArrow(2, 175);
        Assert.Equal((2, 175), (Mouth.MeatCount(1), CurrentManager().PowerBalance));
        CrashAndLaunch();
        Assert.Equal((2, 175), (Game.Prefs.GetInt(SaveKeys.MeatCount(Animal.Lion, 1)), Game.Prefs.GetInt(SaveKeys.PowerAmount(Animal.Lion))));
    }

    /// <summary>
    /// The first request hides the panel 2 seconds after it began. The checks fall at 1.9 and 2.1
    /// seconds, so a second request that extended the time to 3 seconds would fail the last one.
    /// </summary>
    [Fact]
    public void TwoNoMeatRequestsASecondApartShowOnePanelForTwoSeconds()
    {
        LaunchReturning(Animal.Croc);
        var mouth = Mouth;
        mouth.StartRoutine(mouth.NoMeatPanelAppear());
        Game.RunSeconds(1);
        mouth.StartRoutine(mouth.NoMeatPanelAppear());
        Game.RunSeconds(0.9);
        Assert.True(mouth.notEnoughMeatPanel!.ActiveSelf);
        Game.RunSeconds(0.2);
        Assert.False(mouth.notEnoughMeatPanel.ActiveSelf);
    }

    [Fact]
    public void APlaceShowsNoMoreModelsThanItHasAndAnEmptyPoolIsReportedOnce()
    {
        LaunchWithStock(Animal.Lion, 20, 0);
        var zone = Zone(1);
        // Three more than there are models: the amount may exceed the pool, and taking one away
        // still leaves more than the models can show, so none may go dark.
        Catcher(1).SetGrowMeatAmount(zone.meats.Count + 3);
        Assert.All(zone.meats, m => Assert.True(m.ActiveSelf));
        Catcher(1).ReduceGrowMeat();
        Assert.All(zone.meats, m => Assert.True(m.ActiveSelf));

        Catcher(1).SetGrowMeatAmount(0);
        // Index 0 holds the flying pieces of meat type 1. With that list empty, entering twice
        // must log a single error and bring nothing to the place.
        Mouth.MeatForGrow[0].Clear();
        Enter(1);
        Exit(1);
        Enter(1);
        Game.RunSeconds(1);
        Assert.Single(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error && e.Message.Contains("no flying pieces"));
        Assert.Equal(0, Catcher(1).Count);
    }
}
