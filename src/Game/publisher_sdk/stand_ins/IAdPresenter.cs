namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>
/// Puts a shown full-screen ad in front of the player (the window's overlay). It reports back through
/// <see cref="LocalMediationSdk.GrantReward"/> and <see cref="LocalMediationSdk.Close"/>.
/// </summary>
public interface IAdPresenter
{
    void Present(AdFormat format, string adUnitId);
}
