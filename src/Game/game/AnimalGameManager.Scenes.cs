using System.Collections;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>
/// The animal choice: the play buttons switch to another animal's world for good, the pay buttons unlock one (for
/// power here, for a rewarded ad in each animal's class), and the small panels that belong to the choice.
/// </summary>
public abstract partial class AnimalGameManager
{
    /// <summary>Unlocking another animal steps this mission while the bar has not passed it.</summary>
    public const int UnlockMission = 29;

    public GameObject? comingSoonPanel;

    /// <summary>Whether the coming-soon panel waits while another information panel shows (the lion's does).</summary>
    protected virtual bool ComingSoonWaitsItsTurn => false;

    /// <summary>A play button: opens that animal's world, now and at every later launch.</summary>
    public void ChooseLevel(int levelNumber) => _unlock.Choose(levelNumber);

    public void ComingSoonPanelInButton() => StartRoutine(ComingSoonPanelAppear());

    public IEnumerator ComingSoonPanelAppear() => InfoPanel(comingSoonPanel, ComingSoonWaitsItsTurn);

    /// <summary>Shows a panel for two seconds; a gated one waits for no other panel and holds the others off meanwhile.</summary>
    protected IEnumerator InfoPanel(GameObject? panel, bool gated) => _panels.Show(panel, gated);

    protected void UnlockWorld(GameObject? payButtons, GameObject? playButton, string unlockedKey, int price, bool stepsMission, GameObject? hintFirst = null) =>
        _unlock.ForPower(payButtons, playButton, unlockedKey, price, stepsMission, hintFirst);

    protected void UnlockWorldWithReward(GameObject? payButtons, GameObject? playButton, string unlockedKey) =>
        _unlock.ForReward(payButtons, playButton, unlockedKey);
}
