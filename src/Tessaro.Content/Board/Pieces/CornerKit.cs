using Tessaro.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;

namespace Tessaro.Content.Board.Pieces;

/// <summary>
/// The four corners of a cell's outline, each drawn from pictures of the top-right quarter. A corner turns the
/// pictures to its place; the edge along its second side is the first side's picture mirrored across the diagonal.
/// </summary>
public static class CornerKit
{
    private const float QuarterTurn = 90f;

    /// <summary>The two sides that meet at each corner, first side first, counter-clockwise from the top right.</summary>
    private static readonly (Side first, Side second)[] corners =
    [
        (Side.Top, Side.Right),
        (Side.Left, Side.Top),
        (Side.Bottom, Side.Left),
        (Side.Right, Side.Bottom),
    ];

    /// <summary>
    /// The size at which the cells of a joined piece are drawn: a little larger than a cell, so that neighbouring
    /// cells overlap into one sheet while the corners draw the outline round it.
    /// </summary>
    public const float JoinedSize = Slot.CellSize * 144 / 128;

    /// <summary>The pictures of one corner kind, drawn over a square of <paramref name="size"/> board units.</summary>
    public sealed record Look(string straight, string turn, string outer, string inner, float size, int order)
    {
        /// <summary>The pictures "NAME_edge", "NAME_edge_turn" (or the plain edge), "NAME_corner" and "NAME_inner".</summary>
        public static Look Named(string name, int order, bool turns) =>
            new(
                $"{name}_edge",
                turns ? $"{name}_edge_turn" : $"{name}_edge",
                $"{name}_corner",
                $"{name}_inner",
                JoinedSize,
                order
            );
    }

    /// <summary>Adds the cover's four outline corners under <paramref name="parent"/>, all hidden.</summary>
    public static List<LinkedBaseCorner> CoverCorners(SceneObject parent, Look look) =>
        [
            .. corners.Select(
                (sides, k) =>
                {
                    var node = Node(parent, k);
                    var first = Edges(node, look, mirrored: false, sides.first);
                    var second = Edges(node, look, mirrored: true, sides.second);
                    var corner = node.AddComponent(
                        new Tessaro.Pieces.Covers.CheMapCorner
                        {
                            sideObjects = [first, second],
                            cheo = Picture(node, "Cheo", look.inner, look, mirrored: false),
                            close = Picture(node, "Close", look.outer, look, mirrored: false),
                        }
                    );
                    corner.OnValidate();
                    corner.Setup(null, null, true);
                    return (LinkedBaseCorner)corner;
                }
            ),
        ];

    /// <summary>
    /// Adds the four corners of a linked group's cell under <paramref name="parent"/>, all hidden: an edge along a
    /// side with no partner, a rounded corner where neither side has one, a notch where only the diagonal is missing.
    /// </summary>
    public static List<LinkedBaseCorner> GroupCorners(SceneObject parent, Look look) =>
        [
            .. corners.Select(
                (sides, k) =>
                {
                    var node = Node(parent, k);
                    // The edge of a side is shown when the other side has a partner, so each holds the other's edge.
                    var first = new SideObjects
                    {
                        side = sides.first,
                        objs = [Picture(node, "Edge2", look.straight, look, true)],
                    };
                    var second = new SideObjects
                    {
                        side = sides.second,
                        objs = [Picture(node, "Edge1", look.straight, look, false)],
                    };
                    // A partner on the diagonal alone still leaves this corner outside the patch: it rounds off.
                    var outer = Picture(node, "Close", look.outer, look, mirrored: false);
                    var corner = node.AddComponent(
                        new LinkedCorner
                        {
                            sideObjects = [first, second],
                            both = Picture(node, "Both", look.inner, look, mirrored: false),
                            cheo = outer,
                            close = outer,
                        }
                    );
                    corner.OnValidate();
                    corner.Setup(null, null, true);
                    return (LinkedBaseCorner)corner;
                }
            ),
        ];

    private static SceneObject Node(SceneObject parent, int k) =>
        new($"Corner{k}", parent) { LocalAngle = k * QuarterTurn };

    // Edge pictures by what lies on the diagonal: beside an open cell, at the board's end, into a turn.
    private static SideObjects Edges(SceneObject node, Look look, bool mirrored, Side side)
    {
        var suffix = mirrored ? "2" : "1";
        var straight = Picture(node, "Edge" + suffix, look.straight, look, mirrored);
        var turn = Picture(node, "Turn" + suffix, look.turn, look, mirrored);
        return new SideObjects { side = side, objs = [straight, straight, turn] };
    }

    private static SceneObject Picture(SceneObject node, string name, string sprite, Look look, bool mirrored)
    {
        var picture = new SceneObject(name, node) { LocalAngle = mirrored ? -QuarterTurn : 0f };
        if (mirrored)
            picture.AddComponent(new SpriteRenderer { FlipX = true });
        picture.AddComponent(
            new BoardSprite
            {
                key = PieceLook.Folder + sprite,
                size = look.size,
                order = look.order,
            }
        );
        picture.SetActive(false);
        return picture;
    }
}
