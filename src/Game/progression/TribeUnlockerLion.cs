namespace Fernmoor.Game.Progression;

/// <summary>The lion's tribe house (place 5).</summary>
public class TribeUnlockerLion : HousePlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.TribeHouseLion;
}
