using Fernmoor.Engine.Routines;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// One pay-in place as the mouth sensor pays into it: its row of the place table, its place index (the ledger
/// slot each tick pays into) and the wait between ticks (none means one frame).
/// </summary>
public sealed record PlayerSecondSensorGivingPlace(PlaceRow Row, int Index, Wait? Wait)
{
    public string Name => Row.Word;

    /// <summary>Whether running dry shows the no-power panel unless the place's saved flag says it opened.</summary>
    public bool PanelWhenDry => Row.PanelWhenDry;

    /// <summary>The giving places of an animal, one per row of its place table.</summary>
    public static PlayerSecondSensorGivingPlace[] For(Animal animal) =>
        PlaceTable.For(animal).Select((row, index) => new PlayerSecondSensorGivingPlace(row, index, row.Wait > 0f ? Wait.Seconds(row.Wait) : null)).ToArray();
}
