/*
 * Tests the planning of start boosters apart from any animation: MixChance gives a percentage, and
 * BoosterAssistant.Plan pairs booster ids with slots. Plan receives the ids, the candidate slots,
 * the slots to spare, a mix mode and whether to try a mix. The tests check the positions it
 * returns.
 */
namespace Tessaro.Game.Tests.Rules.Boosters;

/// <summary>Where the start boosters land: a mixable pair side by side, strong partners apart, ready matches spared.</summary>
public sealed class StartBoosterTests
{
    /// <summary>
    /// No two neighbouring cells share a colour, so the board itself holds no ready match.
    /// </summary>
    private static readonly string[] board = ["RGBYR", "GBYRG", "BYRGB", "YRGBY", "RGBYR"];

    private static List<Slot> Candidates() => [.. Slot.allActive.Values];

    /// <summary>
    /// The number of boosters weighs in as well as the free slots: two on 32 slots give 7, while
    /// five give 100 even on 40.
    /// </summary>
    [Theory]
    [InlineData(2, 32, 7)]
    [InlineData(4, 17, 36)]
    [InlineData(3, 14, 100)]
    [InlineData(5, 40, 100)]
    public void TheMixChanceFollowsTheShareOfFreeSlots(int boosters, int candidates, int chance) =>
        Assert.Equal(chance, StartBoosterMixes.MixChance(boosters, candidates));

    [Fact]
    public void AStrongModeSetsTheDiscoBallLeftOfOrBelowTheAreaBomb()
    {
        using var swap = new SwapBoard(10, board);

        var placed = BoosterAssistant.Plan(
            [ItemID.DiscoBall, ItemID.GrayBomb],
            Candidates(),
            [],
            StartBoosterMix.Manh,
            tryMix: true
        );

        var disco = placed.Single(p => p.id == ItemID.DiscoBall).slot.position;
        var bomb = placed.Single(p => p.id == ItemID.GrayBomb).slot.position;
        // The difference is bomb minus disco ball: with the ball at (2, 2), the bomb may be at (3,
        // 2) or (2, 3) only.
        Assert.Contains((bomb.x - disco.x, bomb.y - disco.y), new[] { (1, 0), (0, 1) });
    }

    [Fact]
    public void WithoutAMixNoBoosterTouchesAStrongPartner()
    {
        using var swap = new SwapBoard(10, board);

        var placed = BoosterAssistant.Plan(
            [ItemID.CrossGrayBomb, ItemID.GrayBomb, ItemID.DiscoBall],
            Candidates(),
            [],
            StartBoosterMix.Random,
            tryMix: false
        );

        // Every ordered pair is checked, and a distance of 2 or more means strong partners never
        // share an edge.
        foreach (var a in placed)
        foreach (var b in placed.Where(b => b != a && StartBoosterMixes.IsStrong(a.id, b.id)))
            Assert.True(a.slot.position.FourSideDistanceTo(b.slot.position) >= 2, $"{a.id} next to {b.id}");
    }

    [Fact]
    public void SlotsOfAReadyBigMatchAreTakenLast()
    {
        using var swap = new SwapBoard(10, board);
        var candidates = Candidates();
        // All slots but the last are marked as spared, so only one choice is right even in Random
        // mode.
        var spared = candidates.Take(candidates.Count - 1).ToHashSet();

        var placed = BoosterAssistant.Plan([ItemID.CrossGrayBomb], candidates, spared, StartBoosterMix.Random, false);

        Assert.Equal(candidates[^1], placed.Single().slot);
    }
}
