/*
 * Turns a parsed level element into a LevelDesign. Root attributes are read first, then some are
 * blanked, then the child lists are turned into records. The element itself stays in xml, because
 * ReadGoalsAndExtensions later takes goals and extensions from it.
 */
using System.Xml.Linq;

namespace Tessaro.Levels;

public sealed partial class LevelDesign
{
    /// <summary>Attributes whose text is cleared from the kept element once read, outside the editor.</summary>
    static readonly string[] ClearedAlways = ["progType", "tryID", "actionType", "tD", "tRM", "sbm", "r_colors"];
    /// <summary>
    /// Blanked only when they hold text; an absent or already empty attribute is left untouched.
    /// </summary>
    static readonly string[] ClearedWhenSet = ["pCs", "mask"];

    /// <summary>Reads the root, parameters, cells and big objects; goals and extensions wait for the resource step.</summary>
    public static LevelDesign Deserialize(XElement root, bool editor = false)
    {
        // The design keeps the caller's element, not a copy, so the clearing below changes the
        // caller's tree as well.
        var design = new LevelDesign { xml = root };
        design.ReadRoot(root);
        // This has to come after ReadRoot, which needs the text. "number" is not cleared, and
        // RootNumber still reads it for error logs.
        if (!editor)
            ClearReadAttributes(root);
        foreach (var child in LevelXml.RequiredChild(root, "parameters").Elements())
            design.parameters.Add(LevelParameter.Deserialize(child));
        foreach (var child in LevelXml.RequiredChild(root, "slots").Elements())
            design.slots.Add(SlotSettings.Deserialize(child, editor));
        // Unlike "parameters" and "slots", this list may be missing, which gives a level without
        // big objects.
        foreach (var child in root.Element("bigObjects")?.Elements() ?? [])
            design.bigObjects.Add(BigObjectSettings.Deserialize(child));
        // Both are read later, but a file without them is malformed now.
        LevelXml.RequiredChild(root, "goals");
        LevelXml.RequiredChild(root, "extensions");
        return design;
    }

    void ReadRoot(XElement root)
    {
        number = LevelXml.ReadInt(LevelXml.Required(root, "number"));
        deep = LevelXml.ReadFlag(LevelXml.Required(root, "deep"));
        deepHeight = LevelXml.ReadInt(LevelXml.Required(root, "deepHeight"));
        ReadProgType(root.Attribute("progType")?.Value);
        // Each optional number passes its field's current value as the fallback, so an absent
        // attribute keeps the field's initial value; without "sbm", for example, the mix stays
        // Random.
        tryId = OptionalInt(root, "tryID", tryId);
        actionType = OptionalInt(root, "actionType", actionType);
        targetDiff = OptionalInt(root, "tD", targetDiff);
        targetRM = OptionalInt(root, "tRM", targetRM);
        startBoosterMix = (StartBoosterMix)OptionalInt(root, "sbm", (int)startBoosterMix);
        if (root.Attribute("pCs")?.Value is { Length: > 0 } configs)
            pConfigs = ProgressConfig.ReadAll(configs);
        colorCount = LevelXml.ReadInt(LevelXml.Required(root, "color"));
        fieldSize = int2.Parse(LevelXml.Required(root, "size"));
        movesCount = LevelXml.ReadInt(LevelXml.Required(root, "moves"));
        path = LevelXml.Required(root, "path");
        if (root.Attribute("mask")?.Value is { Length: > 0 } colors)
            mask = LevelXml.ReadColors(colors);
        if (root.Attribute("r_colors") is { } randomize)
            randomizeColors = LevelXml.ReadFlag(randomize.Value);
    }

    /// <summary>
    /// Absent or empty text leaves progType as it was, and empty text also logs an error. Other
    /// text is parsed: "3" gives 3, while "abc" or a number too large for an int gives 0.
    /// </summary>
    void ReadProgType(string? text)
    {
        if (text is null)
            return;
        if (text.Length == 0)
        {
            QvLogger.LogError("ProgressType null");
            return;
        }
        progType = int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    static int OptionalInt(XElement root, string name, int fallback) =>
        root.Attribute(name) is { } attribute ? LevelXml.ReadInt(attribute.Value) : fallback;

    static void ClearReadAttributes(XElement root)
    {
        // The attribute stays on the element with empty text, so later code finds it present but
        // blank.
        foreach (var name in ClearedAlways)
            root.Attribute(name)?.SetValue("");
        foreach (var name in ClearedWhenSet)
            if (root.Attribute(name) is { Value.Length: > 0 } attribute)
                attribute.SetValue("");
    }
}
