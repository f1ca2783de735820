using System.Numerics;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Playable;
using Tessaro.Game.Tests.Popups.Level;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Tutorials;

/// <summary>
/// A power-up's lesson in its level, played by taps: once the power-up is picked, the first tap on the board aims it,
/// even while the lesson's closing line is still on screen.
/// </summary>
[Collection(LevelSessions.Other)]
public sealed class PowerUpLessonTapTests
{
    private const int LongWait = 1800;

    // The frames between the pick and the tap on the board: at once, and as the closing line shows.
    [Theory]
    [InlineData(ItemID.HammerBooster, 5)]
    [InlineData(ItemID.HammerBooster, 90)]
    [InlineData(ItemID.DrillBooster, 5)]
    [InlineData(ItemID.BoxingBooster, 5)]
    public void TheFirstTapOnTheBoardAfterThePickUsesThePowerUp(ItemID powerUp, int frames)
    {
        using var driver = HomeBoot.Start();
        using var scope = driver.World.Enter();
        var status = PowerUpStatus.Instance;
        var level = new[] { status.hammer, status.drill, status.boxing }.Single(p => p.id == powerUp).unlockLevel;
        PlayerStatus.Instance.SetLevel(level);
        Play(driver);
        driver.WaitUntil(() => UIFocus.Instance is { IsFocusing: true }, "the power-up lesson", LongWait);
        driver.Step(30);
        driver.TapAt(driver.AimAt(UIFocus.Instance!.FocusItems.Find(i => i.id == powerUp)!.ob));
        Assert.True(SessionInfo.current!.SelectedBooster is not null, "the tap on the power-up did not pick it");
        driver.Step(frames);
        Assert.True(Dialogue.isTutShowing, "the lesson ended before the tap on the board");

        driver.TapAt(MiddleOfTheBoard());
        driver.WaitUntil(
            () => SessionInfo.current!.SelectedBooster is null && Uses(powerUp) == 1,
            "the power-up used by the first tap",
            120
        );
        Assert.Empty(driver.World.Errors.Recent);
    }

    private static int Uses(ItemID powerUp)
    {
        var scene = GameScene.Instance!;
        return powerUp switch
        {
            ItemID.HammerBooster => scene.useHammerCount,
            ItemID.DrillBooster => scene.useDrillCount,
            _ => scene.useBoxingCount,
        };
    }

    private static void Play(GameDriver driver)
    {
        driver.Tap("PlayButton");
        driver.WaitUntil(() => StartLevelPopup.IsShowing() && StartLevelPopup.Instance!.DoneShow, "the start popup");
        // A lesson of the start popup of its own (the toolbox's) is not under test.
        if (TutorialManager.Instance is { IsShowing: true } lessons)
            lessons.SkipTutorial();
        driver.Step(10);
        driver.TapAt(driver.AimAt(StartLevelPopup.Instance!.playButton.Owner));
        driver.WaitUntil(() => SceneLoader.IsGameScene, "the level shown", LongWait);
    }

    private static Vector2 MiddleOfTheBoard()
    {
        var slots = Slot.allActive.Values.OfType<Slot>().ToList();
        var middle = slots.Aggregate(Vector3.Zero, static (sum, s) => sum + s.Owner.Position) / slots.Count;
        var nearest = slots.MinBy(s => Vector3.DistanceSquared(s.Owner.Position, middle))!;
        var seen = ControlAssistant.Instance!.controlCamera!.WorldToScreenPoint(nearest.Owner.Position);
        return new Vector2(seen.X, seen.Y);
    }
}
