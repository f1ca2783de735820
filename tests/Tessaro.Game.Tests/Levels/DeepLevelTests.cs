using System.Numerics;
using Tessaro.Bots;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Levels;

/// <summary>The window of a deep level: it opens on the top of the shaft and follows the targets down.</summary>
[Collection(LevelSessions.Other)]
public sealed class DeepLevelTests : IDisposable
{
    private const int FinaleLevel = 120;

    // A whole game of the finale by the bot lasts a few thousand frames.
    private const int GameFrames = 20_000;

    private World world = LevelWorld.Create(7);

    public void Dispose() => world.Dispose();

    private SessionInfo OpenFinale()
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(FinaleLevel), 1);
        SceneLoader.LoadLevel(FinaleLevel);
        for (var f = 0; f < 900 && SessionInfo.current?.rule is not MatchThreeSwapRule { mode: PlayingMode.Wait }; f++)
            world.Step();
        return SessionInfo.current!;
    }

    private static ItemID TargetOf<T>(SessionInfo session)
        where T : ILevelGoal => session.goals.OfType<T>().First().GetTargetID();

    private static void KillInView(ItemID target)
    {
        foreach (var inView in ILiveContent.GetAll(target).Where(c => c.slot?.isActiveSlot == true).ToList())
            inView.Kill();
    }

    [Fact]
    public void TheFinaleOpensOnTheTopOfItsShaftAndMovesDownOnceTheTargetsInViewAreGone()
    {
        using var scope = world.Enter();
        var session = OpenFinale();
        Assert.Equal(9, session.deepIndex);
        Assert.Equal((new Vector2(0, 9), new Vector2(9, 9)), Tessaro.BoardView.GameCamera.FramedCells());

        var target = TargetOf<CollectionGoal>(session);
        KillInView(target);
        var lowestLeft = ILiveContent.GetAll(target).Max(c => c.slot!.y);

        Assert.True(session.DeepIndexUpdate(false));
        Assert.Equal(lowestLeft - 2, session.deepIndex);
        Assert.True(Slot.all[int2.Get(0, lowestLeft)]!.isActiveSlot);
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void TheWindowsRailsCloseItOffAndSlideDownWithIt()
    {
        using var scope = world.Enter();
        var session = OpenFinale();
        var edges = World.Current.Scenes.FindAll<DeepLevelEdges>().Single();
        Assert.True(edges.top.ActiveSelf && edges.bottom.ActiveSelf);
        AssertRailsOn(edges, session.activeArea);

        KillInView(TargetOf<CollectionGoal>(session));
        Assert.True(session.DeepIndexUpdate(false));
        for (var f = 0; f < 120; f++)
            world.Step();

        AssertRailsOn(edges, session.activeArea);
        Assert.Empty(world.Errors.Recent);
    }

    private static void AssertRailsOn(DeepLevelEdges edges, area window)
    {
        Assert.Equal((window.up + 1) * Project.slot_offset, edges.top.LocalPosition.Y, 4);
        Assert.Equal(window.down * Project.slot_offset, edges.bottom.LocalPosition.Y, 4);
        AssertOnlyTheWindowsRowsDraw(window);
    }

    // Every slot, with all it holds, sits under the clipped cells; a row's middle lies inside the clip exactly when
    // the row is in the window, and the window's edge rows show whole.
    private static void AssertOnlyTheWindowsRowsDraw(area window)
    {
        var cells = FieldAssistant.Instance!.cellFolder!;
        var clip = cells.GetComponent<Tessaro.Engine.Graphics.RectMask>()!.Area;
        Assert.Empty(Slot.all.Values.Where(s => s.Owner.Parent != cells).Select(s => s.Owner.Name));
        for (var y = 0; y < Slot.all.row; y++)
        {
            var middle = (y + 0.5f) * Slot.CellSize;
            Assert.Equal(y >= window.down && y <= window.up, middle > clip.Y && middle < clip.YMax);
        }
        Assert.True(clip.Y <= window.down * Slot.CellSize && clip.YMax >= (window.up + 1) * Slot.CellSize);
    }

    [Fact]
    public void AnIngredientsGoalAheadOfTheCratesLeavesTheWindowToThem()
    {
        using var scope = world.Enter();
        var session = OpenFinale();
        var crates = TargetOf<CollectionGoal>(session);
        var chains = session.goals.OfType<CollectionGoal>().First(g => g.targetID != crates);
        // Chains stand in view; were this goal to steer, it would hold the window where it is.
        var ingredients = new SceneObject("IngredientsGoal").AddComponent<IngredientsGoal>();
        ingredients.target = chains.target;
        ingredients.remainTargetCount = 3;
        session.goals.Insert(0, ingredients);
        KillInView(crates);

        Assert.True(session.DeepIndexUpdate(false));
        Assert.True(session.deepIndex < 9);
        Assert.Empty(world.Errors.Recent);
    }

    /// <summary>
    /// The finale's goals once asked for as many chips as its whole shaft could give, which its window of nine rows
    /// never reached: the bot lost it every time. Played as shipped, the bot follows the window to the foot of the
    /// shaft and wins within a few tries.
    /// </summary>
    [Fact]
    public void TheBotWinsTheFinaleAsItsWindowFollowsTheTargetsDownToTheFoot()
    {
        var outcomes = new List<string>();
        foreach (var seed in new[] { 1, 3, 5 })
        {
            world.Dispose();
            world = LevelWorld.Create(seed);
            using var scope = world.Enter();
            var (won, lowestWindow) = PlayFinaleByBot();
            Assert.Empty(world.Errors.Recent);
            outcomes.Add($"seed {seed}: {(won ? "won" : "lost")}, window down to row {lowestWindow}");
            if (!won)
                continue;
            Assert.Equal(0, lowestWindow);
            return;
        }
        Assert.Fail("The bot never won the finale: " + string.Join("; ", outcomes));
    }

    private (bool won, int lowestWindow) PlayFinaleByBot()
    {
        var session = OpenFinale();
        var rule = (MatchThreeSwapRule)session.rule!;
        var bot = MatchThreeBot.Instance ?? new SceneObject("MatchThreeBot").AddComponent<MatchThreeBot>();
        bot.Run(BotType.Human, 0);
        var lowestWindow = session.deepIndex;
        for (var f = 0; f < GameFrames && rule.mode is not (PlayingMode.YouWin or PlayingMode.YouLose); f++)
        {
            world.Step();
            lowestWindow = Math.Min(lowestWindow, session.deepIndex);
            // Out of moves the bot's player declines to buy more, so the level is lost.
            if (LevelRule.WaitingUserBuyMove)
            {
                Tessaro.Ui.PopupManager.Instance?.CloseAllPopup(false);
                LevelRule.WaitingUserBuyMove = false;
            }
        }
        return (rule.mode == PlayingMode.YouWin, lowestWindow);
    }
}
