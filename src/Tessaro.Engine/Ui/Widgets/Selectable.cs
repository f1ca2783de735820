using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>The base of controls: it can be switched off (and then looks it), and knows when it is held down.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The grey a disabled control is tinted with.</summary>
    public static readonly Color DisabledTint = new(0.62f, 0.62f, 0.66f, 1f);

    private bool interactable = true;

    /// <summary>False ignores input and tints the target grey; the control still blocks hits.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
                IsPressed = false;
            RefreshLook();
        }
    }

    /// <summary>The graphic that shows the control's state; defaults to the graphic on the same object.</summary>
    public Graphic? Target { get; set; }

    /// <summary>True while a press that began on this control is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True when input reaches this control: it is live, interactable, and no group above forbids it.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && CanvasGroup.InteractableAt(Owner);

    public void OnPointerDown(UiPointer pointer)
    {
        if (!IsInteractable)
            return;
        IsPressed = true;
        OnPress(pointer);
    }

    public void OnPointerUp(UiPointer pointer)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        OnRelease(pointer);
    }

    /// <summary>Lets go of a press without releasing it over the control (it turned into a drag elsewhere).</summary>
    internal void CancelPress()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        OnRelease(null);
    }

    protected virtual void OnPress(UiPointer pointer) { }

    /// <summary>The press ended; <paramref name="pointer"/> is null when it was cancelled.</summary>
    protected virtual void OnRelease(UiPointer? pointer) { }

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable() => IsPressed = false;

    protected internal override void OnLateUpdate() => RefreshLook();

    private void RefreshLook()
    {
        if (Owner is null)
            return;
        var target = Target ?? Owner.GetComponent<Graphic>();
        if (target is not null)
            target.StateTint = Interactable && CanvasGroup.InteractableAt(Owner) ? Color.White : DisabledTint;
    }
}
