using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics3D;

/// <summary>
/// A camera position that the <see cref="CameraBrain3D"/> can move the real camera to. Of the active ones the one
/// with the highest priority is live; among equals, the one switched on last.
/// </summary>
public class VirtualCamera3D : Component
{
    private static readonly WorldLocal<List<VirtualCamera3D>> live = new(() => []);
    private static readonly WorldLocal<long> stamps = new(() => 0);

    public int Priority { get; set; } = 10;

    public float FieldOfView { get; set; } = 40f;

    /// <summary>Which brains may show it: a brain looks only at cameras sharing a bit of its own channels.</summary>
    public uint Channels { get; set; } = 1;

    /// <summary>When it was last switched on, to rank equal priorities.</summary>
    public long ActivatedAt { get; private set; }

    public static IReadOnlyList<VirtualCamera3D> All => live.Value;

    /// <summary>The camera the brain should show now, or null.</summary>
    public static VirtualCamera3D? LiveCamera => LiveCameraFor(uint.MaxValue);

    /// <summary>The live camera among those on the given channels, or null.</summary>
    public static VirtualCamera3D? LiveCameraFor(uint channels)
    {
        VirtualCamera3D? best = null;
        foreach (var each in live.Value)
        {
            if ((each.Channels & channels) == 0)
                continue;
            if (best is null || each.Priority > best.Priority)
                best = each;
            else if (each.Priority == best.Priority && each.ActivatedAt > best.ActivatedAt)
                best = each;
        }
        return best;
    }

    /// <summary>Where the real camera should be when this one is live.</summary>
    public virtual Pose3D Pose => new(Owner.Position, Owner.Rotation, FieldOfView);

    protected internal override void OnEnable()
    {
        stamps.Value++;
        ActivatedAt = stamps.Value;
        live.Value.Add(this);
    }

    protected internal override void OnDisable() => live.Value.Remove(this);
}
