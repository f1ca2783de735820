using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>The base of controls: it can be switched off (and then looks it), and knows when it is held down.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The grey a disabled control is tinted with.</summary>
    public static readonly Color DisabledTint = new(0.62f, 0.62f, 0.66f, 1f);

    private bool interactable = true;
    private PressSpring spring;

    // The state last shown on the target, so that a tint someone else gives it (a greyed-out but still tappable
    // button) stands until the control itself is switched on or off.
    private bool? shownLive;
    private Graphic? target;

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
    public Graphic? Target
    {
        get => target;
        set
        {
            target = value;
            shownLive = null;
        }
    }

    /// <summary>True makes the control squash while held and spring back when let go.</summary>
    public bool Squashes { get; set; }

    /// <summary>The scale, relative to rest, that a held control shrinks to.</summary>
    public Vector2 PressedScale { get; set; } = new(0.93f, 0.88f);

    /// <summary>True while a press that began on this control is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True when input reaches this control: it is live, interactable, and no group above forbids it.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && CanvasGroup.InteractableAt(Owner);

    public void OnPointerDown(UiPointer pointer)
    {
        if (!IsInteractable)
            return;
        IsPressed = true;
        StartSpring();
        OnPress(pointer);
    }

    public void OnPointerUp(UiPointer pointer)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        StartSpring();
        OnRelease(pointer);
    }

    /// <summary>Lets go of a press without releasing it over the control (it turned into a drag elsewhere).</summary>
    internal void CancelPress()
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        StartSpring();
        OnRelease(null);
    }

    /// <summary>
    /// True when a view point lies on the control as it stands unsquashed: a release near its edge still counts
    /// although the squash has pulled the edge in under the finger.
    /// </summary>
    public bool ContainsAtRest(Vector2 view)
    {
        if (Owner.GetComponent<UiRect>() is not { } rect || !rect.ViewToLocal(view, out var local))
            return false;
        return rect.Rect.Contains(local * Vector2.Lerp(Vector2.One, PressedScale, spring.Amount));
    }

    protected virtual void OnPress(UiPointer pointer) { }

    /// <summary>The press ended; <paramref name="pointer"/> is null when it was cancelled.</summary>
    protected virtual void OnRelease(UiPointer? pointer) { }

    protected internal override void OnEnable() => RefreshLook();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        spring.Stop(Owner, PressedScale);
    }

    protected internal override void OnUpdate() =>
        spring.Step(Owner, IsPressed, PressedScale, World.Clock.UnscaledDeltaTime);

    protected internal override void OnLateUpdate() => RefreshLook();

    private void StartSpring()
    {
        if (Squashes)
            spring.Start(Owner);
    }

    private void RefreshLook()
    {
        if (Owner is null)
            return;
        var shown = target ?? Owner.GetComponent<Graphic>();
        var live = Interactable && CanvasGroup.InteractableAt(Owner);
        if (shown is null || shownLive == live)
            return;
        shownLive = live;
        shown.StateTint = live ? Color.White : DisabledTint;
    }
}
