using System.Collections;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The review flow of one run (behind <see cref="Review"/>): each store operation is polled every 200 ms
/// on a worker thread, and the flow goes on on the main thread. The working flag is cleared however the
/// flow ends, a thrown error included, so one failure does not block every later request.
/// </summary>
internal sealed class ReviewCore(SdkRuntime runtime)
{
    public const int PollMilliseconds = 200;

    private volatile bool _isWorking;

    public bool IsWorking => _isWorking;

    private LocalStoreReview Service => runtime.StoreReview;

    public void RequestReview()
    {
        if (_isWorking)
        {
            VorlaneLogger.Warn("Review is already working");
            return;
        }
        ShowReview();
    }

    public void ShowReview()
    {
        _isWorking = true;
        Guarded(() =>
        {
            var request = Service.RequestReviewFlow();
            WaitOnWorker(() => request.IsDone, "Waiting for review flow operation to finish", () => AfterRequest(request));
        });
    }

    private void AfterRequest(ReviewOperation<ReviewInfo> request) => Guarded(() =>
    {
        if (request.Error != ReviewErrorCode.NoError || request.GetResult() is not { } info)
        {
            VorlaneLogger.Error(request.Error.ToString());
            Finish();
            return;
        }
        var launch = Service.LaunchReviewFlow(info);
        WaitOnWorker(() => launch.IsDone, "Waiting for launch flow operation to finish", () =>
        {
            if (launch.Error != ReviewErrorCode.NoError) VorlaneLogger.Error(launch.Error.ToString());
            Finish();
        });
    });

    private void Finish() => _isWorking = false;

    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            VorlaneLogger.Error("Review flow failed: " + e.Message);
            Finish();
        }
    }

    private void WaitOnWorker(Func<bool> done, string waitingLine, Action then)
    {
        // A thread of its own: a sleeping poll would hold a pool thread, and a busy pool would start it late.
        Task.Factory.StartNew(() =>
        {
            while (!done())
            {
                VorlaneLogger.Info(waitingLine);
                Thread.Sleep(PollMilliseconds);
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).ContinueWith(_ =>
        {
            if (runtime.Dispatcher is { } dispatcher) dispatcher.Enqueue(() => Guarded(then));
            else Finish();
        }, TaskScheduler.Default);
    }

    /// <summary>The same flow as a timed routine, waiting each frame; it leaves the working flag alone.</summary>
    public IEnumerator PrepareAndDisplay()
    {
        var request = Service.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError || request.GetResult() is not { } info)
        {
            VorlaneLogger.Error(request.Error.ToString());
            yield break;
        }
        var launch = Service.LaunchReviewFlow(info);
        yield return Wait.Until(() => launch.IsDone);
        if (launch.Error != ReviewErrorCode.NoError) VorlaneLogger.Error(launch.Error.ToString());
    }
}
