namespace Tessaro.Pieces.Falling;

/// <summary>The level extension that turns the falling direction of chosen slots to other straight sides.</summary>
public sealed class AntiGravitation : ILevelExtension
{
    private static readonly Side[] straightSides = [Side.Right, Side.Top, Side.Left, Side.Bottom];

    /// <summary>Replaces the falling targets of every slot with a record by the sides the record sets, in side order.</summary>
    public override void Setup(LevelExtensionInfo record)
    {
        foreach (var slot in Slot.all.Values)
        {
            if (record[slot.position, false] is not { } entry)
                continue;
            slot.fallingSlotsCount = 0;
            foreach (var side in straightSides)
            {
                if (entry[side.ToString()].Bool)
                    slot.CulculateFallingSlot(side);
            }
        }
    }
}
