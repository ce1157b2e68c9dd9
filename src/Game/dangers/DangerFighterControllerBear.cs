/*
 * Runs the shared guard on the bear's rules, so its death is saved under the bear's key.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerFighterControllerBear : DangerFighterControllerBase
{
    public override DangerFighterRules Rules => DangerFighterRules.Bear;
}
