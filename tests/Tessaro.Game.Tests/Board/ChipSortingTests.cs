using Tessaro.Engine.Graphics;
using Tessaro.Game.Tests.Pieces.Levels;

namespace Tessaro.Game.Tests.Board;

/// <summary>A chip rises over the other chips while it is swapped or falls, and takes its place back after.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class ChipSortingTests
{
    [Fact]
    public void ASwappedChipDrawsOverTheOtherChipsAndReturnsAtRest()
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
        Assert.Equal(((int)SortingLayer.Default, 24), (sprite.SortingLayerId, sprite.SortingOrder));
        chip.SetSortingLayer(E_SortingState.Destroy);
        Assert.Equal(((int)SortingLayer.Default, 22), (sprite.SortingLayerId, sprite.SortingOrder));
        chip.SetSortingLayer(E_SortingState.Idle);
        Assert.Equal(((int)SortingLayer.Default, 20), (sprite.SortingLayerId, sprite.SortingOrder));
    }
}
