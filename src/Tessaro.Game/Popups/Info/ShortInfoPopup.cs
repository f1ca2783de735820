using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>
/// A tap-to-toggle info bubble attached to a widget. An open bubble holds the selection, so a tap anywhere else or
/// another bubble opening closes it: one bubble is up at a time.
/// </summary>
public sealed class ShortInfoPopup : Component, IDeselectHandler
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
        BubbleLayer.DrawAboveNeighbours(content, Owner);
        Tween.KillOwner(content);
        content.LocalScale = new Vector3(0.5f);
        content.TweenScale(1f, FadeSeconds).SetEase(Ease.OutBack);
        Events.Selected = this;
    }

    public void HideContent()
    {
        // Giving the selection up closes the bubble through the deselect event.
        if (ReferenceEquals(Events.Selected, this))
            Events.Selected = null;
        else
            FadeOut();
    }

    /// <summary>The widget lost the selection.</summary>
    public void OnDeselect()
    {
        if (content.ActiveSelf)
            FadeOut();
    }

    private EventSystem Events => EventSystem.Of(World);

    private void FadeOut()
    {
        if (affectingAnimator is not null)
            affectingAnimator.Speed = 1f;
        Tween.KillOwner(content);
        content.TweenScale(0f, FadeSeconds).SetEase(Ease.InSine).OnComplete(() => content.SetActive(false));
    }
}
