namespace Fernmoor.Game.Dangers;

/// <summary>The bear's station; its power-and-meat button keeps the bear's own name.</summary>
public sealed class DangerFighterReviveManagerBear : DangerFighterReviveManagerBase
{
    public override DangerFighterRules Rules => DangerFighterRules.Bear;

    public void DangerFighterReviveIsClicked() => DangerFighterRevived();
}
