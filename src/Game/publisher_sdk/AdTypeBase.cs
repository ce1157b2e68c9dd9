namespace Fernmoor.Game.PublisherSdk;

/// <summary>One ad format's wrapper around the mediation SDK; the ads manager owns one per format.</summary>
public abstract class AdTypeBase : IDisposable
{
    private protected AdTypeBase(SdkRuntime runtime) => Runtime = runtime;

    private protected SdkRuntime Runtime { get; }

    /// <summary>An ad of this type can be shown now.</summary>
    public abstract bool IsReady();

    /// <summary>Shows it; true when the show was started.</summary>
    public abstract bool Show();

    /// <summary>Stops listening to the mediation SDK; the ads manager then drops the object.</summary>
    public abstract void Dispose();
}
