using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The two physics layers of shots. Bullets and thrown projectiles fly on <see cref="Shot"/>; the player's bullet
/// hit box and the bullet catchers sit on <see cref="Taker"/>. Each meets only the other, so a shot passes the
/// player's other colliders and every foe's sensor, and the player's own sensors never see a shot.
/// </summary>
public static class ShotLayers
{
    public const int Taker = 12;
    public const string TakerName = "ShotTaker";
    public const int Shot = 13;
    public const string ShotName = "Shot";

    /// <summary>Names the two layers and makes them meet only each other; safe to call for every world part.</summary>
    public static void Setup(LayerTable layers)
    {
        if (layers.NameOf(Taker) is null) layers.SetName(Taker, TakerName);
        if (layers.NameOf(Shot) is null) layers.SetName(Shot, ShotName);
        for (var other = 0; other < 32; other++)
        {
            layers.SetCollide(Taker, other, other == Shot);
            layers.SetCollide(Shot, other, other == Taker);
        }
    }
}
