/*
 * Checks that a component which reads the power balance while it is being created already finds
 * the restored value, whatever order the host creates components in. Each seed boots a small scene
 * with four readers and one manager.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.Tests.Game;

public class CreationOrderTests
{
    private sealed class BalanceReader : Behaviour
    {
        /// <summary>
        /// Tells failures apart: -1 means OnCreate never ran, -2 that it ran but found no manager.
        /// </summary>
        public int SeenAtCreation = -1;

        protected override void OnCreate() => SeenAtCreation = Engine.Find<GameManagerCroc>()?.powerAmountCroc ?? -2;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ComponentsReadingTheManagerAtCreationFindItRestoredWhateverTheOrder(int seed)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("PowerAmountCroc", 321);
        var scenes = new SceneRegistry().Add(2, "Croc", engine =>
        {
            // The readers are added before the manager, so creation in plain order would let them
            // look too early.
            for (var i = 0; i < 4; i++) engine.CreateObject("Reader" + i).Add<BalanceReader>();
            engine.CreateObject("GameManager").Add<GameManagerCroc>();
        });

        using var host = EngineHost.Boot(store, scenes, new EngineHostOptions { CreationOrderSeed = seed });

        Assert.All(host.FindAll<BalanceReader>(), r => Assert.Equal(321, r.SeenAtCreation));
    }
}
