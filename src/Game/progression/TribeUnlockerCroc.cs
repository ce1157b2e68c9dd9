namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's tribe house (place 4).</summary>
public class TribeUnlockerCroc : HousePlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.TribeHouseCroc;
}
