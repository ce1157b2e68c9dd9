/*
 * Inherits the trigger unchanged; without an assigned guard, entering colliders are ignored.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerFighterDetectorCroc : DangerFighterDetectorBase;
