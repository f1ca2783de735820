using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.GameCore;

namespace Tessaro.Board;

/// <summary>
/// Plays one clip, picked at random, of a named list: at once, or after a delay. A clip's events drive it (through a
/// <see cref="ChipAnimationEvent"/>), so an idle figure can pick its next small motion each time one ends.
/// </summary>
public class RandomAnimator : Component
{
    /// <summary>One named list of clips to pick from.</summary>
    public sealed class RandomClip
    {
        public string name = "";
        public List<Clip> clips = [];
    }

    public ClipPlayer? anim;

    /// <summary>The list played when the object is made; empty for none.</summary>
    public string awakeAnim = "";
    public List<RandomClip> clips = [];
    private readonly Dictionary<string, List<Clip>> _clips = [];
    private float _delay;

    /// <summary>Seconds of game time that <see cref="DelayAnimName"/> waits.</summary>
    public float delay
    {
        get => _delay;
        set => _delay = value;
    }

    /// <summary>Cancels every delayed play, then plays a clip of the named list at once.</summary>
    public string AnimName
    {
        set
        {
            StopAllRoutines();
            PlayRandom(value);
        }
    }

    /// <summary>Plays a clip of the named list once <see cref="delay"/> has passed; several may wait at once.</summary>
    public string DelayAnimName
    {
        set => StartRoutine(PlayLater(value, _delay));
    }

    protected override void OnCreate()
    {
        anim ??= Owner.GetComponent<ClipPlayer>();
        // The delayed plays' wait is made with the figure, not in the frame of its first delayed play, which comes
        // while the board rests (a special chip's glint).
        if (_delay > 0)
            WaitCache.Get(_delay);
        _clips.Clear();
        foreach (var entry in clips)
        {
            _clips[entry.name] = entry.clips;
            foreach (var clip in entry.clips)
                anim?.Add(clip);
        }
    }

    // The awake list starts again each time the object is switched on, since a pooled figure is made only once and
    // its delayed plays end while it is parked.
    protected override void OnEnable()
    {
        if (anim is not null)
        {
            anim.EventFired -= OnClipEvent;
            anim.EventFired += OnClipEvent;
        }
        if (!string.IsNullOrEmpty(awakeAnim))
            AnimName = awakeAnim;
    }

    protected override void OnDisable()
    {
        if (anim is not null)
            anim.EventFired -= OnClipEvent;
    }

    // A clip names what plays next through an event of the property's name, its argument the list.
    private void OnClipEvent(ClipPlayer _, ClipEvent clipEvent)
    {
        if (clipEvent.Argument is not { } list)
            return;
        if (clipEvent.Name == nameof(AnimName))
            AnimName = list;
        else if (clipEvent.Name == nameof(DelayAnimName))
            DelayAnimName = list;
    }

    private IEnumerator<object?> PlayLater(string name, float seconds)
    {
        yield return WaitCache.Get(seconds);
        PlayRandom(name);
    }

    // A name the table lacks plays nothing. The pick is cosmetic, so it leaves the board's draws alone.
    private void PlayRandom(string name)
    {
        if (anim is null || !_clips.TryGetValue(name, out var list) || list.Count == 0)
            return;
        anim.Play(list[World.Random.Cosmetic.Next(list.Count)].Name);
    }
}
