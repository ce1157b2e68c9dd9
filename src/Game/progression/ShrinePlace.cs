namespace Fernmoor.Game.Progression;

/// <summary>
/// The lion's and crocodile's shrine: its opening is the end of the new-player tutorial, whether it
/// opens by payment or was open already when the world loads.
/// </summary>
public abstract class ShrinePlace : PayInPlace
{
    protected override void TakeFinalState()
    {
        base.TakeFinalState();
        if (gameManager is not null) gameManager.tutorial = false;
    }
}
