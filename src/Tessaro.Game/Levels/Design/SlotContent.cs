using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>One content record of a cell: the catalogue name, the kind of content and its set-up parameters.</summary>
public sealed class SlotContent
{
    /// <summary>The kind of a content record, as written in the file.</summary>
    public enum Type
    {
        Chip = 0,
        Block = 1,
        Modifier = 2,
        Unknown = 3,
    }

    public string name = "";
    public Type type = Type.Unknown;
    public List<LevelParameter> parameters = [];

    public SlotContent() { }

    public SlotContent(string name, Type type)
    {
        this.name = name;
        this.type = type;
    }

    public LevelParameter this[string index] => ParameterLists.Lookup(parameters, index);

    /// <summary>The named parameter; a missing one is created empty and added.</summary>
    public LevelParameter GetParameter(string parameterName) => this[parameterName];

    public bool HasParameter(string index) => ParameterLists.Has(parameters, index);

    public SlotContent Clone() => new(name, type) { parameters = ParameterLists.CloneAll(parameters) };

    /// <summary>The record kind of a live content.</summary>
    public static Type GetContentType(ISlotContent? content) =>
        content switch
        {
            IChip => Type.Chip,
            IBlock => Type.Block,
            ISlotModifier => Type.Modifier,
            _ => Type.Unknown,
        };

    public XElement Serialize()
    {
        var element = new XElement("c");
        element.SetAttributeValue("name", name);
        element.SetAttributeValue("type", LevelXml.Int((int)type));
        foreach (var parameter in parameters)
            element.Add(parameter.Serialize("p"));
        return element;
    }

    public static SlotContent Deserialize(XElement element)
    {
        var record = new SlotContent(
            LevelXml.Required(element, "name"),
            (Type)LevelXml.ReadInt(LevelXml.Required(element, "type"))
        );
        foreach (var child in element.Elements("p"))
            record.parameters.Add(LevelParameter.Deserialize(child));
        return record;
    }
}
