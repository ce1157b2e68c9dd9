namespace Fernmoor.Game.Player;

/// <summary>The spike burst's hit box: damage only, no push.</summary>
public sealed class SpikeDamager : CardDamagerBase;
