/*
 * Puts buffalo names on the herd logic inherited from HerdManager: the properties and methods
 * forward to base members, so no herd state is kept here.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The buffalo herd of the lion's and the crocodile's worlds.</summary>
public sealed class BuffalosManager : HerdManager
{
    public GameObject? buffalo { get => Template; set => Template = value; }

    public GameObject? buffaloIns => LastCopy;

    public List<PreyController> buffaloControllers { get => Members; set => Members = value; }

    /// <summary>
    /// Taken with nameof, so the string follows when the method below is renamed.
    /// </summary>
    protected override string CountCheckName => nameof(CheckNumberOfBuffalos);

    public void AttackerIsNearForBuffalos(Transform attacker, Transform theBuffalo) => Alarm(attacker, theBuffalo);

    public void BuffaloRemover() => RemoveDead();

    public void CheckNumberOfBuffalos() => CheckNumber();
}
