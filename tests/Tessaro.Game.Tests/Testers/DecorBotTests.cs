using Tessaro.Bots;
using Tessaro.Cars;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Testers;
using static Tessaro.Game.Tests.Testers.GameBotTests;

namespace Tessaro.Game.Tests.Testers;

/// <summary>The decoration bot in a booted game: it pays for, performs and finishes a car and claims it.</summary>
[Collection(LevelSessions.Other)]
public sealed class DecorBotTests
{
    [Fact]
    public void SwitchedOnFromTheOptionsItFinishesTheCarClaimsItAndStartsTheNext()
    {
        using var driver = Boot();
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () => HomeManager.Instance is { IsShowing: true } && !SequenceManager.Instance.IsPlayingSequence
                ),
            "the home at rest",
            1800
        );
        var first = In(driver, () => CarDataManager.Instance.currentCar);
        Do(driver, () => CarDataManager.Instance.SequenceTutCompleted = true);

        Do(driver, TesterOptions.Current.TestCar);
        Assert.Equal(BotEnterDecoration.Plenty, In(driver, () => PlayerStatus.Instance.Star));
        Assert.True(In(driver, () => DecorBot.Instance.Starting));
        driver.WaitUntil(
            () => In(driver, () => CarDataManager.Instance.Item(first).finished),
            "the car finished",
            120_000
        );
        // The prize is claimed and the next car of the table comes in, with the bot still at work.
        driver.WaitUntil(
            () => In(driver, () => CarDataManager.Instance.currentCar != first),
            "the next car to start",
            20_000
        );
        Assert.True(In(driver, () => CarDataManager.Instance.Item(first).claimedPrize));
        Assert.True(In(driver, () => DecorBot.Instance.Starting));
    }
}
