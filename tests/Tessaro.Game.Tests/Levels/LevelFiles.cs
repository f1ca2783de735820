using System.Xml.Linq;

namespace Tessaro.Game.Tests.Levels;

/// <summary>Finds the shipped level files and reads them with stand-in templates instead of a loaded catalogue.</summary>
static class LevelFiles
{
    public static string PathOf(int number) => Path.Combine(Root(), "assets", "levels", $"level_{number}.xml");

    /// <summary>Reads a file as the level start does, goals and extensions included, resolving every name.</summary>
    public static LevelDesign ReadFully(string text)
    {
        var design = LevelDesign.Deserialize(XElement.Parse(text));
        design.ReadGoalsAndExtensions(_ => new ColorCollectionGoal(), _ => new StubExtension());
        return design;
    }

    static string Root()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Tessaro.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("No project root above the test binaries");
    }
}

/// <summary>An extension template that does nothing.</summary>
sealed class StubExtension : ILevelExtension
{
    public override void Setup(LevelExtensionInfo record) { }
}
