/*
 * Plays the jam jar level and checks how groups of jars step along their path, how they are drawn
 * on the way, and how hits clear them. The tests find jars by cell and run the level's one
 * JamJarReaction by hand instead of making a move. The reaction settles at once where each jar
 * goes, and the frames stepped afterwards play the slide. Jars of a group share their shaking
 * through the root jar.
 */
using Tessaro.Game.Tests.Pieces.Levels;
using Tessaro.Pieces.JamJars;

namespace Tessaro.Game.Tests.Pieces.JamJars;

/// <summary>
/// The jam jar level: a loop of four round (1..2, 3..4), numbered a (1, 4), b (2, 4), c (2, 3), d (1, 3), and an
/// open row of three at (3..5, 1).
/// </summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class JamJarTests
{
    private const int StepFrames = 40;

    [Fact]
    public void TheLoopStepsRoundWithoutWrappingAndTheOpenRowWrapsItsLastJarToTheFirstCell()
    {
        using var player = PieceLevelPlayer.Entered("jam_jar");
        var (a, b, c, d) = (JarAt(1, 4), JarAt(2, 4), JarAt(2, 3), JarAt(1, 3));
        var (x, y, z) = (JarAt(3, 1), JarAt(4, 1), JarAt(5, 1));
        // The angles follow the way round: a steps right to (2, 4) at 90 degrees and c steps left
        // to (1, 3) at 270.
        Assert.Equal((90, 270), (Degrees(a), Degrees(c)));
        Assert.All([a, b, c, d], j => Assert.False(j.edgeCorner.objTop.ActiveSelf || j.edgeCorner.objLeft.ActiveSelf));
        Assert.True(x.edgeCorner.objLeft.ActiveSelf);
        Assert.True(z.edgeCorner.objRight.ActiveSelf);
        // The row's last jar has no next cell beside it to point at, since its step goes back to
        // (3, 1).
        Assert.False(z.objArrow.ActiveSelf);

        // The order is right, top, left, bottom: x joins only y on its right, y joins both sides,
        // and a joins b on its right and d below.
        Assert.Equal([true, false, false, false], Joins(x));
        Assert.Equal([true, false, true, false], Joins(y));
        Assert.Equal([true, false, false, true], Joins(a));

        RunReaction();
        Assert.True(z.fakeObj.ActiveSelf);
        // 10 of the 40 frames catch the jar in mid-step, when both masks must be on; x has its
        // next cell beside it and needs none.
        player.Step(StepFrames / 4);
        // Halfway out, the leaving jar shows only over its own cell and its copy only over the first one.
        Assert.True(z.exitMask!.Enabled && z.entryMask!.Enabled);
        Assert.False(x.exitMask!.Enabled);
        AssertClippedTo(z.exitMask, z.moveObj, Slot.all[5, 1]!);
        AssertClippedTo(z.entryMask, z.fakeObj, Slot.all[3, 1]!);
        player.Step(StepFrames);
        Assert.False(z.exitMask.Enabled || z.entryMask.Enabled);

        Assert.Same(a, JarAt(2, 4));
        Assert.Same(d, JarAt(1, 4));
        Assert.Equal((z, x, y), (JarAt(3, 1), JarAt(4, 1), JarAt(5, 1)));
        Assert.False(z.fakeObj.ActiveSelf);
        foreach (var jar in new[] { a, b, c, d, x, y, z })
            Assert.True(
                Near(jar.moveObj.Position, jar.slot!.Owner.Position),
                $"{jar.slot!.position} is drawn elsewhere"
            );
        Assert.False(a.isMoving);
    }

    /// <summary>
    /// Reads the first corner only, in the order right, top, left, bottom that the expected arrays
    /// use.
    /// </summary>
    private static bool[] Joins(JamJar jar)
    {
        var joins = (Tessaro.Pieces.Vacuums.PathJoints)jar.corners[0];
        return [joins.right.ActiveSelf, joins.top.ActiveSelf, joins.left.ActiveSelf, joins.bottom.ActiveSelf];
    }

    /// <summary>
    /// The clip area is measured in the part's own scaled units, so the cell is carried over into
    /// them. With a scale of 0.5 and the part 1 unit right of the cell's centre, the area must be
    /// centred at -1 / 0.5 = -2 and be two cells wide.
    /// </summary>
    private static void AssertClippedTo(Engine.Graphics.RectMask clip, Engine.Scenes.SceneObject part, Slot cell)
    {
        var scale = part.LocalScale.X;
        var centre = (cell.Owner.Position - part.Position) / scale;
        Assert.Equal(centre.X, clip.Area.X + clip.Area.Width / 2, 3);
        Assert.Equal(centre.Y, clip.Area.Y + clip.Area.Height / 2, 3);
        Assert.Equal(Slot.CellSize / scale, clip.Area.Width, 3);
    }

    [Fact]
    public void APairAlwaysWrapsItsSecondJarAndAJarAloneStaysStill()
    {
        using var player = PieceLevelPlayer.Entered();
        // The row's last jar becomes a group of its own; the first two are a pair.
        player.Start("jam_jar", text => ReplaceLastGroup(text));
        var (x, y, z) = (JarAt(3, 1), JarAt(4, 1), JarAt(5, 1));
        Assert.Equal((2, 1), (x.group.Count, z.group.Count));
        Assert.True(x.edgeCorner.objLeft.ActiveSelf && y.edgeCorner.objRight.ActiveSelf);
        Assert.False(z.objArrow.ActiveSelf);

        RunReaction();
        // In a pair the second jar takes the wrapping way with its copy, though the first cell is
        // right beside it; otherwise the two would slide through each other.
        Assert.True(y.fakeObj.ActiveSelf);
        Assert.False(x.fakeObj.ActiveSelf);
        player.Step(StepFrames);

        Assert.Equal((y, x, z), (JarAt(3, 1), JarAt(4, 1), JarAt(5, 1)));
        Assert.True(Near(z.moveObj.Position, z.slot!.Owner.Position));
    }

    [Fact]
    public void JarsLoseLayersOneByOneShakeTheirGroupAndLeaveTogether()
    {
        using var player = PieceLevelPlayer.Entered("jam_jar");
        var jars = new[] { JarAt(3, 1), JarAt(4, 1), JarAt(5, 1) };
        var root = jars.Single(j => j.isRoot);

        Assert.True(jars[0].Hit(Blast(), false));
        Assert.True(root.isHitting);
        player.Step(30);
        Assert.False(root.isHitting);
        // The first jar already took one hit, so it gets one more and the others two: two hits
        // each bring every layer to 0.
        foreach (var jar in jars)
        {
            jar.Hit(Blast(), false);
            if (jar != jars[0])
                jar.Hit(Blast(), false);
        }
        Assert.All(jars, j => Assert.Equal(0, j.layer));
        player.Step(60);
        Assert.All(jars, j => Assert.True(j.killed));
        Assert.Null(Slot.allActive[int2.Get(4, 1)]!.block);
    }

    [Fact]
    public void EachGroupDrawsInItsOwnBandAndAPooledJarDoesNotSinkFurther()
    {
        // The first round fills the pools, so the second start gets used jars. An order lowered
        // from its old value, not from the block order, would end below these numbers.
        using var player = PieceLevelPlayer.Entered();
        player.Play("jam_jar");
        player.Finish();
        player.Start("jam_jar");

        var block = Tessaro.Content.Board.BoardOrders.Block;
        Assert.Equal(block - 1, JarAt(1, 4).band.SortingOrder);
        Assert.Equal(block - 2, JarAt(3, 1).band.SortingOrder);
    }

    private static void RunReaction()
    {
        var reaction = Reaction.reactions.OfType<JamJarReaction>().Single();
        Assert.True(reaction.IsSuitable());
        var steps = reaction.React();
        // Runs the steps to their end without a frame between them, so the jars have their new
        // cells but are still drawn on the way.
        while (steps.MoveNext()) { }
    }

    /// <summary>
    /// Searches from the slot at (5, 1) onwards, because the row's other jars carry the same group
    /// number. If either text is not found, the -1 makes the next call throw, so a changed level
    /// fails here.
    /// </summary>
    private static string ReplaceLastGroup(string text)
    {
        var at = text.IndexOf("<slot position=\"(5, 1)\">", StringComparison.Ordinal);
        var group = text.IndexOf("name=\"groupID\" value=\"2\"", at, StringComparison.Ordinal);
        return text[..group] + "name=\"groupID\" value=\"3\"" + text[(group + "name=\"groupID\" value=\"2\"".Length)..];
    }

    /// <summary>
    /// Brings a negative angle into 0..359: -90 becomes 270.
    /// </summary>
    private static int Degrees(JamJar jar) => ((int)MathF.Round(jar.objArrow.LocalAngle) + 360) % 360;

    private static bool Near(System.Numerics.Vector3 p, System.Numerics.Vector3 q) =>
        System.Numerics.Vector3.Distance(p, q) < 0.01f;

    private static JamJar JarAt(int x, int y) => (JamJar)Slot.allActive[int2.Get(x, y)]!.block!;

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.None, false);
}
