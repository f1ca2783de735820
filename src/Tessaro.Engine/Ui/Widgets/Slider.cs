using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the slider.</summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>True runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    /// <summary>Stretched from the start to the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Placed at the value.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>Raised when the value changes, with the new value.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Normalized
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = float.Lerp(MinValue, MaxValue, Math.Clamp(value, 0f, 1f));
    }

    public void SetWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnBeginDrag(UiPointer pointer) => FollowPointer(pointer);

    public void OnDrag(UiPointer pointer) => FollowPointer(pointer);

    protected override void OnPress(UiPointer pointer) => FollowPointer(pointer);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void FollowPointer(UiPointer pointer)
    {
        if (
            !IsInteractable
            || Owner.GetComponent<UiRect>() is not { } rect
            || !rect.ViewToLocal(pointer.Position, out var local)
        )
            return;
        var area = rect.Rect;
        Normalized = Vertical
            ? (local.Y - area.Y) / MathF.Max(1f, area.Height)
            : (local.X - area.X) / MathF.Max(1f, area.Width);
    }

    private void Set(float newValue, bool notify)
    {
        var clamped = Math.Clamp(newValue, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        if (clamped == value)
            return;
        value = clamped;
        ShowValue();
        if (notify)
            Changed?.Invoke(value);
    }

    private void ShowValue()
    {
        var t = Normalized;
        if (Fill is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = Vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
        if (Handle is { } handle)
        {
            handle.AnchorMin = Vertical ? new Vector2(0, t) : new Vector2(t, 0);
            handle.AnchorMax = Vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
    }
}
