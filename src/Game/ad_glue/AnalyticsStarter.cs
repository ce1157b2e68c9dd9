using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.AdGlue;

/// <summary>Checks the analytics SDK's dependencies at creation; the answer arrives on a worker thread and only keeps the app or reports.</summary>
public sealed class AnalyticsStarter : Behaviour
{
    private volatile AnalyticsApp? _app;

    public AnalyticsApp? app => _app;

    protected override void OnCreate()
    {
        if (Engine.FindSystem<SdkRuntime>() is not { } runtime) return;
        var dispatcher = MainThreadDispatcher.Instance;
        var log = Log;
        runtime.Analytics.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available) _app = runtime.Analytics.DefaultInstance;
            else dispatcher?.Enqueue(() => log.Error("The analytics SDK's dependencies failed to resolve: " + status));
        });
    }
}
