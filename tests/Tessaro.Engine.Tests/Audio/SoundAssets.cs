/*
 * Loads the sound recipes in two forms: as a SoundLibrary that gives rendered buffers, and as
 * parsed RecipeFile objects whose voices and tracks tests can read.
 */
using Tessaro.Engine.Audio.Synthesis;

namespace Tessaro.Engine.Tests.Audio;

/// <summary>The game's own sound recipes, found by walking up from the test output to the repository.</summary>
public sealed class SoundAssets
{
    public SoundAssets()
    {
        // Must come first, because the library and the file list both read from it.
        Folder = FindFolder();
        Library = SoundLibrary.Load(Folder);
        // Ordinal order keeps the list the same whatever order the file system returns.
        Files = Directory
            .EnumerateFiles(Folder, "*.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => RecipeFile.Parse(File.ReadAllText(path), path))
            .ToList();
    }

    public string Folder { get; }
    public SoundLibrary Library { get; }
    public IReadOnlyList<RecipeFile> Files { get; }

    private static string FindFolder()
    {
        // Parent is null above the root, which ends the climb and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "sounds");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("assets/sounds not found above the test output");
    }
}
