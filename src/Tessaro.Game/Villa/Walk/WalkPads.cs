using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Villa;

/// <summary>The on-screen joystick: a press and drag inside its ring sets the walk's stick, up to full at its rim.</summary>
public sealed class WalkStick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public string control = VirtualControls.Joystick;
    public float radius = 150f;
    public UiRect? knob;

    private Vector2 pressedAt;

    public void OnPointerDown(UiPointer pointer)
    {
        pressedAt = pointer.Position;
        Set(Vector2.Zero);
    }

    public void OnDrag(UiPointer pointer) => Set((pointer.Position - pressedAt) / radius);

    public void OnPointerUp(UiPointer pointer) => Set(Vector2.Zero);

    protected override void OnDisable() => VirtualControls.SetAxis(control, Vector2.Zero);

    private void Set(Vector2 value)
    {
        if (value.Length() > 1f)
            value = Vector2.Normalize(value);
        VirtualControls.SetAxis(control, value);
        if (knob is not null)
            knob.AnchoredPosition = value * radius;
    }
}

/// <summary>The touch pad behind the walk's buttons: dragging turns the walker and tilts its view (the mouse too).</summary>
public sealed class WalkPad : Component, IDragHandler
{
    public string control = VirtualControls.TouchPad;
    public float unitsPerPoint = 20f;

    public void OnDrag(UiPointer pointer) => VirtualControls.AddDelta(control, pointer.Delta * unitsPerPoint);
}
