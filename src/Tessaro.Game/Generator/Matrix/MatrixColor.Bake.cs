using Tessaro.Pieces.Specials;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public sealed partial class MatrixColor
{
    /// <summary>More simple chips than this make a board worth shuffling.</summary>
    public const int ShuffleChipCount = 8;

    private int bakedEmpty;
    private int bakedSimpleChips;
    private List<MatchThreeSwapRule.Solution> bakedSpawning = [];

    // A prediction's own copy of the boosters about to be created, kept with the matrix from one bake to the next.
    private readonly List<MatchThreeSwapRule.Solution> predictedSpawning = [];

    /// <summary>
    /// Copies the settled live board into the matrix and returns its empty cells. Runs on the main thread; a plain
    /// run points the live chips and slots at their records, a prediction leaves the live board untouched until it
    /// is applied.
    /// </summary>
    public int Bake(SmartGeneratorTask? task)
    {
        var predicting = task?.isPredicting == true;
        linkLive = !predicting;
        bakedEmpty = 0;
        bakedSimpleChips = 0;
        // A prediction works on its own copy of the boosters about to be created.
        bakedSpawning = predicting
            ? CopyOfSpawning(MatchThreeSwapRule.spawningBoosterSolutions)
            : MatchThreeSwapRule.spawningBoosterSolutions;
        var scheduled = task?.onlyRead != true;
        foreach (var pos in KeysDown)
        {
            BakeCell(pos);
            if (scheduled)
                SetMoveSchedule(pos, GContentMoveSchedule.Spawn());
        }
        enoughToShuffle = bakedSimpleChips > ShuffleChipCount;
        if (predicting)
            BakePrediction(task!);
        linkLive = false;
        // Only the bake reads the list: a pooled matrix keeps no hold on the live boosters past it.
        predictedSpawning.Clear();
        bakedSpawning = predictedSpawning;
        return bakedEmpty;
    }

    private List<MatchThreeSwapRule.Solution> CopyOfSpawning(List<MatchThreeSwapRule.Solution> live)
    {
        predictedSpawning.Clear();
        predictedSpawning.AddRange(live);
        return predictedSpawning;
    }

    private void BakeCell(int2 pos)
    {
        if (this[pos] is not null)
            return;
        var slot = Slot.allActive[pos];
        if (slot is null || BakeSpawningBooster(pos, slot.chip))
            return;
        if (BakeModifiers(pos, slot))
            return;
        if (slot.chip is { } chip)
            BakeChip(pos, chip);
        else
            BakeBlock(pos, slot.block);
    }

    private bool BakeSpawningBooster(int2 pos, IChip? chip)
    {
        if (bakedSpawning.Count == 0)
            return false;
        var index = SpawningAt(pos);
        if (index < 0)
            return false;
        var solution = bakedSpawning[index];
        bakedSpawning.RemoveAt(index);
        var record = GSlotContent.Spawn(ColorCode.Uncolored, (int)solution.bombType);
        if (linkLive)
        {
            solution.movePath = record.movePath;
            if (chip is not null && solution.bomb is not null && chip.itemID == solution.bomb.itemID)
                chip.smartMovePath = record.movePath;
        }
        this[pos] = record;
        return true;
    }

    // Asked for every cell of every bake: a loop in place of a predicate made each time.
    private int SpawningAt(int2 pos)
    {
        for (var i = 0; i < bakedSpawning.Count; i++)
        {
            if (bakedSpawning[i].bombSlot?.position == pos)
                return i;
        }
        return -1;
    }

    /// <summary>Marks protection and turns a cell that stops falling into a block; true when it did.</summary>
    private bool BakeModifiers(int2 pos, Slot slot)
    {
        for (var i = slot.modifiers.Count - 1; i >= 0; i--)
        {
            var modifier = slot.modifiers[i];
            if (modifier.isProtectModifier)
                SetProtect(pos, true);
            if (!modifier.isStopFallingModifier)
                continue;
            this[pos] = GSlotContent.Spawn(ColorCode.Block, (int)BoosterKind.Match3);
            return true;
        }
        return false;
    }

    private void BakeChip(int2 pos, IChip chip)
    {
        var record = ChipRecord(chip);
        if (record.color != ColorCode.Empty && linkLive)
            chip.smartMovePath = record.movePath;
        if (chip.isBig && chip.bigObject is { } big)
            StoreBig(record, big);
        else
            this[pos] = record;
    }

    private GSlotContent ChipRecord(IChip chip)
    {
        if (chip.destroying)
        {
            bakedEmpty++;
            return GSlotContent.Spawn(ColorCode.Empty, (int)BoosterKind.Match3);
        }
        if (chip.isSimpleChip)
        {
            bakedSimpleChips++;
            return GSlotContent.Spawn(ColorCode.ToCode(chip.color), (int)BoosterKind.Match3);
        }
        if (chip.isBomb)
            return GSlotContent.Spawn(ColorCode.Uncolored, (int)BoosterKindOf(chip));
        return GSlotContent.Spawn(ColorCode.Unknown, (int)BoosterKind.Match3);
    }

    private static BoosterKind BoosterKindOf(IChip chip)
    {
        if (chip is CrossGrayBomb rocket)
            return rocket.direction == CrossDirection.Doc ? BoosterKind.Verticalx4 : BoosterKind.Horizontalx4;
        return MatchThreeSwapRule.ItemIDToCombinationType.GetValueOrDefault(chip.itemID, BoosterKind.Match3);
    }

    /// <summary>One record stands in every cell a multi-cell chip covers.</summary>
    private void StoreBig(GSlotContent record, IBigObject big)
    {
        record.isBig = true;
        record.bigRoot = big.GetRootSlot()?.position;
        record.Shape = [.. big.Shape(big.Direction)];
        record.bigSlots = big.GetSlotsPos();
        foreach (var cell in record.bigSlots)
            this[cell] = record;
    }

    private void BakeBlock(int2 pos, IBlock? block)
    {
        if (block is null || block.destroying)
        {
            bakedEmpty++;
            this[pos] = GSlotContent.Spawn(ColorCode.Empty, (int)BoosterKind.Match3);
            return;
        }
        this[pos] = GSlotContent.Spawn(ColorCode.Block, (int)BoosterKind.Match3);
    }
}
