using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

public partial class QvItemBase
{
    /// <summary>
    /// Shows the cell and plays its show clip; the action follows the clip, or comes at once when the clip is shown
    /// at its end. A cell marked animated but lacking its player or clip does not call the action.
    /// </summary>
    public void PlayShowAnimation(Action? onShowAnimationFinished, bool immediate = false)
    {
        Owner.SetActive(true);
        if (!hasAnimation)
        {
            SafeInvokeUtil.SafeInvoke(onShowAnimationFinished);
            return;
        }
        if (animator is null || showAnimation is null)
            return;
        animator.Enabled = true;
        if (!animator.Clips.Contains(showAnimation))
        {
            SafeInvokeUtil.SafeInvoke(onShowAnimationFinished);
            return;
        }
        if (immediate)
        {
            animator.PlayAt(showAnimation.Name, 1f);
            SafeInvokeUtil.SafeInvoke(onShowAnimationFinished);
            return;
        }
        animator.Play(showAnimation.Name);
        Tween.Delay(Owner, showAnimation.Length, () => SafeInvokeUtil.SafeInvoke(onShowAnimationFinished));
    }

    /// <summary>Plays the hide clip when there is one and the cell is shown; the action follows it, else comes at once.</summary>
    public void PlayHideAnimation(Action? onHideAnimationFinished)
    {
        if (animator is not null && hasAnimation)
        {
            animator.Enabled = true;
            if (hideAnimation is not null && Owner.ActiveInHierarchy && animator.Play(hideAnimation.Name))
            {
                Tween.Delay(Owner, hideAnimation.Length, () => SafeInvokeUtil.SafeInvoke(onHideAnimationFinished));
                return;
            }
        }
        SafeInvokeUtil.SafeInvoke(onHideAnimationFinished);
    }

    public void HideItem(bool withAnimation)
    {
        if (!withAnimation)
        {
            Owner.SetActive(false);
            return;
        }
        PlayHideAnimation(() => Owner.SetActive(false));
    }

    /// <summary>Plays the hide clip, then tells the remove listeners.</summary>
    public void RemoveItem() => PlayHideAnimation(() => SafeInvokeUtil.SafeInvoke(onItemRemove, this));

    public void EnableAnimator()
    {
        if (animator is not null)
            animator.Enabled = true;
    }

    public void DisableAnimator()
    {
        if (animator is not null)
            animator.Enabled = false;
    }

    /// <summary>
    /// Horizontally: the cell overlaps the popup layer's canvas. Vertically: the cell overlaps the screen's height.
    /// </summary>
    public bool IsInsideScreenView(bool horizontal)
    {
        if (Owner.GetComponent<UiRect>() is not { } rect)
            return false;
        var cell = rect.ScreenRect;
        if (horizontal)
        {
            if (PopupManager.Instance?.canvas?.Owner.GetComponent<UiRect>() is not { } canvas)
                return true;
            var view = canvas.ScreenRect;
            return cell.XMax >= view.X && cell.X <= view.XMax;
        }
        var screenHeight = UiSystem.Of(World).ViewSize.Y;
        return cell.YMax >= 0 && cell.Y <= screenHeight;
    }
}
