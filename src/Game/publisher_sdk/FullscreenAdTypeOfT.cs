namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Gives each full-screen format its own class-wide show events, which outlive a disposed object
/// (they belong to the run, not to the object).
/// </summary>
public abstract class FullscreenAdType<TSelf> : FullscreenAdType where TSelf : FullscreenAdType<TSelf>
{
    private protected FullscreenAdType(SdkRuntime runtime, StandIns.AdFormat format) : base(runtime, format)
    {
    }

    public static event Action? OnBeforeShow
    {
        add => Current?.Before.Add(value);
        remove => Current?.Before.Remove(value);
    }

    public static event Action? OnAfterShow
    {
        add => Current?.After.Add(value);
        remove => Current?.After.Remove(value);
    }

    private static ShowEvents? Current => SdkRuntime.Current?.ShowEventsOf(typeof(TSelf));

    private protected ShowEvents Shows => Runtime.ShowEventsOf(typeof(TSelf));

    private protected override AtomicEvent AfterShow => Shows.After;
}
