using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>Keeps its object facing a point of its parent's space, wherever a clip carries it.</summary>
public sealed class LookAtPoint : Component
{
    public Vector3 target;

    protected override void OnLateUpdate()
    {
        var at = Owner.Parent is { } parent ? parent.TransformPoint(target) : target;
        Owner.Rotation = Pose3D.LookRotation(at - Owner.Position, Vector3.UnitY);
    }
}
