namespace Fernmoor.Game.Progression;

/// <summary>The place tables of the three animals, one row per place that opens a region, a house or a guard station.</summary>
public static class PayInPlaceRows
{
    //                                                      mission  start test  locks on exit       pan                        stones
    public static readonly PayInPlaceRow DangerFighterLion = new(0, StartTest: 4);
    public static readonly PayInPlaceRow TribeHouseLion = new(9, StartTest: 5);
    public static readonly PayInPlaceRow SpiderIslandLion = new(11, StartTest: 6, LocksOnExit: true, Pans: true, PanFirst: true);
    public static readonly PayInPlaceRow QuadBikeLandLion = new(14, StartTest: 7, LocksOnExit: true, Pans: true, Stones: true);
    public static readonly PayInPlaceRow DungeonLion = new(21, StartTest: 8, LocksOnExit: true, Pans: true);
    public static readonly PayInPlaceRow VillageLion = new(25, StartTest: 9, LocksOnExit: true, Pans: true);
    public static readonly PayInPlaceRow MonkeyLandLion = new(27, StartTest: 10, LocksOnExit: true, Pans: true, Stones: true);

    public static readonly PayInPlaceRow DangerFighterCroc = new(0, StartTest: 3);
    public static readonly PayInPlaceRow TribeHouseCroc = new(9, StartTest: 4, LocksOnExit: true);
    public static readonly PayInPlaceRow SnakeIslandCroc = new(11, StartTest: 5, LocksOnExit: true, Pans: true, PanFirst: true);
    public static readonly PayInPlaceRow SafariCroc = new(14, StartTest: 6, LocksOnExit: true, Pans: true, Stones: true);
    public static readonly PayInPlaceRow DungeonCroc = new(21, StartTest: 7, LocksOnExit: true, Pans: true);
    public static readonly PayInPlaceRow VillageCroc = new(25, StartTest: 8, LocksOnExit: true, Pans: true);
    public static readonly PayInPlaceRow MonkeyLandCroc = new(27, StartTest: 9, LocksOnExit: true, Pans: true, Stones: true);

    // The big lake opens at start whenever the monkey land is paid in full; its own amount is never tested.
    public static readonly PayInPlaceRow BigLakeCroc = new(10, StartTest: 9, LocksOnExit: true, Pans: true);

    public static readonly PayInPlaceRow DangerFighterBear = PayInPlaceRow.Plain;
}
