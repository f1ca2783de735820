using Tessaro.Board;
using Tessaro.Levels;

namespace Tessaro.Content.Board;

/// <summary>Tells which kind of record a catalogue name makes in a level file, from its template.</summary>
public static class CatalogueKinds
{
    /// <summary>Chip, block or modifier for a name in the board's catalogue; nothing for a name it lacks.</summary>
    public static SlotContent.Type? KindOf(string name)
    {
        BoardCatalogue.Register();
        var item = Content_SO.Instance.cItems.Find(i => i.name == name);
        if (item?.Template?.GetComponent<ISlotContent>() is not { } content)
            return null;
        return SlotContent.GetContentType(content);
    }
}
