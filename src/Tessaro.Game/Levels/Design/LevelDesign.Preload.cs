using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tessaro.Levels;

public sealed partial class LevelDesign
{
    /// <summary>Reads only the level number from the root start tag; the rest waits until the level starts.</summary>
    public static LevelDesign Preload(string text)
    {
        var tag = RootTag().Match(text);
        if (!tag.Success)
            return ReadWhole(text);
        var head = tag.Value.Insert(tag.Value.Length - 1, "/");
        var root = XElement.Parse(head);
        return new LevelDesign { raw = text, number = LevelXml.ReadInt(LevelXml.Required(root, "number")) };
    }

    /// <summary>The full read of a preloaded design: a new design, read once.</summary>
    public LevelDesign Load()
    {
        if (IsLoaded)
            return this;
        IsLoaded = true;
        return ReadWhole(raw ?? throw new InvalidOperationException("The design keeps no text"));
    }

    static LevelDesign ReadWhole(string text)
    {
        var design = Deserialize(XElement.Parse(text));
        design.IsLoaded = true;
        return design;
    }

    [GeneratedRegex("^<level[^>]+>")]
    private static partial Regex RootTag();
}
