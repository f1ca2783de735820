using System.Numerics;

namespace Tessaro.Pieces.Falling;

/// <summary>Where a chip leaves or joins the board at a portal, and how the portal turns to face that side.</summary>
public static class PortalTurn
{
    private static Quaternion Turn(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);

    /// <summary>The entry point for the side a chip comes in from; none for a side with no portal turn.</summary>
    public static (Vector3 point, Quaternion turn)? EntryOf(Side side) =>
        side switch
        {
            Side.Right => (new Vector3(1, 0, 0), Turn(90)),
            Side.Top => (new Vector3(0, 1, 0), Turn(180)),
            Side.Left => (new Vector3(-1, 0, 0), Turn(-90)),
            Side.Bottom => (new Vector3(0, -1, 0), Quaternion.Identity),
            _ => null,
        };

    /// <summary>The exit point for the target's falling side, opposite to it.</summary>
    public static (Vector3 point, Quaternion turn)? ExitOf(Side side) =>
        side switch
        {
            Side.Right => (new Vector3(-1, 0, 0), Turn(90)),
            Side.Top => (new Vector3(0, -1, 0), Turn(180)),
            Side.Left => (new Vector3(1, 0, 0), Turn(-90)),
            Side.Bottom => (new Vector3(0, 1, 0), Quaternion.Identity),
            _ => null,
        };
}
