using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

public sealed partial class CarPart
{
    private const string SwipePointName = "SwipePoint";

    /// <summary>
    /// Where a swipe takes the part off or puts it on: its normal, moved onto the piece of the part nearest the camera
    /// among those it shows. A part of several pieces (the four hubcaps) keeps its normal at the
    /// middle of the car, out of the sight of a camera brought close to one piece; the way off stays the normal's.
    /// </summary>
    public SceneObject SwipePoint(Camera3D? camera)
    {
        var reference = normal ?? Owner;
        if (camera is null || NearestPiece(camera) is not { } piece)
            return reference;
        var point = reference.Find(SwipePointName) ?? new SceneObject(SwipePointName, reference);
        point.Position = piece;
        point.Rotation = reference.Rotation;
        return point;
    }

    /// <summary>The resting centre of the part's piece nearest the camera among those on screen, or none in sight.</summary>
    private Vector3? NearestPiece(Camera3D camera)
    {
        if (bone is null)
            return null;
        // The bone may stand slid out (a new part waiting to go on): a piece's place is where it rests.
        var slid = bone.Position - Owner.Position;
        var screen = new Rect(0, 0, Screen.Size.X, Screen.Size.Y);
        Vector3? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var piece in bone.Children.SelectMany(static version => version.Children))
        {
            if (piece.GetComponent<MeshRenderer3D>()?.Mesh is not { } mesh)
                continue;
            var (min, max) = mesh.Bounds();
            var centre = piece.TransformPoint((min + max) / 2f) - slid;
            var seen = camera.WorldToScreenPoint(centre);
            if (seen.Z <= 0 || seen.Z >= best || !screen.Contains(new Vector2(seen.X, seen.Y)))
                continue;
            best = seen.Z;
            nearest = centre;
        }
        return nearest;
    }
}
