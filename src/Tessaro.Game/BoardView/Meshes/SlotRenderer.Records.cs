using System.Numerics;

namespace Tessaro.BoardView;

public sealed partial class SlotRenderer
{
    /// <summary>One input cell: its face and the directions in which the input holds a neighbour.</summary>
    public sealed class Cell
    {
        public (int x, int y) coord;
        public Face face = new();
        public List<Side> near = [];
        public int sortID;
    }

    /// <summary>A quad of the mesh by its four corner points.</summary>
    public sealed class Face
    {
        public int sortID;
        public Point? bl,
            br,
            tl,
            tr;

        /// <summary>The two points of one straight edge; none for a diagonal side.</summary>
        public (Point a, Point b)? GetBorder(Side side) =>
            side switch
            {
                Side.Right => (br!, tr!),
                Side.Top => (tr!, tl!),
                Side.Left => (bl!, tl!),
                Side.Bottom => (bl!, br!),
                _ => null,
            };

        /// <summary>The corner point of a diagonal side; none for a straight side.</summary>
        public Point? GetPoint(Side side) =>
            side switch
            {
                Side.TopRight => tr,
                Side.TopLeft => tl,
                Side.BottomLeft => bl,
                Side.BottomRight => br,
                _ => null,
            };
    }

    /// <summary>A mesh vertex with its two texture channels.</summary>
    public sealed class Point(float x, float y)
    {
        public Vector3 position = new(x, y, 0);
        public int id;
        public Vector2 uv1;
        public Vector2 uv2;
    }

    /// <summary>An outside edge or corner of one cell.</summary>
    public sealed class Border
    {
        public required Cell cell;
        public Side side;
        public bool outer;
    }
}
