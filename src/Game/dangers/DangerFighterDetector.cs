/*
 * Inherits the whole trigger; the attack starts only once dangerFighterController is set.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerFighterDetector : DangerFighterDetectorBase;
