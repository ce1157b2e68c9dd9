using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Dangers;

/// <summary>A danger's first sensor: the player or the guard entering it starts a fight (a carried piece falls first).</summary>
public abstract class EnemyFirstSensorBase : Behaviour
{
    public const string PlayerAttackerTag = "PlayerAttacker";
    public const string DangerFighterTag = "DangerFighter";

    public DangerControllerBase? dangerController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (dangerController is not { } danger) return;
        if (other.CompareTag(PlayerAttackerTag))
        {
            if (danger.hasMeat) danger.DropTheMeat();
            danger.AttackPlayer();
        }
        else if (other.CompareTag(DangerFighterTag))
        {
            if (danger.hasMeat) danger.DropTheMeat();
            danger.AttackDangerFighter();
        }
    }
}
