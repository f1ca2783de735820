using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Services.Audio;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Playable;

/// <summary>
/// A new player's first steps, by taps and drags alone: the welcome, the first car task, level 1 with its lesson, the
/// win, the star spent at home, level 2; then the game is closed and started again on the same folder.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class MainRoadTests
{
    private const int LongWait = 1800;
    private static readonly int2 LessonFrom = int2.Get(6, 0);
    private static readonly int2 LessonTo = int2.Get(6, 1);

    [Fact]
    public void ANewPlayersFirstLevelAndStarsAreAllThereAfterARestart()
    {
        var folder = BootFixture.FreshFolder();
        using (var driver = BootFixture.Start(folder))
        {
            using var scope = driver.World.Enter();
            MeetTheMechanic(driver);
            FollowTheCarLesson(driver);
            CloseTasks(driver);
            StartLevel(driver, 1);
            PlayLessonThenWin(driver);
            ContinueHome(driver);
            BuyTheFirstTask(driver, starsBefore: PlayerStatus.Instance.starNum);
            CloseTasks(driver);
            StartLevel(driver, 2);
            Assert.Empty(driver.World.Errors.Recent);
            driver.World.Quit();
        }

        using var again = BootFixture.Start(folder);
        using var second = again.World.Enter();
        again.WaitUntil(() => HomeManager.Instance is { IsShowing: true }, "the home after the restart", LongWait);
        Assert.Equal(2, PlayerStatus.Instance.level);
        Assert.Equal(2, CarDataManager.Instance.carDatas.Sum(c => c.finishedTaskCount));
        Assert.False(WelcomePopup.IsShowing());
    }

    private static void MeetTheMechanic(GameDriver driver)
    {
        for (var line = 0; line < 3; line++)
        {
            driver.WaitUntil(
                () => WelcomePopup.IsShowing() && WelcomePopup.Instance!.isShowed,
                "a welcome line",
                LongWait
            );
            driver.Step(70);
            driver.Tap("TapCatcher");
            driver.Step(20);
            if (line == 1)
                Tessaro.Game.Tests.Cars.CarScreenDriver.LeaveTheWelcomeCar(driver);
        }
    }

    // The lesson points at the task button, then at the first task's buy button, which spends the first star.
    private static void FollowTheCarLesson(GameDriver driver)
    {
        var tutorials = TutorialManager.Instance!;
        driver.WaitUntil(() => tutorials.IsShowing, "the car lesson");
        driver.Step(60);
        driver.Tap("DesignTask");
        driver.WaitUntil(() => DesignTaskPopup.Instance is { isShowed: true }, "the task list", LongWait);
        driver.Step(60);
        // The lesson's words leave the list's title, its star counter and every task in sight.
        var list = DesignTaskPopup.Instance!;
        var words = driver.ScreenRectOf(tutorials.dialogRect!.Owner);
        Assert.True(tutorials.dialogRect.Owner.ActiveInHierarchy);
        var rows = list.cells.Where(static c => c.Owner.ActiveInHierarchy).Select(static c => c.Owner);
        foreach (var kept in (SceneObject[])[list.Owner.Find("Ribbon")!, list.starInfo.Owner, .. rows])
            Assert.False(words.Overlaps(driver.ScreenRectOf(kept)), $"the lesson covers {kept.Name}");
        BuyTheFirstTask(driver, starsBefore: 3);
        driver.WaitUntil(() => !tutorials.IsShowing, "the lesson over", LongWait);
    }

    private static void BuyTheFirstTask(GameDriver driver, int starsBefore)
    {
        driver.WaitUntil(() => DesignTaskPopup.Instance is { isShowed: true }, "the task list", LongWait);
        driver.Step(60);
        var popup = DesignTaskPopup.Instance!;
        // The lesson may have lifted the button above its dim, out of its cell.
        var buy = popup.cells[0].button!.Owner;
        // Lifted above the lesson's dim or not, the button stands in its own cell.
        Assert.True(driver.ScreenRectOf(popup.cells[0].Owner).Contains(driver.ScreenRectOf(buy).Center));
        driver.TapAt(driver.AimAt(buy));
        driver.WaitUntil(() => PlayerStatus.Instance.starNum == starsBefore - 1, "a star spent");
        driver.WaitUntil(() => CarDecorManager.Instance is { IsDecorating: false }, "the step played", LongWait);
    }

    private static void CloseTasks(GameDriver driver)
    {
        driver.WaitUntil(() => DesignTaskPopup.Instance is { isShowed: true }, "the task list again", LongWait);
        driver.Step(60);
        driver.TapAt(driver.AimAt(DesignTaskPopup.Instance!.Owner.Find("Close")!));
        driver.WaitUntil(
            () => HomeManager.Instance is { IsShowing: true } && PopupManager.Instance!.CurrentPopupNumber == 0,
            "the home",
            LongWait
        );
    }

    private static void StartLevel(GameDriver driver, int level)
    {
        driver.Step(30);
        driver.Tap("PlayButton");
        driver.WaitUntil(StartLevelPopup.IsShowing, "the level start popup");
        driver.Step(90);
        driver.Tap("Play");
        driver.WaitUntil(
            () =>
                SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true }
                && SessionInfo.current.design.number == level,
            $"level {level} at rest",
            LongWait
        );
        // The change of scene switched the music off; the level plays its own, and it is heard.
        Assert.Equal(0.5f, AudioAssistant.Current!.musicVolume);
    }

    private static void PlayLessonThenWin(GameDriver driver)
    {
        driver.WaitUntil(() => Dialogue.isTutShowing, "the lesson");
        driver.Step(60);
        Swap(driver, LessonFrom, LessonTo);
        while (SessionInfo.current is { isPlaying: true } && !SessionInfo.current.OutOfLimit())
        {
            var move = MatchThreeSwapRule.curMoves.First(m => m.to is not null && m.booster is null);
            Swap(driver, move.from, move.to!);
        }
        driver.WaitUntil(() => LevelCompletePopup.IsShowing(), "the win popup", LongWait);
        Assert.Equal(2, PlayerStatus.Instance.level);
        AssertWalletClearOfMoves(driver);
    }

    // The win popup's coins and stars stand in a plate of their own beside the dimmed moves counter, not over it.
    private static void AssertWalletClearOfMoves(GameDriver driver)
    {
        driver.Step(60);
        var wallet = driver.ScreenRectOf(LevelCompletePopup.Instance!.coinInfo!.Owner.Parent!);
        var moves = driver.ScreenRectOf(driver.Find(Tessaro.Content.Scenes.LevelHud.MovesName));
        Assert.False(wallet.Overlaps(moves), $"the wallet {wallet} covers the moves counter {moves}");
    }

    private static void Swap(GameDriver driver, int2 from, int2 to)
    {
        driver.DragBetween(ScreenOf(from), ScreenOf(to));
        driver.WaitUntil(
            () =>
                SessionInfo.current?.rule is not MatchThreeSwapRule rule
                || (!rule.swaping && rule.hasNoFalling && rule.mode != PlayingMode.Matching),
            "the swap resolved",
            LongWait
        );
        driver.WaitUntil(
            () =>
                SessionInfo.current is not { isPlaying: true }
                || SessionInfo.current.rule is MatchThreeSwapRule { mode: PlayingMode.Wait },
            "the board waiting",
            LongWait
        );
    }

    private static Vector2 ScreenOf(int2 cell)
    {
        var camera = ControlAssistant.Instance!.controlCamera!;
        var screen = camera.WorldToScreenPoint(Slot.allActive[cell]!.Owner.Position);
        return new Vector2(screen.X, screen.Y);
    }

    private static void ContinueHome(GameDriver driver)
    {
        driver.Step(120);
        // A tap anywhere continues; below the panel it lands on the popup's full-screen catcher.
        var screen = driver.ScreenRectOf(driver.Find("TapToContinue"));
        driver.TapAt(new Vector2(screen.Center.X, screen.Y + screen.Height * 0.05f));
        driver.WaitUntil(() => HomeManager.Instance is { IsShowing: true }, "the home after the win", LongWait);
    }
}
