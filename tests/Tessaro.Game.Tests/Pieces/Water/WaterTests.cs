/*
 * Runs the water reaction by hand on one level and checks the rim drawn round the water across two
 * loads of that level. The reaction is a step sequence, so the test alternates one MoveNext with
 * one player step and counts the frames it lasts.
 */
using System.Numerics;
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Water;

namespace Tessaro.Game.Tests.Pieces.Water;

/// <summary>Water swallows the chips on it within 0.6 s; a chip another action holds stays, whole and visible.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class WaterTests
{
    [Fact]
    public void WaterSwallowsItsChipsButLeavesAReservedOneWhole()
    {
        using var player = PieceLevelPlayer.Entered("water");
        var bottom = Enumerable.Range(0, 7).Select(x => Slot.allActive[int2.Get(x, 0)]!).ToList();
        var reserved = bottom[3].chip!;
        // Marked before the reaction starts, this chip counts as held, so it must come out alive
        // and at full scale.
        reserved.targeted = true;
        var swallowed = bottom[0].chip!;

        var frames = 0;
        var steps = new WaterReaction().React();
        while (steps.MoveNext())
        {
            player.Step(1);
            frames++;
        }

        // At sixty steps a second 0.6 s is 36 steps, inside the allowed 30 to 45.
        Assert.InRange(frames, 30, 45);
        Assert.True(swallowed.killed);
        Assert.False(reserved.killed);
        Assert.Equal(Vector3.One, reserved.Owner.LocalScale);
    }

    [Fact]
    public void TheWaterOfALevelIsRimmedAsOneAreaAndTheNextLevelDrawsItsOwn()
    {
        using var player = PieceLevelPlayer.Entered("water");
        var cells = Slot.allActive.Values.Where(s => s.modifiers.Exists(m => m is Tessaro.Pieces.Water.Water)).ToList();
        var area = Tessaro.Pieces.Water.Water.renderer!;
        Assert.Equal(cells.Select(s => s.position).ToHashSet(), area.slots.ToHashSet());

        SessionAssistant.Instance!.Quit();
        player.Step(30);
        player.Start("water");
        Assert.True(Tessaro.Pieces.Water.Water.renderer!.Owner.ActiveInHierarchy);
    }
}
