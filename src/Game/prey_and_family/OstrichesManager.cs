/*
 * Puts ostrich names on the herd logic inherited from HerdManager: the public members forward to
 * it, and the class holds no state of its own.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The ostrich herd of the lion's and the crocodile's worlds.</summary>
public sealed class OstrichesManager : HerdManager
{
    public GameObject? ostrich { get => Template; set => Template = value; }

    public GameObject? ostrichIns => LastCopy;

    public List<PreyController> ostrichControllers { get => Members; set => Members = value; }

    /// <summary>
    /// Built with nameof, so the string follows the method below through a rename.
    /// </summary>
    protected override string CountCheckName => nameof(CheckNumberOfOstriches);

    public void AttackerIsNearForOstrich(Transform attacker, Transform theOstrich) => Alarm(attacker, theOstrich);

    public void OstrichRemover() => RemoveDead();

    public void CheckNumberOfOstriches() => CheckNumber();
}
