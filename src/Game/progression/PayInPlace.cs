using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// A locked spot of the map that opens once enough power is paid into it. The game manager's completing
/// tick opens it; the flag it saves keeps it open on later loads.
/// </summary>
public abstract class PayInPlace : Behaviour
{
    public bool isUnlocked;
    public string placeName = "";
    public Transform? powerPlace;
    public AnimalGameManager? gameManager;

    protected override void OnCreate()
    {
        if (FlagKey() is { } key) isUnlocked = Engine.Prefs.GetInt(key) > 0;
    }

    public void PlaceGetsUnlocked()
    {
        isUnlocked = true;
        if (FlagKey() is { } key)
        {
            Engine.Prefs.SetInt(key, 1);
            Engine.Prefs.Flush();
        }
        gameManager?.MakeAppearSound();
    }

    private string? FlagKey()
    {
        if (gameManager is not null && placeName.Length > 0) return SaveKeys.PlaceUnlocked(gameManager.Animal, placeName);
        Log.Error($"{GetType().Name} on '{Name}' has no game manager or place name; its opening is not saved");
        return null;
    }
}
