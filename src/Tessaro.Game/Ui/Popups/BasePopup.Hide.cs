using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;

namespace Tessaro.Ui;

public abstract partial class BasePopup
{
    /// <summary>Hides with the hide clip; the close button and the back key call this.</summary>
    public virtual void Hide() => Hide(null, true);

    /// <summary>Hides, calling <paramref name="hideCompletedCallback"/> once the popup is gone.</summary>
    public void Hide(Action? hideCompletedCallback, bool withAnim)
    {
        ShowFxs(false);
        AudioAssistant.PlaySound(HideSound);
        if (hideCompletedCallback is not null)
        {
            this.hideCompletedCallback.RemoveListener(hideCompletedCallback);
            this.hideCompletedCallback.AddListener(hideCompletedCallback);
        }
        AnimateHide(withAnim);
    }

    public void OnCloseClick() => Hide();

    void AnimateHide(bool withAnim)
    {
        if (!isShowed)
            return;
        isShowed = false;
        AllowInput(false);
        StopRoutine(pendingShowFinish);
        if (withAnim && HasHideClip)
            PlayHideClip();
        else
            Kill();
        refStacks.Remove(this);
    }

    void PlayHideClip()
    {
        animator!.Enabled = true;
        animator.Play(hideAnimationClip!);
        Manager?.CheckFadeOut(hideAnimationClip!.length);
        if (Owner.ActiveInHierarchy)
            pendingKill = StartRoutine(After(hideAnimationClip!.length, Kill));
        else
            Kill();
    }

    /// <summary>The end of a hide: listeners run, both events forget their listeners, the popup goes back to its pool.</summary>
    public void Kill() => Kill(release: true);

    void Kill(bool release)
    {
        pendingKill = null;
        // The listeners are one-shot per show; a listener that shows the popup again registers on the fresh events.
        var ended = hideCompletedCallback;
        hideCompletedCallback = new Event();
        showCompletedCallback = new Event();
        SafeInvokeUtil.SafeInvoke(ended);
        if (isShowed)
            return;
        DoneHidden = true;
        DoneShow = false;
        if (release)
            ReturnToPool();
        if (Manager is not { } manager)
            return;
        manager.ChangeTransparentOrder(null, false, 0f);
        manager.ResetOrder();
        manager.ShowingPopup = null;
    }

    /// <summary>A popup shown again during its hide clip first ends that hide, without going back to its pool.</summary>
    void FinishPendingHide()
    {
        if (!IsHiding)
            return;
        StopRoutine(pendingKill);
        Kill(release: false);
    }

    void ReturnToPool()
    {
        if (!ObjectPool.Release(Owner))
            Owner.SetActive(false);
    }

    /// <summary>Closes as the popup's own close button would, or hides it when the button is not there.</summary>
    public void CloseAsItsButton()
    {
        if (btnClose is { IsInteractable: true, Owner.ActiveInHierarchy: true } close)
            close.Click();
        else
            Hide();
    }

    void WireClose()
    {
        if (btnClose is null)
            return;
        btnClose.Clicked -= Hide;
        btnClose.Clicked += Hide;
    }
}
