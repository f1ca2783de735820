using System.Collections;

namespace Tessaro.Pieces.Water;

/// <summary>The water bucket: tipped over, it waters its row and its column, and lawn springs up along them.</summary>
public sealed class WaterBucketContent : BaseContentGenerator
{
    public override IEnumerator Destroying()
    {
        if (content?.slot is not { } home)
            yield break;
        Generate(home, Line(home), ItemColor.Unknown);
    }

    /// <summary>Every active cell in the row or the column of <paramref name="home"/>, itself included.</summary>
    public static List<Slot> Line(Slot home) =>
        [.. Slot.allActive.Values.Where(s => s.position.x == home.position.x || s.position.y == home.position.y)];

    public override void SetupNewContent(Slot slot, ISlotContent created)
    {
        if (created is BaseModifier)
            created.SetupLayer(1);
    }
}
