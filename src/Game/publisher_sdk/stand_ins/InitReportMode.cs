namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>How the local mediation SDK answers its start.</summary>
public enum InitReportMode
{
    /// <summary>The ready report comes on the main thread at the next frame.</summary>
    MainThread,

    /// <summary>The ready report comes from a worker thread, as real SDKs often do.</summary>
    WorkerThread,

    /// <summary>No report until <see cref="LocalMediationSdk.ReportInitialized"/> is called.</summary>
    Manual,
}
