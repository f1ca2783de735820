/*
 * Pairs a cell's coordinate with named parameters and carries both to and from XML, leaving the
 * element's own name to the caller.
 */
using System.Xml.Linq;

namespace Tessaro.Levels;

/// <summary>The data a level extension keeps for one cell.</summary>
public sealed class SlotExtension
{
    public int2 coord;
    public List<LevelParameter> parameters = [];

    public SlotExtension(int2 coord) => this.coord = coord;

    /// <summary>
    /// Reading a missing name appends an empty parameter, which Serialize then writes out; test
    /// with HasParameter to leave the list unchanged.
    /// </summary>
    public LevelParameter this[string index] => ParameterLists.Lookup(parameters, index);

    public bool HasParameter(string index) => ParameterLists.Has(parameters, index);

    public SlotExtension Clone() => new(coord) { parameters = ParameterLists.CloneAll(parameters) };

    /// <summary>Fills a caller-made element with the cell and its parameters.</summary>
    public void Serialize(XElement element)
    {
        element.SetAttributeValue("coord", coord.ToString());
        foreach (var parameter in parameters)
            element.Add(parameter.Serialize("param"));
    }

    public static SlotExtension Deserialize(XElement element)
    {
        // A missing coord throws FormatException, so no entry exists without a cell.
        var entry = new SlotExtension(int2.Parse(LevelXml.Required(element, "coord")));
        // Duplicate names are all kept, but lookups return the first.
        foreach (var child in element.Elements("param"))
            entry.parameters.Add(LevelParameter.Deserialize(child));
        return entry;
    }
}
