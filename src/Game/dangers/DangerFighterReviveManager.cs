/*
 * Runs the shared revive station on the lion's rules, where an ad revive takes no power.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerFighterReviveManager : DangerFighterReviveManagerBase
{
    public override DangerFighterRules Rules => DangerFighterRules.Lion;
}
