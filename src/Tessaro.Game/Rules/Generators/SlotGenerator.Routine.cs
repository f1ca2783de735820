namespace Tessaro.Rules;

public sealed partial class SlotGenerator
{
    /// <summary>The generator's life: wait for an empty slot, make one content, rest, and again.</summary>
    public IEnumerator<object?> Routine()
    {
        while (true)
        {
            while (MustWait())
                yield return null;
            Generate();
            delayBetweenGenerate.Reset(Project.generator_delay);
            while (delayBetweenGenerate.IsWaiting)
                yield return null;
        }
    }

    private bool MustWait()
    {
        if (stopGenerate || !SessionRunning())
            return true;
        var target = slot;
        return target is null
            || target.chip is not null
            || target.block is not null
            || target.gravityLock
            || AwaitsSearch();
    }

    /// <summary>
    /// While the smart generator's search still runs on its worker, the next refill waits for a planned entry whose
    /// colour the search has decided: an entry still open may yet be coloured by a later step of the same search, and
    /// an empty queue may yet be filled by its next step. A search joined in the frame has answered before any chip
    /// drops, so this only holds back a search that answers on a later frame.
    /// </summary>
    internal bool AwaitsSearch() =>
        SmartGeneratorState.smInThread
        && !(generateQueue.TryPeek(out var next) && ColorCode.IsFixedMatchable(next.color));

    private static bool SessionRunning() =>
        SessionInfo.current is not null && SessionAssistant.Instance?.Enabled != false;

    private void Generate()
    {
        slotColor = null;
        newChip = null;
        var due = generatedChips?.CanItBeGenerated(slot!.position) ?? GeneratedChipController.Decision.None;
        newChip = due.chip is not null ? CreateSpecial(due) : CreatePlain();
        if (newChip is null)
            return;
        newChip.SetMask(E_SortingState.OutMap);
        newChip.needResetMask = true;
    }

    private IChip? CreateSpecial(GeneratedChipController.Decision due)
    {
        var template = due.chip!;
        var colour = due.color;
        if (fakeSimpleChipIdToColor.TryGetValue(template.itemID, out var mapped) && mainChip is not null)
            (template, colour) = (mainChip, mapped);
        var made = FieldAssistant.CreateNewContent(
            template,
            slot!,
            positionOffset,
            colour,
            null,
            true,
            Side.Top,
            due.crossDirection,
            false
        );
        made?.SetupLayer(due.layer);
        return made as IChip;
    }

    private IChip? CreatePlain()
    {
        if (mainChip is null)
            return null;
        nextColor = ItemColor.Unknown;
        GSlotContent? entry = null;
        if (generateQueue.TryDequeue(out entry))
        {
            slotColor = entry;
            var chosen = RefillRandom.Pick(ColorCode.ToColorCodes(entry.color));
            entry.color = chosen;
            if (Enum.IsDefined((ItemColor)chosen) && chosen != 0)
                nextColor = (ItemColor)chosen;
        }
        else if (GetMaxItemColor() is var (colour, count) && count <= 2)
            nextColor = colour;
        if (nextColor == ItemColor.Unknown)
            nextColor = ChanceColor();
        var made = FieldAssistant.CreateNewContent(
            mainChip,
            slot!,
            positionOffset,
            nextColor,
            entry?.movePath,
            true,
            Side.Top,
            CrossDirection.Random,
            false
        );
        return made as IChip;
    }

    // The random colour of the session's mask that the chip's set-up would give, drawn from the generators' own
    // stream.
    private static ItemColor ChanceColor() =>
        SessionInfo.current?.colorMask.Values.ToList() is { Count: > 0 } colours
            ? RefillRandom.Pick(colours)
            : ItemColor.Unknown;
}
