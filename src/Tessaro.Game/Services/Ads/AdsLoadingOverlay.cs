using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Services.Ads;

/// <summary>
/// The screen over the game while an advertisement loads: it blocks every touch and fades in, and its close button,
/// shown after a while, is the only way out of an advertisement that never comes.
/// </summary>
public sealed class AdsLoadingOverlay : Component, IAdsLoadingView
{
    public required SceneObject root;
    public required CanvasGroup group;
    public required Button btnClose;

    Action? close;

    public bool Visible
    {
        get => root.ActiveSelf;
        set => root.SetActive(value);
    }

    public float Opacity
    {
        get => group.Alpha;
        set => group.Alpha = value;
    }

    public bool CloseVisible
    {
        get => btnClose.Owner.ActiveSelf;
        set => btnClose.Owner.SetActive(value);
    }

    public void SetCloseHandler(Action handler)
    {
        btnClose.Clicked -= OnClose;
        btnClose.Clicked += OnClose;
        close = handler;
    }

    void OnClose() => close?.Invoke();
}
