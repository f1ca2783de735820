/*
 * Checks the cells BoardCamera.FramedCells returns, which depend on the current SessionInfo and
 * the size of Slot.all, so both are set before the call.
 */
using System.Numerics;
using Tessaro.Game.Tests.Services;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Home.Scenes;

public sealed class BoardCameraTests
{
    /// <summary>
    /// On a 9 by 18 board, the deep level frames 9 rows from row 9, and the other 18 from row 0.
    /// </summary>
    [Theory]
    [InlineData(true, 9f, 9f)]
    [InlineData(false, 0f, 18f)]
    public void A_deep_level_frames_its_window_and_any_other_level_its_whole_board(bool deep, float bottom, float rows)
    {
        using var game = new ServiceWorld();
        var session = new SessionInfo();
        session.design.deep = deep;
        session.activeArea = deep ? new area(int2.Get(0, 9), int2.Get(9, 9)) : new area(int2.Zero, int2.Get(9, 18));
        SessionInfo.current = session;
        Slot.all.Clear(9, 18);

        var (origin, size) = BoardCamera.FramedCells();

        Assert.Equal(new Vector2(0, bottom), origin);
        Assert.Equal(new Vector2(9, rows), size);
    }
}
