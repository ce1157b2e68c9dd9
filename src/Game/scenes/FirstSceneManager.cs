using Fernmoor.Engine.Core;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>The start scene's one component: opens the animal scene the player chose last.</summary>
public sealed class FirstSceneManager : Behaviour
{
    protected override void OnStart()
    {
        var prefs = Engine.Prefs;
        int level;
        if (prefs.HasKey(SaveKeys.LevelNumber))
        {
            level = prefs.GetInt(SaveKeys.LevelNumber);
            if (!IsAnimalMainScene(level))
            {
                // A hand-edited or damaged value; the key is left alone so nothing saved is lost.
                Log.Warning($"\"{SaveKeys.LevelNumber}\" holds {level}, which is no animal scene; opening the lion's");
                level = GameScenes.Lion;
            }
        }
        else
        {
            level = GameScenes.Lion;
            prefs.SetInt(SaveKeys.LevelNumber, level);
            prefs.Flush();
        }
        prefs.SetInt(SaveKeys.AdCount, 0);
        prefs.Flush();
        Engine.Scenes.Load(level);
    }

    private static bool IsAnimalMainScene(int index) => index is GameScenes.Lion or GameScenes.Croc or GameScenes.Bear;
}
