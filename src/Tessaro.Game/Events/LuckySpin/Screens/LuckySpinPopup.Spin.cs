/*
 * Carries a spin from the button press to the booked digit, and pays the prize when no spin is
 * left. OnSpin chooses how the wheel turns, its tween ends in IE_SpinDone, which books the digit
 * through NextNumber, and IE_MoveReach then rolls in the next digits. The winning digit is drawn
 * before the press, so the animation leads to a result LuckySpinStatus already holds. isSpinning
 * spans the sequence and holds off a second spin, closing and the payout; it must be cleared
 * before Refresh, which reads it.
 */
using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

public sealed partial class LuckySpinPopup
{
    public const string SpinBtnSound = "SpinBtn";
    public const string SpinSound = "Spin";
    public const string LandSound = "StarSpawn";
    public const string CollectSound = "CollectNumber";
    public const string ClaimSound = "ClaimReward";
    public const string ClaimSound2 = "ClaimReward2";
    const float OneLoopSeconds = 0.7f;
    const float LandPause = 0.6f;
    const float DigitFlight = 0.6f;
    const float RollSeconds = 1f;
    const float PayoutPresentDelay = 3f;

    /// <summary>The wheel's look draws from the cosmetic stream, so the prize digits never depend on how it turned.</summary>
    Random LookRandom => World.Random.Cosmetic;

    /// <summary>A float between the bounds, both ends included, from the cosmetic stream.</summary>
    float LookRange(float min, float max) =>
        min + (max - min) * (float)(LookRandom.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));

    /// <summary>The spin button: spins only while a spin is earned and none runs.</summary>
    public void OnSpin()
    {
        if (spinStatus is not { CanSpin: true } spin || isSpinning)
            return;
        AudioAssistant.PlaySound(SpinBtnSound);
        isSpinning = true;
        isIdleSpinning = false;
        var loops = LookRandom.Next(6, 8);
        // GenerateRandomNumbers puts the target last and keeps it out of the other five, so a
        // fresh set gives index 5.
        var target = spin.randomNumbers.IndexOf(spin.curTargetNumber);
        var minDuration = LookRange(0.2f, 0.8f);
        OnSpin(target < 0 ? 0 : target, loops, OneLoopSeconds, minDuration, OnSpinDone);
    }

    /// <summary>Turns the wheel forward about <paramref name="loops"/> turns to rest inside the target's sector.</summary>
    public void OnSpin(int target, int loops, float oneLoopDuration, float minDuration, Action onComplete)
    {
        AudioAssistant.PlaySound(SpinSound);
        targetIndex = target;
        if (spinWheel is not { } wheel)
        {
            onComplete();
            return;
        }
        // Staying a degree off both edges of the 60-degree sector keeps the pointer from resting
        // on a border between two slots.
        var into = LookRange(1f, 59f);
        Tween.KillOwner(wheel);
        // Earlier spins leave the angle thousands of degrees up; bringing it into one turn shows
        // the same position and makes sure the end angle lies ahead.
        var from = ((wheel.LocalAngle % 360f) + 360f) % 360f;
        wheel.LocalAngle = from;
        // For slot 5 and 6 turns this is 300 + 2160 - 30 + into, so 2431 to 2489; UpdateCurIndex
        // adds 30, divides by 60 to get 41 and takes 41 % 6 = 5.
        var end = target * SlotAngle + loops * 360f - SlotOffset + into;
        var curve = spinCurves.Count == 0 ? Ease.OutQuart : spinCurves[LookRandom.Next(spinCurves.Count)];
        Tween
            .To(
                wheel,
                () => wheel.LocalAngle,
                angle => wheel.LocalAngle = angle,
                end,
                loops * oneLoopDuration + minDuration
            )
            .SetEase(curve)
            .OnComplete(onComplete);
    }

    void OnSpinDone() => StartRoutine(IE_SpinDone());

    IEnumerator<object?> IE_SpinDone()
    {
        if (spinStatus is not { } spin)
            yield break;
        spinSlots.ElementAtOrDefault(targetIndex)?.SetFlicker();
        yield return Wait.ForSeconds(LandPause);
        AudioAssistant.PlaySound(LandSound);
        foreach (var fx in spinningFxs)
            fx.SetActive(false);
        // Digit and place are read before NextNumber, which raises spinnedIndex and, until the
        // fourth digit, draws a new target. With spinnedIndex 0, reward 7 and target 4, the digit
        // flies to place 1 and the reward becomes 7 + 4 * 10 = 47.
        var won = spin.curTargetNumber;
        var place = resultNumbers.ElementAtOrDefault(spin.spinnedIndex + 1);
        // Booked and saved before the flight, so the digit counts even if the animation is cut
        // short.
        spin.NextNumber();
        var arrived = false;
        FlyDigit(won, place, () => arrived = true);
        yield return Wait.Until(() => arrived);
        foreach (var step in IE_MoveReach(spin))
            yield return step;
    }

    /// <summary>The won digit flies from its slot to its place in the prize.</summary>
    void FlyDigit(int digit, LuckySpinResultNumber? place, Action onArrived)
    {
        var slot = spinSlots.ElementAtOrDefault(targetIndex);
        if (flyingDigit is not { } label || slot?.txtNumber is not { } from || place is null)
        {
            // A missing label, slot or place skips the flight but still reports arrival, or
            // IE_SpinDone would wait forever.
            onArrived();
            return;
        }
        var node = label.Owner;
        node.Position = from.Owner.Position;
        node.SetActive(true);
        label.Text = digit.ToString(CultureInfo.InvariantCulture);
        Tween
            .To(node, () => node.Position, p => node.Position = p, place.Owner.Position, DigitFlight)
            .SetEase(Ease.InOutSine)
            .OnComplete(onArrived);
    }

    /// <summary>
    /// Runs step by step inside IE_SpinDone after the digit is booked, so spinnedIndex already
    /// names the place just filled.
    /// </summary>
    IEnumerable<object?> IE_MoveReach(LuckySpinStatus spin)
    {
        if (flyingDigit is not null)
        {
            flyingDigit.Text = "";
            flyingDigit.Owner.SetActive(false);
        }
        showCurSlot = false;
        AudioAssistant.PlaySound(CollectSound);
        character?.Play("Collect_1");
        resultNumbers.ElementAtOrDefault(spin.spinnedIndex)?.OnUnlock();
        // The fourth digit (index 3) draws no new wheel digits and makes the run claimable, so
        // Refresh leads straight to the payout.
        if (spin.spinnedIndex >= LuckySpinStatus.LevelCounts.Length - 1)
        {
            isSpinning = false;
            Refresh();
            yield break;
        }
        var digits = spin.randomNumbers;
        for (var i = 0; i < spinSlots.Count && i < digits.Count; i++)
            spinSlots[i].ChangeNumber(digits[i], RollSeconds);
        yield return Wait.ForSeconds(RollSeconds);
        isSpinning = false;
        Refresh();
    }

    /// <summary>Pays the prize once, then presents it flying to the coins.</summary>
    IEnumerator<object?> IE_Claim()
    {
        if (spinStatus is not { IsClaimable: true } spin)
            yield break;
        var reward = spin.reward;
        AudioAssistant.PlaySound(ClaimSound);
        AudioAssistant.PlaySound(ClaimSound2);
        character?.Play("Collect_2");
        foreach (var fx in claimFxs)
            fx.SetActive(true);
        // Paid before the wait, so closing the popup meanwhile does not lose the prize; the state
        // change makes a second claim routine stop at its first check.
        spin.ClaimReward();
        yield return Wait.ForSeconds(PayoutPresentDelay);
        foreach (var fx in claimFxs)
            fx.SetActive(false);
        if (reward <= 0 || SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is not { } spawner)
            yield break;
        spawner.SetTitleText(FinishedTitle);
        spawner.SpawnPrize(new PrizeData(PrizeID.Coin, reward), null);
    }

    /// <summary>While no spin runs, the wheel drifts to and fro around where it stood.</summary>
    IEnumerator<object?> IE_RandomIdle()
    {
        if (spinWheel is not { } wheel)
            yield break;
        // Each drift aims within 45 degrees of this fixed angle, so the wheel does not wander off
        // over time.
        var rest = wheel.LocalAngle;
        // A starting spin ends this loop; ShowPopup starts a new one.
        while (!isSpinning)
        {
            if (!isIdleSpinning)
            {
                isIdleSpinning = true;
                Tween.KillOwner(wheel);
                var to = rest + LookRange(-45f, 45f);
                Tween
                    .To(wheel, () => wheel.LocalAngle, a => wheel.LocalAngle = a, to, LookRange(5f, 7f))
                    .SetEase(Ease.InOutSine)
                    .OnComplete(() => isIdleSpinning = false);
            }
            yield return Wait.Frame;
        }
    }
}
