using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The family's feeding area, shown see-through until the first cub needs it. Opening saves nothing: the game
/// managers open it again after every load.
/// </summary>
public class MeatPlaceManager : Behaviour
{
    public GameObject? unlockParticle;
    public GameObject? realModel;
    public GameObject? transModel;

    /// <summary>The group holding the three feeding places.</summary>
    public GameObject? growMeatManager;

    public void MeetPlaceGetsUnlocked()
    {
        unlockParticle?.SetActive(true);
        growMeatManager?.SetActive(true);
        realModel?.SetActive(true);
        transModel?.SetActive(false);
        GameObject.SetActive(false);
    }
}
