using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;

namespace Tessaro.Ui;

public partial class ProgressControl
{
    public const string NoSequence = "Không có sequence";

    /// <summary>Fills to a fraction over the fill time; the text shows the target percentage throughout.</summary>
    public void SetProgressAnim(float value, Action? onComplete)
    {
        if (!HasBar)
            return;
        TweenBar(value, fillDuration)
            .SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                if (valueTxt is not null)
                    valueTxt.Text = FormatText(value);
            })
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onComplete));
    }

    /// <summary>
    /// Counts up to <paramref name="value"/> of <paramref name="maxValue"/>. Reaching the maximum fills the bar, then
    /// resets it to "0/max" and reports the overflow; the part that did not fit is returned.
    /// </summary>
    public virtual int SetProgressAnim(int value, int maxValue, Action? onExcessValue, Action? onFinish)
    {
        var end = value / (float)maxValue;
        var overflow = value >= maxValue;
        if (HasBar)
            TweenBar(end, fillDuration)
                .SetEase(fillType)
                .OnUpdate(() => ShowCounting(maxValue))
                .OnComplete(() => EndCount(value, maxValue, overflow, onExcessValue, onFinish));
        return overflow ? value - maxValue : 0;
    }

    void ShowCounting(int maxValue)
    {
        var current = BarValue;
        if (valueTxt is not null)
        {
            valueTxt.Text = Count((int)(current * maxValue), maxValue);
            CheckTextChange();
        }
        SafeInvokeUtil.SafeInvoke(OnUpdate, current);
    }

    void EndCount(int value, int maxValue, bool overflow, Action? onExcessValue, Action? onFinish)
    {
        if (!overflow)
        {
            UpdateValueText(value, maxValue);
            SafeInvokeUtil.SafeInvoke(onFinish);
            return;
        }
        SetBarOnly(0f);
        UpdateValueText(0, maxValue);
        SafeInvokeUtil.SafeInvoke(onExcessValue);
        SafeInvokeUtil.SafeInvoke(onFinish);
    }

    public int PlaySequence(ProgressSequence sequence, Action? onExcess, Action? onFinish) =>
        SetProgressAnim(sequence.value, sequence.maxValue, onExcess, onFinish);

    /// <summary>
    /// Plays recorded steps one after another; the next starts when a step overflows. A step that stays below its
    /// maximum ends the play there and is where a later call goes on.
    /// </summary>
    public void PlayProgressSequenceAnim<T>(List<T> steps, Action<int>? onExcess, Action? onFinish)
        where T : ProgressSequence
    {
        if (steps.Count == 0)
        {
            QvLogger.Log(NoSequence);
            return;
        }
        if (sequenceCounter >= steps.Count)
        {
            SafeInvokeUtil.SafeInvoke(onFinish);
            sequenceCounter = 0;
            return;
        }
        var step = steps[sequenceCounter];
        SetProgressAnim(
            step.value,
            step.maxValue,
            () =>
            {
                SafeInvokeUtil.SafeInvoke(onExcess, sequenceCounter);
                sequenceCounter++;
                PlayProgressSequenceAnim(steps, onExcess, onFinish);
            },
            null
        );
    }

    /// <summary>
    /// Maps a value through breakpoints, linearly between them; above the last input it is 1, below the first it
    /// carries on along the first segment.
    /// </summary>
    public static float ConvertToRange(float fromVal, List<float> fromRanges, List<float> toRanges)
    {
        if (fromRanges.Count == 0)
            return 0f;
        if (fromVal > fromRanges.Max())
            return 1f;
        if (fromRanges.Count == 1)
            return toRanges[0];
        var i = 1;
        while (i < fromRanges.Count - 1 && fromRanges[i] < fromVal)
            i++;
        var span = fromRanges[i] - fromRanges[i - 1];
        return toRanges[i - 1] + (fromVal - fromRanges[i - 1]) / span * (toRanges[i] - toRanges[i - 1]);
    }

    public void SetCustomProgress(float value, List<float> inputValues, List<float> progressValues) =>
        progressSlider?.SetWithoutNotify(ConvertToRange(value, inputValues, progressValues));

    /// <summary>
    /// Animates from one input to another through the milestones: those already behind are passed at once, each
    /// reached on the way is reported, and the run ends at the target.
    /// </summary>
    public void ShowProgressCustomRange(
        float fromInput,
        float toInput,
        List<float> inputValues,
        List<float> progressValues,
        Action<int>? OnPassedIndex,
        Action<int>? OnReachedIndex,
        Action? OnCompltete,
        float delay
    ) =>
        RoutineUtils.StartThrowingRoutine(
            this,
            CustomRange(
                fromInput,
                toInput,
                inputValues,
                progressValues,
                OnPassedIndex,
                OnReachedIndex,
                OnCompltete,
                delay
            ),
            null
        );

    IEnumerator<object?> CustomRange(
        float fromInput,
        float toInput,
        List<float> inputValues,
        List<float> progressValues,
        Action<int>? onPassed,
        Action<int>? onReached,
        Action? onComplete,
        float delay
    )
    {
        var fromProgress = ConvertToRange(fromInput, inputValues, progressValues);
        progressSlider?.SetWithoutNotify(fromProgress);
        var toProgress = ConvertToRange(toInput, inputValues, progressValues);
        if (delay > 0)
            yield return Wait.ForSeconds(delay);
        var stored = fillDuration;
        var between = inputValues.Count(input => input > fromInput && input < toInput);
        if (between > 0)
            fillDuration /= between;
        for (var k = 0; k < progressValues.Count; k++)
        {
            if (progressValues[k] <= fromProgress)
            {
                SafeInvokeUtil.SafeInvoke(onPassed, k);
                continue;
            }
            var done = false;
            SetProgressAnim(MathF.Min(progressValues[k], toProgress), () => done = true);
            yield return Wait.Until(() => done);
            if (progressValues[k] <= toProgress)
                SafeInvokeUtil.SafeInvoke(onReached, k);
            if (progressValues[k] >= toProgress)
                break;
        }
        fillDuration = stored;
        SafeInvokeUtil.SafeInvoke(onComplete);
    }
}
