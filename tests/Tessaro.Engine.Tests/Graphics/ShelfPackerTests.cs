using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Tests.Graphics;

public sealed class ShelfPackerTests
{
    [Fact]
    public void A_page_without_height_for_a_new_shelf_fills_the_room_left_on_taller_ones()
    {
        var packer = new ShelfPacker(100, 100);
        Assert.True(packer.TryPlace(10, 10, out _, out _)); // shelf 12 tall at the top
        Assert.True(packer.TryPlace(10, 40, out _, out var second)); // shelf 42 tall
        Assert.True(packer.TryPlace(10, 44, out _, out _)); // shelf 46 tall: no height left below
        Assert.Equal(12, second);

        // Too short for the first shelf, much shorter than the others, and no height for a shelf of its own.
        Assert.True(packer.TryPlace(20, 20, out var x, out var y));
        Assert.Equal((12, 12), (x, y));

        Assert.False(packer.TryPlace(10, 50, out _, out _));
        Assert.False(packer.TryPlace(90, 20, out _, out _));
    }
}
