using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>Hands the hunter model's clip events (on the model's animator) to the hunter that walks the model.</summary>
public sealed class HuntermanAnimationRelay : Behaviour
{
    public HuntermanBase? hunterman;

    public void Shoot() => hunterman?.Shoot();

    public void LeftFootPrint() => hunterman?.LeftFootPrint();

    public void RightFootPrint() => hunterman?.RightFootPrint();
}
