using Fernmoor.Engine.Routines;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// One pay-in place as the mouth sensor pays into it: the ledger's tick, the wait between ticks (none means
/// one frame), and whether running dry shows the no-power panel unless the place's saved flag says it opened.
/// </summary>
public sealed record PlayerSecondSensorGivingPlace(string Name, int Index, Action Tick, Wait? Wait, bool PanelWhenDry = false)
{
    /// <summary>The routine's name, the one the place's trigger asks for.</summary>
    public string RoutineName => PlaceNames.GivingRoutine(Name);
}
