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
        if (!content.queryIds.Contains(QueryID.ISlotContent))
            content.queryIds.Add(QueryID.ISlotContent);
        content.destroyOrder = DestroyOrder(content);
        return content;
    }

    // A cover takes its slot's hits before the chip and the block; any other modifier lies under them and is never
    // the slot's top content.
    private static int DestroyOrder(ISlotContent content) =>
        content.isProtectModifier ? content.modifierOrder + ModifierOrderShift
        : content.isModifier ? content.modifierOrder - ModifierOrderShift
        : 0;
}
