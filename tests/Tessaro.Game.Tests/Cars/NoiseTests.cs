using System.Numerics;
using Tessaro.Content.Cars;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The weathering's noise read along a mesh with the last cell kept, as the worn parts are made.</summary>
public sealed class NoiseTests
{
    [Fact]
    public void AKeptCellGivesTheSameNoiseAsAFreshReadingAcrossCellsAndBack()
    {
        var cell = default(Noise.Cell);
        var octaves = default(Noise.Octaves);
        // Out and back through several cells on every axis, past zero and below it.
        for (var k = -300; k <= 300; k++)
        {
            var t = k / 100f;
            var p = new Vector3(t * 1.3f, MathF.Sin(t) * 2.2f, -t * 0.7f);
            Assert.Equal(Noise.At(p), Noise.At(p, ref cell));
            Assert.Equal(Noise.Fractal(p), Noise.Fractal(p, ref octaves));
        }
    }
}
