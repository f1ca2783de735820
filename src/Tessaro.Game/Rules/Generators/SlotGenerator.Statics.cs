namespace Tessaro.Rules;

public sealed partial class SlotGenerator
{
    /// <summary>Coloured plain-chip kinds that are made as the plain chip in their colour.</summary>
    public static readonly IReadOnlyDictionary<ItemID, ItemColor> fakeSimpleChipIdToColor = new Dictionary<
        ItemID,
        ItemColor
    >
    {
        [ItemID.Green_SimpleChip] = ItemColor.Green,
        [ItemID.Blue_SimpleChip] = ItemColor.Blue,
        [ItemID.Red_SimpleChip] = ItemColor.Red,
        [ItemID.Yellow_SimpleChip] = ItemColor.Yellow,
        [ItemID.Purple_SimpleChip] = ItemColor.Purple,
    };

    private static readonly Engine.WorldLocal<Shared> shared = new(() => new Shared());

    /// <summary>The controller shared by every generator of the board; dropped and rebuilt with each board.</summary>
    public static GeneratedChipController? generatedChips
    {
        get => shared.Value.controller;
        set => shared.Value.controller = value;
    }

    /// <summary>The plain chip's template.</summary>
    public static IChip? mainChip
    {
        get => shared.Value.mainChip;
        set => shared.Value.mainChip = value;
    }

    /// <summary>All generators wait while set; the smart generator's worker clears it after publishing a step.</summary>
    public static bool stopGenerate
    {
        get => Volatile.Read(ref shared.Value.stop);
        set => Volatile.Write(ref shared.Value.stop, value);
    }

    public static Dictionary<ItemColor, int> colorCount => shared.Value.colorCount;

    private sealed class Shared
    {
        public GeneratedChipController? controller = new();
        public IChip? mainChip;
        public bool stop;
        public readonly Dictionary<ItemColor, int> colorCount = [];
    }
}
