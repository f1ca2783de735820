using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Chips;

namespace Tessaro.Game.Tests.Pieces.Chips;

/// <summary>The candy cane's jelly hops to its cell in one arc: up over the higher end, after a crouch.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class ItemJumpTests
{
    [Fact]
    public void TheItemCrouchesRisesOverItsPathAndLandsOnTheTarget()
    {
        using var player = PieceLevelPlayer.Entered("candy_cane");
        var from = Slot.allActive[int2.Get(1, 1)]!;
        var to = Slot.allActive[int2.Get(4, 1)]!;
        var template = Tessaro.Content.Board.Effects.CollectEffectTemplates.ItemJump.Main;
        ItemJumpEffect? flight = null;
        var landed = false;
        Assert.True(
            Tessaro.Pieces.PieceFlights.Launch(
                template,
                from.Owner.Position,
                null,
                (1f, 1f),
                Tessaro.Engine.Tweens.Ease.Linear,
                effect =>
                {
                    flight = (ItemJumpEffect)effect;
                    effect.SetTarget(to);
                },
                () => landed = true
            )
        );

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var frame = 0; frame < 180 && !landed; frame++)
        {
            player.Step(1);
            if (landed)
                break;
            lowest = Math.Min(lowest, flight!.Owner.Position.Y);
            highest = Math.Max(highest, flight.Owner.Position.Y);
        }

        Assert.True(landed);
        Assert.True(lowest < from.Owner.Position.Y - 0.1f, "no crouch");
        // The arc peaks near its power, which is held between 0.7 of the least and of the most.
        Assert.InRange(highest - from.Owner.Position.Y, 0.7f * 2 * 0.85f, 0.7f * 4);
    }
}
