using Fernmoor.Storage;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests;

/// <summary>A headless game on a fresh save folder of its own: launch, restart, crash, and keys seeded before a launch.</summary>
public abstract class GameTestBase : IDisposable
{
    private HeadlessGame? _game;

    protected string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "fernmoor-tests", Guid.NewGuid().ToString("N"));

    protected string SavePath => DataFolder.SavePath(DataDirectory);

    protected HeadlessGame Game => _game ?? throw new InvalidOperationException("Launch the game first");

    /// <summary>The running game's local ad network, to load, show and finish its ads by hand.</summary>
    protected LocalMediationSdk Ads => Game.Engine.GetSystem<SdkRuntime>().Mediation;

    /// <summary>What every launch of this test passes to the boot (scripted stand-ins, developer tools).</summary>
    protected GameBootOptions? BootOptions { get; set; }

    /// <summary>A launch on the test's save folder (a running game is shut down first, which flushes).</summary>
    protected HeadlessGame Launch()
    {
        _game?.Dispose();
        _game = BootOptions is null ? HeadlessGame.Boot(DataDirectory) : HeadlessGame.Boot(DataDirectory, BootOptions);
        return _game;
    }

    /// <summary>Ends the running game as a killed process would, then launches again.</summary>
    protected HeadlessGame CrashAndLaunch()
    {
        _game?.Crash();
        _game = null;
        return Launch();
    }

    /// <summary>Writes keys into the save before the next launch, as an earlier run would have left them.</summary>
    protected void Seed(Action<IPreferenceStore> write)
    {
        _game?.Dispose();
        _game = null;
        Directory.CreateDirectory(DataDirectory);
        using var store = SqlitePreferenceStore.Open(SavePath);
        write(store);
        store.Flush();
    }

    /// <summary>
    /// Launches <paramref name="animal"/>'s world on the save of a returning player (a balance, meat and levels
    /// stored, the bear's mate introduced), plus what <paramref name="more"/> writes.
    /// </summary>
    protected void LaunchReturning(Animal animal, Action<IPreferenceStore>? more = null, int power = 0)
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion + (int)animal);
            s.SetInt(SaveKeys.PowerAmount(animal), power);
            s.SetInt(SaveKeys.MeatCount(animal, 1), 0);
            s.SetInt(SaveKeys.CapacityLevel(animal), 1);
            s.SetInt(SaveKeys.StrengthLevel(animal), 1);
            s.SetInt(SaveKeys.MotherTutBear, 1);
            // A guide past its first pan, which would hold the animal still.
            if (animal != Animal.Bear) s.SetInt(SaveKeys.ArrowTargetIndex(animal), 1);
            more?.Invoke(s);
        });
        Launch();
        Assert.True(Game.Engine.Scenes.ActiveIndex == GameScenes.Lion + (int)animal, $"the launch stayed in {Game.Engine.Scenes.ActiveName}");
    }

    protected T Manager<T>() where T : AnimalGameManager =>
        Game.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in scene {Game.ActiveSceneIndex}");

    /// <summary>The active scene's game manager, whichever animal it serves.</summary>
    protected AnimalGameManager CurrentManager() =>
        Game.Engine.FindAllAssignable<AnimalGameManager>(includeInactive: true).SingleOrDefault()
        ?? throw new InvalidOperationException($"No game manager in scene {Game.ActiveSceneIndex}");

    protected Engine.Core.GameObject Named(string name) =>
        Game.Engine.FindByName(name, includeInactive: true) ?? throw new InvalidOperationException($"No object named '{name}'");

    public void Dispose()
    {
        _game?.Dispose();
        _game = null;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
