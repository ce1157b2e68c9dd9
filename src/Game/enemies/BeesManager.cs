using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A hive's swarm: one alarm turns every bee on the bear and shows the alarm arrow; it lasts until play stops or
/// the bear reaches a waterfall, however far the bear runs. A swarm with no bees says so once and does nothing.
/// </summary>
public sealed class BeesManager : Behaviour
{
    public List<BeeController> beeControllers = [];
    public bool theyAreAttacking;
    public GameObject? playerArrow;

    [NotCopied] private bool _reported;

    protected override void OnStart() => HasBees();

    public void AttackPlayer()
    {
        if (theyAreAttacking || !HasBees()) return;
        theyAreAttacking = true;
        playerArrow?.SetActive(true);
        foreach (var bee in beeControllers) bee.MakeBeeAttack();
    }

    public void LetPlayerGo()
    {
        if (!theyAreAttacking || !HasBees()) return;
        theyAreAttacking = false;
        playerArrow?.SetActive(false);
        foreach (var bee in beeControllers) bee.MakeBeeStopAttacking();
    }

    private bool HasBees()
    {
        if (beeControllers.Count > 0) return true;
        if (!_reported) Log.Error($"{nameof(BeesManager)} on '{Name}' has no bees; the swarm never attacks");
        _reported = true;
        return false;
    }
}
