using Tessaro.Engine.Audio;
using Tessaro.Engine.Routines;
using Tessaro.Services.Assets;

namespace Tessaro.Services.Audio;

public sealed partial class AudioAssistant
{
    /// <summary>Plays a sound of the table by full name; unknown names, a busy pool and repeats in the mix window are silent.</summary>
    public static void PlaySound(string clip, int clipIndex = -1)
    {
        var self = Current;
        if (self is null || Home.SceneLoader.Instance is { curScene: Home.SceneName.None })
            return;
        var entry = self.GetSoundByName(clip);
        if (entry is null || entry.clipRefs.Count == 0 || mixBuffer.Contains(clip))
            return;
        var reference =
            clipIndex < 0 || clipIndex >= entry.clipRefs.Count
                ? entry.clipRefs[self.World.Random.Cosmetic.Next(entry.clipRefs.Count)]
                : entry.clipRefs[clipIndex];
        self.StartRoutine(
            KeyedAssetUtil.LoadAssetAsync<IAudioClip>(reference, loaded => self.PlayOnce(clip, loaded), null)
        );
    }

    void PlayOnce(string name, IAudioClip clip)
    {
        // Checked again once loaded: requests made during the first load of a clip must not stack either.
        var index = GetUnusedSourceIdx();
        if (index < 0 || mixBuffer.Contains(name))
            return;
        mixBuffer.Add(name);
        var source = soundSources[index];
        source.loop = false;
        source.clip = clip;
        source.Play(Device);
    }

    /// <summary>Plays a sound of the table on a source the caller owns, so the caller can pause or stop it.</summary>
    public static void PlayOn(AudioSourceSlot source, string clip)
    {
        var self = Current;
        var entry = self?.GetSoundByName(clip);
        if (self is null || entry is null || entry.clipRefs.Count == 0)
            return;
        var reference = entry.clipRefs[self.World.Random.Cosmetic.Next(entry.clipRefs.Count)];
        self.StartRoutine(
            KeyedAssetUtil.LoadAssetAsync<IAudioClip>(
                reference,
                loaded =>
                {
                    source.clip = loaded;
                    source.Play(Device);
                },
                null
            )
        );
    }

    /// <summary>Plays a clip the caller holds; its length in seconds, or 0 when nothing played.</summary>
    public static float PlaySound(IAudioClip? clip)
    {
        var self = Current;
        if (self is null || clip is null || mixBuffer.Contains(clip.Name) || self.GetUnusedSourceIdx() < 0)
            return 0f;
        self.PlayOnce(clip.Name, clip);
        return clip.Seconds;
    }

    /// <summary>Loops a named sound while the condition holds, at most <paramref name="maxDuration"/> seconds (-1: no limit).</summary>
    public static void PlaySoundWhile(string clip, Func<bool> whileCondition, float maxDuration)
    {
        var self = Current;
        var entry = self?.GetSoundByName(clip);
        if (self is null || entry is null || entry.clipRefs.Count == 0 || mixBuffer.Contains(clip))
            return;
        var reference = entry.clipRefs[self.World.Random.Cosmetic.Next(entry.clipRefs.Count)];
        self.StartRoutine(
            KeyedAssetUtil.LoadAssetAsync<IAudioClip>(
                reference,
                loaded => self.StartLoop(clip, loaded, whileCondition, maxDuration),
                null
            )
        );
    }

    public static void PlaySoundWhile(IAudioClip? clip, Func<bool> whileCondition, float maxDuration)
    {
        var self = Current;
        if (self is null || clip is null || mixBuffer.Contains(clip.Name))
            return;
        self.StartLoop(clip.Name, clip, whileCondition, maxDuration);
    }

    void StartLoop(string name, IAudioClip clip, Func<bool> whileCondition, float maxDuration)
    {
        var index = GetUnusedSourceIdx();
        if (index < 0)
            return;
        mixBuffer.Add(name);
        StartRoutine(Loop(soundSources[index], clip, whileCondition, maxDuration));
    }

    IEnumerator<object?> Loop(AudioSourceSlot source, IAudioClip clip, Func<bool> whileCondition, float maxDuration)
    {
        source.loop = true;
        source.clip = clip;
        source.Play(Device);
        var time = 0f;
        while (whileCondition() && (maxDuration < 0 || time < maxDuration))
        {
            yield return null;
            time += World.Clock.DeltaTime;
        }
        source.Stop();
        source.clip = null;
        source.loop = false;
    }

    /// <summary>Plays the named sound after <paramref name="delay"/> seconds of game time.</summary>
    public void ShotDelay(string clip, float delay) => StartRoutine(PlayLater(clip, delay));

    static IEnumerator<object?> PlayLater(string clip, float delay)
    {
        yield return Wait.ForSeconds(delay);
        PlaySound(clip);
    }
}
