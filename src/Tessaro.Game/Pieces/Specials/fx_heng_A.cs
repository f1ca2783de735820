using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Specials;

/// <summary>
/// The glow a rocket's blast leaves along its line: particles as narrow as <see cref="width"/> across the line and as
/// long as <see cref="high"/> along it.
/// </summary>
public sealed class fx_heng_A : Component
{
    public float width = 1.01f;
    public float high = 30.01f;
    public required ParticleSystem disPartical;

    /// <summary>Lays the particles along a vertical or a horizontal line, in board axes, whatever its node's turn.</summary>
    public void ChangeDirection(bool vertical)
    {
        var (x, y) = vertical ? (width, high) : (high, width);
        // A node turned a quarter swaps its own axes against the board's.
        var quarterTurned = MathF.Abs(MathF.Sin(Owner.LocalAngle * MathF.PI / 180f)) > 0.5f;
        if (quarterTurned)
            (x, y) = (y, x);
        disPartical.StartSize = width;
        Owner.LocalScale = new Vector3(x / width, y / width, 1);
    }
}
