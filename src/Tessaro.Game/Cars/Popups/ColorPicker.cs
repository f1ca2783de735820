using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Cars;

/// <summary>
/// A free colour picker: a rainbow field where the hue runs across and the colour deepens upwards from pastel; a press
/// or a drag over it picks the colour under the finger and raises <see cref="OnColorChanged"/>.
/// </summary>
public sealed class ColorPicker : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private const float PastelSaturation = 0.25f;

    public UiRect? marker;
    public readonly Event<Color> OnColorChanged = new();

    public Color CurrentColor { get; private set; } = Color.White;

    public void OnPointerDown(UiPointer pointer) => Pick(pointer.Position);

    public void OnBeginDrag(UiPointer pointer) => Pick(pointer.Position);

    public void OnDrag(UiPointer pointer) => Pick(pointer.Position);

    /// <summary>The colour at a share of the field, 0 to 1 across and up.</summary>
    public static Color ColorAt(Vector2 share)
    {
        var saturation = float.Lerp(PastelSaturation, 1f, Math.Clamp(share.Y, 0f, 1f));
        return CarPaintAction.FromHsv(Math.Clamp(share.X, 0f, 0.999f), saturation, 1f);
    }

    private void Pick(Vector2 view)
    {
        if (Owner.GetComponent<UiRect>() is not { } rect || !rect.ViewToLocal(view, out var local))
            return;
        var area = rect.Rect;
        var share = new Vector2(
            (local.X - area.X) / MathF.Max(1f, area.Width),
            (local.Y - area.Y) / MathF.Max(1f, area.Height)
        );
        if (marker is not null)
            marker.AnchoredPosition = new Vector2(local.X, local.Y);
        CurrentColor = ColorAt(share);
        SafeInvokeUtil.SafeInvoke(OnColorChanged, CurrentColor);
    }
}
