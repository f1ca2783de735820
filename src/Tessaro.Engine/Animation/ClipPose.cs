using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Animation;

/// <summary>
/// The blended pose of one player: a slot per animated property of a node. Each frame the playing clips are laid
/// over each other, oldest first, each by its weight, over the property's value as it stands.
/// </summary>
internal sealed class ClipPose
{
    private readonly List<Slot> slots = [];
    private readonly Dictionary<(SceneObject, string), int> index = [];

    private sealed class Slot(NumberBinding binding, object target)
    {
        public readonly NumberBinding Binding = binding;
        public readonly object Target = target;
        public readonly float[] Values = new float[NumberBinding.MaxChannels];
        public bool Touched;
    }

    /// <summary>The slot of a property of a node, made on first use; null when nothing there has that property.</summary>
    public int? SlotFor(SceneObject node, string key)
    {
        if (index.TryGetValue((node, key), out var found))
            return found;
        var binding = ClipBindings.Current.Number(key);
        var target = binding?.Resolve(node);
        if (binding is null || target is null)
            return null;
        slots.Add(new Slot(binding, target));
        index[(node, key)] = slots.Count - 1;
        return slots.Count - 1;
    }

    public void Begin()
    {
        foreach (var slot in slots)
            slot.Touched = false;
    }

    /// <summary>Lays one clip's tracks at <paramref name="time"/> over the pose with <paramref name="weight"/>.</summary>
    public void Blend(BoundClip clip, float time, float weight)
    {
        Span<float> sample = stackalloc float[NumberBinding.MaxChannels];
        foreach (var (track, index) in clip.Curves)
        {
            var slot = slots[index];
            var channels = Math.Min(slot.Binding.Channels, track.Channels.Count);
            track.Sample(time, sample[..channels]);
            if (!slot.Touched)
            {
                slot.Touched = true;
                if (weight < 1f || channels < slot.Binding.Channels)
                    slot.Binding.ReadValues(slot.Target, slot.Values.AsSpan(0, slot.Binding.Channels));
            }
            for (var c = 0; c < channels; c++)
                slot.Values[c] = weight >= 1f ? sample[c] : slot.Values[c] + (sample[c] - slot.Values[c]) * weight;
        }
    }

    /// <summary>Writes every slot a clip touched this frame.</summary>
    public void Commit()
    {
        foreach (var slot in slots)
        {
            if (slot.Touched)
                slot.Binding.WriteValues(slot.Target, slot.Values.AsSpan(0, slot.Binding.Channels));
        }
    }
}
