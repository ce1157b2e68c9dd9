using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// A portal panel's button: from the main scene it marks the dungeon visit (the portal cools down when the
/// player comes back), tells the next scene where to put the player, and loads it.
/// </summary>
public abstract class ChangeScenePanelBase : Behaviour
{
    public const int DefaultSceneIndex = 4;

    public int sceneIndex = DefaultSceneIndex;
    public int afterPortalPos;
    public bool itsMainScene;

    protected abstract Animal Animal { get; }

    public void ChangeScene()
    {
        var prefs = Engine.Prefs;
        if (itsMainScene) prefs.SetInt(SaveKeys.DungeonTimerIsOn(Animal), 1);
        prefs.SetInt(SaveKeys.PlayerPositionIndex(Animal), afterPortalPos);
        Engine.Scenes.Load(sceneIndex);
    }
}
