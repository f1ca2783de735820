using Tessaro.Board;

namespace Tessaro.Content.Board;

/// <summary>The registry flags every slot content of the catalogue carries.</summary>
public static class PieceFlags
{
    public static T MarkSlotContent<T>(T content)
        where T : ISlotContent
    {
        content.isQuery = true;
        content.isSlotContent = true;
        if (!content.queryIds.Contains(QueryID.ISlotContent))
            content.queryIds.Add(QueryID.ISlotContent);
        return content;
    }
}
