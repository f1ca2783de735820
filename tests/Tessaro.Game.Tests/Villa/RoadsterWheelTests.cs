using System.Numerics;
using Tessaro.Content.Villa;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;
using static Tessaro.Villa.OptionRenderer;

namespace Tessaro.Game.Tests.Villa;

/// <summary>The showroom roadster's wheels: its own and those of each set of rims on offer.</summary>
public sealed class RoadsterWheelTests
{
    private const float Flush = 0.02f;
    private const float OnTheFace = 0.02f;

    // Both sides turned their wheels the same way: the right ones sat tucked under the body with their spokes
    // floating out in front of them, the left ones stood out past the body with their spokes buried in the rim.
    [Fact]
    public void EveryWheelIsFlushWithTheBodyMirroredAcrossItAndHasItsSpokesOnTheRimsFace()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var group = CarGroup.Build();
        var (bodyMin, bodyMax) = FindBoundOfObject(group.Find("Body")!);
        var middle = (bodyMin.X + bodyMax.X) / 2f;
        var side = (bodyMax.X - bodyMin.X) / 2f;
        var tyres = All(group, "Tyre");
        Assert.Equal(16, tyres.Count);
        foreach (var tyre in tyres)
        {
            var (min, max) = Across(tyre, middle);
            var outward = MathF.Max(MathF.Abs(min), MathF.Abs(max));
            Assert.InRange(outward, side - Flush, side + Flush);
            var twin = tyre.Parent!.Children.Where(static c => c.Name == "Tyre").Select(c => Across(c, middle));
            Assert.Contains(twin, t => MathF.Abs(t.Min + max) < 1e-3f && MathF.Abs(t.Max + min) < 1e-3f);
        }
        foreach (var rim in All(group, "Rim"))
        {
            var (min, max) = Across(rim, middle);
            var face = MathF.Max(MathF.Abs(min), MathF.Abs(max));
            var sign = MathF.Sign(min + max);
            foreach (var spoke in NearOnItsSide(rim, "Spoke"))
            {
                var (spokeMin, spokeMax) = Across(spoke, middle);
                var inner = MathF.Min(MathF.Abs(spokeMin), MathF.Abs(spokeMax));
                Assert.Equal(sign, MathF.Sign(spokeMin + spokeMax));
                Assert.InRange(inner, face - 0.005f, face + OnTheFace);
            }
        }
    }

    private static List<SceneObject> All(SceneObject root, string name) =>
        [
            .. root.GetComponentsInChildren<Engine.Graphics3D.MeshRenderer3D>(includeInactive: true)
                .Select(static r => r.Owner)
                .Where(o => o.Name == name),
        ];

    // The spokes of the same wheel: beside the rim in its holder, at the same corner of the car.
    private static IEnumerable<SceneObject> NearOnItsSide(SceneObject rim, string name)
    {
        var (min, max) = FindBoundOfObject(rim);
        var at = (min + max) / 2f;
        return rim.Parent!.Children.Where(c =>
        {
            if (c.Name != name)
                return false;
            var (low, high) = FindBoundOfObject(c);
            var centre = (low + high) / 2f;
            return MathF.Abs(centre.Z - at.Z) < 0.3f && MathF.Sign(centre.X) == MathF.Sign(at.X);
        });
    }

    private static (float Min, float Max) Across(SceneObject piece, float middle)
    {
        var (min, max) = FindBoundOfObject(piece);
        return (min.X - middle, max.X - middle);
    }
}
