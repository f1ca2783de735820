/*
 * Checks how ColorCollectManager shares the chips of one match among several collectors of the
 * same colour. The nested Collector records the delay of each chip it is given, and the match is
 * analysed and announced by hand, with no move played.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Rules;

public sealed class CollectorTests
{
    /// <summary>A collector that records what it took and with which delay.</summary>
    private sealed class Collector(ISlotContent piece, int order, int wanted) : ICollectColor
    {
        public readonly List<float> delays = [];

        public int collectOrder => order;

        /// <summary>
        /// What is still wanted shrinks with each chip taken, so a collector that wants 2 reports 0
        /// after two chips.
        /// </summary>
        public int targetCount => wanted - delays.Count;

        public bool isRoot => true;

        public ISlotContent content => piece;

        public void Collect(ISlotContent chip, float delay) => delays.Add(delay);
    }

    [Fact]
    public void AMatchFillsTheFirstCollectorThenTheNextWithFreshDelays()
    {
        using var board = new SwapBoard(10, "GBYGP", "RRRGB");
        var manager = new SceneObject("ColorCollectManager").AddComponent<ColorCollectManager>();
        var second = new Collector(board[4, 0].chip!, order: 2, wanted: 5);
        var first = new Collector(board[4, 1].chip!, order: 1, wanted: 2);
        board[4, 0].chip!.Repaint(ItemColor.Red);
        board[4, 1].chip!.Repaint(ItemColor.Red);
        // The collector with the higher order is registered first, so the result shows that
        // collectOrder decides and not the order of registration.
        manager.Register(second);
        manager.Register(first);

        var solution = board.Rule.MatchAnaliz(board[0, 0], [], false, false)!;
        SafeInvokeUtil.SafeInvoke(Project.onMatchSolutionDone, solution);

        // The match has three red chips: two fill the first collector at 0 and 0.1, and the third
        // goes to the next one, whose delays start again at 0.
        Assert.Equal([0f, 0.1f], first.delays);
        Assert.Equal([0f], second.delays);
    }
}
