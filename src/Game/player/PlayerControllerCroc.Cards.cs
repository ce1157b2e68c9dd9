using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Player;

/// <summary>
/// The crocodile's three special cards (0 spike, 1 tail, 2 rage), written once by card number. A use runs the
/// card's effect while its golden outline empties (1 / <see cref="CardEffectRate"/> s), then the card waits out its
/// reuse time with a whole-second count-down; a rewarded ad ends the wait. Each card has at most one effect
/// timer and one count-down at a time, and the three run apart.
/// </summary>
public sealed partial class PlayerControllerCroc
{
    public const int SpikeCard = 0;
    public const int TailCard = 1;
    public const int RageCard = 2;
    public const int CardCount = 3;
    public const float CardEffectRate = 0.3f;
    public const string TailAttackTrigger = "TailAttack";
    public const string NormalTrigger = "Normal";

    public List<GameObject> specialCardGlows = [];
    public List<GameObject> timerBGs = [];
    public List<Image> goldenOutlines = [];
    public List<Button> specialButtons = [];
    public SpineBend? spineAnimator;
    public List<GameObject> tailTrials = [];
    public GameObject? tailDamager;
    public GameObject? spikeParticle;
    public List<Label> reuseTimerTexts = [];
    public List<bool> enableTimerIsOn = [false, false, false];
    public List<bool> reuseTimerIsOn = [false, false, false];
    public List<float> timersForCards = [0f, 0f, 0f];
    public List<float> reuseDelta = [0f, 0f, 0f];
    public List<float> reuseTimes = [10f, 12f, 15f];

    /// <summary>The count-down's last shown whole second per card, so the text is rewritten only when it changes.</summary>
    [NotCopied] private readonly int[] _shownSecond = [-1, -1, -1];

    /// <summary>The tail sweep holds the animal until its clip's end event.</summary>
    [NotCopied] private bool _tailHolds;

    // ---- the buttons ----

    public void SpecialCardSpikeIsClicked() => UseCard(SpikeCard);

    public void SpecialCardTailIsClicked() => UseCard(TailCard);

    public void SpecialCardRageIsClicked() => UseCard(RageCard);

    public void ResetReuseTimerSpikeIsClicked() => AdsManager.ShowRewarded(ResetReuseTimerSpike);

    public void ResetReuseTimerTailIsClicked() => AdsManager.ShowRewarded(ResetReuseTimerTail);

    public void ResetReuseTimerRageIsClicked() => AdsManager.ShowRewarded(ResetReuseTimerRage);

    public void ResetReuseTimerSpike() => EndWait(SpikeCard);

    public void ResetReuseTimerTail() => EndWait(TailCard);

    public void ResetReuseTimerRage() => EndWait(RageCard);

    /// <summary>The next frame of the count-down ends the wait.</summary>
    private void EndWait(int card) => reuseDelta[card] = 0f;

    public IEnumerator StartTimerToEndSpecialCardSpike() => EffectTimer(SpikeCard);

    public IEnumerator StartTimerToEndSpecialCardTail() => EffectTimer(TailCard);

    public IEnumerator StartTimerToEndSpecialCardRage() => EffectTimer(RageCard);

    public IEnumerator StartReuseTimerSpike() => ReuseTimer(SpikeCard);

    public IEnumerator StartReuseTimerTail() => ReuseTimer(TailCard);

    public IEnumerator StartReuseTimerRage() => ReuseTimer(RageCard);

    // ---- a use ----

    private void UseCard(int card)
    {
        if (!GameIsRunning) return;
        SetClickable(card, false);
        SetActive(specialCardGlows, card, true);
        if (goldenOutlines.ElementAtOrDefault(card) is { } outline) outline.GameObject.SetActive(true);
        StartRoutine(EffectTimer(card));
        switch (card)
        {
            case SpikeCard:
                if (spikeParticle is null) break;
                spikeParticle.Transform.Position = Transform.Position;
                spikeParticle.SetActive(true);
                break;
            case TailCard:
                // A "Normal" left from the last card's end (its sweep long over) must not cut this one short.
                animator?.ResetTrigger(NormalTrigger);
                animator?.SetTrigger(TailAttackTrigger);
                if (spineAnimator is not null) spineAnimator.Enabled = false;
                StopMovement();
                _tailHolds = true;
                SetTailTrails(true);
                break;
            default:
                // The lion's rage without its button and without a delayed end: the effect timer ends it.
                if (!raging) StartRage();
                break;
        }
    }

    private IEnumerator EffectTimer(int card)
    {
        if (enableTimerIsOn[card]) yield break;
        enableTimerIsOn[card] = true;
        timersForCards[card] = 1f;
        while (enableTimerIsOn[card])
        {
            timersForCards[card] -= CardEffectRate * Clock.DeltaTime;
            var outline = goldenOutlines.ElementAtOrDefault(card);
            if (outline is not null) outline.FillAmount = timersForCards[card];
            if (timersForCards[card] < 0f)
            {
                if (card == TailCard) animator?.SetTrigger(NormalTrigger);
                else if (card == RageCard) BackToNormalSituation();
                SetActive(specialCardGlows, card, false);
                outline?.GameObject.SetActive(false);
                enableTimerIsOn[card] = false;
                SetActive(timerBGs, card, true);
                if (card == TailCard) EndTailWithoutItsEvent();
                StartRoutine(ReuseTimer(card));
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator ReuseTimer(int card)
    {
        if (reuseTimerIsOn[card]) yield break;
        reuseTimerIsOn[card] = true;
        reuseDelta[card] = reuseTimes.ElementAtOrDefault(card);
        _shownSecond[card] = -1;
        while (reuseTimerIsOn[card])
        {
            reuseDelta[card] -= Clock.DeltaTime;
            ShowSecondsLeft(card, (int)reuseDelta[card]);
            if (reuseDelta[card] <= 1f)
            {
                reuseTimerIsOn[card] = false;
                SetActive(timerBGs, card, false);
                SetClickable(card, true);
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    private void ShowSecondsLeft(int card, int seconds)
    {
        if (_shownSecond[card] == seconds || reuseTimerTexts.ElementAtOrDefault(card) is not { } text) return;
        _shownSecond[card] = seconds;
        text.Text = SecondsText(seconds);
    }

    /// <summary>Whole seconds as text, made once for the count-downs' range.</summary>
    private static readonly string[] Seconds = Enumerable.Range(0, 100).Select(s => s.ToString()).ToArray();

    private static string SecondsText(int seconds) => seconds >= 0 && seconds < Seconds.Length ? Seconds[seconds] : seconds.ToString();

    // ---- the tail sweep ----

    /// <summary>The tail clip's events: its hit box on while the tail swings.</summary>
    public void EnableTailDamager() => tailDamager?.SetActive(true);

    public void DisableTailDamager() => tailDamager?.SetActive(false);

    /// <summary>The tail clip's end event: the crocodile moves again.</summary>
    public void SpeacialTailIsDone()
    {
        if (spineAnimator is not null) spineAnimator.Enabled = true;
        stopMoving = false;
        MoveForward = true;
        _tailHolds = false;
        SetTailTrails(false);
    }

    /// <summary>
    /// A tail effect whose clip never reached its end event (cut off by a death, a pan) would leave the hit box on and
    /// the animal held: put the tail back, and let the animal go only while play runs and nothing else holds it.
    /// </summary>
    private void EndTailWithoutItsEvent()
    {
        if (PutTailBack() && stopMoving && GameIsRunning && !HeldByOthers) StartMovement();
    }

    /// <summary>The hit box off, the spine and the trails back; whether the sweep still held the animal.</summary>
    private bool PutTailBack()
    {
        if (tailDamager is { ActiveSelf: true }) tailDamager.SetActive(false);
        if (spineAnimator is { Enabled: false }) spineAnimator.Enabled = true;
        SetTailTrails(false);
        var held = _tailHolds;
        _tailHolds = false;
        return held;
    }

    /// <summary>A camera pan, a meal or the breeding walk holds the animal since the tail took it.</summary>
    private bool HeldByOthers => camCam is { notShowingPlayer: true } || Mouth is { isEating: true } || GameState is { GrowingChild: true };

    private void SetTailTrails(bool on)
    {
        foreach (var trail in tailTrials) trail.SetActive(on);
    }

    private void SetClickable(int card, bool clickable)
    {
        if (specialButtons.ElementAtOrDefault(card) is { } button) button.Interactable = clickable;
    }

    private static void SetActive(List<GameObject> list, int card, bool on) => list.ElementAtOrDefault(card)?.SetActive(on);
}
