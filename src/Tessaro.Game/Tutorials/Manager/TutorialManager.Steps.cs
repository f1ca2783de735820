using Tessaro.Engine.Routines;
using Tessaro.Services.Analytics;

namespace Tessaro.Tutorials;

public sealed partial class TutorialManager
{
    public const string ErrorTagPrefix = "TutorialManager IE_ShowTut ";

    IEnumerator<object?> IE_ShowTut(TutID id, Action? onComplete)
    {
        showingTutID = id;
        IsShowing = true;
        if (GetStepList(id) is not { Count: > 0 } steps)
        {
            IsShowing = false;
            SafeInvokeUtil.SafeInvoke(onComplete);
            yield break;
        }
        for (var index = 0; index < steps.Count; index++)
        {
            QvAnalytic.i_tutorialShow(id.ToString(), index);
            var step = ShowStepData(steps[index]);
            stepDone = false;
            while (!stepDone)
            {
                if (!Advance(step, id, out var yielded))
                    yield break;
                if (yielded is StepEnded)
                    break;
                yield return yielded;
            }
            QvAnalytic.i_tutorialCompleted(id.ToString(), index);
        }
        Finish(id, onComplete);
    }

    /// <summary>Moves a step on by one; a failure is reported and lets everything go, the tutorial not done.</summary>
    bool Advance(IEnumerator<object?> step, TutID id, out object? yielded)
    {
        try
        {
            yielded = step.MoveNext() ? step.Current : StepEnded.Value;
            return true;
        }
        catch (Exception error)
        {
            QvAnalytic.Error(ErrorTagPrefix + id, error);
            Release();
            yielded = null;
            return false;
        }
    }

    /// <summary>After a failed step nothing may stay blocked: the dim, the delay blocker and the showing state go.</summary>
    void Release()
    {
        currentStep = null;
        ShowHand(false, System.Numerics.Vector3.Zero);
        ShowSkip(false);
        IsShowing = false;
    }

    void Finish(TutID id, Action? onComplete)
    {
        ShowHand(false, System.Numerics.Vector3.Zero);
        ShowSkip(false);
        CheckTutorialDone(id);
        IsShowing = false;
        Engine.Tweens.Tween.KillOwner(this);
        StopAllRoutines();
        SafeInvokeUtil.SafeInvoke(onComplete);
    }

    IEnumerator<object?> ShowStepData(TutStepData step)
    {
        currentStep = step;
        // The skip button comes after ten seconds even when the target never shows up.
        StopRoutine(skipRoutine);
        skipRoutine = StartRoutine(ShowSkipRoutine(true, SkipDelay));
        if (step.tutItem != TutUI.None)
        {
            while (!readyTutUI.ContainsKey(step.tutItem))
                yield return null;
            if (step.waitActive)
            {
                var target = readyTutUI[step.tutItem];
                yield return new WaitWhileWithLimit(() => !target.ActiveInHierarchy, ActiveWaitLimit);
            }
        }
        ClickPreventer.Instance?.Show(DelayBlocker);
        yield return WaitCache.Get(step.delayTime);
        ClickPreventer.Instance?.Hide(DelayBlocker);
        // A target pressed while the step waited for it has ended the step: its hand and speech box never show,
        // or they would stay on screen after the lesson.
        if (currentStep != step)
        {
            while (!stepDone)
                yield return null;
            yield return StepEnded.Value;
            yield break;
        }
        ShowStep(step.tutItem, step.showHand, step.showBlockImage);
        // The tap line comes first, as the speech box makes room for it.
        tapToContinueTxt?.SetActive(step.skipable);
        if (step.showDialog)
            ShowDialog(step.dialogText, step.dialogPosition);
        if (step.hasFocusRange)
            ShowMaskRange(step.focusPosition, step.focusSize);
        if (step.customHand)
        {
            if (step.handDrag)
                ShowHandCustom(step.customHandPosition, step.dragPosition);
            else
                ShowHandCustom(step.customHandPosition);
        }
        if (step.hasDuration)
        {
            yield return WaitCache.Get(step.duration);
            // Tell the target too, so a lifted or hidden element goes back where it was.
            SafeInvokeUtil.SafeInvoke(Project.OnClickTutUI, step.tutItem);
            OnClickTutUI(step.tutItem);
        }
        while (!stepDone)
            yield return null;
        yield return StepEnded.Value;
    }

    /// <summary>The end of a step: its target was tapped, its timer ran out or the dim was tapped.</summary>
    public void OnClickTutUI(TutUI tutUI)
    {
        if (!IsShowing || currentStep is not { } step || step.tutItem != tutUI)
            return;
        currentStep = null;
        ShowHand(false, System.Numerics.Vector3.Zero);
        mask?.Owner.SetActive(false);
        HideDialog();
        ShowSkip(false);
        Engine.Tweens.Tween.KillOwner(this);
        ShowTransparent(false, fadeDuration, () => stepDone = true);
    }

    /// <summary>What a finished step hands back, so the player loop moves to the next step.</summary>
    sealed class StepEnded
    {
        public static readonly StepEnded Value = new();
    }
}
