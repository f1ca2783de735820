using System.Numerics;

namespace Tessaro.Rules;

/// <summary>The boxing glove: punches along the tapped slot's row, left to right, hitting every slot on the way.</summary>
public sealed class ArrowBooster : LineSweepBooster
{
    /// <summary>The glove starts this far left of the row's first slot.</summary>
    public const float StartOffset = 0.35f;

    protected override List<Slot> Line(Slot clicked) =>
        [.. Slot.allActive.Values.Where(s => s.position.y == clicked.position.y).OrderBy(s => s.position.x)];

    protected override Vector3 StartOf(List<Slot> line) =>
        new(line[0].Owner.Position.X - StartOffset, clickedSlot!.Owner.Position.Y, 0f);
}
