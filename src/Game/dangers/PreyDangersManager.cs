using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// Keeps up to two groups of one or two prey dangers out. While both groups live the countdown holds; when a
/// group's last danger dies it counts down again and refills the missing group. Every new danger reads
/// <see cref="lastGroupIndex"/> at its start to know its group.
/// </summary>
public sealed class PreyDangersManager : DangerSpawnerBase
{
    public List<GameObject> preyDangers = [];
    public GameObject? preyDangerIns;
    public int preyDangerIndex;
    public bool firstGroupIsAlive;
    public bool secondGroupIsAlive;
    public int numberOfFirstGroup;
    public int numberOfSecondGroup;
    public int lastGroupIndex;

    protected override void OnFrame()
    {
        if (firstGroupIsAlive && secondGroupIsAlive) return;
        CountDown();
    }

    public void CreatePreyDanger() => Spawn();

    protected override void Spawn()
    {
        if (preyDangers.Count == 0 || zones.Count == 0) return;
        howMany = Draw(1, 2);
        if (!firstGroupIsAlive)
        {
            (firstGroupIsAlive, lastGroupIndex, numberOfFirstGroup) = (true, 1, howMany);
            Group();
        }
        else if (!secondGroupIsAlive)
        {
            (secondGroupIsAlive, lastGroupIndex, numberOfSecondGroup) = (true, 2, howMany);
            Group();
        }
        NextZone();
        preyDangerIndex = (preyDangerIndex + 1) % preyDangers.Count;
    }

    private void Group()
    {
        var zone = zones[zoneIndex % zones.Count];
        for (var i = 0; i < howMany; i++) preyDangerIns = Place(preyDangers[preyDangerIndex % preyDangers.Count], zone, Spacing * i);
    }

    public void CheckFirstGroupIsAlive()
    {
        numberOfFirstGroup--;
        if (numberOfFirstGroup <= 0) firstGroupIsAlive = false;
    }

    public void CheckSecondGroupIsAlive()
    {
        numberOfSecondGroup--;
        if (numberOfSecondGroup <= 0) secondGroupIsAlive = false;
    }
}
