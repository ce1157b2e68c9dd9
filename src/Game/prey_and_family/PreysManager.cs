using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The bear's land herds. The watch measures from the herd's first member and also ends when the herd is
/// told to walk; an empty herd counts as the attacker being away.
/// </summary>
public sealed class PreysManager : HerdManager
{
    public GameObject? preyForIns { get => Template; set => Template = value; }

    public GameObject? preyIns => LastCopy;

    public List<PreyController> preyControllers { get => Members; set => Members = value; }

    protected override string CountCheckName => nameof(CheckNumberOfPreys);

    public void AttackerIsNearPreys(Transform attacker) => Alarm(attacker, null);

    public void PreyRemover() => RemoveDead();

    public void CheckNumberOfPreys() => CheckNumber();

    protected override bool WatchEnds(Transform attacker, Transform? sensor) =>
        forceWalk || Members.Count == 0
        || Vector3.Distance(attacker.Position, Members[0].Transform.Position) > AlarmDistance;
}
