using Tessaro.Engine.Scenes;
using Tessaro.Services.Audio;

namespace Tessaro.Board;

/// <summary>
/// Plays a content's sounds by name: each name has a list of sound keys, one picked at random from the cosmetic
/// stream, so what a piece sounds like never shifts the draws that decide the board.
/// </summary>
public class ContentSound : Component
{
    /// <summary>One named sound of the editor table.</summary>
    public sealed class Sound
    {
        public string name = "";
        public List<string> clips = [];
    }

    public bool onlyDuringSession = true;
    public List<Sound> clips = [];
    private readonly Dictionary<string, List<string>> _clips = [];

    protected override void OnCreate() => BuildTable();

    public void BuildTable()
    {
        _clips.Clear();
        foreach (var sound in clips)
            _clips[sound.name] = sound.clips;
    }

    public void Play(string clip_name)
    {
        if (Pick(clip_name) is { } key)
            AudioAssistant.PlaySound(key);
    }

    public void PlayWhile(string clip_name, Func<bool> whileCondition, float maxDuration)
    {
        if (Pick(clip_name) is { } key)
            AudioAssistant.PlaySoundWhile(key, whileCondition, maxDuration);
    }

    /// <summary>One key of the name's list; unknown names play nothing.</summary>
    private string? Pick(string clip_name)
    {
        if (!_clips.TryGetValue(clip_name, out var list) || list.Count == 0)
            return null;
        return list[World.Random.Cosmetic.Next(list.Count)];
    }
}
