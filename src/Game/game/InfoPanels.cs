using System.Collections;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>
/// The small information panels (no power, no gems, coming soon, another animal's power needed): each shows for two
/// seconds; a gated one waits for no other panel and holds the others off meanwhile (<see cref="AnimalGameManager.somethingIsShowing"/>).
/// </summary>
public sealed class InfoPanels(AnimalGameManager m)
{
    public IEnumerator Show(GameObject? panel, bool gated)
    {
        if (gated)
        {
            if (m.somethingIsShowing) yield break;
            m.somethingIsShowing = true;
        }
        panel?.SetActive(true);
        yield return m.twoSecondDelay;
        panel?.SetActive(false);
        if (gated) m.somethingIsShowing = false;
    }
}
