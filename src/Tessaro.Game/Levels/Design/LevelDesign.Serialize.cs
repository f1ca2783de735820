/*
 * Builds a level element from the design's fields and record lists, using the names that
 * Deserialize reads. The kept xml is not consulted, so attributes blanked there are written with
 * their values again. For a design that came from Deserialize, goals and extensions are filled
 * only by ReadGoalsAndExtensions, so that must run before Serialize.
 */
using System.Xml.Linq;

namespace Tessaro.Levels;

public sealed partial class LevelDesign
{
    /// <summary>Writes the design as a level file element: all sixteen root attributes, then all five child lists.</summary>
    public XElement Serialize(string elementName = "level")
    {
        var root = new XElement(elementName);
        WriteRootAttributes(root);
        // An empty list still writes its parent element, which matters because the reader requires
        // all of these except "bigObjects".
        root.Add(new XElement("parameters", parameters.Select(p => p.Serialize("param"))));
        root.Add(new XElement("goals", goals.Select(SerializeGoal)));
        root.Add(new XElement("extensions", extensions.Select(e => e.Serialize("exten"))));
        root.Add(new XElement("slots", slots.Select(s => s.Serialize())));
        root.Add(new XElement("bigObjects", bigObjects.Select(b => b.Serialize())));
        return root;
    }

    void WriteRootAttributes(XElement root)
    {
        root.SetAttributeValue("number", LevelXml.Int(number));
        root.SetAttributeValue("deep", LevelXml.Flag(deep));
        root.SetAttributeValue("deepHeight", LevelXml.Int(deepHeight));
        root.SetAttributeValue("tryID", LevelXml.Int(tryId));
        root.SetAttributeValue("progType", LevelXml.Int(progType));
        root.SetAttributeValue("actionType", LevelXml.Int(actionType));
        root.SetAttributeValue("tD", LevelXml.Int(targetDiff));
        root.SetAttributeValue("tRM", LevelXml.Int(targetRM));
        // Stored as the enum's number, Manh as 1 for example, so renumbering StartBoosterMix would
        // change the meaning of existing files.
        root.SetAttributeValue("sbm", LevelXml.Int((int)startBoosterMix));
        root.SetAttributeValue("pCs", ProgressConfig.WriteAll(pConfigs));
        root.SetAttributeValue("color", LevelXml.Int(colorCount));
        root.SetAttributeValue("r_colors", LevelXml.Flag(randomizeColors));
        root.SetAttributeValue("size", fieldSize.ToString());
        root.SetAttributeValue("moves", LevelXml.Int(movesCount));
        root.SetAttributeValue("path", path);
        root.SetAttributeValue("mask", LevelXml.Colors(mask));
    }

    /// <summary>
    /// The type comes from the name kept at reading, not from the template.
    /// </summary>
    static XElement SerializeGoal(LevelGoalInfo goal) =>
        new("goal", new XAttribute("type", goal.typeName), goal.parameters.Select(p => p.Serialize("param")));
}
