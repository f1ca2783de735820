using System.Collections.Concurrent;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>
/// Every sound and piece of music by name: recipes loaded from a folder, rendered on first request (or ahead, on
/// worker threads) and kept, or rendered for a caller that keeps its own copy and not kept here. An unknown name gives
/// null and the caller reports it.
/// </summary>
public sealed class SoundLibrary
{
    private const string RecipePattern = "*.json";

    private readonly Dictionary<string, SoundRecipe> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MusicRecipe> music = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Name, int Variant), Lazy<SoundBuffer>> cache = new();
    private readonly int sampleRate;
    private IReadOnlyList<string> names = [];
    private Task? reading;

    public SoundLibrary(
        IEnumerable<SoundRecipe> sounds,
        IEnumerable<MusicRecipe> music,
        int sampleRate = SoundBuffer.DefaultSampleRate
    )
    {
        this.sampleRate = sampleRate;
        Fill(sounds, music);
    }

    /// <summary>Reads every recipe file in <paramref name="folder"/> and below, in a fixed order.</summary>
    public static SoundLibrary Load(string folder, int sampleRate = SoundBuffer.DefaultSampleRate)
    {
        var files = ReadRecipes(folder);
        return new SoundLibrary(files.SelectMany(f => f.Sounds), files.SelectMany(f => f.Music), sampleRate);
    }

    /// <summary>
    /// A library whose recipe files are read on a worker thread while the program starts; the first question asked
    /// of it waits for them, and a damaged file fails that question as it would have failed <see cref="Load"/>.
    /// </summary>
    public static SoundLibrary LoadInBackground(string folder, int sampleRate = SoundBuffer.DefaultSampleRate)
    {
        var library = new SoundLibrary([], [], sampleRate);
        library.reading = Task.Run(() =>
        {
            var files = ReadRecipes(folder);
            library.Fill(files.SelectMany(f => f.Sounds), files.SelectMany(f => f.Music));
        });
        return library;
    }

    /// <summary>All names, sounds and music together, in ordinal order.</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            WaitForRecipes();
            return names;
        }
    }

    public bool Contains(string name)
    {
        WaitForRecipes();
        return sounds.ContainsKey(name) || music.ContainsKey(name);
    }

    public bool IsMusic(string name)
    {
        WaitForRecipes();
        return music.ContainsKey(name);
    }

    /// <summary>A piece of music's length in seconds as it renders, without rendering it; null for any other name.</summary>
    public float? MusicSeconds(string name)
    {
        WaitForRecipes();
        return music.TryGetValue(name, out var piece)
            ? MusicRenderer.FrameCount(piece, sampleRate) / (float)sampleRate
            : null;
    }

    /// <summary>How many variants a sound has (1 for music, 0 for an unknown name).</summary>
    public int VariantCount(string name)
    {
        WaitForRecipes();
        return sounds.TryGetValue(name, out var sound) ? sound.Variants.Count
            : music.ContainsKey(name) ? 1
            : 0;
    }

    /// <summary>The rendered sound, or null for an unknown name; a variant beyond the count wraps round.</summary>
    public SoundBuffer? Get(string name, int variant = 0) =>
        KeyOf(name, variant) is { } key
            ? cache.GetOrAdd(key, k => new Lazy<SoundBuffer>(() => Render(k.Name, k.Variant))).Value
            : null;

    /// <summary>
    /// The rendered sound for a caller that keeps its own copy, such as an audio device holding its clip: rendered
    /// afresh, or the one already kept, which the library then forgets. Null for an unknown name; a variant beyond the
    /// count wraps round.
    /// </summary>
    public SoundBuffer? Take(string name, int variant = 0)
    {
        if (KeyOf(name, variant) is not { } key)
            return null;
        return cache.TryRemove(key, out var kept) ? kept.Value : Render(key.Name, key.Variant);
    }

    /// <summary>How many rendered sounds and pieces of music the library keeps.</summary>
    public int KeptCount => cache.Count;

    /// <summary>Renders the named sounds (all, when none are given) on worker threads, so later gets are instant.</summary>
    public Task RenderAheadAsync(IEnumerable<string>? names = null, CancellationToken cancellation = default)
    {
        var work = (names ?? Names)
            .Where(Contains)
            .SelectMany(n => Enumerable.Range(0, VariantCount(n)).Select(v => (n, v)));
        var options = new ParallelOptions { CancellationToken = cancellation };
        return Parallel.ForEachAsync(
            work,
            options,
            (item, _) =>
            {
                Get(item.n, item.v);
                return ValueTask.CompletedTask;
            }
        );
    }

    private (string Name, int Variant)? KeyOf(string name, int variant)
    {
        ArgumentNullException.ThrowIfNull(name);
        var count = VariantCount(name);
        return count == 0 ? null : (name, ((variant % count) + count) % count);
    }

    private static List<RecipeFile> ReadRecipes(string folder)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"No sound folder at {folder}");
        return Directory
            .EnumerateFiles(folder, RecipePattern, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => RecipeFile.Parse(File.ReadAllText(path), Path.GetRelativePath(folder, path)))
            .ToList();
    }

    private void Fill(IEnumerable<SoundRecipe> sounds, IEnumerable<MusicRecipe> music)
    {
        foreach (var sound in sounds)
            Add(this.sounds, sound.Name, sound);
        foreach (var piece in music)
        {
            if (this.sounds.ContainsKey(piece.Name))
                throw new InvalidDataException($"\"{piece.Name}\" names both a sound and a piece of music");
            Add(this.music, piece.Name, piece);
        }
        names = [.. this.sounds.Keys.Concat(this.music.Keys).Order(StringComparer.Ordinal)];
    }

    // The exception of a damaged file is thrown again to every caller, as a library that failed to load.
    private void WaitForRecipes()
    {
        if (reading is { IsCompletedSuccessfully: false } pending)
            pending.GetAwaiter().GetResult();
    }

    private SoundBuffer Render(string name, int variant) =>
        music.TryGetValue(name, out var piece)
            ? Synthesizer.Render(piece, sampleRate)
            : Synthesizer.Render(sounds[name], variant, sampleRate);

    private static void Add<T>(Dictionary<string, T> into, string name, T recipe)
    {
        if (string.IsNullOrEmpty(name))
            throw new InvalidDataException("A recipe has no name");
        if (!into.TryAdd(name, recipe))
            throw new InvalidDataException($"Two recipes are named \"{name}\"");
    }
}
