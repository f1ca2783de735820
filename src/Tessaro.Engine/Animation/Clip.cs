using System.Numerics;

namespace Tessaro.Engine.Animation;

/// <summary>
/// A keyframed animation of a node tree: tracks that drive properties of nodes by path, named events, a length and
/// what happens at its ends. Clips are shared data: build them once and play them on any number of players.
/// </summary>
public sealed class Clip(string name, float length, ClipWrap wrap = ClipWrap.Once)
{
    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];

    public string Name { get; } = name;

    /// <summary>The clip's length in seconds.</summary>
    public float Length { get; } = Math.Max(0f, length);

    public ClipWrap Wrap { get; } = wrap;

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>The events, in time order (insertion order among equal times).</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Adds any track.</summary>
    public Clip Track(ClipTrack track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>Adds a numeric track, one curve per channel.</summary>
    public Clip Curves(string path, string property, params Curve[] channels) =>
        Track(new CurveTrack(path, property, channels));

    /// <summary>Adds a three-channel track through the given keys with the given interpolation.</summary>
    public Clip Vectors(
        string path,
        string property,
        KeyInterpolation interpolation,
        params ReadOnlySpan<(float Time, Vector3 Value)> keys
    )
    {
        var x = new Curve();
        var y = new Curve();
        var z = new Curve();
        for (var i = 0; i < keys.Length; i++)
        {
            x.AddKey(Key(keys, i, static v => v.X, interpolation));
            y.AddKey(Key(keys, i, static v => v.Y, interpolation));
            z.AddKey(Key(keys, i, static v => v.Z, interpolation));
        }
        return Curves(path, property, x, y, z);
    }

    /// <summary>Adds a one-channel track through the given keys.</summary>
    public Clip Floats(
        string path,
        string property,
        KeyInterpolation interpolation,
        params ReadOnlySpan<(float Time, float Value)> keys
    )
    {
        var curve = new Curve();
        for (var i = 0; i < keys.Length; i++)
        {
            var slope = SlopeAt(keys, i);
            curve.AddKey(new Keyframe(keys[i].Time, keys[i].Value, slope, slope, interpolation));
        }
        return Curves(path, property, curve);
    }

    /// <summary>Adds a track that switches a node on and off.</summary>
    public Clip Active(string path, params ReadOnlySpan<(float Time, bool On)> keys)
    {
        var track = new StepTrack<bool>(path, ClipBindings.ActiveKey);
        foreach (var (time, on) in keys)
            track.Key(time, on);
        return Track(track);
    }

    /// <summary>Adds a track that changes a node's sprite.</summary>
    public Clip Sprites(string path, params ReadOnlySpan<(float Time, string Key)> keys)
    {
        var track = new StepTrack<string>(path, ClipBindings.SpriteKey);
        foreach (var (time, key) in keys)
            track.Key(time, key);
        return Track(track);
    }

    /// <summary>Adds a named event.</summary>
    public Clip Event(float time, string name, string? argument = null) =>
        AddEvent(new ClipEvent(time, name, ClipEventKind.Event, argument));

    /// <summary>Adds a sound played by name when the playhead crosses it.</summary>
    public Clip Sound(float time, string soundName) => AddEvent(new ClipEvent(time, soundName, ClipEventKind.Sound));

    private Clip AddEvent(ClipEvent clipEvent)
    {
        var at = Math.Clamp(clipEvent.Time, 0f, Length);
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > at)
            index--;
        events.Insert(index, clipEvent with { Time = at });
        return this;
    }

    private static Keyframe Key(
        ReadOnlySpan<(float Time, Vector3 Value)> keys,
        int i,
        Func<Vector3, float> channel,
        KeyInterpolation interpolation
    )
    {
        // Smooth keys get Catmull-Rom slopes, so the motion passes each key without a kink.
        var before = keys[Math.Max(i - 1, 0)];
        var after = keys[Math.Min(i + 1, keys.Length - 1)];
        var span = after.Time - before.Time;
        var slope = span > 0f ? (channel(after.Value) - channel(before.Value)) / span : 0f;
        return new Keyframe(keys[i].Time, channel(keys[i].Value), slope, slope, interpolation);
    }

    private static float SlopeAt(ReadOnlySpan<(float Time, float Value)> keys, int i)
    {
        var before = keys[Math.Max(i - 1, 0)];
        var after = keys[Math.Min(i + 1, keys.Length - 1)];
        var span = after.Time - before.Time;
        return span > 0f ? (after.Value - before.Value) / span : 0f;
    }
}
