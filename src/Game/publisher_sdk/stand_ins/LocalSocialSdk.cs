namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The local social stand-in: starts at once (or fails, or throws, when a test says so).</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public StandInJournal Journal { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool FailInit { get; set; }

    public bool ThrowOnInit { get; set; }

    public void Init(Action onInitialized)
    {
        Journal.Add("Init");
        if (ThrowOnInit) throw new InvalidOperationException("social SDK start failed");
        IsInitialized = !FailInit;
        onInitialized();
    }

    public void ActivateApp() => Journal.Add("ActivateApp");
}
