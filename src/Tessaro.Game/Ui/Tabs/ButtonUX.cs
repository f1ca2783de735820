/*
 * Swaps the sprite and tint of one background image as the pointer moves over, presses and leaves
 * the button, and passes on clicks while the button is enabled. The field state decides the
 * resting look, which ResetToDefaultState rebuilds from scratch; the hover and press looks are
 * laid over it and are not stored. A disabled button ignores enter, down and click, while up and
 * exit just redraw its disabled look. OnCreate finds the image and the normal sprite when no
 * background was assigned.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>The look of a button state.</summary>
public enum ButtonUIState
{
    Normal = 0,
    Disable = 1,
}

/// <summary>A button that changes its sprite or tint on hover, press and disable.</summary>
public sealed class ButtonUX : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public string? normalSprite;
    public string? pressedSprite;
    public string? disableSprite;
    public string? hoverSprite;
    public Color pressedColor = new(200 / 255f, 200 / 255f, 200 / 255f);
    public Color disableColor = new(200 / 255f, 200 / 255f, 200 / 255f);
    public Color hoverColor = new(245 / 255f, 245 / 255f, 245 / 255f);
    public Image? background;
    public ButtonUIState state;
    public readonly Event OnButtonClick = new();

    public bool Interactable
    {
        get => state == ButtonUIState.Normal;
        set
        {
            // The look is redrawn with the state, so a change in the middle of a hover or press
            // drops that look at once; writing the state field directly would leave the old look
            // showing.
            state = value ? ButtonUIState.Normal : ButtonUIState.Disable;
            ResetToDefaultState();
        }
    }

    protected override void OnCreate()
    {
        // An assigned background ends the setup here, so normalSprite is not read from the image
        // and has to be set along with it.
        if (background is not null)
            return;
        background = Owner.GetComponent<Image>();
        normalSprite ??= background?.Sprite;
    }

    /// <summary>Shows a new normal sprite at its own size.</summary>
    public void ChangeNormalSprite(string? sprite)
    {
        normalSprite = sprite;
        if (background is null)
            return;
        background.Sprite = sprite;
        // The rect takes the sprite's native size only when its width is above zero; otherwise it
        // keeps its present size.
        if (background.NativeSize is { X: > 0 } size)
            background.Rect.SizeDelta = size;
    }

    public void ResetToDefaultState()
    {
        if (state == ButtonUIState.Disable)
        {
            if (disableSprite is not null)
                Show(disableSprite, Color.White);
            else
                Show(normalSprite, disableColor);
            return;
        }
        Show(normalSprite, Color.White);
    }

    public void OnPointerEnter()
    {
        if (state == ButtonUIState.Disable)
            return;
        if (hoverSprite is not null)
            Show(hoverSprite, Color.White);
        else
            Tint(hoverColor);
    }

    public void OnPointerDown(UiPointer pointer)
    {
        if (state == ButtonUIState.Disable)
            return;
        // Going back to the normal sprite first matters when there is a hoverSprite but no
        // pressedSprite: Tint changes the colour alone, so the hover sprite would otherwise stay
        // under the pressed tint.
        ResetToDefaultState();
        if (pressedSprite is not null)
            Show(pressedSprite, Color.White);
        else
            Tint(pressedColor);
    }

    public void OnPointerUp(UiPointer pointer) => ResetToDefaultState();

    public void OnPointerExit() => ResetToDefaultState();

    public void OnPointerClick(UiPointer pointer)
    {
        if (state != ButtonUIState.Disable)
            SafeInvokeUtil.SafeInvoke(OnButtonClick);
    }

    void Show(string? sprite, Color tint)
    {
        if (background is null)
            return;
        background.Sprite = sprite;
        background.Color = tint;
    }

    void Tint(Color tint)
    {
        if (background is not null)
            background.Color = tint;
    }
}
