using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;

namespace Tessaro.Ui;

public abstract partial class BasePopup
{
    /// <summary>Shows the popup over the others (<paramref name="overlay"/>) or alone, closing the others first.</summary>
    protected void Show(bool overlay, Action? showCompletedCallback, Action? hideCompletedCallback)
    {
        FinishPendingHide();
        pendingDelay = 0f;
        DoneHidden = false;
        DoneShow = false;
        PRManager.Instance.PRModifyEngageClick(World.Scenes.ActiveScene.Name, GetType().Name);
        WireClose();
        ShowFxs(true);
        if (isShowed)
        {
            Reshow();
            RaiseIfCovered();
            return;
        }
        ShowFresh(overlay, showCompletedCallback, hideCompletedCallback);
    }

    /// <summary>Shows over the others, calling <paramref name="onShowComplete"/> when the show clip ends.</summary>
    public void ShowKeepAnimator(Action? onShowComplete) => Show(true, onShowComplete, null);

    /// <summary>Plays the show clip again and places the dim again.</summary>
    public void Reshow()
    {
        WireClose();
        if (HasShowClip)
        {
            animator!.Enabled = true;
            animator.Play(showAnimationClip!);
            ScheduleShowFinish(showAnimationClip!.length);
        }
        Manager?.ChangeTransparentOrder(null, true, 0f);
    }

    void ShowFresh(bool overlay, Action? showCompleted, Action? hideCompleted)
    {
        RegisterEvent(showCompleted, hideCompleted);
        // A singleton kept by its class may be shown again straight from its pool's shelf.
        ObjectPool.Reclaim(Owner);
        Owner.SetActive(true);
        if (Manager is { } manager)
            Owner.SetParent(manager.parent, keepWorld: false);
        this.overlay = overlay;
        isShowed = true;
        AllowInput(true);
        if (!overlay)
            CloseStacked();
        var newest = refStacks.Count > 0 ? refStacks[^1] : null;
        if (!refStacks.Contains(this))
            refStacks.Add(this);
        PlaceAbove(newest);
        if (pendingDelay <= 0f)
            AnimateShow();
        else
            StartRoutine(ShowAfterDelay(pendingDelay));
    }

    /// <summary>
    /// Puts the popup directly above the newest one where that popup stands now, or, over an empty stack, records the
    /// place it keeps. The order kept from an earlier show can be stale (a popup shown again during another's hide
    /// clip keeps its place behind it), and a popup placed from a stale order landed beneath the one it opened over.
    /// </summary>
    void PlaceAbove(BasePopup? newest)
    {
        if (newest is null || newest == this)
            mSortOrder = Owner.SiblingIndex;
        else
            ChangeSortOrder(newest.Owner.SiblingIndex + 1);
    }

    /// <summary>Closes every stacked popup, newest first, adding their hide-clip lengths to the wait before the show.</summary>
    void CloseStacked()
    {
        while (refStacks.Count > 0)
        {
            var popup = refStacks[^1];
            refStacks.RemoveAt(refStacks.Count - 1);
            if (popup == this || !popup.IsAlive())
                continue;
            pendingDelay += popup.HideClipLength;
            popup.Hide();
        }
    }

    IEnumerator<object?> ShowAfterDelay(float delay)
    {
        yield return WaitCache.Get(delay);
        AnimateShow();
    }

    void AnimateShow()
    {
        if (HasShowClip)
        {
            animator!.Enabled = true;
            ScheduleShowFinish(showAnimationClip!.length);
            animator.Play(showAnimationClip);
        }
        else
            OnShowFinish();
        AudioAssistant.PlaySound(ShowSound);
        Manager?.ChangeTransparentOrder(null, true, 0f);
    }

    void ScheduleShowFinish(float seconds)
    {
        StopRoutine(pendingShowFinish);
        pendingShowFinish = StartRoutine(After(seconds, OnShowFinish));
    }

    void OnShowFinish()
    {
        SafeInvokeUtil.SafeInvoke(showCompletedCallback);
        DoneShow = true;
        if (Manager is { } manager)
            manager.ShowingPopup = this;
    }

    /// <summary>A popup shown again under another one comes up to the top of the stack.</summary>
    void RaiseIfCovered()
    {
        if (refStacks.Count >= 2 && refStacks[^1].mSortOrder != mSortOrder)
            MoveElementToTopStack(refStacks, mSortOrder);
    }

    /// <summary>
    /// Lifts the popup with this sort order to the newest place; the others keep their order and get consecutive
    /// sort orders from the oldest one's.
    /// </summary>
    static void MoveElementToTopStack(List<BasePopup> stack, int order)
    {
        BasePopup? raised = null;
        var held = new Stack<BasePopup>();
        var counter = 0;
        while (stack.Count > 0)
        {
            var popup = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            if (popup.mSortOrder == order)
            {
                raised = popup;
                continue;
            }
            held.Push(popup);
            counter = popup.mSortOrder;
        }
        while (held.Count > 0)
        {
            var popup = held.Pop();
            popup.ChangeSortOrder(counter++);
            stack.Add(popup);
        }
        if (raised is null)
            return;
        raised.ChangeSortOrder(counter);
        stack.Add(raised);
    }

    bool HasShowClip => animator is not null && showAnimationClip is { length: > 0f };

    bool HasHideClip => animator is not null && hideAnimationClip is { length: > 0f };

    /// <summary>The length of the hide clip, 0 without one.</summary>
    public float HideClipLength => HasHideClip ? hideAnimationClip!.length : 0f;

    IEnumerator<object?> After(float seconds, Action step)
    {
        yield return WaitCache.Get(seconds);
        step();
    }
}
