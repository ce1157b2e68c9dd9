using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The draws of the herds (graze lengths, refill sizes, where a new animal looks), one source per game, so a
/// run with the same inputs plays the same hunt.
/// </summary>
public sealed class HerdRandom : EngineSystem
{
    public const int DefaultSeed = 7;

    private Random _random = new(DefaultSeed);

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Next(int min, int maxExclusive) => _random.Next(min, maxExclusive);
}
