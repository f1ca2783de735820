/*
 * Plays the jigsaw level and checks the drawing of its pieces, the collecting of bottles, and the
 * level's own check. The pieces are modifiers on their slots, and the root at (3, 3) keeps the
 * counts for the whole group. Bottles are handed straight to the root's Collect, and stepping the
 * game lets their flights land. The error count is shared, so tests compare it with the value they
 * read at the start.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.Jigsaws;

namespace Tessaro.Game.Tests.Pieces.Jigsaws;

/// <summary>The jigsaw level lays a two by two jigsaw over (3..4, 2..3), its root at (3, 3), and four bottles.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class JigsawTests
{
    private static readonly int2 rootCell = int2.Get(3, 3);

    [Fact]
    public void EachPieceShowsTheCutOfItsJoinedSidesAndAPieceNoCutFitsFallsBackToTheFirst()
    {
        using var player = PieceLevelPlayer.Entered("jigsaw");
        var reports = ErrorReport.Count;

        // The ending names the sides where a piece meets another: (3, 3) is the top left piece,
        // joined on its right and bottom, so it takes rb.
        Assert.Equal("board/blockers/jigsaw_rb", JigsawAt(3, 3)!.pieceSprite.sprite);
        Assert.Equal("board/blockers/jigsaw_lb", JigsawAt(4, 3)!.pieceSprite.sprite);
        Assert.Equal("board/blockers/jigsaw_rt", JigsawAt(3, 2)!.pieceSprite.sprite);
        Assert.Equal("board/blockers/jigsaw_lt", JigsawAt(4, 2)!.pieceSprite.sprite);
        Assert.Equal(reports, ErrorReport.Count);
        // One picture over the four cells: each piece shows the quarter of it that lies in its own cell.
        var centre = (Slot.all[3, 3]!.Owner.Position + Slot.all[4, 2]!.Owner.Position) / 2;
        foreach (var (x, y) in new[] { (3, 3), (4, 3), (3, 2), (4, 2) })
        {
            var jigsaw = JigsawAt(x, y)!;
            Assert.True(Vector2.Distance(new Vector2(2 * Slot.CellSize), jigsaw.motif!.Size!.Value) < 1e-4f);
            Assert.True(Flat(centre - jigsaw.motif.Owner.Position) < 1e-4f);
            Assert.True(Flat(jigsaw.slot!.Owner.Position - jigsaw.motifClip!.Owner.Position) < 1e-4f);
        }

        // This piece is joined on two sides. With all two-sided cuts taken out, setting it up
        // again finds no fit, takes the first cut left and adds one error report.
        var piece = JigsawAt(4, 2)!;
        piece.sprites = [.. piece.sprites.Where(s => s.sides.Count != 2)];
        piece.OnLateSetup(piece.slot!, new SlotContent());
        Assert.Equal("board/blockers/jigsaw_solo", piece.pieceSprite.sprite);
        Assert.Equal(reports + 1, ErrorReport.Count);
    }

    /// <summary>
    /// Leaves depth out, since only the place on the board matters here.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Y).Length();

    [Fact]
    public void FourBottlesLightEveryPieceOneByOneAndTheLastLandingRemovesTheJigsaw()
    {
        using var player = PieceLevelPlayer.Entered("jigsaw");
        var root = JigsawAt(3, 3)!;
        var bottle = Slot.allActive[int2.Get(1, 4)]!.block!;
        var reports = ErrorReport.Count;
        Assert.Equal((4, 4), (root.targetCount, root.group.Count));
        Assert.True(root.group.All(p => p.pieceRenderer.Color != Color.White));

        // The same bottle serves for each call. Pieces unlock at once, before any frame, but turn
        // white only when the flights land.
        for (var i = 0; i < 3; i++)
            root.Collect(bottle, 0f);
        Assert.Equal(3, root.group.Count(p => p.unlocked));
        player.Step(90);
        // Both counts run down from 4, one at the collect and the other at the landing; three
        // landed flights leave 1 in each.
        Assert.Equal((1, 1), (root.targetCount, root.flyedTargetCount));
        Assert.Equal(3, root.group.Count(p => p.pieceRenderer.Color == Color.White));

        // The last flight holds the cells, so the board is not at rest before the jigsaw is counted.
        root.Collect(bottle, 0f);
        Assert.True(Slot.allActive[rootCell]!.gravityLock);
        // One bottle more than the goal takes the count to -1, which must neither report an error
        // nor keep the jigsaw from leaving.
        root.Collect(bottle, 0f);
        Assert.Equal(-1, root.targetCount);
        for (var frame = 0; frame < 120 && JigsawAt(3, 3) is not null; frame++)
            player.Step(1);
        Assert.Null(JigsawAt(3, 3));
        Assert.Null(JigsawAt(4, 2));
        Assert.False(Slot.allActive[rootCell]!.gravityLock);
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Fact]
    public void TheLevelCheckReportsRootsAndACountOfBottlesThatDiffers()
    {
        using var player = PieceLevelPlayer.Entered("jigsaw");
        var design = LevelDesign.Preload(PieceLevelPlayer.Read("jigsaw")).Load();
        var root = JigsawAt(3, 3)!;
        Assert.Equal("", root.ValidateLevelByType(design));

        // Removes the bottles of one slot, leaving 3 for 4 pieces, and then marks a second piece
        // as root; Bool reads the same parameter that Float sets.
        var bottle = design.slots.First(s => s.content.Any(c => c.name == Jigsaw.BottleName));
        bottle.content.RemoveAll(c => c.name == Jigsaw.BottleName);
        design
            .slots.SelectMany(s => s.content)
            .First(c => c.name == "Jigsaw" && !c.GetParameter(Jigsaw.IsRootKey).Bool)
            .GetParameter(Jigsaw.IsRootKey)
            .Float = 1;

        // Both faults must come back from one call, a line each: two roots in group 1, then 4
        // pieces against 3 bottles.
        Assert.Equal(
            "Group Jigsaw 1 có 2 root\nSố lượng Jigsaw  4 không bằng số lượng JigsawBottle 3\n",
            root.ValidateLevelByType(design)
        );
    }

    /// <summary>
    /// Null once the piece is gone, which the removal loop waits for.
    /// </summary>
    private static Jigsaw? JigsawAt(int x, int y) =>
        Slot.allActive[int2.Get(x, y)]!.GetModifier(ItemID.Jigsaw) as Jigsaw;
}
