using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Physics;

/// <summary>
/// A box in the owner's space that tells when a vehicle comes into it. A vehicle counts as in while its centre is;
/// it must leave before it can enter again.
/// </summary>
public sealed class TriggerVolume : Component
{
    private static readonly WorldLocal<List<TriggerVolume>> live = new(() => []);

    private readonly HashSet<SceneObject> inside = [];

    public static IReadOnlyList<TriggerVolume> All => live.Value;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Raised with the object of the vehicle that came in.</summary>
    public event Action<SceneObject>? Entered;

    protected internal override void OnEnable() => live.Value.Add(this);

    protected internal override void OnDisable()
    {
        live.Value.Remove(this);
        inside.Clear();
    }

    public bool Contains(Vector3 worldPoint)
    {
        var local = Owner.InverseTransformPoint(worldPoint) - Center;
        var half = Size / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    /// <summary>Checks where a vehicle is now and raises <see cref="Entered"/> when it has just come in.</summary>
    public void Track(SceneObject vehicle)
    {
        if (!Contains(vehicle.Position))
        {
            inside.Remove(vehicle);
            return;
        }
        if (inside.Add(vehicle))
            Entered?.Invoke(vehicle);
    }

    /// <summary>Lets every live volume look at the vehicle.</summary>
    public static void TrackAll(SceneObject vehicle)
    {
        var volumes = live.Value;
        for (var i = volumes.Count - 1; i >= 0; i--)
        {
            if (i < volumes.Count)
                volumes[i].Guarded(vehicle);
        }
    }

    private void Guarded(SceneObject vehicle)
    {
        try
        {
            Track(vehicle);
        }
        catch (Exception e)
        {
            World.Errors.Report($"{Owner.Name} trigger", e);
        }
    }
}
