using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>The first profile panel's avatar choice: three looks in turn, each tinting the highlight.</summary>
public sealed class AvatarSelecter : Component
{
    const float TintAlpha = 150 / 255f;
    const int Looks = 3;

    static readonly Color[] Tints = [new(1, 0, 0, TintAlpha), new(0, 1, 0, TintAlpha), new(0, 0, 1, TintAlpha)];

    public int selectingAvatar;
    public Image? image;

    public void OnChangeAvatar(int index)
    {
        selectingAvatar = index;
        if (image is not null && index >= 0 && index < Tints.Length)
            image.Color = Tints[index];
    }

    /// <summary>The next look, back to the first after the last.</summary>
    public void OnAvatarClick() => OnChangeAvatar(selectingAvatar >= Looks - 1 ? 0 : selectingAvatar + 1);
}

/// <summary>Measures a content's height again one frame after it changed.</summary>
public sealed class AutoRefreshContentSize : Component
{
    public ContentSizeFitter? contentSizeFitter;

    protected override void OnCreate() => contentSizeFitter ??= Owner.GetComponent<ContentSizeFitter>();

    protected override void OnEnable() => RefreshContentSize();

    public void RefreshContentSize() => StartRoutine(Refresh());

    IEnumerator<object?> Refresh()
    {
        if (contentSizeFitter is null)
            yield break;
        contentSizeFitter.Vertical = FitMode.Unconstrained;
        yield return null;
        contentSizeFitter.Vertical = FitMode.PreferredSize;
    }
}
