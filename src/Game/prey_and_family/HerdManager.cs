using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// One herd: it flees together while an attacker is near, drops its dead, and is refilled out of the
/// player's sight once it has shrunk to its minimum. Each species' manager keeps its own names for the
/// calls made by name; the deer's and the bears' herds change the refill and the watch through hooks.
/// </summary>
public abstract class HerdManager : Behaviour
{
    public const float AlarmDistance = 30f;
    public const float RemovalCheckDelay = 2f;
    public const float PlayerNearRetry = 5f;
    public const float WalkAfterRefill = 1f;

    public int maxNumberOfPreys = 7;
    public int minNumberOfPreys = 3;
    public int numberWeNeed;
    public bool managerIsWarned;
    public bool forceWalk;
    public Transform? playerT;

    /// <summary>The template of a member and the last copy made of it.</summary>
    public GameObject? Template { get; set; }

    public GameObject? LastCopy { get; private set; }

    /// <summary>The herd's members, the dead until the next removal included.</summary>
    public List<PreyController> Members { get; set; } = [];

    /// <summary>The name under which the count check is invoked ("CheckNumberOfZebras"...).</summary>
    protected abstract string CountCheckName { get; }

    protected override void OnCreate() => ReadyCalls(CountCheckName, nameof(MakeThemWalk));

    // ---- alarm ----

    /// <summary>Alarm from a member's sensor; <paramref name="sensor"/> is what the watch measures from.</summary>
    protected void Alarm(Transform attacker, Transform? sensor)
    {
        if (managerIsWarned) return;
        managerIsWarned = true;
        foreach (var m in Members) m.PreysRunAway();
        StartRoutine(CheckDanger(attacker, sensor));
    }

    public IEnumerator CheckDanger(Transform attacker, Transform? theZebra)
    {
        forceWalk = false;
        while (true)
        {
            if (WatchEnds(attacker, theZebra))
            {
                AttackerIsAway();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The watch's test each frame: the attacker is far from the sensor that fired.</summary>
    protected virtual bool WatchEnds(Transform attacker, Transform? sensor) =>
        sensor is null || Vector3.Distance(attacker.Position, sensor.Position) > AlarmDistance;

    public void AttackerIsAway()
    {
        managerIsWarned = false;
        foreach (var m in Members) m.PreysWalk();
    }

    // ---- removal and refill ----

    protected void RemoveDead()
    {
        // A plain pass rather than a lambda, which would be made the first time a herd loses a member.
        var kept = 0;
        for (var i = 0; i < Members.Count; i++)
        {
            var m = Members[i];
            if (m is null || m.IsDestroyed || !m.GameObject.CompareTag("Prey")) continue;
            Members[kept++] = m;
        }
        Members.RemoveRange(kept, Members.Count - kept);
        CallLater(CountCheckName, RemovalCheckDelay);
    }

    protected void CheckNumber()
    {
        var count = Members.Count;
        if (minNumberOfPreys < count) return;
        if (!RefillNow(count)) return;
        CallLater(nameof(MakeThemWalk), WalkAfterRefill);
    }

    /// <summary>The refill of a herd at or below its minimum; false when it waits for the player to leave.</summary>
    protected virtual bool RefillNow(int count)
    {
        if (count == 0)
        {
            managerIsWarned = false;
            Refill(Transform.Position);
            return true;
        }
        if (playerT is not null && Vector3.Distance(Members[0].Transform.Position, playerT.Position) <= AlarmDistance)
        {
            CallLater(CountCheckName, PlayerNearRetry);
            return false;
        }
        Refill(Members[0].Transform.Position);
        return true;
    }

    protected void Refill(Vector3 at)
    {
        HowManyWeNeed();
        for (var i = 0; i < numberWeNeed; i++) CreateMember(at);
    }

    public void HowManyWeNeed()
    {
        maxNumberOfPreys = Engine.GetSystem<HerdRandom>().Next(5, 8);
        minNumberOfPreys = Engine.GetSystem<HerdRandom>().Next(2, 5);
        numberWeNeed = maxNumberOfPreys - Members.Count;
    }

    private void CreateMember(Vector3 at)
    {
        if (Template is null)
        {
            Log.Warning($"{GetType().Name} on '{Name}' has no member template; the herd is not refilled");
            return;
        }
        var copy = Engine.Instantiate(Template, Transform, at, Quaternion.Identity);
        copy.SetActive(true);
        LastCopy = copy;
        if (copy.Get<PreyController>() is { } prey) Members.Add(prey);
    }

    public void MakeThemWalk()
    {
        managerIsWarned = false;
        forceWalk = true;
        StopAllRoutines();
        foreach (var m in Members) m.PreysWalk();
    }
}
