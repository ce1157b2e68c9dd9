using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>The spawners' draws (wave and group sizes), one seeded source per game so a run replays the same waves.</summary>
public sealed class DangerRandom : EngineSystem
{
    public const int DefaultSeed = 11;

    private Random _random = new(DefaultSeed);

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Between(int min, int max) => _random.Next(min, max + 1);
}
