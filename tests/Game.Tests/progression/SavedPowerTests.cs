using Fernmoor.Storage;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

/// <summary>
/// Whatever moment the game ends at (killed, quit, paused), the save holds a state the game was really in:
/// power paid into a place is in its amount or still in the balance, and a delivery's power goes with its meat.
/// </summary>
public class SavedPowerTests : ProgressionTestBase
{
    public enum Ending { Crash, Quit, PauseThenCrash }

    private const int Start = 500;
    private const int TribeHouse = 4;

    [Theory]
    [InlineData(5, false, Ending.Crash)]
    [InlineData(120, false, Ending.Crash)]
    [InlineData(120, true, Ending.Crash)]     // a reward's flush while paying used to store the lowered balance alone
    [InlineData(1, false, Ending.Quit)]
    [InlineData(200, true, Ending.Quit)]
    [InlineData(90, false, Ending.PauseThenCrash)]
    public void PowerPaidIntoAPlaceIsNeverLostFromTheSave(int frames, bool reward, Ending ending)
    {
        LaunchAt(Animal.Croc, Start, level: 9);
        var gm = Manager<GameManagerCroc>();
        gm.unlockCosts[TribeHouse] = 600;
        Enter(Place<TribeUnlockerCroc>());
        Game.Step(frames);
        if (reward)
        {
            gm.PlayerRecivePower(10);
            Game.Step(30);
        }
        var paid = gm.unlockAmounts[TribeHouse];
        Assert.InRange(paid, 1, Start - 1);
        Assert.Equal(Start + (reward ? 10 : 0), gm.powerAmountCroc + paid);

        var (power, amount) = End(ending, s => (s.GetInt("PowerAmountCroc"), s.GetInt(SaveKeys.UnlockAmount(Animal.Croc, TribeHouse))));

        // A kill keeps the last flush (a reward's, or the launch's); a quit or a pause keeps the moment itself.
        Assert.Equal(Start + (reward ? 10 : 0), power + amount);
        if (ending != Ending.Crash) Assert.Equal((gm.powerAmountCroc, paid), (power, amount));
        Launch();
        Assert.Equal((power, amount), (Manager<GameManagerCroc>().powerAmountCroc, Manager<GameManagerCroc>().unlockAmounts[TribeHouse]));
    }

    [Fact]
    public void ThePlaceOpeningTickFlushesTheSpentBalanceWithTheFlag()
    {
        LaunchAt(Animal.Croc, Start, level: 9);
        var gm = Manager<GameManagerCroc>();
        gm.unlockCosts[TribeHouse] = 40;
        Enter(Place<TribeUnlockerCroc>());
        Game.Step(60);
        Assert.True(Place<TribeUnlockerCroc>().isUnlocked);

        var saved = AfterCrash(s => (s.GetInt("PowerAmountCroc"), s.GetInt("TribeHouseUnlockedCroc")));
        Assert.Equal((Start - 40, 1), saved);
    }

    [Theory]
    [InlineData(0, Ending.Crash)]
    [InlineData(3, Ending.Crash)]
    [InlineData(12, Ending.Crash)]
    [InlineData(40, Ending.Crash)]   // the count-up is over
    [InlineData(5, Ending.Quit)]
    public void ADeliverysMeatAndPowerReachTheSaveTogetherWhileTheCounterCountsUp(int frames, Ending ending)
    {
        LaunchAt(Animal.Lion, power: 100);
        Deliver(Animal.Lion, 1);
        Game.Step(frames);
        Assert.Equal(frames < 25, Mouth.collectingPower);

        var saved = End(ending, s => (Meat: s.GetInt(SaveKeys.MeatCount(Animal.Lion, 1)), Power: s.GetInt("PowerAmount")));

        Assert.Equal((1, 125), saved);
    }

    private T End<T>(Ending ending, Func<IPreferenceStore, T> read)
    {
        switch (ending)
        {
            case Ending.Quit:
                Game.Dispose();
                break;
            case Ending.PauseThenCrash:
                Game.Engine.SendApplicationPause(true);
                Game.Crash();
                break;
            default:
                Game.Crash();
                break;
        }
        using var store = SqlitePreferenceStore.Open(SavePath);
        return read(store);
    }
}
