using System.Numerics;

namespace Tessaro.Engine.Ui;

/// <summary>
/// A control that clicks: a press on it, released over it without dragging. It squashes while held and springs back
/// with a little overshoot when let go.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private const float Stiffness = 900f;
    private const float Damping = 24f;
    private const float RestEpsilon = 0.0005f;

    private float squash;
    private float squashSpeed;
    private Vector3 restScale = Vector3.One;
    private bool springing;

    /// <summary>The scale, relative to rest, that a held button shrinks to.</summary>
    public Vector2 PressedScale { get; set; } = new(0.93f, 0.88f);

    /// <summary>Raised when a press on the button begins.</summary>
    public event Action? Pressed;

    /// <summary>Raised when that press ends, over the button or not.</summary>
    public event Action? Released;

    /// <summary>Raised when the button is clicked.</summary>
    public event Action? Clicked;

    /// <summary>Clicks the button as a tap would, if it takes input.</summary>
    public void Click()
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }

    public void OnPointerClick(UiPointer pointer) => Click();

    protected override void OnPress(UiPointer pointer)
    {
        StartSpring();
        Pressed?.Invoke();
    }

    protected override void OnRelease(UiPointer? pointer)
    {
        StartSpring();
        Released?.Invoke();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        StopSpring();
    }

    protected internal override void OnUpdate()
    {
        if (!springing)
            return;
        var target = IsPressed ? 1f : 0f;
        var dt = World.Clock.UnscaledDeltaTime;
        squashSpeed += ((target - squash) * Stiffness - squashSpeed * Damping) * dt;
        squash += squashSpeed * dt;
        if (MathF.Abs(target - squash) < RestEpsilon && MathF.Abs(squashSpeed) < RestEpsilon * 60f)
            squash = target;
        ApplyScale();
        if (squash == target && !IsPressed)
            StopSpring();
    }

    private void StartSpring()
    {
        if (!springing)
            restScale = Owner.LocalScale;
        springing = true;
    }

    private void StopSpring()
    {
        if (!springing)
            return;
        squash = 0f;
        squashSpeed = 0f;
        ApplyScale();
        springing = false;
    }

    private void ApplyScale()
    {
        var factor = Vector2.Lerp(Vector2.One, PressedScale, squash);
        Owner.LocalScale = new Vector3(restScale.X * factor.X, restScale.Y * factor.Y, restScale.Z);
    }
}
