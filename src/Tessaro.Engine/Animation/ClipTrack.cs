namespace Tessaro.Engine.Animation;

/// <summary>One animated property of one node of a clip: the node by path from the player's object ("" for itself).</summary>
public abstract class ClipTrack(string path, string property)
{
    /// <summary>Child names joined by '/', walked from the player's object; "" is the object itself.</summary>
    public string Path { get; } = path;

    /// <summary>The property key, as registered in <see cref="ClipBindings"/>.</summary>
    public string Property { get; } = property;
}

/// <summary>A numeric property with one curve per channel (x, y, z; or r, g, b, a).</summary>
public sealed class CurveTrack(string path, string property, params Curve[] channels) : ClipTrack(path, property)
{
    public IReadOnlyList<Curve> Channels { get; } = channels;

    /// <summary>Writes every channel's value at <paramref name="time"/> into <paramref name="values"/>.</summary>
    public void Sample(float time, Span<float> values)
    {
        for (var i = 0; i < Channels.Count && i < values.Length; i++)
            values[i] = Channels[i].Evaluate(time);
    }
}

/// <summary>A property that jumps from key to key: a switch, a sprite key, a label.</summary>
public sealed class StepTrack<T>(string path, string property) : ClipTrack(path, property)
{
    private readonly List<(float Time, T Value)> keys = [];

    public IReadOnlyList<(float Time, T Value)> Keys => keys;

    /// <summary>Adds a key in time order.</summary>
    public StepTrack<T> Key(float time, T value)
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].Time > time)
            index--;
        keys.Insert(index, (time, value));
        return this;
    }

    /// <summary>The value of the last key at or before <paramref name="time"/>; the first key's before it.</summary>
    public bool TryValueAt(float time, out T value)
    {
        value = default!;
        if (keys.Count == 0)
            return false;
        value = keys[0].Value;
        foreach (var (at, key) in keys)
        {
            if (at > time)
                break;
            value = key;
        }
        return true;
    }
}
