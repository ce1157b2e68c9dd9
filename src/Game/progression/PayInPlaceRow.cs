namespace Fernmoor.Game.Progression;

/// <summary>
/// How one pay-in place differs from the others: the mission its opening steps (0 for none), the place index
/// its start test checks (-1 for no test), whether leaving it locks its trigger, whether its opening pans the
/// camera (and before the mission step), and whether its opening carries stones along with its bound.
/// </summary>
public sealed record PayInPlaceRow(int Mission = 0, int StartTest = -1, bool LocksOnExit = false, bool Pans = false, bool PanFirst = false, bool Stones = false)
{
    /// <summary>A place that only opens: no mission, no start test, no lock.</summary>
    public static readonly PayInPlaceRow Plain = new();
}
