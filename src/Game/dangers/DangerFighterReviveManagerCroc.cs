/*
 * Runs the shared revive station on the crocodile's rules, so an ad revive also charges 100 power.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerFighterReviveManagerCroc : DangerFighterReviveManagerBase
{
    public override DangerFighterRules Rules => DangerFighterRules.Croc;
}
