namespace Tessaro.Generator;

public sealed partial class MatrixColor
{
    /// <summary>Fixes the level's size, its active cells in both orders and its generator cells.</summary>
    public static void Setup()
    {
        var current = level.Value;
        var design = SessionInfo.current?.design ?? LevelDesign.selected;
        current.column = design?.width ?? 0;
        current.row = design?.height ?? 0;
        current.keysUp.Clear();
        current.keysUp.AddRange(Slot.allActive.Keys);
        current.keysDown.Clear();
        // A stable sort keeps the board's own order inside one row.
        current.keysDown.AddRange(current.keysUp.OrderByDescending(k => k.y));
        current.generatorPos.Clear();
        foreach (var (key, slot) in Slot.allActive.Keys.Zip(Slot.allActive.Values))
        {
            if (slot.modifiers.Any(m => m is SlotGenerator))
                current.generatorPos.Add(key);
        }
        MatchThreeSwapSGHelper.SetupMask(current.column, current.row);
        GSolution.SetupSlotEmptyCount();
    }
}
