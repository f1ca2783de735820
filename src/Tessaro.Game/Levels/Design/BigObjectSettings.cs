/*
 * Holds one multi-slot object of a level and converts it to and from its "bigObject" element.
 * LevelDesign reads these records with the level and writes them back through Serialize; the cell
 * contents are left to SlotContent.
 */
using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>The record of a multi-slot object: its root cell, its direction and its content record.</summary>
public sealed class BigObjectSettings
{
    public const Side DefaultDirection = Side.Top;

    public SlotContent? content;
    public int2 position;
    public Side direction;

    public BigObjectSettings(int2 position, Side direction)
    {
        this.position = position;
        this.direction = direction;
    }

    /// <summary>
    /// The content record is cloned too, so editing the copy's content leaves this record's content
    /// alone.
    /// </summary>
    public BigObjectSettings Clone() => new(position, direction) { content = content?.Clone() };

    public XElement Serialize()
    {
        var element = new XElement("bigObject");
        element.SetAttributeValue("position", position.ToString());
        element.SetAttributeValue("direction", LevelXml.Int((int)direction));
        if (content is not null)
            element.Add(content.Serialize());
        return element;
    }

    public static BigObjectSettings Deserialize(XElement element)
    {
        // Without a "direction" attribute the object faces Side.Top; otherwise the number is cast
        // straight to Side, so renumbering Side would change existing files.
        var direction = element.Attribute("direction") is { } text
            ? (Side)LevelXml.ReadInt(text.Value)
            : DefaultDirection;
        var record = new BigObjectSettings(int2.Parse(LevelXml.Required(element, "position")), direction);
        record.content = SlotContent.Deserialize(LevelXml.RequiredChild(element, "c"));
        return record;
    }
}
