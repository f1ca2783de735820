using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Tutorials;

namespace Tessaro.Game.Tests.Levels;

/// <summary>
/// A power-up picked in its lesson goes on to act on the board: the lesson lets go of the board once the power-up
/// is chosen, so the player's aim reaches it.
/// </summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class PowerUpLessonPlayTests
{
    public static TheoryData<int, ItemID> Lessons =>
        new()
        {
            { 26, ItemID.HammerBooster },
            { 28, ItemID.HandBooster },
            { 35, ItemID.DrillBooster },
            { 37, ItemID.BoxingBooster },
        };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void ThePowerUpPickedInItsLessonIsUsedOnTheBoard(int level, ItemID powerUp)
    {
        using var driver = BootFixture.Start();
        using var scope = driver.World.Enter();
        LessonLevel.Open(level);
        driver.WaitUntil(
            () => UIFocus.Instance?.IsFocusing == true,
            "the lesson pointing at the power-up",
            LessonLevel.LongWait
        );
        driver.Step(60);

        driver.Tap(powerUp.ToString());
        driver.WaitUntil(() => !Dialogue.isTutShowing, "the lesson over", LessonLevel.LongWait);
        var stock = BoosterStock.GetCount(powerUp);
        Aim(driver, powerUp);

        driver.WaitUntil(() => BoosterStock.GetCount(powerUp) == stock - 1, "the power-up used", LessonLevel.LongWait);
        driver.WaitUntil(
            () => SessionInfo.current?.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true },
            "the board waiting again",
            LessonLevel.LongWait
        );
        Assert.Empty(driver.World.Errors.Recent);
    }

    // The others strike the tapped cell; the hand takes a second tap on a neighbour in the row, and swaps the two.
    private static void Aim(GameDriver driver, ItemID powerUp)
    {
        driver.TapAt(LessonLevel.ScreenOf(int2.Get(4, 2)));
        if (powerUp == ItemID.HandBooster)
            driver.TapAt(LessonLevel.ScreenOf(int2.Get(5, 2)));
    }
}
