namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The social SDK: a start with a completion callback, and app activations.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Init(Action onInitialized);

    void ActivateApp();
}
