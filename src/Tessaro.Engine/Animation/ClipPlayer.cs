using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Animation;

/// <summary>
/// The animator: plays clips by name on its object's tree, with cross-fades, a queue, a speed (0 freezes, -1 plays
/// backwards), sampling and skins. Clips advance in the after-update phase, whether or not anything draws. Events
/// fire once per crossing, in the order the playhead meets them, from the newest clip only.
/// </summary>
public sealed partial class ClipPlayer : Component
{
    private Runtime? runtime;

    /// <summary>The clips this player knows by name.</summary>
    public List<Clip> Clips { get; init; } = [];

    /// <summary>The skins this player can put on its figure.</summary>
    public List<Skin> Skins { get; init; } = [];

    /// <summary>A clip to play whenever the player becomes live with nothing playing, or null.</summary>
    public string? DefaultClip { get; init; }

    /// <summary>How fast every clip runs: 0 freezes, negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on unscaled time, so a time scale of 0 does not stop it.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Plays a sound by name when a clip crosses a sound event (a timeline's sound track).</summary>
    public Action<string>? SoundRequested { get; set; }

    /// <summary>Raised for every event a clip crosses.</summary>
    public event Action<ClipPlayer, ClipEvent>? EventFired;

    /// <summary>The state layer that chooses clips from parameters, when there is one.</summary>
    internal ClipStateMachine? Driver { get; set; }

    /// <summary>The newest clip, the one events come from, or null.</summary>
    public Clip? CurrentClip => Playback.States.Count > 0 ? Playback.States[^1].Clip : null;

    /// <summary>The newest clip's playhead in seconds.</summary>
    public float CurrentTime => Playback.States.Count > 0 ? Playback.States[^1].Time : 0f;

    /// <summary>The newest clip's progress in lengths (1 at the end of a single play), or 0.</summary>
    public float NormalizedTime => Playback.States.Count > 0 ? Playback.States[^1].NormalizedTime : 0f;

    /// <summary>The name of the skin on the figure, or null.</summary>
    public string? CurrentSkin { get; private set; }

    /// <summary>Adds a clip (replacing one of the same name).</summary>
    public ClipPlayer Add(Clip clip)
    {
        Clips.RemoveAll(c => c.Name == clip.Name);
        Clips.Add(clip);
        return this;
    }

    /// <summary>The clip with this name, or null.</summary>
    public Clip? GetClip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    /// <summary>
    /// Gets a clip ready to play, so that its first play allocates nothing: its tracks are bound to the tree now, and
    /// a player holding no state keeps one spare. Nothing plays and the pose is untouched. False when there is no clip
    /// of that name.
    /// </summary>
    public bool Prepare(string name)
    {
        var clip = GetClip(name);
        if (clip is null)
            return false;
        Playback.Prepare(clip);
        return true;
    }

    /// <summary>True when a clip of this name is in the player's set.</summary>
    public bool HasClip(string name) => GetClip(name) is not null;

    /// <summary>
    /// Plays a clip from its start (its end when the speed is negative); with a fade it cross-fades from what plays.
    /// Clears the queue. False when there is no clip of that name.
    /// </summary>
    public bool Play(string name, float fade = 0f)
    {
        var clip = GetClip(name);
        if (clip is null)
            return false;
        Playback.Queue.Clear();
        Start(clip, fade);
        return true;
    }

    /// <summary>
    /// Plays a clip from a point given in lengths (0 the start, 1 the end), as when coins should not spin in step or a
    /// popup should show its last pose at once. Events at the starting point itself do not fire.
    /// </summary>
    public bool PlayAt(string name, float normalizedTime, float fade = 0f)
    {
        var clip = GetClip(name);
        if (clip is null)
            return false;
        Playback.Queue.Clear();
        var state = Start(clip, fade);
        state.Time = Math.Clamp(normalizedTime, 0f, 1f) * clip.Length;
        state.FirstSample = false;
        return true;
    }

    /// <summary>Cross-fades to a clip over <paramref name="fade"/> seconds.</summary>
    public bool CrossFade(string name, float fade) => Play(name, fade);

    /// <summary>Plays a clip after the current one ends (its current loop, for a looping clip); at once when idle.</summary>
    public bool PlayQueued(string name, float fade = 0f)
    {
        var clip = GetClip(name);
        if (clip is null)
            return false;
        if (!IsPlaying())
            Start(clip, fade);
        else
            Playback.Queue.Enqueue((clip, fade));
        return true;
    }

    /// <summary>Stops every clip and clears the queue; the pose stays as it is.</summary>
    public void Stop()
    {
        Playback.DropAll();
        Playback.Queue.Clear();
        Playback.Version++;
    }

    /// <summary>Stops the clips of this name.</summary>
    public void Stop(string name)
    {
        Playback.States.RemoveAll(s => s.Clip.Name == name);
        Playback.Version++;
    }

    /// <summary>True when any clip plays (a clip that has just been started does).</summary>
    public bool IsPlaying() => Playback.States.Exists(static s => !s.Ended);

    /// <summary>True when the clip of this name plays or fades; true at once after it is started.</summary>
    public bool IsPlaying(string name)
    {
        foreach (var state in Playback.States)
        {
            if (!state.Ended && state.Clip.Name == name)
                return true;
        }
        return false;
    }

    /// <summary>How much a clip shows in the pose now, from 0 to 1; the weights of all clips add up to 1.</summary>
    public float GetWeight(string name)
    {
        var states = Playback.States;
        var weight = 0f;
        var above = 1f;
        for (var i = states.Count - 1; i >= 0; i--)
        {
            var own = i == 0 && states.Count > 1 ? 1f : states[i].Weight;
            if (states[i].Clip.Name == name)
                weight += own * above;
            above *= 1f - own;
        }
        return weight;
    }

    /// <summary>Shows a clip at <paramref name="time"/> seconds without playing it: no events, nothing changes in what plays.</summary>
    public bool Sample(string name, float time)
    {
        var clip = GetClip(name);
        if (clip is null)
            return false;
        var bound = Playback.Bind(clip);
        var at = Math.Clamp(time, 0f, clip.Length);
        Playback.Pose.Begin();
        Playback.Pose.Blend(bound, at, 1f);
        Playback.Pose.Commit();
        foreach (var step in bound.Steps)
            step.Apply(at);
        return true;
    }

    /// <summary>Puts a skin on the figure: every slot it names shows its sprite. False when there is no such skin.</summary>
    public bool SetSkin(string name)
    {
        var skin = Skins.Find(s => s.Name == name);
        if (skin is null)
            return false;
        foreach (var (path, key) in skin.Slots)
        {
            if (ClipPaths.Walk(Owner, path)?.GetComponent<IHasSpriteKey>() is { } slot)
                slot.SpriteKey = key;
        }
        CurrentSkin = name;
        return true;
    }

    /// <summary>The tracks of a clip that find no node or no property on this player's tree, for content checks.</summary>
    public List<ClipTrack> FindUnboundTracks(Clip clip)
    {
        var unbound = new List<ClipTrack>();
        foreach (var track in clip.Tracks)
        {
            var node = ClipPaths.Walk(Owner, track.Path);
            var bound =
                node is not null
                && (
                    track is CurveTrack
                        ? ClipBindings.Current.Number(track.Property)?.Resolve(node) is not null
                        : StepEntries.Bind(track, node) is not null
                );
            if (!bound)
                unbound.Add(track);
        }
        return unbound;
    }

    protected internal override void OnEnable()
    {
        ClipSystem.Current.Register(this);
        // A pooled object handed out again starts its default clip afresh unless something still plays.
        if (DefaultClip is not null && !IsPlaying())
            Play(DefaultClip);
    }

    protected internal override void OnDisable() => ClipSystem.Current.Unregister(this);

    /// <summary>This player's own run-time state; a clone made from a live player gets a fresh one.</summary>
    private Runtime Playback => runtime is { } r && r.Player == this ? r : runtime = new Runtime(this);

    private ClipState Start(Clip clip, float fade)
    {
        if (fade <= 0f)
            Playback.DropAll();
        var state = Playback.Take(clip, fade);
        if (Speed < 0f)
            state.Time = clip.Length;
        Playback.States.Add(state);
        Playback.Version++;
        return state;
    }
}
