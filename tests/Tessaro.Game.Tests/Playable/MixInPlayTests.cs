using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Home;
using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Playable;

/// <summary>
/// Two special chips swapped into each other in a real level make their mix from the catalogue, and each of the ten
/// mixes clears the cells its kind clears: lines and crosses, squares round the swap, a whole colour, the whole
/// board, or what its flights strike.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class MixInPlayTests() : LevelWorldTest(5)
{
    private const int FrameLimit = 3600;

    public enum Clears
    {
        /// <summary>The row and the column through the mix.</summary>
        Cross,

        /// <summary>Three rows and three columns through the mix.</summary>
        WideCross,

        /// <summary>Every cell within three of the mix.</summary>
        SevenSquare,

        /// <summary>Every chip on the board.</summary>
        Board,

        /// <summary>Every chip of one colour, and more besides as the copies go off.</summary>
        Colour,

        /// <summary>Four flights at once.</summary>
        FourFlights,

        /// <summary>One whole row or column somewhere on the board.</summary>
        Line,

        /// <summary>A five by five square somewhere on the board.</summary>
        FiveSquare,
    }

    [Theory]
    [InlineData(ItemID.CrossGrayBomb, ItemID.CrossGrayBomb, ItemID.CrossExplosionMix)]
    [InlineData(ItemID.GrayBomb, ItemID.CrossGrayBomb, ItemID.CrossBigExplosionMix)]
    [InlineData(ItemID.GrayBomb, ItemID.GrayBomb, ItemID.BigExplosionMix)]
    public void SwappingTwoSpecialsSetsOffTheirMixAndSpendsOneMove(ItemID first, ItemID second, ItemID mix)
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var rule = StartLevelOne();
        var (from, to) = PlaceSpecials(first, second);
        var moves = SessionInfo.current!.design.movesCount;
        var mixes = 0;
        Project.onSwapSuccess.AddListener(() =>
            mixes += world.Scenes.FindAll<IChipMix>().Count(m => m.itemID == mix && m.Owner.ActiveInHierarchy)
        );

        rule.AddRoutine(rule.SwapByPlayerRoutine(from, to));
        StepUntil(() => !rule.swaping);
        var movesAfterSwap = SessionInfo.current.design.movesCount;
        // What the mix clears and what falls in after it may meet the level's goals, and the level then ends.
        StepUntil(() => rule.mode == PlayingMode.Wait && rule.hasNoFalling || rule.IsEndGame);

        Assert.Equal(1, mixes);
        Assert.Equal(moves - 1, movesAfterSwap);
        Assert.DoesNotContain(ILiveContent.GetAllAlive(first), c => c.slot == from || c.slot == to);
        Assert.Equal(reports, ErrorReport.Count);
    }

    [Theory]
    [InlineData(ItemID.CrossGrayBomb, ItemID.CrossGrayBomb, Clears.Cross)]
    [InlineData(ItemID.GrayBomb, ItemID.CrossGrayBomb, Clears.WideCross)]
    [InlineData(ItemID.GrayBomb, ItemID.GrayBomb, Clears.SevenSquare)]
    [InlineData(ItemID.DiscoBall, ItemID.DiscoBall, Clears.Board)]
    [InlineData(ItemID.DiscoBall, ItemID.CrossGrayBomb, Clears.Colour)]
    [InlineData(ItemID.DiscoBall, ItemID.GrayBomb, Clears.Colour)]
    [InlineData(ItemID.DiscoBall, ItemID.Flyer, Clears.Colour)]
    [InlineData(ItemID.Flyer, ItemID.Flyer, Clears.FourFlights)]
    [InlineData(ItemID.Flyer, ItemID.CrossGrayBomb, Clears.Line)]
    [InlineData(ItemID.Flyer, ItemID.GrayBomb, Clears.FiveSquare)]
    public void TheMixClearsWhatItsKindClears(ItemID first, ItemID second, Clears clears)
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var rule = StartLevelOne();
        var (from, to) = PlaceSpecials(first, second);
        var before = Slot
            .allActive.Values.Where(s => s.chip is { isSimpleChip: true })
            .ToDictionary(s => s.position, s => s.chip!.color);
        var cleared = new HashSet<int2>();
        Project.onSlotContentPrepareToDestroy.AddListener(c =>
        {
            // What the end-of-level bonus clears after a win is not the mix's.
            if (c.isSimpleChip && c.slot is { } slot && !Ended(rule))
                cleared.Add(slot.position);
        });
        Slot? mixSlot = null;
        Project.onSwapSuccess.AddListener(() => mixSlot ??= MixSlot());
        var flights = 0;

        rule.AddRoutine(rule.SwapByPlayerRoutine(from, to));
        for (var frame = 0; frame < FrameLimit && !Rested(rule); frame++)
        {
            world.Step();
            flights = Math.Max(
                flights,
                world.Scenes.FindAll<RocketChipFlyEffect>().Count(f => f.Owner.ActiveInHierarchy)
            );
        }

        Assert.True(Rested(rule), "the level never came to rest");
        Assert.NotNull(mixSlot);
        var centre = mixSlot!.position;
        var expected = clears switch
        {
            Clears.Cross => before.Keys.Where(p => p.x == centre.x || p.y == centre.y),
            Clears.WideCross => before.Keys.Where(p => Math.Abs(p.x - centre.x) <= 1 || Math.Abs(p.y - centre.y) <= 1),
            Clears.SevenSquare => before.Keys.Where(p => p.EightSideDistanceTo(centre) <= 3),
            Clears.Board => before.Keys,
            _ => [],
        };
        Assert.All(expected, p => Assert.Contains(p, cleared));
        switch (clears)
        {
            case Clears.Colour:
                Assert.Contains(
                    before.Values.Distinct(),
                    colour =>
                        before.Where(c => c.Value == colour).All(c => cleared.Contains(c.Key))
                        && cleared.Count > before.Count(c => c.Value == colour)
                );
                break;
            case Clears.FourFlights:
                Assert.Equal(4, flights);
                break;
            case Clears.Line:
                Assert.True(WholeLineCleared(before.Keys, cleared), "no row or column was cleared whole");
                break;
            case Clears.FiveSquare:
                // The square lies whole on the board; only the cells the two specials stood on held no plain chip.
                Assert.Contains(
                    before.Keys,
                    c =>
                        before.Keys.Where(p => p.EightSideDistanceTo(c) <= 2).ToList() is { Count: >= 23 } square
                        && square.All(cleared.Contains)
                );
                break;
        }
        Assert.Equal(reports, ErrorReport.Count);
    }

    // A mix big enough may finish the level's goals: the level then ends instead of waiting for the next move.
    private static bool Ended(MatchThreeSwapRule rule) =>
        rule.mode is PlayingMode.Bonus or PlayingMode.YouWin or PlayingMode.YouLose;

    private static bool Rested(MatchThreeSwapRule rule) =>
        !rule.swaping && (Ended(rule) || (rule.mode == PlayingMode.Wait && rule.hasNoFalling));

    private Slot? MixSlot() =>
        world
            .Scenes.FindAll<IChipMix>()
            .Where(m => m.Owner.ActiveInHierarchy)
            .Select(m =>
                m switch
                {
                    BigExplosionMix big => big.chipMixSlot,
                    CrossExplosionMix cross => cross.chipMixSlot,
                    IMixableChipMix mixable => mixable.chipMixSlot,
                    _ => null,
                }
            )
            .FirstOrDefault(s => s is not null);

    // A flight may carry its rocket either way: a row or a column whose every first chip went counts.
    private static bool WholeLineCleared(ICollection<int2> cells, HashSet<int2> cleared) =>
        cells.GroupBy(p => p.y).Any(row => row.All(cleared.Contains))
        || cells.GroupBy(p => p.x).Any(column => column.All(cleared.Contains));

    // Side by side in the middle row, the first where the swap starts.
    private static (Slot from, Slot to) PlaceSpecials(ItemID first, ItemID second)
    {
        var (from, to) = (Slot.allActive[int2.Get(3, 3)]!, Slot.allActive[int2.Get(4, 3)]!);
        LevelWorld.PlaceSpecial(from, first);
        LevelWorld.PlaceSpecial(to, second);
        return (from, to);
    }

    // The first level's lesson allows only its own swap; these swaps are the test's own.
    private MatchThreeSwapRule StartLevelOne()
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(1);
        StepUntil(() => SessionInfo.current is not null);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        StepUntil(() => rule.mode == PlayingMode.Wait && rule.hasNoFalling);
        return rule;
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the level never came to rest");
    }
}
