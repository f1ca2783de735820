/*
 * Slides the home's interface in and out and runs the callers' callbacks at set points of each
 * slide. The first slide-in is a timed delay that ends in OnStartInEnded, which starts the music
 * and the home sequence. Later slides go through PlayHomeAnimation, which holds one routine in
 * homeAnimRoutine and stops it before starting the next. The shop's pair runs as separate routines
 * and is gated by playingAnimation. These paths share isShowing, which turns true only once an
 * in-slide has run its full length.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Services.Audio;

namespace Tessaro.Home;

public sealed partial class HomeManager
{
    public const string MenuMusic = "MenuMusic";
    public const string SelectSound = "Select";
    private const float KeepShopHideSeconds = 0.2f;

    /// <summary>The first slide-in after the scene loaded; the home sequence starts when it has ended.</summary>
    public void PlayStartHomeInAnimation(Action? onComplete)
    {
        ClickPreventer.Instance?.Show();
        startInPending = true;
        homeAnimator?.Play(homeInAnimation);
        // The end is timed by InLength, not reported by the animator, so the follow-up does not
        // depend on homeAnimator being set.
        Tween.Delay(Owner, InLength, () => OnStartInEnded(onComplete));
    }

    private void OnStartInEnded(Action? onComplete)
    {
        AudioAssistant.PlaySound(SelectSound);
        // The flags change before the sequence is built, so building it already finds the home
        // shown.
        startInPending = false;
        startInEnded = true;
        isShowing = true;
        if (AudioAssistant.Current is { } audio)
        {
            audio.PlaySceneMusic(MenuMusic);
            audio.ReadyMusic(Rules.LevelRule.GameMusic);
        }
        try
        {
            // With no steps the click preventer goes down here; with steps it stays up when this
            // method ends.
            if (CheckActionSequence().Count == 0)
                ClickPreventer.Instance?.Hide();
        }
        catch (Exception error)
        {
            // A failed build must not leave the home blocked, so the preventer is hidden and
            // onComplete still runs below.
            Services.Analytics.QvAnalytic.Error("HomeManager CheckActionSequence", error);
            ClickPreventer.Instance?.Hide();
        }
        if (onComplete is not null)
            SafeInvokeUtil.SafeInvoke(onComplete);
    }

    /// <summary>Builds the home start sequence and plays it; returns the steps built, none once the home is leaving.</summary>
    public List<SeqAction> CheckActionSequence()
    {
        if (leavingScene)
            return [];
        var steps = HomeSequence.Build(UserAssistant.CreateSequenceAction());
        if (steps.Count > 0)
            SequenceManager.Instance.StartSequence(steps);
        return steps;
    }

    public void PlayHomeOutAnimation() => PlayHomeAnimation(null, false, ButtonDelay);

    public void PlayHomeInAnimation() => PlayHomeAnimation(null, true, ButtonDelay);

    /// <summary>Slides the home out (or in, <paramref name="reverse"/>); a failing step still delivers both callbacks.</summary>
    public void PlayHomeAnimation(
        Action? onDelayCallback,
        bool reverse,
        float delay,
        Action? onAnimationComplete = null
    )
    {
        // A slide cut short here does not reach its remaining callbacks or its isShowing change.
        StopRoutine(homeAnimRoutine);
        var steps = reverse
            ? HomeIn(onDelayCallback, delay, onAnimationComplete)
            : HomeOut(onDelayCallback, delay, onAnimationComplete);
        homeAnimRoutine = RoutineUtils.StartThrowingRoutine(
            this,
            steps,
            () =>
            {
                Invoke(onDelayCallback);
                Invoke(onAnimationComplete);
            }
        );
    }

    private IEnumerator<object?> HomeOut(Action? onDelay, float delay, Action? onComplete)
    {
        var sequence = SequenceManager.Instance;
        // A sequence that is not skipable keeps playing while the home slides out.
        if (sequence.IsPlayingSequence && sequence.Skipable)
        {
            sequence.SkipSequence();
            SpawnerManager.Instance?.SkipClaimSpawner();
        }
        homeAnimator?.Play(homeOutAnimation);
        // The delay counts inside the slide: with InLength 1 and delay 0.2, onDelay runs at 0.2 s
        // and onComplete at 1 s.
        yield return Wait.ForSeconds(delay);
        Invoke(onDelay);
        // The wait uses the in clip's length, whatever the out clip's.
        yield return Wait.ForSeconds(InLength - delay);
        isShowing = false;
        Invoke(onComplete);
        homeAnimRoutine = null;
    }

    private IEnumerator<object?> HomeIn(Action? onDelay, float delay, Action? onComplete)
    {
        // Here the delay comes before the clip, so the same numbers give onDelay at 0.2 s and
        // onComplete at 1.2 s.
        yield return Wait.ForSeconds(delay);
        Invoke(onDelay);
        homeAnimator?.Play(homeInAnimation);
        yield return Wait.ForSeconds(InLength);
        isShowing = true;
        // Also reopens the gate that PlayAnimationKeepShop checks.
        playingAnimation = false;
        Invoke(onComplete);
        SafeInvokeUtil.SafeInvoke(MenuEvent.HomeAnimationIn);
        homeAnimRoutine = null;
    }

    /// <summary>The shop's own slide: the coin counter stays on screen above the shop.</summary>
    public void PlayAnimationKeepShop(bool reverse, Action? onDelayCallback)
    {
        // A request refused here is dropped along with its callback.
        if (playingAnimation)
            return;
        StartRoutine(reverse ? KeepShopIn(onDelayCallback) : KeepShopOut(onDelayCallback));
    }

    private IEnumerator<object?> KeepShopOut(Action? onDelay)
    {
        // Unlike HomeOut, the home counts as hidden from the start of the slide.
        isShowing = false;
        if (coinInfo is not null && safeArea is not null)
            coinInfo.Owner.SetParent(safeArea, keepWorld: false);
        coinInfo?.ActiveAddButton(false);
        homeAnimator?.Play(homeOutAnimation);
        playingAnimation = true;
        yield return Wait.ForSeconds(KeepShopHideSeconds);
        // The counter outlasts the start of the slide by 0.2 s, then goes off before onDelay runs;
        // KeepShopIn switches it on again.
        coinInfo?.Owner.SetActive(false);
        Invoke(onDelay);
        playingAnimation = false;
    }

    private IEnumerator<object?> KeepShopIn(Action? onDelay)
    {
        homeAnimator?.Play(homeInAnimation);
        yield return Wait.ForSeconds(InLength);
        isShowing = true;
        if (coinInfo is not null)
        {
            // The counter returns to the lobby only after the in clip's length has passed.
            coinInfo.Owner.SetActive(true);
            if (lobby is not null)
                coinInfo.Owner.SetParent(lobby, keepWorld: false);
            coinInfo.ActiveAddButton(true);
        }
        Invoke(onDelay);
        playingAnimation = false;
    }

    private static void Invoke(Action? action)
    {
        if (action is not null)
            SafeInvokeUtil.SafeInvoke(action);
    }
}
