using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Hosting;

public sealed class EngineHostOptions
{
    /// <summary>Seconds per headless frame.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    public int? CreationOrderSeed { get; init; }

    public TextWriter? LogEcho { get; init; }

    /// <summary>Runs on the new engine before the first scene loads (systems, services, layer names).</summary>
    public Action<GameEngine>? Configure { get; init; }

    /// <summary>The local date and time the clock reports; the machine's own when null (tests inject theirs).</summary>
    public Func<DateTime>? LocalNow { get; init; }

    /// <summary>The first scene to load; the registry's lowest index when null.</summary>
    public int? FirstScene { get; init; }
}
