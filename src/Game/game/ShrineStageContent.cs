using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>
/// What one shrine stage switches on: <see cref="First"/> as its pan starts, <see cref="Herd"/> before the pan's
/// second look, <see cref="Final"/> when control returns. The restore shows all three; <see cref="PanOnly"/> is
/// shown by the pan alone (a one-time offer such as the crocodile's rating panel).
/// </summary>
public sealed record ShrineStageContent(IReadOnlyList<GameObject?> First, GameObject? Herd, IReadOnlyList<GameObject?> Final)
{
    public static readonly ShrineStageContent None = new([], null, []);

    public IReadOnlyList<GameObject?> PanOnly { get; init; } = [];
}
