using Tessaro.Engine;
using Tessaro.Foundation;
using Tessaro.Services.Assets;

namespace Tessaro.Services.Audio;

/// <summary>A looping music track of the audio table.</summary>
public sealed class MusicTrack
{
    public string name = "";
    public string path = "";
    public string fullName = "";
    public KeyedAssetReference? trackRef;
    public int id;
}

/// <summary>A sound of the audio table, with one clip per variant.</summary>
public sealed class Sound
{
    public string name = "";
    public string path = "";
    public string fullName = "";
    public List<KeyedAssetReference> clipRefs = [];
    public int id;
}

/// <summary>The audio table: every track and sound the game plays by name.</summary>
public sealed class AudioAssistant_SO
{
    static readonly WorldLocal<AudioAssistant_SO?> instance = new(() => null);

    public List<MusicTrack> musics = [];
    public List<Sound> sounds = [];

    /// <summary>The resource holder's audio table when it has one, else the built-in table.</summary>
    public static AudioAssistant_SO Instance
    {
        get => instance.Value ??= ResourceManager.Resolve(static r => r.audioAssistant, AudioTable.Default);
        set => instance.Value = value;
    }

    /// <summary>Every full name: a path and "/" before the name, or the name alone.</summary>
    public void UpdatePath()
    {
        foreach (var sound in sounds)
            sound.fullName = FullName(sound.path, sound.name);
        foreach (var track in musics)
            track.fullName = FullName(track.path, track.name);
    }

    static string FullName(string path, string name) => string.IsNullOrEmpty(path) ? name : path + "/" + name;
}
