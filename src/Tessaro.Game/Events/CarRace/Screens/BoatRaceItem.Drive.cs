/*
 * Moves a racer's car along its lane, with the animation, sound and claim offer that go with it.
 * SetBoatProgress turns a level into a track position and either places the car at once or hands
 * over to Drive. When a drive ends, a racer at or past the end level goes on to RushOverLine, any
 * other to SettleAfterDrive and back to idling. The flags isIdle and waitingClaim are shared
 * state: the conditions of the engine and claim sounds read them, so they must be set before those
 * sounds start.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

public sealed partial class BoatRaceItem
{
    public const float DriveSeconds = 1.5f;
    const float MoveThreshold = 0.1f;
    const float RushSeconds = 1f;
    const float ClaimFadeSeconds = 0.5f;
    const float IdleStartSpread = 2f;
    const int IdleGapMin = 3;
    const int IdleGapMax = 7;

    /// <summary>
    /// Drives the car to the share of the track that the racer's level stands for, over <paramref name="duration"/>
    /// seconds (0 places it at once); a racer over the line rushes past it.
    /// </summary>
    public void SetBoatProgress(int level, float duration)
    {
        var race = Race;
        var span = race.endLevel - race.startLevel;
        // The cast avoids integer division: in a race from level 40 to 50, level 43 gives 0.3, and
        // level 52 is held at 1. A zero span gives 0 instead of dividing by zero.
        var share = span == 0 ? 0f : Math.Clamp((level - race.startLevel) / (float)span, 0f, 1f);
        var start = startBoatPos?.AnchoredPosition.X ?? 0f;
        var end = endBoatPos?.AnchoredPosition.X ?? start;
        var target = start + (end - start) * share;
        lastBoatPos = target;
        // Stored before the car moves, so a drive cut short still leaves the target as the saved
        // position.
        LocalStorage.SetObject(PositionKey(dataIndex), target, isPersistent: true);
        // A car placed here, even one over the line, skips the rush and the claim offer, since
        // those start only when a drive completes.
        if (duration == 0f || Math.Abs(CarX - target) <= MoveThreshold)
        {
            SetCarX(target);
            RandomBoatIdleAnimation();
            return;
        }
        Drive(target, duration, level >= race.endLevel);
    }

    void Drive(float target, float duration, bool finishing)
    {
        boatIcon?.Play(BoatAnimation.Run);
        boatSuftFx?.Play();
        AudioAssistant.PlaySound(sfxCarStart);
        isIdle = false;
        Tween
            .To(Owner, () => CarX, SetCarX, target, duration)
            .SetEase(Ease.InSine)
            .OnComplete(() =>
            {
                if (finishing)
                    RushOverLine(target);
                else
                    SettleAfterDrive();
            });
    }

    void SettleAfterDrive()
    {
        isIdle = true;
        boatIcon?.Play(BoatAnimation.Idle);
        var idleLength = boatIcon?.GetClip(BoatAnimation.Idle)?.Length ?? 0f;
        Tween.Delay(Owner, idleLength, RandomBoatIdleAnimation);
    }

    void RushOverLine(float target)
    {
        LocalStorage.ClearObject(PositionKey(dataIndex));
        StopLaneRoutines();
        SetCarX(target);
        Tween.To(Owner, () => CarX, SetCarX, finishBoatPos?.AnchoredPosition.X ?? target, RushSeconds);
        boatIcon?.Play(BoatAnimation.Finish);
        startFx?.Play();
        AudioAssistant.PlaySound(sfxRush);
        if (Lane is { } lane && IsOwnPodium(lane))
            OfferClaim(fade: true);
        prize?.SetActive(false);
    }

    void OfferClaim(bool fade)
    {
        waitingClaim = true;
        if (claimBtn is null)
            return;
        claimBtn.Owner.SetActive(true);
        if (fade)
        {
            // Starts from nothing so that OutBack can grow the button slightly past full size
            // before it settles.
            claimBtn.Owner.LocalScale = System.Numerics.Vector3.Zero;
            claimBtn.Owner.TweenScale(1f, ClaimFadeSeconds).SetEase(Ease.OutBack);
        }
        fxComplete?.Play();
        AudioAssistant.PlaySoundWhile(sfxClaim, () => waitingClaim && this.IsAlive(), -1f);
    }

    /// <summary>The car idles, now and then with its second idle, and its engine hums meanwhile.</summary>
    public void RandomBoatIdleAnimation()
    {
        var clip = boatIcon?.GetClip(BoatAnimation.Idle);
        // The start point is a share of the clip within its first two seconds: an 8 second clip
        // gives 0.25, one of 2 seconds or less gives 1. The floor keeps a zero length from
        // dividing by zero.
        var spread = clip is null ? 0f : Math.Min(IdleStartSpread, clip.Length) / Math.Max(clip.Length, 0.001f);
        boatIcon?.PlayAt(BoatAnimation.Idle, Between(0f, spread));
        isIdle = true;
        if (Owner.ActiveInHierarchy)
        {
            // Stopping the earlier loop first keeps repeated calls from leaving two loops
            // switching clips on the same car.
            StopRoutine(idleRoutine);
            idleRoutine = StartRoutine(IdleLoop());
        }
        AudioAssistant.PlaySoundWhile(sfxEngineIdle, () => isIdle && this.IsAlive() && Owner.ActiveInHierarchy, -1f);
    }

    IEnumerator<object?> IdleLoop()
    {
        yield return Wait.ForSeconds(Between(0f, IdleStartSpread));
        while (true)
        {
            // The upper bound of Next is exclusive, so the added 1 makes a gap of 7 seconds
            // possible.
            yield return Wait.ForSeconds(World.Random.Cosmetic.Next(IdleGapMin, IdleGapMax + 1));
            if (boatIcon?.GetClip(BoatAnimation.Idle2) is not { } second)
                continue;
            boatIcon.Play(BoatAnimation.Idle2);
            yield return Wait.ForSeconds(second.Length);
            boatIcon.Play(BoatAnimation.Idle);
        }
    }

    float Between(float min, float max) => min + (float)World.Random.Cosmetic.NextDouble() * (max - min);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (data is not null && !waitingClaim)
            RandomBoatIdleAnimation();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // With both flags dropped, a lane that has data idles again when re-enabled, even if a
        // claim was on offer before.
        isIdle = false;
        waitingClaim = false;
    }
}
