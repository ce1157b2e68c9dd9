using System.Collections;

namespace Fernmoor.Game.Progression;

/// <summary>The lion's pond; its opening is a timed routine that the game manager runs.</summary>
public class PondManager : PayInPlace
{
    public new IEnumerator PlaceGetsUnlocked()
    {
        base.PlaceGetsUnlocked();
        yield break;
    }
}
