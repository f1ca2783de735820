using Tessaro.Engine;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>A panel that shows and hides itself by a clip stepped by hand in unscaled time.</summary>
public sealed class CPanel : Component
{
    /// <summary>The longest step a clip takes in one frame, as the engine's longest frame.</summary>
    public const float MaxFrameSeconds = 1f / 3;

    private static readonly WorldLocal<Counter> playing = new(() => new Counter());

    private bool _isPlaying;

    public string hide = "";
    public string show = "";
    public string currentClip = "";
    public ClipPlayer? anim;

    /// <summary>How many panels play a clip now; a level design is not chosen while any does.</summary>
    public static int uiAnimation => playing.Value.count;

    public bool isPlaying
    {
        get => _isPlaying;
        set
        {
            if (_isPlaying == value)
                return;
            _isPlaying = value;
            playing.Value.count += value ? 1 : -1;
        }
    }

    protected override void OnCreate() => anim = Owner.GetComponent<ClipPlayer>();

    // A panel switched off or destroyed mid-clip must not hold the count up for ever.
    protected override void OnDisable() => isPlaying = false;

    protected override void OnDestroyed() => isPlaying = false;

    public void SetVisible(bool visible, bool immediate)
    {
        if (Owner.ActiveSelf == visible)
            return;
        currentClip = "";
        var clip = visible ? show : hide;
        if (visible)
            Owner.SetActive(true);
        if (clip.Length == 0)
        {
            Owner.SetActive(visible);
            return;
        }
        currentClip = clip;
        if (!immediate)
        {
            Play(clip);
            return;
        }
        anim?.Sample(clip, ClipLength(clip));
        Owner.SetActive(visible);
    }

    public void Play(string clip) => StartRoutine(PlayClipRoutine(clip));

    public void PlayClip(string clip)
    {
        if (!isPlaying)
            Play(clip);
    }

    public IEnumerator<object?> PlayClipRoutine(string clip)
    {
        isPlaying = true;
        var time = 0f;
        var length = ClipLength(clip);
        anim?.Sample(clip, 0);
        while (time < length)
        {
            time += Math.Min(World.Clock.UnscaledDeltaTime, MaxFrameSeconds);
            anim?.Sample(clip, Math.Min(time, length));
            yield return null;
        }
        anim?.Stop();
        isPlaying = false;
        if (clip == hide)
            Owner.SetActive(false);
    }

    private float ClipLength(string clip) => anim?.Clips.Find(c => c.Name == clip)?.Length ?? 0;

    private sealed class Counter
    {
        public int count;
    }
}
