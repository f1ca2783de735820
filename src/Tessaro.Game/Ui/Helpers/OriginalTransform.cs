using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>A stored position, rotation and scale to put back on an object later.</summary>
[Serializable]
public sealed class OriginalTransform
{
    public Vector3 originalPosition;
    public Quaternion originalRotation = Quaternion.Identity;
    public Vector3 originalScale = Vector3.One;

    public OriginalTransform() { }

    public OriginalTransform(SceneObject node) => StoreTransform(node);

    /// <summary>World position and rotation, local scale.</summary>
    public void StoreTransform(SceneObject node)
    {
        originalPosition = node.Position;
        originalRotation = node.Rotation;
        originalScale = node.LocalScale;
    }

    public void StoreLocalTransform(SceneObject node)
    {
        originalPosition = node.LocalPosition;
        originalRotation = node.LocalRotation;
        originalScale = node.LocalScale;
    }

    public void RestoreTransform(SceneObject node)
    {
        node.Position = originalPosition;
        node.Rotation = originalRotation;
        node.LocalScale = originalScale;
    }

    public void RestoreLocalTransform(SceneObject node)
    {
        node.LocalPosition = originalPosition;
        node.LocalRotation = originalRotation;
        node.LocalScale = originalScale;
    }
}

/// <summary>The camera values a view blends to: its vertical lens tilt and its dolly-zoom amount (0 to 1).</summary>
public sealed class CameraAdditionalInfo : Component
{
    public float verticleTilt;
    public float dollyZoom;
}
