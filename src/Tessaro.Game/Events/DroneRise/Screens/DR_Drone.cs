/*
 * Plays the drone's clips, sparks and sounds and moves it on its track, with
 * currentPropellerNumber choosing the clip for nearly every step. SetCurrentPropeller either shows
 * a count at once or starts BreakDownTo, which calls BreakPropeller once per lost propeller.
 * FallDownStage runs the same breaking down to zero, then the drop, the landing and the repair to
 * full. FlyToStage picks its rise clip from the count held at the call, so a caller sets the count
 * first. The Flying flag runs beside all this and keeps the fly sound going.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

/// <summary>
/// The drone of the Drone Rise popup: hovers with one to three propellers, rises to a stage, breaks propellers one by
/// one, falls to a lower stage and stands on the ground. It keeps only what is on screen, never the event's state.
/// Its local position is its anchored place on the track.
/// </summary>
public sealed class DR_Drone : Component
{
    /// <summary>
    /// The numbers in the clip names don't follow the propeller count: "idle_3" hovers on one
    /// propeller, and "Run_up_2" starts the fall rather than a rise on two.
    /// </summary>
    public const string Idle3 = "idle";
    public const string Idle2 = "idle_2";
    public const string Idle1 = "idle_3";
    public const string IdleDown = "idle_down";
    public const string RunUp3 = "Run_up";
    public const string RunUp2 = "Run_up_3";
    public const string RunUp1 = "Run_up_4";
    public const string FallStart = "Run_up_2";
    public const string FallLand = "Run_down_2";
    public const string Break3 = "collect_1";
    public const string Break2 = "collect_2";
    public const string Break1 = "collect_3";
    const string DestroyedLog = "Destroy all propeller";

    public ClipPlayer? skeletonAnim;
    public UiBurst? fxBlue;
    public UiBurst? fxRed;
    public UiBurst? fxYellow;
    public string sfxFly = "DroneFly";
    public string sfxDrop = "DroneDrop";
    public string sfxBreak = "DroneBreak";
    public float moveUpTime = 1f;
    public float moveDownTime = 0.8f;
    public Ease moveUpType = Ease.InOutSine;
    public Ease moveDownType = Ease.InQuad;
    public float downTimeDelay = 0.2f;
    public float breakOffsetTime = 0.5f;
    public int currentPropellerNumber = DroneRiseStatus.FullPropellers;
    public Vector3 startPosition;
    public bool flying;
    public Tween breakTween;

    UiRect? rect;

    UiRect? Rect => rect ??= Owner.GetComponent<UiRect>();

    public bool Flying
    {
        get => flying;
        set
        {
            // Only a change from false to true starts the sound; setting true again while flying
            // adds no second one. It ends by its own condition once the flag drops or the owner is
            // gone.
            var started = value && !flying;
            flying = value;
            if (started)
                AudioAssistant.PlaySoundWhile(sfxFly, () => flying && Owner.IsAlive(), -1f);
        }
    }

    /// <summary>Where the drone stands on its track.</summary>
    public Vector2 LocalPosition => Rect?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnCreate()
    {
        Play(IdleDown);
        startPosition = Owner.Position;
    }

    /// <summary>
    /// A disabled drone can still be alive, so the flag has to drop here for the fly sound's
    /// condition to fail.
    /// </summary>
    protected override void OnDisable() => Flying = false;

    public void Idle()
    {
        if (HoverClip(currentPropellerNumber) is { } clip)
            Play(clip);
    }

    /// <summary>
    /// The callback is invoked only when immediateUpdate is false.
    /// </summary>
    public void SetCurrentPropeller(int number, bool immediateUpdate, Action? onAnimFinish)
    {
        // Held within 0 to full, so 5 becomes 3 and -1 becomes 0.
        var n = Math.Clamp(number, 0, DroneRiseStatus.FullPropellers);
        if (immediateUpdate)
        {
            if (HoverClip(Math.Min(number, DroneRiseStatus.FullPropellers)) is { } clip)
                Play(clip);
            currentPropellerNumber = n;
            return;
        }
        // An equal count also takes this path: the loop has nothing to break and goes straight to
        // the callback. A higher count has no animation and is shown at once below.
        if (currentPropellerNumber >= n)
        {
            RoutineUtils.StartThrowingRoutine(this, BreakDownTo(n, onAnimFinish), null);
            return;
        }
        SetCurrentPropeller(n, true, null);
        SafeInvokeUtil.SafeInvoke(onAnimFinish);
    }

    /// <summary>Rises (or is put) at the target's height; the clip shows how many propellers carry it.</summary>
    public void FlyToStage(Vector3 targetPos, bool useLocal, bool withAnim)
    {
        Flying = true;
        Idle();
        if (!withAnim)
        {
            PlaceAt(targetPos.Y, useLocal);
            return;
        }
        Play(RiseClip(currentPropellerNumber));
        // Idle reads the count when the rise ends, so propellers lost on the way show in the
        // hover.
        MoveTo(targetPos.Y, useLocal, moveUpTime).SetEase(moveUpType).OnComplete(Idle);
    }

    public void LandOnGround(Vector3 position)
    {
        Play(IdleDown);
        if (Rect is { } own)
            own.AnchoredPosition = new Vector2(position.X, position.Y);
        Flying = false;
    }

    /// <summary>One propeller snaps off with its sparks; the hover of those left follows when the clip has played.</summary>
    public void BreakPropeller(Action? onFinished)
    {
        // With nothing left to break the callback still comes, so a caller waiting on it isn't
        // left hanging.
        if (currentPropellerNumber <= 0)
        {
            SafeInvokeUtil.SafeInvoke(onFinished);
            return;
        }
        var (clip, sparks) = currentPropellerNumber switch
        {
            1 => (Break1, fxRed),
            2 => (Break2, fxYellow),
            _ => (Break3, fxBlue),
        };
        Play(clip);
        sparks?.Play();
        AudioAssistant.PlaySound(sfxBreak);
        // Lowered before the clip has played, because BreakDownTo tests the count as soon as this
        // method returns.
        currentPropellerNumber -= 1;
        breakTween.Complete();
        breakTween = Tween.Delay(
            this,
            ClipLength(clip),
            () =>
            {
                SetCurrentPropeller(currentPropellerNumber, true, null);
                SafeInvokeUtil.SafeInvoke(onFinished);
            },
            unscaled: false
        );
    }

    public void FixPropeller()
    {
        Play(Idle3);
        currentPropellerNumber = DroneRiseStatus.FullPropellers;
        Flying = true;
    }

    public void FallDownStage(Vector3 targetPos, Action? onFinish) =>
        RoutineUtils.StartThrowingRoutine(this, FallDown(targetPos, onFinish), null);

    IEnumerator<object?> BreakDownTo(int number, Action? onFinish)
    {
        // From 3 to 1 this breaks two, each followed by breakOffsetTime, so the next may start
        // before the last clip ends. Only the break that reaches zero waits for its clip, which
        // keeps FallDown from dropping the drone mid-break.
        while (number < currentPropellerNumber)
        {
            var broken = false;
            BreakPropeller(() => broken = true);
            QvLogger.Log("Current Propeller: " + currentPropellerNumber);
            if (currentPropellerNumber > 0)
                yield return Wait.ForSeconds(breakOffsetTime);
            else
            {
                QvLogger.Log(DestroyedLog);
                yield return Wait.Until(() => broken);
            }
        }
        SafeInvokeUtil.SafeInvoke(onFinish);
    }

    IEnumerator<object?> FallDown(Vector3 targetPos, Action? onFinish)
    {
        yield return BreakDownTo(0, null);
        Flying = false;
        Play(FallStart);
        MoveTo(targetPos.Y, true, moveDownTime).SetEase(moveDownType);
        // The landing clip starts downTimeDelay before the drop ends: 0.8 - 0.2 gives a wait of
        // 0.6 seconds. A delay longer than the drop gives no wait.
        yield return Wait.ForSeconds(Math.Clamp(moveDownTime - downTimeDelay, 0f, moveDownTime));
        Play(FallLand);
        AudioAssistant.PlaySound(sfxDrop);
        QvLogger.Log("Fall down");
        yield return Wait.ForSeconds(ClipLength(FallLand));
        QvLogger.Log("Fall Complete");
        // The repair comes before the callback, so a count set by the callback replaces the full
        // one.
        FixPropeller();
        SafeInvokeUtil.SafeInvoke(onFinish);
    }

    /// <summary>
    /// Null for zero or less, which leaves the clip on screen unchanged.
    /// </summary>
    static string? HoverClip(int propellers) =>
        propellers switch
        {
            1 => Idle1,
            2 => Idle2,
            >= 3 => Idle3,
            _ => null,
        };

    static string RiseClip(int propellers) =>
        propellers switch
        {
            1 => RunUp1,
            2 => RunUp2,
            _ => RunUp3,
        };

    void Play(string clip) => skeletonAnim?.Play(clip);

    /// <summary>
    /// Zero without a player or clip, so the timed steps go on without a picture.
    /// </summary>
    float ClipLength(string clip) => skeletonAnim?.GetClip(clip)?.Length ?? 0f;

    void PlaceAt(float height, bool useLocal)
    {
        if (useLocal && Rect is { } own)
            own.AnchoredPosition = own.AnchoredPosition with { Y = height };
        else if (!useLocal)
            UiPlacement.SetPosition(Owner, Owner.Position with { Y = height, Z = 0 });
    }

    /// <summary>
    /// Only the height is tweened; X is read afresh at each step, so a change to it meanwhile is
    /// kept.
    /// </summary>
    Tween MoveTo(float height, bool useLocal, float duration)
    {
        if (!useLocal || Rect is not { } own)
            return UiPlacement.TweenY(Owner, height, duration);
        return Tween.To(
            Owner,
            () => own.AnchoredPosition.Y,
            y => own.AnchoredPosition = own.AnchoredPosition with { Y = y },
            height,
            duration
        );
    }
}
