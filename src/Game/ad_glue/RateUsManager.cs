/*
 * Launches the store's review dialog from a button press: rate starts RequestReview as a routine,
 * which waits for the request and hands its result to the launch. PlayReviewInfo is filled only
 * from a granted request until that launch is done.
 */
using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.AdGlue;

/// <summary>The rate-us button's store review request, on Android only; a refused request ends quietly.</summary>
public sealed class RateUsManager : Behaviour
{
    [NotCopied] private LocalStoreReview? _reviewManager;
    [NotCopied] private ReviewInfo? _playReviewInfo;

    public ReviewInfo? PlayReviewInfo => _playReviewInfo;

    public void rate()
    {
        if (Engine.GetSystem<InputSystem>().Platform == RuntimePlatform.Android) StartRoutine(nameof(RequestReview));
    }

    private IEnumerator RequestReview()
    {
        _reviewManager = Engine.FindSystem<SdkRuntime>()?.StoreReview;
        if (_reviewManager is null) yield break;
        var request = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        // An error or a null result ends the routine here, before anything is stored or launched.
        if (request.Error != ReviewErrorCode.NoError || request.GetResult() is not { } info) yield break;
        _playReviewInfo = info;
        var launch = _reviewManager.LaunchReviewFlow(info);
        yield return Wait.Until(() => launch.IsDone);
        _playReviewInfo = null;
    }
}
