using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The crocodile's deer herd. Its bounds come from the scene, and a herd down to one member or none is
/// refilled at the manager's own place at once, wherever the player is.
/// </summary>
public sealed class DeersManager : HerdManager
{
    public DeersManager()
    {
        maxNumberOfPreys = 0;
        minNumberOfPreys = 0;
    }

    public GameObject? deer { get => Template; set => Template = value; }

    public GameObject? deerIns => LastCopy;

    public List<PreyController> deerControllers { get => Members; set => Members = value; }

    protected override string CountCheckName => nameof(CheckNumberOfDeers);

    public void AttackerIsNearForDeers(Transform attacker, Transform theDeer) => Alarm(attacker, theDeer);

    public void DeerRemover() => RemoveDead();

    public void CheckNumberOfDeers() => CheckNumber();

    protected override bool RefillNow(int count)
    {
        if (count > 1) return base.RefillNow(count);
        Refill(Transform.Position);
        return true;
    }
}
