/*
 * Gives DangerControllerBase the lion's rules and its tutorial hooks. The base calls the hooks
 * only while the rules have a tutorial raid and the game is in its tutorial; at a death, a held
 * piece is dropped before OnTutorialDeath runs.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Dangers;

/// <summary>The lion's world's danger; in the tutorial its raid ends at the zone and a dropped piece is marked.</summary>
public sealed class DangerController : DangerControllerBase
{
    public ArrowController? arrowController;
    public GameObject? meatVarrow;

    public override DangerRules Rules => DangerRules.Lion;

    /// <summary>
    /// The number picks both the piece carried and the reach at which the corpse is bitten.
    /// </summary>
    public void GoToZebraCorpse(Transform deadPreyT) => GoToCorpse(1, deadPreyT);

    public void GoToOstrichCorpse(Transform deadPreyT) => GoToCorpse(2, deadPreyT);

    public void GoToBuffaloCorpse(Transform deadPreyT) => GoToCorpse(3, deadPreyT);

    protected override void OnTutorialTheft(Transform piece) => arrowController?.SetTheMeat(piece);

    protected override void OnTutorialDeath()
    {
        if (arrowController is { } guide && guide.firstDanger == dangerContainer) guide.FirstDangerDiedEmptyHanded();
    }

    protected override void OnTutorialDrop(Transform piece)
    {
        if (meatVarrow is null) return;
        meatVarrow.SetActive(true);
        meatVarrow.Get<VerticalArrow>()?.SetTargetAndOffset(piece);
    }
}
