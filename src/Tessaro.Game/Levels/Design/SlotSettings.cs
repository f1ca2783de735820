using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>The record of one board cell: its position and its content records.</summary>
public sealed class SlotSettings
{
    public int2 position;
    public List<SlotContent> content = [];

    public SlotSettings(int2 position) => this.position = position;

    public SlotContent? chip
    {
        get => First(SlotContent.Type.Chip);
        set => Replace(SlotContent.Type.Chip, value);
    }

    public SlotContent? block
    {
        get => First(SlotContent.Type.Block);
        set => Replace(SlotContent.Type.Block, value);
    }

    public List<SlotContent> modifiers
    {
        get => content.FindAll(c => c.type == SlotContent.Type.Modifier);
        set
        {
            content.RemoveAll(c => c.type == SlotContent.Type.Modifier);
            content.AddRange(value);
        }
    }

    /// <summary>The block when there is one, else the chip.</summary>
    public SlotContent? current => block ?? chip;

    public bool HasContent(string name) => content.Exists(c => string.Equals(c.name, name, StringComparison.Ordinal));

    public SlotContent? GetSlotContent(string name) =>
        content.Find(c => string.Equals(c.name, name, StringComparison.Ordinal));

    /// <summary>Orders the records by their templates' destroy order, keeping the file order among equals.</summary>
    public void SortContent()
    {
        var sorted = content.OrderBy(DestroyOrder).ToList();
        content.Clear();
        content.AddRange(sorted);
    }

    /// <summary>A copy whose records are copied; the chip and then the block record move to the end.</summary>
    public SlotSettings Clone()
    {
        var copy = new SlotSettings(position) { content = content.ConvertAll(c => c.Clone()) };
        if (chip is { } sourceChip)
            copy.chip = sourceChip.Clone();
        if (block is { } sourceBlock)
            copy.block = sourceBlock.Clone();
        return copy;
    }

    public XElement Serialize()
    {
        var element = new XElement("slot");
        element.SetAttributeValue("position", position.ToString());
        foreach (var record in content.OrderBy(DestroyOrder))
            element.Add(record.Serialize());
        return element;
    }

    public static SlotSettings Deserialize(XElement element, bool editor)
    {
        var cell = new SlotSettings(int2.Parse(LevelXml.Required(element, "position")));
        foreach (var child in element.Elements("c"))
            cell.content.Add(SlotContent.Deserialize(child));
        if (editor)
            cell.SortContent();
        return cell;
    }

    /// <summary>The destroy order of a record's catalogue template; records without a loaded catalogue keep their place.</summary>
    static int DestroyOrder(SlotContent record)
    {
        // Tools read and write level files without a running game.
        if (Engine.World.CurrentOrNull is null)
            return 0;
        var catalogue = Content.Instance;
        if (catalogue is null || !catalogue.itemNames.ContainsKey(record.name))
            return 0;
        return catalogue.GetTemplate<ISlotContent>(record.name)?.destroyOrder ?? 0;
    }

    SlotContent? First(SlotContent.Type kind) => content.Find(c => c.type == kind);

    void Replace(SlotContent.Type kind, SlotContent? record)
    {
        content.RemoveAll(c => c.type == kind);
        if (record is null)
            return;
        record.type = kind;
        content.Add(record);
    }
}
