namespace Tessaro.Board;

/// <summary>A content that covers several slots.</summary>
public interface IBigObject
{
    // TODO(feature): multi-slot objects and shapes are still to be built
    IEnumerable<Slot> GetSlots();

    void BigSetup(Slot root, bool direct, Side direction);

    /// <summary>The cells the object covers, as offsets from its root, turned to face a direction.</summary>
    IReadOnlyList<int2> Shape(Side direction) => [int2.Zero];
}

/// <summary>Shapes and distances of multi-slot objects.</summary>
public static class BigObjectHelper
{
    /// <summary>The distance from a multi-slot chip to a slot.</summary>
    public static float Distance(
        IBigObject bigObject,
        System.Numerics.Vector3 chipPosition,
        System.Numerics.Vector3 slotPosition
    )
    {
        // TODO(feature): measure from the nearest cell of the shape
        var delta = chipPosition - slotPosition;
        return MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y);
    }
}
