using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.Scenes;

/// <summary>The start scene: one object whose manager opens the last chosen animal's world.</summary>
public static class StartScene
{
    public static void Build(GameEngine engine) => engine.CreateObject(nameof(FirstSceneManager)).Add<FirstSceneManager>();
}
