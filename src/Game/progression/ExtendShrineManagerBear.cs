using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The bear's shrine. Its flag is the crocodile's key, so a bear's first run stores it as 0 (and stays locked);
/// once open, its extend-map button offers the extensions while some are left.
/// </summary>
public class ExtendShrineManagerBear : ShrinePlace
{
    public GameObject? extendMapButton;
    public GameObject? upgradeButton;

    protected override void OnCreate()
    {
        var key = SaveKeys.PlaceUnlocked(Animal.Bear, PlaceNames.Shrine);
        if (!Engine.Prefs.HasKey(key))
        {
            Engine.Prefs.SetInt(key, 0);
            Engine.Prefs.Flush();
        }
        base.OnCreate();
    }

    public void ShrineGetsUnlocked() => PlaceGetsUnlocked();

    protected override void TakeFinalState()
    {
        base.TakeFinalState();
        if (ExtensionsLeft) SetActive(extendMapButton, true);
        SetActive(upgradeButton, true);
    }
}
