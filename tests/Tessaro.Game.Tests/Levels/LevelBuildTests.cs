/*
 * Runs the level build verb on one small text grid in a temporary folder and checks the XML file
 * it leaves behind; the folder is deleted whether or not the assertions hold.
 */
using Tessaro.Game.Tests.Playable;
using Tessaro.Tools;

namespace Tessaro.Game.Tests.Levels;

/// <summary>Writing the level files from their text grids.</summary>
[Collection(LevelSessions.Other)]
public class LevelBuildTests
{
    private const string Grid = """
        level 30
        moves 20
        colors 4
        goal ColorGoal count=1 count_0=9
        legend
        .  SimpleChip
        G  SimpleChip Generator
        grid
        G G G
        . . .
        """;

    [Fact]
    public void AnOutputFolderThatDoesNotExistYetIsMade()
    {
        var root = Directory.CreateTempSubdirectory("tessaro-level-build-");
        try
        {
            var grids = root.CreateSubdirectory("grids");
            File.WriteAllText(Path.Combine(grids.FullName, "level_30.txt"), Grid);
            // Neither "out" nor "out/levels" is created here, so the build can return 0 only if it
            // makes the missing parent folder as well.
            var output = new DirectoryInfo(Path.Combine(root.FullName, "out", "levels"));

            Assert.Equal(0, LevelsVerb.Build(grids, output));
            Assert.StartsWith("<", File.ReadAllText(Path.Combine(output.FullName, "level_30.xml")));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
