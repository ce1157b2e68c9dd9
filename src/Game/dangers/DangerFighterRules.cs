using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// How the three guards differ, side by side:
/// <code>
///                            lion                    crocodile               bear
/// dead key                   DangerFighterIsDead     DangerFighterIsDeadCroc DangerFighterIsDeadBear
/// an ad revive also takes    nothing                 100 power               100 power
/// power-and-meat button      DangerFighterRevived    DangerFighterRevived    DangerFighterReviveIsClicked
/// </code>
/// </summary>
public sealed record DangerFighterRules(Animal Animal, int AdRevivePower, string ReviveButton)
{
    public static readonly DangerFighterRules Lion = new(Animal.Lion, 0, nameof(DangerFighterReviveManagerBase.DangerFighterRevived));
    public static readonly DangerFighterRules Croc = new(Animal.Croc, 100, nameof(DangerFighterReviveManagerBase.DangerFighterRevived));
    public static readonly DangerFighterRules Bear = new(Animal.Bear, 100, nameof(DangerFighterReviveManagerBear.DangerFighterReviveIsClicked));

    public string DeadKey => SaveKeys.DangerFighterIsDead(Animal);

    public static DangerFighterRules For(Animal animal) => animal switch { Animal.Lion => Lion, Animal.Croc => Croc, _ => Bear };
}
