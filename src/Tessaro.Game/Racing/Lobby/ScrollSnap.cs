using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Racing;

/// <summary>
/// A strip of equal panels that shows one at a time in the middle: a swipe or the arrow buttons slide to the next
/// or previous panel, and every settled panel is reported with the one before it.
/// </summary>
public sealed class ScrollSnap : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SlideSeconds = 0.25f;

    /// <summary>The moving strip; its panels stand side by side from its left edge.</summary>
    public required UiRect content;
    public float panelWidth = 600f;
    public Button? previousButton;
    public Button? nextButton;

    /// <summary>Raised with the centred panel and the panel centred before.</summary>
    public event Action<int, int>? OnPanelCentered;

    public int PanelCount { get; private set; }

    public int CurrentPanel { get; private set; }

    private float dragFrom;

    protected override void OnEnable()
    {
        if (previousButton is not null)
        {
            previousButton.Clicked -= Previous;
            previousButton.Clicked += Previous;
        }
        if (nextButton is not null)
        {
            nextButton.Clicked -= Next;
            nextButton.Clicked += Next;
        }
    }

    /// <summary>Starts over on the first of <paramref name="count"/> panels.</summary>
    public void Setup(int count)
    {
        PanelCount = count;
        CurrentPanel = 0;
        content.AnchoredPosition = new Vector2(0, content.AnchoredPosition.Y);
        RefreshArrows();
    }

    /// <summary>Starts on <paramref name="startingPanel"/> of <paramref name="count"/> panels, without sliding there.</summary>
    public void Setup(int count, int startingPanel)
    {
        Setup(count);
        CurrentPanel = Math.Clamp(startingPanel, 0, Math.Max(0, count - 1));
        content.AnchoredPosition = new Vector2(-CurrentPanel * panelWidth, content.AnchoredPosition.Y);
        RefreshArrows();
    }

    /// <summary>Takes the last panel off the strip; the strip moves back when it was showing it.</summary>
    public void RemoveLastPanel()
    {
        var panels = content.Owner.Children.Where(static c => c.ActiveSelf).ToList();
        if (panels.Count == 0)
            return;
        panels[^1].SetActive(false);
        PanelCount = Math.Max(0, PanelCount - 1);
        if (CurrentPanel >= PanelCount)
            GoTo(PanelCount - 1);
        else
            RefreshArrows();
    }

    public void Next() => GoTo(CurrentPanel + 1);

    public void Previous() => GoTo(CurrentPanel - 1);

    /// <summary>Slides to a panel (kept inside the strip) and reports it.</summary>
    public void GoTo(int index)
    {
        var last = CurrentPanel;
        CurrentPanel = Math.Clamp(index, 0, Math.Max(0, PanelCount - 1));
        var target = new Vector2(-CurrentPanel * panelWidth, content.AnchoredPosition.Y);
        Tween
            .To(content, () => content.AnchoredPosition, p => content.AnchoredPosition = p, target, SlideSeconds)
            .SetEase(Ease.OutCubic);
        RefreshArrows();
        OnPanelCentered?.Invoke(CurrentPanel, last);
    }

    public void OnBeginDrag(UiPointer pointer) => dragFrom = content.AnchoredPosition.X;

    public void OnDrag(UiPointer pointer) =>
        content.AnchoredPosition = new Vector2(
            dragFrom + (pointer.Position.X - pointer.PressPosition.X) / Math.Max(0.01f, ViewScale),
            content.AnchoredPosition.Y
        );

    /// <summary>A swipe of a fifth of a panel or more turns it.</summary>
    public void OnEndDrag(UiPointer pointer)
    {
        var moved = content.AnchoredPosition.X - dragFrom;
        var step =
            MathF.Abs(moved) < panelWidth / 5f ? 0
            : moved < 0 ? 1
            : -1;
        GoTo(CurrentPanel + step);
    }

    /// <summary>View pixels to reference units of the strip.</summary>
    private float ViewScale => content.Owner.LossyScale.X;

    private void RefreshArrows()
    {
        previousButton?.Owner.SetActive(CurrentPanel > 0);
        nextButton?.Owner.SetActive(CurrentPanel < PanelCount - 1);
    }
}
