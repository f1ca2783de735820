using System.Numerics;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Game.Tests.Levels;
using Tessaro.Popups;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Playable;

/// <summary>
/// The glove lesson's level played out with its free glove, and the end bonus skipped by a tap while its bombs go
/// off: the skip clears the board, and the level still ends on its win panel with the win booked.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class BonusSkipTests
{
    private const int GloveLevel = 37;
    private const int PunchFrames = 20;
    private const int PlayFrames = 12000;

    [Fact]
    public void ASkipWhileTheBonusBombsGoOffStillEndsOnTheBookedWin()
    {
        using var driver = BootFixture.Start();
        using var scope = driver.World.Enter();
        LessonLevel.Open(GloveLevel);
        driver.WaitUntil(() => UIFocus.Instance?.IsFocusing == true, "the glove lesson", LessonLevel.LongWait);
        driver.Step(60);
        var glove = driver.AimAt(driver.Find(nameof(ItemID.BoxingBooster)));
        driver.Tap(nameof(ItemID.BoxingBooster));
        driver.WaitUntil(() => !Dialogue.isTutShowing, "the lesson over", LessonLevel.LongWait);
        var rows = Enumerable.Range(0, 9).Select(y => LessonLevel.ScreenOf(int2.Get(4, y))).ToList();
        var rule = SessionInfo.current!.rule!;

        PunchUntil(driver, glove, rows, () => LevelRule.IsBonusTime && rule.mode == PlayingMode.Matching);
        driver.WaitUntil(() => !rule.hasNoFalling, "the bonus's bombs going off");
        driver.TapAt(rows[4]);

        driver.WaitUntil(
            () => LevelCompletePopup.IsShowing() && LevelCompletePopup.Instance!.DoneShow,
            "the win panel",
            LessonLevel.LongWait
        );
        Assert.Equal(GloveLevel + 1, PlayerStatus.Instance.Level);
        Assert.Empty(driver.World.Errors.Recent);
    }

    // The lesson's glove is free all level: it punches the row with most of the goal's chips until the goals are met.
    private static void PunchUntil(GameDriver driver, Vector2 glove, List<Vector2> rows, Func<bool> done)
    {
        var goal = SessionInfo.current!.goals.OfType<ColorCollectionGoal>().Single();
        for (var frame = 0; frame < PlayFrames && !done(); frame++)
        {
            if (LevelRule.IsBonusTime)
                driver.Step();
            else if (frame % PunchFrames == 0)
                driver.TapAt(glove);
            else if (frame % PunchFrames == PunchFrames / 2)
                driver.TapAt(rows[RowWithMostOf(goal)]);
            else
                driver.Step();
        }
        Assert.True(done(), "the goals were never met");
    }

    private static int RowWithMostOf(ColorCollectionGoal goal) =>
        Enumerable
            .Range(0, 9)
            .MaxBy(y =>
                Slot.allActive.Values.Count(s =>
                    s.position.y == y && s.chip is SimpleChip chip && goal.GetRemainTargetCount(chip.color) > 0
                )
            );
}
