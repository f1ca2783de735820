using Tessaro.Engine.Graphics;
using Tessaro.Game.Tests.Pieces.Levels;

namespace Tessaro.Game.Tests.Board;

/// <summary>A chip leaves its place among the board's parts while it is swapped or falls, and takes it back after.</summary>
[Collection(Playable.LevelSessions.Name)]
public sealed class ChipSortingTests
{
    [Fact]
    public void ASwappedChipDrawsOverTheBoardAndReturnsAtRest()
    {
        using var player = PieceLevelPlayer.Entered();
        BoardSortingLayers.Ensure();
        player.Start("spring");
        var chip = Slot.allActive.Values.Select(s => s.chip).OfType<SimpleChip>().First();
        Assert.NotEmpty(chip.setSortingLayers);
        // Without a display no sprite library draws the chip, so it is given a renderer of its own.
        var part = chip.setSortingLayers[0].Owner;
        var sprite = part.GetComponent<SpriteRenderer>() ?? part.AddComponent(new SpriteRenderer());

        chip.SetSortingLayer(E_SortingState.Swap);
        Assert.Equal(
            ((int)SortingLayer.Chips, SetSortingLayer.SwapOrder),
            (sprite.SortingLayerId, sprite.SortingOrder)
        );
        chip.SetSortingLayer(E_SortingState.Idle);
        Assert.Equal(((int)SortingLayer.Default, 20), (sprite.SortingLayerId, sprite.SortingOrder));
    }
}
