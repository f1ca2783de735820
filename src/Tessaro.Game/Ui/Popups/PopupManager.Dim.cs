using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

public sealed partial class PopupManager
{
    public const float DimAlpha = 0.9f;
    public const float DimFadeSeconds = 0.2f;

    /// <summary>Shows or hides the dim and places it directly under the topmost showing popup.</summary>
    public void ChangeTransparentOrder(SceneObject? topPopupTransform, bool active, float time)
    {
        if (active)
        {
            if (!mTransparentTrans.ActiveSelf)
                dimedImage.Color = dimedImage.Color.WithAlpha(0f);
            mTransparentTrans.SetActive(usingDefaultTransparent);
            StopAllRoutines();
            StartRoutine(FadeTo(DimAlpha, DimFadeSeconds, false));
        }
        var showing = popupStacks.Count(static popup => popup.isShowed);
        if (showing >= 1)
            mTransparentTrans.SetSiblingIndex(showing - 1);
        else
            mTransparentTrans.SetActive(false);
        UpdatePopupSortOrder();
    }

    /// <summary>Fades the dim out over <paramref name="time"/> when no stacked popup is still showing.</summary>
    public void CheckFadeOut(float time)
    {
        if (popupStacks.Any(static popup => popup.isShowed))
            return;
        StartRoutine(FadeTo(0f, time, true));
    }

    /// <summary>Fades the dim's alpha to <paramref name="aValue"/> over <paramref name="aTime"/> seconds, one step a frame.</summary>
    public IEnumerator<object?> FadeTo(float aValue, float aTime, bool hideTransparent)
    {
        var start = dimedImage.Color.A;
        for (var t = 0f; t < 1f; t += World.Clock.UnscaledDeltaTime / aTime)
        {
            SetDimAlpha(start + Math.Clamp(t, 0f, 1f) * (aValue - start));
            yield return null;
        }
        // Land on the target: one long frame must not leave the dim weak or clear.
        SetDimAlpha(aValue);
        if (hideTransparent)
            mTransparentTrans.SetActive(false);
    }

    /// <summary>The dim's current alpha.</summary>
    public float DimCurrentAlpha => dimedImage.Color.A;

    void SetDimAlpha(float alpha) => dimedImage.Color = dimedImage.Color.WithAlpha(alpha);
}
