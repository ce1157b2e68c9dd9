using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A nest's zone: the player's first entry warns every crawler of the nest, leaving sends them all home. When
/// play stops a crawler asks for a reset: the zone goes off until play runs again, then a player inside or
/// coming in warns the nest afresh. A nest without crawlers is reported once at start and its zone does nothing.
/// </summary>
public abstract class CrawlerNestBase : CreatureGroupTrigger
{
    public bool managerIsWarned;
    public IPlayState? gameManager;
    public Collider? thisCollider;
    public bool isChecking;

    private bool _hasCrawlers;

    /// <summary>The nest's crawlers, under the variant's own list.</summary>
    protected abstract IReadOnlyList<CrawlerControllerBase> Crawlers { get; }

    protected override void OnCreate() => thisCollider ??= GameObject.Get<Collider>();

    protected override void OnStart()
    {
        _hasCrawlers = Crawlers.Count > 0;
        if (!_hasCrawlers) Log.Error($"{GetType().Name} on '{Name}' has no crawlers; its zone warns nobody");
    }

    protected override void PlayerEntered()
    {
        if (!_hasCrawlers || managerIsWarned) return;
        managerIsWarned = true;
        var crawlers = Crawlers;
        for (var i = 0; i < crawlers.Count; i++) crawlers[i].playerIsNear = true;
    }

    protected override void PlayerLeft()
    {
        if (!_hasCrawlers) return;
        managerIsWarned = false;
        var crawlers = Crawlers;
        for (var i = 0; i < crawlers.Count; i++) crawlers[i].PlayerIsAway();
    }

    /// <summary>Play stopped: the zone rests until play runs again.</summary>
    public void ResetManager()
    {
        if (isChecking) return;
        managerIsWarned = false;
        if (thisCollider is not null) thisCollider.Enabled = false;
        StartRoutine(CheckPlayer());
    }

    public IEnumerator CheckPlayer()
    {
        isChecking = true;
        while (gameManager is { GameIsRunning: false }) yield return null;
        isChecking = false;
        if (thisCollider is not null) thisCollider.Enabled = true;
        yield return null;
    }
}
