using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

public sealed partial class FPSController
{
    private const int FurnitureRounds = 3;

    // The placed pieces of the villa being walked, each as the upright box round its drawn parts.
    private readonly List<PieceBounds> pieces = [];

    /// <summary>
    /// How far the body's side stays from the bounds of a placed piece that reaches up near the eyes (a lamp's shade, a
    /// wardrobe, a plant). A lower one (a table, a bed, a sofa) is looked down on and left to its collider, which holds the
    /// body as before, so the ways between the pieces and the doorways stay as wide as they were.
    /// </summary>
    public float m_FurnitureStandOff = 0.25f;

    /// <summary>How far below the eyes a piece's top may stand and still count as reaching up near them.</summary>
    public float m_NearEyes = 0.4f;

    /// <summary>One piece's bounds: its centre on the floor plan, its two upright-turned axes, half its size on each, and its height span.</summary>
    private readonly record struct PieceBounds(
        Vector3 Center,
        Vector3 AxisX,
        Vector3 AxisZ,
        Vector2 Half,
        float Bottom,
        float Top
    )
    {
        /// <summary>The point of the box's floor plan nearest to <paramref name="at"/>, at the height of <paramref name="at"/>.</summary>
        public Vector3 Closest(Vector3 at)
        {
            var offset = at - Center;
            var x = Math.Clamp(Vector3.Dot(offset, AxisX), -Half.X, Half.X);
            var z = Math.Clamp(Vector3.Dot(offset, AxisZ), -Half.Y, Half.Y);
            return new Vector3(Center.X, at.Y, Center.Z) + AxisX * x + AxisZ * z;
        }
    }

    /// <summary>
    /// Takes the bounds of every piece that stands placed in the villas now built, as the walk starts: nothing is
    /// placed while walking. The bounds are those of the drawn parts, shadows left out, so a shade that overhangs its
    /// stand holds the walker off as well.
    /// </summary>
    private void GatherFurniture()
    {
        pieces.Clear();
        var flow = DecorManager.Instance;
        foreach (var group in new[] { flow?.GroupCurrent, flow?.CompletedGroup })
        {
            if (group is null)
                continue;
            foreach (var option in GroupObject.OptionsOf(group.Owner))
            {
                if (
                    option is { isCarPart: false, holder.Owner.ActiveInHierarchy: true }
                    && BoundsOf(option.holder.Owner) is { } bounds
                )
                    pieces.Add(bounds);
            }
        }
    }

    private static PieceBounds? BoundsOf(SceneObject holder)
    {
        var origin = holder.Position;
        var axisX = Unit(holder.TransformDirection(Vector3.UnitX) with { Y = 0f });
        var axisZ = Unit(holder.TransformDirection(Vector3.UnitZ) with { Y = 0f });
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in holder.GetComponentsInChildren<MeshRenderer3D>())
        {
            if (renderer.Mesh is not { } mesh || renderer.SharedMaterial?.Blend == BlendMode3D.Fade)
                continue;
            var world = renderer.Owner.WorldMatrix;
            foreach (var local in mesh.Positions)
            {
                var offset = Vector3.Transform(local, world) - origin;
                var plan = new Vector3(Vector3.Dot(offset, axisX), offset.Y, Vector3.Dot(offset, axisZ));
                min = Vector3.Min(min, plan);
                max = Vector3.Max(max, plan);
            }
        }
        if (min.X > max.X)
            return null;
        var middle = (min + max) / 2f;
        return new PieceBounds(
            origin + axisX * middle.X + axisZ * middle.Z,
            axisX,
            axisZ,
            new Vector2(max.X - min.X, max.Z - min.Z) / 2f,
            origin.Y + min.Y,
            origin.Y + max.Y
        );
    }

    /// <summary>
    /// The step with its approach to the placed pieces round the body cut where its side would come nearer than the
    /// furniture's stand-off, as at a wall: what is left slides along the piece, round its corners.
    /// </summary>
    private Vector3 ShortOfFurniture(CharacterController3D body, Vector3 step)
    {
        for (var round = 0; round < FurnitureRounds; round++)
        {
            var cut = step;
            foreach (var piece in pieces)
                cut = ShortOfPiece(body, piece, cut);
            if (cut == step)
                break;
            step = cut;
        }
        return step;
    }

    private Vector3 ShortOfPiece(CharacterController3D body, PieceBounds piece, Vector3 step)
    {
        var feet = Owner.Position;
        if (piece.Top < EyesY(body) - m_NearEyes || piece.Bottom >= feet.Y + body.Height)
            return step;
        var away = feet - piece.Closest(feet);
        var gap = away.Length();
        var keep = body.Radius + m_FurnitureStandOff;
        // Standing inside the bounds (set down there), there is no side to hold: the walker may step out freely.
        if (gap <= Tiny || gap > keep + (step with { Y = 0f }).Length())
            return step;
        var outward = away / gap;
        var approach = -Vector3.Dot(step, outward);
        var allowed = MathF.Max(0f, gap - keep);
        return approach <= allowed ? step : step + outward * (approach - allowed);
    }

    private float EyesY(CharacterController3D body) => m_Camera?.Owner.Position.Y ?? Owner.Position.Y + body.Height;
}
