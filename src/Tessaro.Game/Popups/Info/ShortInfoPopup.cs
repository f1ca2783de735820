using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>A tap-to-toggle info bubble attached to a widget; it hides again when the widget loses the selection.</summary>
public sealed class ShortInfoPopup : Component
{
    const float FadeSeconds = 0.2f;

    public SceneObject content = null!;
    public Button? button;

    /// <summary>Place the bubble on the widget when shown.</summary>
    public bool reposition = true;
    public Engine.Animation.ClipPlayer? affectingAnimator;

    protected override void OnCreate()
    {
        button ??= Owner.GetComponent<Button>();
        affectingAnimator ??= Owner.GetComponentInParent<Engine.Animation.ClipPlayer>();
        if (button is null)
            return;
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    public void OnClick()
    {
        if (content.ActiveSelf)
            HideContent();
        else
            ShowContent();
    }

    public void ShowContent()
    {
        // An animated parent must not carry the bubble away while it is read.
        if (affectingAnimator is not null)
            affectingAnimator.Speed = 0f;
        content.SetActive(true);
        if (reposition)
            content.Position = Owner.Position;
        Tween.KillOwner(content);
        content.LocalScale = new Vector3(0.5f);
        content.TweenScale(1f, FadeSeconds).SetEase(Ease.OutBack);
    }

    public void HideContent()
    {
        if (affectingAnimator is not null)
            affectingAnimator.Speed = 1f;
        Tween.KillOwner(content);
        content.TweenScale(0f, FadeSeconds).SetEase(Ease.InSine).OnComplete(() => content.SetActive(false));
    }

    /// <summary>The widget lost the selection.</summary>
    public void OnDeselect() => HideContent();
}
