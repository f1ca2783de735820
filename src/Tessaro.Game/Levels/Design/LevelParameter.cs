using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>A named value of a level record: a number, a colour, an optional cell and a text.</summary>
public sealed class LevelParameter
{
    public string name = "";
    public float Float;
    public ItemColor ItemColor = ItemColor.Unknown;
    public int2? Coordinate;
    public string Text = "";

    public LevelParameter() { }

    public LevelParameter(string name) => this.name = name;

    /// <summary>The value rounded to the nearest integer, halves to the even neighbour.</summary>
    public int Int
    {
        get => (int)MathF.Round(Float, MidpointRounding.ToEven);
        set => Float = value;
    }

    /// <summary>True exactly when the value is 1.</summary>
    public bool Bool
    {
        get => Float == 1f;
        set => Float = value ? 1f : 0f;
    }

    public LevelParameter Clone() => (LevelParameter)MemberwiseClone();

    /// <summary>Writes this parameter into a new element of the given name.</summary>
    public XElement Serialize(string elementName)
    {
        var element = new XElement(elementName);
        Serialize(element);
        return element;
    }

    /// <summary>Writes this parameter into an element the caller made: name, value, coord, color, then the text.</summary>
    public void Serialize(XElement element)
    {
        if (name.Length > 0)
            element.SetAttributeValue("name", name);
        element.SetAttributeValue("value", LevelXml.Float(Float));
        // The origin cell is never written: a coordinate of (0, 0) reads back as none.
        if (Coordinate is not null && Coordinate != int2.Zero)
            element.SetAttributeValue("coord", Coordinate.ToString());
        element.SetAttributeValue("color", LevelXml.Int((int)ItemColor));
        if (Text.Length > 0)
            element.Add(new XText(Text));
    }

    public static LevelParameter Deserialize(XElement element)
    {
        var parameter = new LevelParameter(element.Attribute("name")?.Value ?? "");
        if (element.Attribute("value") is { } value)
            parameter.Float = LevelXml.ReadFloat(value.Value);
        if (element.Attribute("coord") is { } coord)
            parameter.Coordinate = int2.Parse(coord.Value);
        if (element.Attribute("color") is { } color)
            parameter.ItemColor = (ItemColor)LevelXml.ReadInt(color.Value);
        parameter.Text = element.Value;
        return parameter;
    }
}
