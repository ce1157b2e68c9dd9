using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Enemies;

/// <summary>The portal a king's death opens on its island: stepping in puts the player back on the shore.</summary>
public sealed class CrawlerKingPortal : Behaviour
{
    public Transform? playerT;
    public Transform? exit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PayInPlace.PlayerAttackerTag) || playerT is null || exit is null) return;
        playerT.Position = exit.Position;
    }
}
