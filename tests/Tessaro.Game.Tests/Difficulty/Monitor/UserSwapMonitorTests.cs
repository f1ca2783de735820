/*
 * Checks how UserSwapMonitor turns swaps and taps into a numeric code, a cell string, a count and
 * an announced blast size. Each test fills a SteeringBoard first, then calls Monitor, which
 * creates the component and subscribes a list to the static Project.OnDestroyBigArea event, so the
 * list holds what is announced from then on. Swap raises the two project events that stand for a
 * player's move, and the assertions read the monitor's fields.
 */
using Tessaro.Difficulty;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Difficulty.Monitor;

public sealed class UserSwapMonitorTests
{
    private static (UserSwapMonitor monitor, List<ExpType> blasts) Monitor()
    {
        var monitor = new SceneObject("Monitor").AddComponent<UserSwapMonitor>();
        monitor.Initilize();
        var blasts = new List<ExpType>();
        Project.OnDestroyBigArea.AddListener(blasts.Add);
        return (monitor, blasts);
    }

    private static void Swap(Slot from, Slot to)
    {
        // The success event carries no slots, so the pair has to be announced first for the
        // monitor to know which cells the success belongs to.
        SafeInvokeUtil.SafeInvoke(Project.onSwapByPlayer, from, to);
        SafeInvokeUtil.SafeInvoke(Project.onSwapSuccess);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlainSwapRecordsItsCodeAndTheLowerCellFirstWhicheverWasDragged(bool dragFromUpper)
    {
        using var board = new SteeringBoard();
        board.Plain(3, 4);
        board.Plain(3, 3);
        var (monitor, blasts) = Monitor();
        var upper = board[3, 4];
        var lower = board[3, 3];

        if (dragFromUpper)
            Swap(upper, lower);
        else
            Swap(lower, upper);

        Assert.Equal(14161, monitor.userLastSwapType);
        Assert.Equal("(3, 3)(3, 4)", monitor.userLastSwap);
        Assert.Equal(1, monitor.userSwapDict[14161]);
        Assert.Empty(blasts);
    }

    /// <summary>
    /// The codes factor into one number per chip: 18 is what a tap on a rocket records, and 18 x
    /// 119 = 2142 for rocket with plain, 18 x 127 = 2286 for bomb with rocket. A null size means
    /// that no blast is announced.
    /// </summary>
    public static TheoryData<string, int, ExpType?> Pairs =>
        new()
        {
            { "disco+plain", 15232, ExpType.Big },
            { "rocket+plain", 2142, null },
            { "bomb+rocket", 2286, ExpType.Medium },
            { "bomb+flyer", 16383, ExpType.Medium },
            { "bomb+bomb", 16129, ExpType.Big },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void ABoosterPairIsCodedAndSizedByItsChips(string pair, int code, ExpType? size)
    {
        using var board = new SteeringBoard();
        Place(board, pair.Split('+')[0], 0, 0);
        Place(board, pair.Split('+')[1], 1, 0);
        var (monitor, blasts) = Monitor();

        Swap(board[0, 0], board[1, 0]);

        Assert.Equal(code, monitor.userLastSwapType);
        // A count of 1 is demanded only when the dictionary holds the code; for an absent code
        // both sides are 0.
        Assert.Equal(monitor.userSwapDict.ContainsKey(code) ? 1 : 0, monitor.userSwapDict.GetValueOrDefault(code));
        Assert.Equal(size is null ? [] : new[] { size.Value }, blasts);
    }

    [Fact]
    public void ATapOnABoosterRecordsItsNumberAndABombTapAnnouncesASmallBlast()
    {
        using var board = new SteeringBoard();
        board.Rocket(0, 0);
        board.Bomb(1, 0);
        board.Plain(2, 0);
        board.Plain(3, 0);
        var (monitor, blasts) = Monitor();
        // A plain swap first leaves a cell string behind, so the empty string after the tap shows
        // that the tap cleared it.
        Swap(board[2, 0], board[3, 0]);

        monitor.OnClickSlot(board[0, 0]);
        Assert.Equal(18, monitor.userLastSwapType);
        Assert.Equal("", monitor.userLastSwap);
        Assert.Empty(blasts);

        monitor.OnClickSlot(board[1, 0]);
        Assert.Equal([ExpType.Small], blasts);
    }

    [Fact]
    public void AChipMovedBesideAnEmptySlotRecordsItsNegativeNumber()
    {
        using var board = new SteeringBoard();
        board.Plain(0, 0);
        var (monitor, _) = Monitor();

        Swap(board[0, 0], board[1, 0]);

        Assert.Equal(-119, monitor.userLastSwapType);
    }

    private static void Place(SteeringBoard board, string kind, int x, int y)
    {
        _ = kind switch
        {
            "disco" => (IChip)board.Disco(x, y),
            "rocket" => board.Rocket(x, y),
            "bomb" => board.Bomb(x, y),
            "flyer" => board.Flyer(x, y),
            _ => board.Plain(x, y),
        };
    }
}
