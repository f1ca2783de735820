/*
 * Prepares every piece template in the board catalogue, gathers the drawing keys its components
 * hold, and looks each one up in the art folder. Missing keys are collected with their template's
 * name, so one run lists them all. No level is played, but a world must be entered first because
 * templates build scene objects.
 */
using Tessaro.Content.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Pieces;

/// <summary>Every drawing a piece's template names is a drawing in the art folder, palette variants included.</summary>
public sealed class PieceArtTests
{
    [Fact]
    public void EveryPieceDrawingExists()
    {
        using var world = new Engine.World(new Engine.WorldOptions { Repeatable = true, Seed = 1 });
        using var scope = world.Enter();
        var art = ArtFolder();
        var missing = new List<string>();
        var looked = 0;

        foreach (var template in BoardCatalogue.Pieces)
        {
            foreach (var key in KeysOf(template.Prepare()))
            {
                looked++;
                if (!Exists(art, key))
                    missing.Add($"{template.Name}: {key}");
            }
        }

        Assert.Empty(missing);
        // Guards against an empty pass: if the search found no keys, nothing could be missing
        // either.
        Assert.True(looked > 80, $"only {looked} drawings were named");
    }

    private static IEnumerable<string> KeysOf(SceneObject root)
    {
        // Inactive parts are searched too, since a piece may show them only later in its life.
        foreach (var sprite in root.GetComponentsInChildren<BoardSprite>(includeInactive: true))
        {
            if (sprite.key is { } key)
                yield return key;
        }
        foreach (var colors in root.GetComponentsInChildren<SetSpriteColor>(includeInactive: true))
        {
            foreach (var entry in colors.sprites.Where(s => s.sprite is not null))
                yield return entry.sprite!;
        }
        foreach (var pick in root.GetComponentsInChildren<SetRandomSprite>(includeInactive: true))
        {
            foreach (var key in pick.sprites)
                yield return key;
        }
    }

    // A variant key "name:variant" needs the drawing and a palette that lists the variant.
    private static bool Exists(string art, string key)
    {
        // "box:red" needs box.svg and the text "red", quotes included, in box.palette.json; the
        // quotes keep "darkred" from matching. A key without a colon needs only the drawing.
        var parts = key.Split(':');
        var drawing = Path.Combine(art, parts[0] + ".svg");
        if (!File.Exists(drawing))
            return false;
        if (parts.Length == 1)
            return true;
        var palette = Path.Combine(art, parts[0] + ".palette.json");
        return File.Exists(palette) && File.ReadAllText(palette).Contains($"\"{parts[1]}\"", StringComparison.Ordinal);
    }

    /// <summary>The game's art folder, found upwards from the test run.</summary>
    internal static string ArtFolder()
    {
        // Climbs from the test's output folder; the parent of the drive's root is null, which ends
        // the loop and leads to the throw.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "assets", "art");
            if (Directory.Exists(path))
                return path;
        }
        throw new DirectoryNotFoundException("assets/art");
    }
}
