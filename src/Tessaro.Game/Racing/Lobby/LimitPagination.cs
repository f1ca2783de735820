using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Racing;

/// <summary>
/// The page dots under the car list: one dot per car, at most <see cref="maxPage"/> in sight, the strip sliding so
/// that the centred car's dot stays in view.
/// </summary>
public sealed class LimitPagination : Component
{
    /// <summary>Every dot takes this much of the strip.</summary>
    public const float DotWidth = 50f;

    public int maxPage = 5;
    public required UiRect toggleGroupTrans;
    public float tweenDuration = 0.25f;
    public Ease tweenType = Ease.OutCubic;
    public required ToggleGroup toggleGroup;
    public required SceneObject pageItemTemplate;
    public int currentPageNumber;

    /// <summary>Makes the strip hold exactly <paramref name="number"/> dots.</summary>
    public void UpdatePages(int number)
    {
        currentPageNumber = number;
        var strip = toggleGroupTrans.Owner;
        while (strip.ChildCount != number)
        {
            if (strip.ChildCount > number)
            {
                var last = strip.GetChild(strip.ChildCount - 1);
                last.SetParent(null);
                last.DestroyImmediate();
                continue;
            }
            var dot = Instantiation.Clone(pageItemTemplate, strip);
            dot.SetActive(true);
            if (dot.GetComponent<Toggle>() is { } toggle)
                toggle.Group = toggleGroup;
        }
    }

    /// <summary>Lights the centred dot and slides the strip so it shows.</summary>
    public void OnPageSelected(int index)
    {
        var strip = toggleGroupTrans.Owner;
        if (index >= 0 && index < strip.ChildCount && strip.GetChild(index).GetComponent<Toggle>() is { } toggle)
            toggle.IsOn = true;
        var target = TargetX(index);
        var y = toggleGroupTrans.AnchoredPosition.Y;
        Tween
            .To(
                toggleGroupTrans,
                () => toggleGroupTrans.AnchoredPosition.X,
                x => toggleGroupTrans.AnchoredPosition = new(x, y),
                target,
                tweenDuration
            )
            .SetEase(tweenType);
    }

    /// <summary>Where the strip stands for a centred index: at rest near the start, then one dot per step, then at the end.</summary>
    public float TargetX(int index)
    {
        var half = maxPage / 2;
        if (index <= half)
            return 0f;
        int shift;
        if (index < currentPageNumber - half)
        {
            QvLogger.Log("Bắt đầu Tween View với offset " + half);
            shift = index - half;
        }
        else
            shift = currentPageNumber - maxPage;
        return shift * -DotWidth;
    }
}
