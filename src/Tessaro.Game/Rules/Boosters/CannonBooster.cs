using System.Numerics;

namespace Tessaro.Rules;

/// <summary>The drill: bores down the tapped slot's column from the top, hitting every slot on the way.</summary>
public sealed class CannonBooster : LineSweepBooster
{
    /// <summary>The drill starts this far above the column's top slot.</summary>
    public const float StartOffset = 1f;

    protected override List<Slot> Line(Slot clicked) =>
        [.. Slot.allActive.Values.Where(s => s.position.x == clicked.position.x).OrderByDescending(s => s.position.y)];

    protected override Vector3 StartOf(List<Slot> line) =>
        new(clickedSlot!.Owner.Position.X, line[0].Owner.Position.Y + StartOffset, 0f);
}
