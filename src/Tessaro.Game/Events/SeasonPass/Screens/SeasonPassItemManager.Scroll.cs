using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

public sealed partial class SeasonPassItemManager
{
    const float DelimiterOutSeconds = 0.25f;
    const float DelimiterInSeconds = 0.35f;

    /// <summary>
    /// Puts the separator before row <paramref name="index"/> (a negative index hides it). Animated, it shrinks away,
    /// the list scrolls to it and it grows back in its new place; the callback always runs.
    /// </summary>
    public void PutDelimiter(int index, bool withAnimation, Action? onAnimationFinish)
    {
        if (delimiter is not { } separator || content is null || index < 0)
        {
            delimiter?.SetActive(false);
            SafeInvokeUtil.SafeInvoke(onAnimationFinish);
            return;
        }
        separator.SetActive(true);
        if (separator.Parent != content.Owner)
            separator.SetParent(content.Owner, keepWorld: false);
        if (!withAnimation)
        {
            Place(separator, index);
            SafeInvokeUtil.SafeInvoke(onAnimationFinish);
            return;
        }
        Tween
            .To(
                separator,
                () => separator.LocalScale,
                s => separator.LocalScale = s,
                new Vector3(0.01f, 1f, 1f),
                DelimiterOutSeconds
            )
            .OnComplete(() => MoveDelimiter(separator, index, onAnimationFinish));
    }

    void MoveDelimiter(SceneObject separator, int index, Action? onAnimationFinish)
    {
        if (index >= SeasonPassStatus.Instance.EndStage + 1)
        {
            separator.LocalScale = Vector3.One;
            SafeInvokeUtil.SafeInvoke(onAnimationFinish);
            return;
        }
        Place(separator, index);
        ScrollTo(items.ElementAtOrDefault(index - 1)?.Owner, true, true, null);
        Tween
            .To(separator, () => separator.LocalScale, s => separator.LocalScale = s, Vector3.One, DelimiterInSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onAnimationFinish));
    }

    // The separator stands among the season cells, just before the cell of the given season.
    void Place(SceneObject separator, int index)
    {
        var before = items.ElementAtOrDefault(index);
        var target = before is null ? separator.Parent!.ChildCount - 1 : before.Owner.SiblingIndex;
        // Taking the separator out from in front shifts the later cells down by one.
        if (before is not null && separator.SiblingIndex < target)
            target--;
        separator.SetSiblingIndex(target);
        separator.LocalScale = Vector3.One;
        lastItem?.Owner.SetAsLastSibling();
    }

    public void PlayDelimiterEffect()
    {
        if (delimiter is not null)
            HomeEffects.Pulse(delimiter);
    }

    /// <summary>Scrolls to the first waiting prize, or to a full coin bank waiting for its claim.</summary>
    public void ScrollToFirstUnclaim(bool withAnim)
    {
        if (FindUnclaimItem() is { } item)
        {
            ScrollTo(item.Owner, withAnim, false, null);
            return;
        }
        if (
            lastItem is not null
            && SeasonPassItemManager.GetLastItemState(SeasonPassStatus.Instance) == PrizeState.Unclaim
        )
            ScrollTo(lastItem.Owner, withAnim, false, null);
    }

    /// <summary>Moves the list so the item shows at its left (or centred), animated over the auto-scroll time.</summary>
    public void ScrollTo(SceneObject? item, bool withAnimation, bool centerView, Action? onScrollComplete)
    {
        if (item is null || content is null || scroll is null)
        {
            SafeInvokeUtil.SafeInvoke(onScrollComplete);
            return;
        }
        UiSystem.Of(World).LayoutNow();
        var target = new Vector2(TargetX(item, centerView), content.AnchoredPosition.Y);
        if (!withAnimation)
        {
            content.AnchoredPosition = target;
            SafeInvokeUtil.SafeInvoke(onScrollComplete);
            return;
        }
        var node = content;
        Tween
            .To(node.Owner, () => node.AnchoredPosition, p => node.AnchoredPosition = p, target, autoScrollSpeed)
            .SetEase(Ease.OutSine)
            .OnComplete(() => SafeInvokeUtil.SafeInvoke(onScrollComplete));
    }

    // Works in the viewport's units: where the cell stands now, where it should stand, and how far the content may go.
    float TargetX(SceneObject item, bool centerView)
    {
        var view = scroll!.Viewport.Rect;
        var placed = content!.RectInParent();
        var toView = placed.X - content.Rect.X;
        var cell = item.GetComponent<UiRect>()?.RectInParent() ?? default;
        var cellLeft = cell.X + toView;
        var wanted = centerView ? view.Center.X - cell.Width / 2 : view.X + scrollOffset;
        var delta = wanted - cellLeft;
        if (placed.Width <= view.Width)
            delta = view.X - placed.X;
        else
            delta = Math.Clamp(delta, view.XMax - placed.XMax, view.X - placed.X);
        return content.AnchoredPosition.X + delta;
    }
}
