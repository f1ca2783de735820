using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;

namespace Tessaro.Board;

/// <summary>
/// Plays a content's reactions by name: each name has one or more alternatives, each an optional clip plus effects
/// and sounds at their own delays. What a name plays is data of the template; an unknown name plays nothing.
/// </summary>
public partial class ContentAnimator : Component
{
    public ClipPlayer? anim;
    public List<Clip> clips = [];
    public string? current_clip;
    public readonly Dictionary<string, List<ContentEffect>> clipDics = [];

    /// <summary>One named reaction of the editor table.</summary>
    public sealed class Clip
    {
        public string name = "";
        public bool ready;
        public List<ContentEffect> contentEffects = [];
    }

    /// <summary>One alternative of a reaction.</summary>
    public sealed class ContentEffect
    {
        public string? clip;
        public List<float> delayEffects = [];
        public List<IEffect> effects = [];
        public SceneObject? effectTf;
        public List<float> delaySounds = [];
        public List<string> sounds = [];

        /// <summary>Orders the effects and the sounds by rising delay, each delay keeping its entry.</summary>
        public void SortByDelay()
        {
            SortPaired(delayEffects, effects);
            SortPaired(delaySounds, sounds);
        }

        private static void SortPaired<T>(List<float> delays, List<T> entries)
        {
            for (var i = 0; i < delays.Count - 1; i++)
            {
                for (var j = i + 1; j < delays.Count; j++)
                {
                    if (delays[i] <= delays[j])
                        continue;
                    (delays[i], delays[j]) = (delays[j], delays[i]);
                    if (j < entries.Count)
                        (entries[i], entries[j]) = (entries[j], entries[i]);
                }
            }
        }
    }

    protected override void OnCreate() => BuildTable();

    /// <summary>The run-time table from the ready clips.</summary>
    public void BuildTable()
    {
        anim ??= Owner.GetComponent<ClipPlayer>();
        clipDics.Clear();
        foreach (var clip in clips.Where(c => c.ready))
        {
            if (!clipDics.TryGetValue(clip.name, out var list))
                clipDics[clip.name] = list = [];
            list.AddRange(clip.contentEffects);
        }
    }

    public Clip? this[string name] => clips.FirstOrDefault(c => string.Equals(c.name, name, StringComparison.Ordinal));

    public void Play(string clip_name, string? addClip, ItemColor color)
    {
        StopAllRoutines();
        if (!clipDics.TryGetValue(clip_name, out var alternatives) || alternatives.Count == 0)
            return;
        var chosen = PickAlternative(alternatives);
        if (chosen.clip is null)
            current_clip = null;
        else if (anim is not null)
        {
            current_clip = chosen.clip;
            anim.Play(chosen.clip, 0f);
        }
        PlayEffect(chosen, color);
        if (addClip is not null && clipDics.ContainsKey(addClip))
            CompleteAndPlay(addClip);
    }

    /// <summary>
    /// Gets every alternative of a name ready, and the wait on it, so that its first play allocates nothing; nothing
    /// plays.
    /// </summary>
    public void Prepare(string clip_name)
    {
        playingCurrent ??= PlaysCurrentClip;
        if (anim is null || !clipDics.TryGetValue(clip_name, out var alternatives))
            return;
        foreach (var alternative in alternatives)
        {
            if (alternative.clip is not null)
                anim.Prepare(alternative.clip);
        }
    }

    /// <summary>Plays a clip and gives a wait that lasts while it plays; an unknown name ends at once.</summary>
    public Func<bool> PlayAndWait(string clip_name)
    {
        if (!clipDics.TryGetValue(clip_name, out var alternatives) || alternatives.Count == 0)
            return static () => false;
        var chosen = PickAlternative(alternatives);
        if (chosen.clip is not null && anim is not null)
        {
            current_clip = chosen.clip;
            anim.Play(chosen.clip, 0f);
        }
        PlayEffect(chosen, ItemColor.Unknown);
        return playingCurrent ??= PlaysCurrentClip;
    }

    // One wait for every clip played: it reads the clip playing when it is asked.
    private Func<bool>? playingCurrent;

    private bool PlaysCurrentClip() => anim is not null && current_clip is not null && anim.IsPlaying(current_clip);

    // Which alternative plays is cosmetic: it must not move the draws that decide the board.
    private ContentEffect PickAlternative(List<ContentEffect> alternatives) =>
        alternatives[World.Random.Cosmetic.Next(alternatives.Count)];

    public void Stop()
    {
        if (current_clip is not null)
            anim?.Stop(current_clip);
        current_clip = null;
    }
}
