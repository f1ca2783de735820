using Tessaro.Engine.Audio.Synthesis;

namespace Tessaro.Engine.Assets;

/// <summary>The synthesised sounds and music by name; a sound is rendered the first time it is loaded.</summary>
public sealed class SoundProvider(SoundLibrary library) : IAssetProvider
{
    public string Kind => AssetKinds.Sound;

    public Type AssetType => typeof(SoundBuffer);

    public IEnumerable<string> Keys => library.Names;

    // Silence is the safe answer to a missing sound.
    public object? Fallback => null;

    public bool Has(string key) => library.Contains(key);

    public object Load(string key) => library.Get(key) ?? throw new KeyNotFoundException($"No sound \"{key}\"");
}
