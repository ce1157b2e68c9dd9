/*
 * Runs the shared guard on the crocodile's rules; the base reads them for the dead key.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerFighterControllerCroc : DangerFighterControllerBase
{
    public override DangerFighterRules Rules => DangerFighterRules.Croc;
}
