/*
 * Checks the tutorial flag from both sides: paying for the shrine clears it and saves the place as
 * unlocked, and a saved shrine flag decides whether a launched crocodile world starts with it.
 */
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

public class ShrineTutorialTests : ProgressionTestBase
{
    [Fact]
    public void PayingTheLionsShrineEndsTheTutorial()
    {
        LaunchAt(Animal.Lion, power: 500);
        var gm = CurrentManager();
        // Set by hand, so the false at the end proves a change.
        gm.tutorial = true;
        var shrine = Place<ExtendShrineManager>();

        Enter(shrine);
        PayIn(() => shrine.isUnlocked);

        Assert.True(shrine.isUnlocked);
        Assert.False(gm.tutorial);
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.PlaceUnlocked(Animal.Lion, PlaceNames.Shrine)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheCrocodilesTutorialRunsUntilItsShrineIsOpen(int shrineFlag, bool tutorial)
    {
        LaunchAt(Animal.Croc, power: 0, level: 1, s => s.SetInt(SaveKeys.PlaceUnlocked(Animal.Croc, PlaceNames.Shrine), shrineFlag));
        Assert.Equal(tutorial, CurrentManager().tutorial);
    }
}
