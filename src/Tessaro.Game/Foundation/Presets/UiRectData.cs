using System.Numerics;
using Tessaro.Engine.Ui;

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

    /// <summary>Reads the rectangle's layout and its object's local transform into this record.</summary>
    public void PullFromTransform(UiRect rect)
    {
        var owner = rect.Owner;
        LocalPosition = owner.LocalPosition;
        AnchorMin = rect.AnchorMin;
        AnchorMax = rect.AnchorMax;
        Pivot = rect.Pivot;
        AnchoredPosition = rect.AnchoredPosition;
        SizeDelta = rect.SizeDelta;
        Rotation = owner.LocalRotation;
        Scale = owner.LocalScale;
    }

    /// <summary>Writes the record back: anchors and pivot first, so the anchored position and size end as captured.</summary>
    public void PushToTransform(UiRect rect)
    {
        var owner = rect.Owner;
        owner.LocalPosition = LocalPosition;
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = AnchoredPosition;
        rect.SizeDelta = SizeDelta;
        owner.LocalRotation = Rotation;
        owner.LocalScale = Scale;
    }
}
