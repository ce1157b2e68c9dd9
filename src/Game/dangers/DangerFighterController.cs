/*
 * Runs the shared guard on the lion's rules, which supply its dead key.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerFighterController : DangerFighterControllerBase
{
    public override DangerFighterRules Rules => DangerFighterRules.Lion;
}
