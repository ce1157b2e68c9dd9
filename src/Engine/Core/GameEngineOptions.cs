using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.Timing;

namespace Fernmoor.Engine.Core;

public sealed class GameEngineOptions
{
    public Clock? Clock { get; init; }

    public IPreferenceStore? Prefs { get; init; }

    public SceneRegistry? Scenes { get; init; }

    /// <summary>When set, creation order within a scene load is shuffled with this seed (tests prove nothing depends on it).</summary>
    public int? CreationOrderSeed { get; init; }

    public TextWriter? LogEcho { get; init; }
}
