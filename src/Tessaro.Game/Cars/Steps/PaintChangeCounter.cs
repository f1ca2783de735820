using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// Counts how much of the paint layer beside it has changed. The panels read the share over every live counter, each
/// weighted by the size of its mesh; a counter goes with its object.
/// </summary>
public sealed class PaintChangeCounter : Component
{
    private static readonly Tessaro.Engine.WorldLocal<List<PaintChangeCounter>> live = new(() => []);

    /// <summary>Steps of coarser counting the facility may take; this layer counts every vertex.</summary>
    public int downsampling;

    public PaintableMesh3D? Paintable => Owner.GetComponent<PaintableMesh3D>();

    public int Weight => Paintable?.Mask.Length ?? 0;

    public float Ratio => Paintable?.Coverage ?? 0f;

    public static IReadOnlyList<PaintChangeCounter> All => live.Value;

    /// <summary>The changed share over every live counter, 0 to 1; 0 without any.</summary>
    public static float CombinedRatio()
    {
        var total = 0f;
        var weight = 0;
        foreach (var counter in live.Value)
        {
            var w = counter.Weight;
            total += counter.Ratio * w;
            weight += w;
        }
        return weight == 0 ? 0f : total / weight;
    }

    protected override void OnEnable() => live.Value.Add(this);

    protected override void OnDisable() => live.Value.Remove(this);
}
