using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.AdGlue;

/// <summary>
/// A plain rewarded-ad button: off until a rewarded ad is loaded, then on for good (lit at once by the
/// loaded event, or by the next frame's readiness check). It listens only while enabled.
/// </summary>
public sealed class RewardVideoManager : Behaviour
{
    public const string RewardLine = "Player receives reward";

    public Button? rewardedAdButton;

    protected override void OnEnable()
    {
        AdsManager.OnRewardedAdLoaded -= MakeInteractable;
        AdsManager.OnRewardedAdLoaded += MakeInteractable;
    }

    protected override void OnStart()
    {
        if (rewardedAdButton is null) return;
        rewardedAdButton.Interactable = false;
        rewardedAdButton.OnClick.Add(OnRewardedButtonClicked);
    }

    protected override void OnFrame()
    {
        // Without the SDK, or before its rewarded ad exists, there is nothing to ask (asking then logs a line a frame).
        if (rewardedAdButton is { Interactable: false } && Engine.FindSystem<SdkRuntime>() is { Ads.Rewarded: not null } && AdsManager.IsRewardedReady())
            rewardedAdButton.Interactable = true;
    }

    protected override void OnDisable() => AdsManager.OnRewardedAdLoaded -= MakeInteractable;

    private void MakeInteractable()
    {
        if (rewardedAdButton is not null) rewardedAdButton.Interactable = true;
    }

    public void OnRewardedButtonClicked() => AdsManager.ShowRewarded(() => Log.Info(RewardLine));
}
