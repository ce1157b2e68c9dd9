/*
 * Zebra-named members forward to the inherited herd logic: the template, last copy and member list
 * live in HerdManager, as do the alarm, removal and count check, so no state is kept here.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The lion's zebra herd.</summary>
public sealed class ZebrasManager : HerdManager
{
    public GameObject? zebra { get => Template; set => Template = value; }

    public GameObject? zebraIns => LastCopy;

    public List<PreyController> zebraControllers { get => Members; set => Members = value; }

    protected override string CountCheckName => nameof(CheckNumberOfZebras);

    public void AttackerIsNearForZebras(Transform attacker, Transform theZebra) => Alarm(attacker, theZebra);

    public void ZebraRemover() => RemoveDead();

    public void CheckNumberOfZebras() => CheckNumber();
}
