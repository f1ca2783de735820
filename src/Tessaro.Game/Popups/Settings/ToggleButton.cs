using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>An on/off button: a cross fades in over it while it is off, and its look switches between two sprites.</summary>
public sealed class ToggleButton : Component
{
    const float FadeSeconds = 0.1f;

    public CanvasGroup? xIcon;
    public Image? buttonState;
    public string onSprite = "";
    public string offSprite = "";
    public Button? button;

    /// <summary>An overlay shown exactly while on, such as a switch's lit knob.</summary>
    public SceneObject? onMark;
    public bool isOn;

    /// <summary>Raised after a tap has flipped the switch.</summary>
    public Event OnChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            ChangeState();
        }
    }

    protected override void OnCreate()
    {
        if (button is null)
            return;
        button.Clicked -= OnButtonClick;
        button.Clicked += OnButtonClick;
    }

    public void OnButtonClick()
    {
        isOn = !isOn;
        ChangeState();
        SafeInvokeUtil.SafeInvoke(OnChanged);
    }

    /// <summary>Redraws: the cross shows exactly while off, the look follows the state.</summary>
    public void ChangeState()
    {
        if (xIcon is not null)
            FadeCross(xIcon);
        if (buttonState is not null && onSprite.Length > 0)
            buttonState.Sprite = isOn ? onSprite : offSprite;
        onMark?.SetActive(isOn);
    }

    void FadeCross(CanvasGroup cross)
    {
        var off = !isOn;
        cross.Owner.SetActive(true);
        Tween.KillOwner(cross);
        Tween
            .To(cross, () => cross.Alpha, a => cross.Alpha = a, off ? 1f : 0f, FadeSeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() => cross.Owner.SetActive(!isOn));
    }
}
