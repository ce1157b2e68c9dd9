using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The bear's breeding place. It keeps the crocodile's flag, so paying in either world opens both; the flag is
/// written 0 at creation when absent. The bear pays through its own giving operation and shows no vertical arrow.
/// </summary>
public class BreedManagerBear : BreedPlace
{
    public void BreedGetsUnlocked() => PlaceGetsUnlocked();

    protected override void OnCreate()
    {
        var key = SaveKeys.PlaceUnlocked(Animal.Bear, PlaceNames.Breed);
        if (!Engine.Prefs.HasKey(key))
        {
            Engine.Prefs.SetInt(key, 0);
            Engine.Prefs.Flush();
        }
        base.OnCreate();
    }

    protected override void BeforeFinalState() { }

    protected override void StartGiving(IPlacePayer sensor, Transform target)
    {
        if (sensor is IBearPlacePayer bear) bear.GivePowerForBreed(target);
    }
}
