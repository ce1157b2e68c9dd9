using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The crocodile's egg, laid at its own spot at the end of a breeding walk. For now it breaks as soon as it starts:
/// its hatchling goes into the world and to the game manager, and the egg goes (the camera's follow of it ends).
/// </summary>
public class CrocEggController : Behaviour
{
    public ChildControllerCroc? hatchling;
    public bool isBroken;

    protected override void OnStart()
    {
        if (isBroken) return;
        isBroken = true;
        var child = hatchling ?? GameObject.GetInChildren<ChildControllerCroc>(true);
        if (child is null)
        {
            Log.Error($"The egg '{Name}' holds no hatchling");
        }
        else
        {
            var root = child.Transform.Parent is { } body && body != Transform ? body.GameObject : child.GameObject;
            root.Transform.SetParent(null, keepWorld: true);
            root.SetActive(true);
            Engine.Find<GameManagerCroc>()?.CreateCrocChild(child);
        }
        GameObject.SetActive(false);
    }
}
