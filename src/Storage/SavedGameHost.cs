using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;

namespace Fernmoor.Storage;

/// <summary>Boots the engine on the save in a data folder.</summary>
public static class SavedGameHost
{
    /// <summary>Opens (or creates) the save in <paramref name="dataDirectory"/> and loads the first scene.</summary>
    /// <exception cref="SaveStoreException">The folder or the save cannot be used; an existing save is left untouched.</exception>
    public static EngineHost Boot(string dataDirectory, SceneRegistry scenes, EngineHostOptions? options = null)
    {
        var folder = DataFolder.Prepare(dataDirectory);
        var store = SqlitePreferenceStore.Open(DataFolder.SavePath(folder));
        return EngineHost.Boot(store, scenes, options, dataDirectory);
    }
}
