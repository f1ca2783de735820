/*
 * Holds an on/off value and shows it through a background, a pair of knob objects and a sliding
 * knob position. Start-up, the IsOn setter and clicks all go through Apply, which draws the whole
 * look from isOn. Only a click tells the listeners, so code can set IsOn without setting off their
 * reactions.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>Told the new state of a switch.</summary>
public delegate void OnToggleSpriteValueChange(bool isOn);

/// <summary>An on/off switch whose knob slides between two places over a two-look background.</summary>
public sealed class ToggleSprite : Component, IPointerClickHandler
{
    const float SlideSeconds = 0.2f;

    public bool isOn;
    public ItemSpriteToogle? backgroud;
    public ObjectChange? handler;
    public Vector2 handlerOnPosition;
    public Vector2 handlerOffPosition;
    public readonly Event OnValueChange = new();
    public OnToggleSpriteValueChange? OnValueChangeDelegate;

    public bool IsOn
    {
        get => isOn;
        set
        {
            // Setting the value it already has still redraws and starts a slide; writing the isOn
            // field directly changes no visuals.
            isOn = value;
            Apply();
        }
    }

    protected override void OnCreate() => Apply();

    public void OnPointerClick(UiPointer pointer)
    {
        isOn = !isOn;
        // The look is updated before the listeners run. The delegate reads isOn after
        // OnValueChange, so it receives any value a listener has set meanwhile.
        Apply();
        SafeInvokeUtil.SafeInvoke(OnValueChange);
        OnValueChangeDelegate?.Invoke(isOn);
    }

    void Apply()
    {
        backgroud?.ChangeState(isOn ? ItemSpriteState.Enable : ItemSpriteState.Disable);
        // The numbering is opposite to the background's: on is 1 here but Enable is 0 there. So
        // handler.objs[0] is the off knob and objs[1] the on knob.
        handler?.ChangeState(isOn ? 1 : 0);
        if (handler?.Owner.GetComponent<UiRect>() is not { } knob)
            return;
        var target = isOn ? handlerOnPosition : handlerOffPosition;
        // The slide starts from wherever the knob is now, and OutBack carries it a little past the
        // target before it settles.
        Tween
            .To(knob.Owner, () => knob.AnchoredPosition, p => knob.AnchoredPosition = p, target, SlideSeconds)
            .SetEase(Ease.OutBack);
    }
}

/// <summary>The two looks of a switch's background.</summary>
public enum ItemSpriteState
{
    Enable = 0,
    Disable = 1,
}

/// <summary>A background with an enabled and a disabled look: sprites on images, and objects switched.</summary>
public sealed class ItemSpriteToogle : Component
{
    public Image? background;
    public List<Image> imgBGs = [];
    public string? normalSprite;
    public string? disableSprite;
    public SceneObject? normalObj;
    public SceneObject? disableObj;

    public void ChangeState(ItemSpriteState state)
    {
        // Without this check a value such as 2 would count as not enabled and show the disabled
        // look.
        if (state is not (ItemSpriteState.Enable or ItemSpriteState.Disable))
            return;
        var enabled = state == ItemSpriteState.Enable;
        var sprite = enabled ? normalSprite : disableSprite;
        if (background is not null)
            background.Sprite = sprite;
        foreach (var image in imgBGs)
            image.Sprite = sprite;
        ToggleObject(enabled);
    }

    public void ToggleObject(bool value)
    {
        normalObj?.SetActive(value);
        disableObj?.SetActive(!value);
    }
}
