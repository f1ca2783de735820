using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.LiveOps;

/// <summary>
/// A strip that shows one panel of its content at a time and slides to the next; with infinite scrolling the last
/// panel leads back to the first.
/// </summary>
public sealed class ScrollSnap : Component
{
    const float SlideSeconds = 0.35f;

    public UiRect? content;
    public bool infiniteScrolling = true;
    public readonly Event onSetupComplete = new();
    public readonly Event<int> onPanelChanged = new();

    int current;

    public int CurrentPanel => current;

    public int PanelCount => Panels().Count;

    List<SceneObject> Panels() =>
        content is null ? [] : [.. content.Owner.Children.Where(static child => child.ActiveSelf)];

    /// <summary>Lays the panels out and shows the first.</summary>
    public void Setup()
    {
        current = 0;
        Show(current, animate: false);
        SafeInvokeUtil.SafeInvoke(onSetupComplete);
    }

    /// <summary>Slides to the next panel; at the end, back to the first when scrolling is infinite.</summary>
    public void GoToNextPanel()
    {
        var count = PanelCount;
        if (count <= 1)
            return;
        var next = current + 1;
        if (next >= count)
        {
            if (!infiniteScrolling)
                return;
            next = 0;
        }
        current = next;
        Show(current, animate: true);
        SafeInvokeUtil.SafeInvoke(onPanelChanged, current);
    }

    void Show(int index, bool animate)
    {
        var panels = Panels();
        for (var i = 0; i < panels.Count; i++)
        {
            var panel = panels[i];
            var shown = i == index;
            if (panel.GetComponent<CanvasGroup>() is not { } group)
                group = panel.AddComponent(new CanvasGroup());
            group.BlocksHits = shown;
            group.Interactable = shown;
            Tween.KillOwner(group);
            if (!animate)
            {
                group.Alpha = shown ? 1f : 0f;
                continue;
            }
            group.TweenAlpha(shown ? 1f : 0f, SlideSeconds);
            if (shown)
            {
                panel.LocalScale = new Vector3(0.85f);
                Tween
                    .To(panel, () => panel.LocalScale, s => panel.LocalScale = s, Vector3.One, SlideSeconds)
                    .SetEase(Ease.OutBack);
            }
        }
    }
}

/// <summary>The row of page dots under a strip: one dot per panel, the current one lit.</summary>
public sealed class Qv_Pagination : Component
{
    public Toggle? pageItemTemplate;
    public ToggleGroup? toggleGroup;
    public int currentPageNumber;

    public void UpdatePages(int number)
    {
        if (toggleGroup is null || pageItemTemplate is null)
            return;
        currentPageNumber = number;
        var row = Owner;
        while (row.ChildCount > number)
            row.GetChild(row.ChildCount - 1).DestroyImmediate();
        while (row.ChildCount < number)
        {
            var dot = Instantiation.Clone(pageItemTemplate, row);
            dot.Owner.SetActive(true);
            dot.Group = toggleGroup;
        }
        Select(0);
    }

    public void Select(int page)
    {
        for (var i = 0; i < Owner.ChildCount; i++)
            if (Owner.GetChild(i).GetComponent<Toggle>() is { } dot)
                dot.IsOn = i == page;
    }
}
