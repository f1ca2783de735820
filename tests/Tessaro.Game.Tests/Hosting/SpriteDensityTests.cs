using System.Numerics;
using Tessaro.Desktop;
using Tessaro.Engine.Graphics;

namespace Tessaro.Game.Tests.Hosting;

public sealed class SpriteDensityTests
{
    // The window's view in pixels and the density its sprites are rasterised at: its scale from the reference canvas,
    // rounded up to a step, never above the reference's own.
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(516, 918, 0.5f)]
    [InlineData(300, 533, 0.375f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(2160, 3840, 1f)]
    [InlineData(1080, 960, 1f)]
    [InlineData(10, 10, 0.125f)]
    [InlineData(0, 0, 1f)]
    public void The_density_follows_the_view_in_steps(float width, float height, float expected) =>
        Assert.Equal(expected, SpriteDensity.For(new Vector2(width, height)));

    [Fact]
    public void A_grown_window_redraws_sharper_and_a_shrunk_one_keeps_its_sprites()
    {
        var sprites = new SpriteLibrary(new MemoryArtSource(), 1f);
        SpriteDensity.Start(sprites, new Vector2(540, 960));
        Assert.Equal(0.5f, sprites.PixelsPerUnit);

        SpriteDensity.Follow(sprites, new Vector2(560, 995));
        Assert.Equal(0.625f, sprites.PixelsPerUnit);

        var pages = sprites.Atlas;
        SpriteDensity.Follow(sprites, new Vector2(300, 533));
        Assert.Equal(0.625f, sprites.PixelsPerUnit);
        Assert.Same(pages, sprites.Atlas);
    }
}
