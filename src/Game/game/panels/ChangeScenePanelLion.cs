using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>The lion's portal panel button.</summary>
public sealed class ChangeScenePanelLion : ChangeScenePanelBase
{
    protected override Animal Animal => Animal.Lion;
}
