/*
 * Resolves a clip's tracks against one node tree up front, so that playing needs no path or
 * property lookups. The constructor walks each track's path with ClipPaths, then pairs a curve
 * with its pose slot or has StepEntries tie a stepped track to its target object. Tracks that find
 * no node, slot or target are left out without an error. The result is a snapshot: nodes or tracks
 * added later need a new BoundClip.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Animation;

/// <summary>A clip's tracks resolved against one player's tree: which pose slot each curve feeds, which target each step writes.</summary>
internal sealed class BoundClip
{
    public BoundClip(Clip clip, ClipPose pose, SceneObject root)
    {
        Clip = clip;
        var curves = new List<(CurveTrack, int)>();
        var steps = new List<IStepEntry>();
        foreach (var track in clip.Tracks)
        {
            var node = ClipPaths.Walk(root, track.Path);
            if (node is null)
                continue;
            // A curve without a slot falls through to Bind, which knows only stepped tracks and
            // returns null, so it is dropped too.
            if (track is CurveTrack curve && pose.SlotFor(node, curve.Property) is { } slot)
                curves.Add((curve, slot));
            else if (StepEntries.Bind(track, node) is { } step)
                steps.Add(step);
        }
        Curves = [.. curves];
        Steps = [.. steps];
    }

    public Clip Clip { get; }

    public (CurveTrack Track, int Slot)[] Curves { get; }

    public IStepEntry[] Steps { get; }
}

/// <summary>A stepped track bound to its target.</summary>
internal interface IStepEntry
{
    void Apply(float time);
}

internal static class StepEntries
{
    public static IStepEntry? Bind(ClipTrack track, SceneObject node) =>
        track switch
        {
            StepTrack<bool> flags => Entry(flags, node),
            StepTrack<string> texts => Entry(texts, node),
            StepTrack<int> numbers => Entry(numbers, node),
            StepTrack<float> floats => Entry(floats, node),
            _ => null,
        };

    private static IStepEntry? Entry<T>(StepTrack<T> track, SceneObject node)
    {
        // The lookup goes by property and value type together, and the binding must also find its
        // target on this node.
        var binding = ClipBindings.Current.Step<T>(track.Property);
        var target = binding?.Resolve(node);
        return binding is null || target is null ? null : new StepEntry<T>(track, binding, target);
    }

    private sealed class StepEntry<T>(StepTrack<T> track, StepBinding<T> binding, object target) : IStepEntry
    {
        public void Apply(float time)
        {
            // When the track yields no value for this time, the target keeps what it has.
            if (track.TryValueAt(time, out var value))
                binding.WriteValue(target, value);
        }
    }
}

/// <summary>Clip paths: child names joined by '/', each a direct child, active or not.</summary>
public static class ClipPaths
{
    /// <summary>The node at <paramref name="path"/> below <paramref name="root"/> ("" is the root), or null.</summary>
    public static SceneObject? Walk(SceneObject root, string path)
    {
        // Splitting "" would give one empty name and search for a child called that, so the root
        // is answered here.
        if (path.Length == 0)
            return root;
        var node = root;
        foreach (var name in path.Split('/'))
        {
            node = Child(node, name);
            if (node is null)
                return null;
        }
        return node;
    }

    private static SceneObject? Child(SceneObject node, string name)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            // The first live match in child order wins among equal names; skipping destroyed nodes
            // lets a replacement of the same name be found.
            if (child.Name == name && !child.IsDestroyed)
                return child;
        }
        return null;
    }
}
