using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.AdGlue;

/// <summary>
/// The ad break. A requester switches this object on and does nothing else; the break then goes ahead
/// only after <see cref="interCoolDown"/> seconds of game time since the last break that reached the ads
/// manager, and past the tutorial guide's early steps (lion above 2, crocodile above 6, the bear never
/// gated). It counts <see cref="n"/> seconds down on its label and, when online, asks for an interstitial;
/// offline the reachability check freezes the game behind its panel. Either way the object goes off again.
/// While play stands still (the animal falls, lies dead, is offered the revive) no break starts and a countdown
/// running is called off, so no ad covers the revive offer; the pacing is left alone, so the next natural break
/// after play runs again goes ahead.
/// </summary>
public sealed class InterTimerController : Behaviour
{
    public const int LionGate = 2;
    public const int CrocGate = 6;
    public const float CountdownSeconds = 5f;

    public Label? timerText;
    public int interCoolDown = 60;
    public float n = CountdownSeconds;
    public float timerSpeed = 1f;
    public GameObject? adBreak;
    public GameObject? joystickCanvas;

    /// <summary>Game time of the last break that reached the ads manager (double: a float drifts on long sessions).</summary>
    public double timeCount;

    public bool crocLevel;
    public ArrowControllerFullCroc? arrowControllerCroc;
    public bool lionLevel;
    public ArrowController? arrowController;
    public InternetCheck? internetCheck;

    /// <summary>The scene's game manager, whose running switch stops the breaks; found at creation.</summary>
    public IPlayState? gameManager;

    /// <summary>How many times a break was asked for (the object switched on), whatever came of it.</summary>
    public int requestCount;

    [NotCopied] private int _shownSecond = -1;

    protected override void OnCreate()
    {
        Engine.Prefs.SetInt(SaveKeys.InterTimer, 0);
        gameManager ??= Engine.FindAssignable<IPlayState>(includeInactive: true);
    }

    private bool PlayStopped => gameManager is { GameIsRunning: false };

    protected override void OnEnable()
    {
        requestCount++;
        if (PlayStopped)
        {
            GameObject.SetActive(false);
            return;
        }
        // Tiny slack so that exactly interCoolDown seconds, summed frame by frame, counts as reached.
        if (Clock.Time - timeCount < interCoolDown - 1e-6)
        {
            GameObject.SetActive(false);
            return;
        }
        if (CancelledByKey()) return;
        if (!GuidePassed())
        {
            GameObject.SetActive(false);
            return;
        }
        n = Engine.GetSystem<InputSystem>().Platform == RuntimePlatform.Ios ? 0f : CountdownSeconds;
        _shownSecond = -1;
    }

    protected override void OnFrame()
    {
        if (CancelledByKey()) return;
        if (PlayStopped)
        {
            GameObject.SetActive(false);
            return;
        }
        n -= Clock.DeltaTime * timerSpeed;
        ShowSecond((int)n);
        if (n >= 1f) return;
        if (internetCheck is null || internetCheck.CheckInternet())
        {
            if (Engine.FindSystem<SdkRuntime>() is not null) AdsManager.ShowInterstitial();
            timeCount = Clock.Time;
        }
        GameObject.SetActive(false);
    }

    /// <summary>A saved "interTimer" above 0 cancels the break and restarts the wait.</summary>
    private bool CancelledByKey()
    {
        if (Engine.Prefs.GetInt(SaveKeys.InterTimer) <= 0) return false;
        Engine.Prefs.SetInt(SaveKeys.InterTimer, 0);
        timeCount = Clock.Time;
        GameObject.SetActive(false);
        return true;
    }

    private bool GuidePassed()
    {
        if (crocLevel) return arrowControllerCroc is { targetIndex: > CrocGate };
        if (lionLevel) return arrowController is { targetIndex: > LionGate };
        return true;
    }

    // The label changes once a second, so the text is made only then.
    private void ShowSecond(int second)
    {
        if (second == _shownSecond || timerText is null) return;
        _shownSecond = second;
        timerText.Text = "0:0" + second.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
