using System.Numerics;

namespace Tessaro.Foundation;

/// <summary>The captured layout of one interface rectangle, in the order it is written back.</summary>
/// <remarks>Anchors and pivot are written before the anchored position and size, so those end as captured.</remarks>
[Serializable]
public sealed class UiRectData
{
    public Vector3 LocalPosition;
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta;
    public Vector2 AnchorMin;
    public Vector2 AnchorMax;
    public Vector2 Pivot;
    public Vector3 Scale;
    public Quaternion Rotation;

    // TODO(feature): PullFromTransform and PushToTransform, and the rectangle, image, text colour and font presets,
    // once the engine has interface rectangles, images and text labels
}
