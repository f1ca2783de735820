/*
 * Checks how the rocket's glow is scaled when its direction is set. The node is built by hand with
 * a particle system, turned or left straight, and its local scale is then compared in board terms.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Pieces.Specials;

public class LineGlowTests
{
    /// <summary>The glow lies along the rocket's line on the board, whether or not its node was turned with it.</summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 90f)]
    [InlineData(false, 0f)]
    public void TheGlowIsNarrowAcrossTheLineAndLongAlongIt(bool vertical, float nodeAngle)
    {
        using var board = SpecialsFixture.Filled(1, 1);
        var node = new SceneObject("Remain") { LocalAngle = nodeAngle };
        var glow = node.AddComponent(new fx_heng_A { disPartical = node.AddComponent(new ParticleSystem()) });

        glow.ChangeDirection(vertical);

        var (x, y) = (node.LocalScale.X, node.LocalScale.Y);
        // On a node turned by 90 degrees the local y axis lies along board x, so the two scales
        // are swapped before comparing.
        var (acrossBoard, alongBoardY) = nodeAngle == 0f ? (x, y) : (y, x);
        var ratio = glow.high / glow.width;
        Assert.Equal(glow.width, glow.disPartical.StartSize.Max);
        Assert.Equal(vertical ? (1f, ratio) : (ratio, 1f), (acrossBoard, alongBoardY));
    }
}
