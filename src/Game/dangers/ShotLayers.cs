using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The two physics layers of shots. Bullets and thrown projectiles fly on <see cref="Shot"/>; the player's bullet
/// hit box and the bullet catchers sit on <see cref="Taker"/>. Each meets only the other, so a shot passes the
/// player's other colliders and every foe's sensor, and the player's own sensors never see a shot.
/// Thrown fruit flies on <see cref="Thrown"/>, which meets the hit box too but also the ground and the world's
/// zones (a fruit ends at the first of them); which of the world's layers it passes is the world's to set.
/// </summary>
public static class ShotLayers
{
    public const int Taker = 12;
    public const string TakerName = "ShotTaker";
    public const int Shot = 13;
    public const string ShotName = "Shot";
    public const int Thrown = 14;
    public const string ThrownName = "Thrown";

    /// <summary>Names the two layers and makes them meet only each other; safe to call for every world part.</summary>
    public static void Setup(LayerTable layers)
    {
        if (layers.NameOf(Taker) is null) layers.SetName(Taker, TakerName);
        if (layers.NameOf(Shot) is null) layers.SetName(Shot, ShotName);
        if (layers.NameOf(Thrown) is null) layers.SetName(Thrown, ThrownName);
        for (var other = 0; other < 32; other++)
        {
            layers.SetCollide(Taker, other, other == Shot || other == Thrown);
            layers.SetCollide(Shot, other, other == Taker);
        }
    }
}
