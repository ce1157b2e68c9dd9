using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>The crocodile's portal panel button.</summary>
public sealed class ChangeScenePanel : ChangeScenePanelBase
{
    protected override Animal Animal => Animal.Croc;
}
