using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// Hides the renderers below its object while the main camera stands behind the object's face (its +Z side faces
/// the room): a wall between the camera and the scene steps out of the way, as in a doll's house.
/// </summary>
public sealed class HideFromBehind3D : Component
{
    protected internal override void OnLateUpdate()
    {
        if (Camera3D.Main is not { } camera)
            return;
        var facing = Owner.TransformDirection(Vector3.UnitZ);
        var visible = Vector3.Dot(camera.Owner.Position - Owner.Position, facing) >= 0f;
        foreach (var renderer in Owner.GetComponentsInChildren<MeshRenderer3D>())
            renderer.Enabled = visible;
    }
}
