/*
 * Checks that a frame rate passed to SettingOptions.SetQualityFPS selects the active 3D pipeline,
 * with its name, lamp count and reflections.
 */
using Tessaro.Engine.Graphics3D;
using Tessaro.Game.Tests.Foundation;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Popups;

public class RenderPipelineTests
{
    [Theory]
    [InlineData(58, "FHD", 8, true)]
    [InlineData(45, "HD", 4, true)]
    [InlineData(30, "SD", 2, false)]
    public void TheMeasuredQualityDecidesHowRichlyThe3DWorldIsLit(int fps, string name, int lamps, bool reflections)
    {
        using var game = new FoundationWorld();
        SettingOptions.Instance.SetQualityFPS(fps);
        var pipeline = RenderPipeline3D.Active;
        Assert.Equal((name, lamps, reflections), (pipeline.Name, pipeline.Lamps, pipeline.Reflections));

        // Passing false must drop whichever pipeline the case chose: Plain becomes active again
        // and the quality reads BuiltIn.
        GameConfiguration.ActivePipeline(false);
        Assert.Same(RenderPipeline3D.Plain, RenderPipeline3D.Active);
        Assert.Equal(RenderQuality.BuiltIn, GameConfiguration.Active);
    }
}
