using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

public sealed partial class PopupManager
{
    public const float OthersFadeSeconds = 0.2f;
    const string MenuScene = "MenuScene";

    /// <summary>Fades out every other visible popup on the layer and answers which ones it faded.</summary>
    public List<BasePopup> HideOthers(BasePopup topPopup)
    {
        var faded = new List<BasePopup>();
        foreach (var (popup, group) in OthersOnLayer(topPopup))
        {
            if (group.Alpha == 0f)
                continue;
            faded.Add(popup);
            popup.ShowFxs(false);
            if (popup.animator is { } animator)
                animator.Enabled = false;
            group.TweenAlpha(0f, OthersFadeSeconds).SetOwner(popup.Owner);
        }
        return faded;
    }

    /// <summary>Fades back in the popups that <paramref name="topPopup"/> faded out.</summary>
    public void ShowOthers(BasePopup topPopup)
    {
        if (topPopup.hideByThis is not { } hidden)
            return;
        foreach (var (popup, group) in OthersOnLayer(topPopup))
        {
            if (!hidden.Contains(popup))
                continue;
            popup.ShowFxs(true);
            group.TweenAlpha(1f, OthersFadeSeconds).SetOwner(popup.Owner).OnComplete(popup.DisableAnimator);
        }
    }

    IEnumerable<(BasePopup Popup, CanvasGroup Group)> OthersOnLayer(BasePopup topPopup)
    {
        foreach (var child in parent.Children.ToList())
            if (
                child.GetComponent<BasePopup>() is { } popup
                && popup != topPopup
                && child.GetComponent<CanvasGroup>() is { } group
            )
                yield return (popup, group);
    }

    /// <summary>The back key: hides the newest popup; false when no popup remains open afterwards.</summary>
    public bool SequenceHidePopup()
    {
        if (popupStacks.Count > 0)
            popupStacks[^1].Hide();
        else
            mTransparentTrans.SetActive(false);
        return popupStacks.Count > 0;
    }

    /// <summary>Hides every stacked popup, newest first; only the newest animates, and only when asked.</summary>
    public void CloseAllPopup(bool keepFirstAnim)
    {
        popupStacks.Reverse();
        var first = true;
        while (popupStacks.Count > 0)
        {
            var popup = popupStacks[0];
            if (popup.IsAlive())
            {
                popup.Hide(null, first && keepFirstAnim);
                first = false;
            }
            popupStacks.Remove(popup);
        }
        mTransparentTrans.SetActive(false);
    }

    /// <summary>At the start of a scene change: the hidden instances go back to their pools and every popup closes.</summary>
    public void OnSceneStartChangeCallback()
    {
        foreach (var popup in hiddenPopupTrans.GetComponentsInChildren<BasePopup>(includeInactive: true))
            ObjectPool.Release(popup.Owner);
        CloseAllPopup(false);
    }

    /// <summary>After a scene change; entering the menu preloads the marked templates once.</summary>
    public void OnSceneChangeCallback(string sceneName)
    {
        SceneCameras.Follow(canvas, sceneName);
        if (sceneName == MenuScene)
            Preload();
    }
}
