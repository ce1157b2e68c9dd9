/*
 * Inherits the trigger that starts its assigned guard's attack, matching hit boxes by name.
 */
namespace Fernmoor.Game.Dangers;

public sealed class DangerFighterDetectorBear : DangerFighterDetectorBase;
