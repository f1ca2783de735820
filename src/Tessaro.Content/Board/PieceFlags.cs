using Tessaro.Board;

namespace Tessaro.Content.Board;

/// <summary>The registry flags every slot content of the catalogue carries.</summary>
public static class PieceFlags
{
    /// <summary>How far a modifier's destroy order stands from the chips' and blocks' 0, above for covers, below else.</summary>
    public const int ModifierOrderShift = 100000;

    public static T MarkSlotContent<T>(T content)
        where T : ISlotContent
    {
        content.isQuery = true;
        content.isSlotContent = true;
        Join(content, QueryID.ISlotContent);
        // The chip and bomb lists are what the bots and the difficulty control count the board's specials by.
        if (content.isChip)
            Join(content, QueryID.IChip);
        if (content.isBomb)
            Join(content, QueryID.IBomb);
        MarkSpreading(content);
        content.destroyOrder = DestroyOrder(content);
        return content;
    }

    // A spreading modifier is carried from cell to cell by the hits that pass it and never breaks; a plain modifier
    // keeps spreading out of its cell.
    private static void MarkSpreading(ISlotContent content)
    {
        content.isSpreadModifier = content is ISpreadModifier;
        content.isBlockSpreadModifier = content is BaseModifier;
        if (content.isSpreadModifier)
            content.canDestroy = false;
    }

    private static void Join(ISlotContent content, QueryID query)
    {
        if (!content.queryIds.Contains(query))
            content.queryIds.Add(query);
    }

    // A cover takes its slot's hits before the chip and the block; any other modifier lies under them and is never
    // the slot's top content.
    private static int DestroyOrder(ISlotContent content) =>
        content.isProtectModifier ? content.modifierOrder + ModifierOrderShift
        : content.isModifier ? content.modifierOrder - ModifierOrderShift
        : 0;
}
