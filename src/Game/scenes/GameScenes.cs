using Fernmoor.Engine.Scenes;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// Build indexes of the game's scenes. The application's first scene is the lowest index in the
/// registry; the animal worlds are 1, 2 and 3, the portal scenes from 4 on.
/// </summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int Lion = 1;
    public const int Croc = 2;
    public const int Bear = 3;
    public const int FirstPortal = 4;
    public const int Start = 100;

    public const string SplashName = "Splash";
    public const string StartName = "StartScene";

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Add(Splash, SplashName, SplashScene.Build);
        registry.Add(Start, StartName, StartScene.Build);
        // The layouts are made when their scene first loads, not for the list.
        foreach (var (index, name, layout) in WorldLayouts.Scenes)
            registry.Add(index, name, engine => WorldLayouts.Build(engine, layout.Value));
        return registry;
    }
}
