using Fernmoor.Storage;
using System.Runtime.InteropServices;
using Fernmoor.Engine.Storage;
using Fernmoor.Game;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared;

namespace Fernmoor.Desktop.Tests;

public sealed class StopRequestsTests : IDisposable
{
    private const int SigTerm = 15;

    private readonly string _dir = Directory.CreateTempSubdirectory("fm-stop-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);

    [Fact]
    public void ASigtermDuringPlayEndsNothingButAsksTheLoopToStopAndTheFlushKeepsWhatWasEarned()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var stop = new StopRequests();
        var game = HeadlessGame.Boot(_dir);
        var manager = game.Engine.FindAllAssignable<AnimalGameManager>().First();
        var earned = manager.PowerBalance + 3;
        // Written but not yet flushed, as the ticks of a place being paid into are.
        for (var i = 0; i < 3; i++) manager.AddOneToPowerAmount();
        manager.WritePower();

        Assert.Equal(0, Kill(Environment.ProcessId, SigTerm));
        // The signal is handled on a thread of its own; the loop keeps stepping until it sees the request.
        for (var frames = 0; !stop.Requested && frames < 100_000; frames++)
        {
            game.Step();
            Thread.Yield();
        }
        game.Dispose();

        Assert.Equal("SIGTERM", stop.Reason);
        using var store = SqlitePreferenceStore.Open(DataFolder.SavePath(_dir));
        Assert.Equal(earned, store.GetInt(SaveKeys.PowerAmount(manager.Animal)));
    }
}
