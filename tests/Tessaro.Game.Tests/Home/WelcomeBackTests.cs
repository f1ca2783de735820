/*
 * Checks how the welcome-back gift is chosen and when it is recorded as claimed. The first tests
 * query a config built by Stages directly, while the last installs a config as the shared instance
 * and runs the gift as a step of the sequence manager. Every test enters the same kind of
 * repeatable world on a hand-driven clock, so real time plays no part.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Home;

/// <summary>The welcome-back table picks its stage by days away; the gift counts as claimed only when granted.</summary>
public sealed class WelcomeBackTests : IDisposable
{
    private readonly World world = new(
        new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
    );

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each stage pays its days times 100 coins, so the amount names the stage: 700 can only come
    /// from the stage at 7 days.
    /// </summary>
    private static WelcomeBackConfig Stages(params int[] days) =>
        new() { stages = [.. days.Select(d => new WelcomeBackStage(d, new PrizeData(PrizeID.Coin, d * 100)))] };

    /// <summary>
    /// The third row fixes the meaning of "last": after 9 days both 7 and 3 are reached, and 3 wins
    /// with 300 because it comes later in the list, not because it is larger.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7, 14 }, 9, 700)]
    [InlineData(new[] { 3, 7, 14 }, 14, 1400)]
    [InlineData(new[] { 7, 3, 14 }, 9, 300)]
    public void TheStageIsTheLastWhoseDaysAreReached(int[] days, int away, int coins)
    {
        using var scope = world.Enter();
        var config = Stages(days);
        Assert.True(config.HaveWelcomeBackPrize(away));
        Assert.Equal(coins, config.GetPrizeDataByDay(away).Single().number);
    }

    [Fact]
    public void TooFewDaysAwayOrNoStagesGiveNoGift()
    {
        using var scope = world.Enter();
        Assert.False(Stages(3, 7, 14).HaveWelcomeBackPrize(2));
        Assert.False(Stages().HaveWelcomeBackPrize(30));
    }

    [Fact]
    public void TheGiftIsMarkedClaimedWhenGrantedAndNotWhenItsStepIsSkipped()
    {
        using var scope = world.Enter();
        new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        // A stage at 0 days is reached without any absence, so the gift is due at once.
        WelcomeBackConfig.Instance = new() { stages = [new(0, new PrizeData(PrizeID.Coin, 250))] };
        var manager = SequenceManager.Instance;

        var skipped = new WelcomeBackSeq();
        manager.StartSequence([new CarDecorAutoShowSeqAction(0), skipped]);
        manager.SkipSequence();
        // A skipped step also ends as Completed, so that state alone doesn't show that the gift
        // was given; the claimed flag does.
        Assert.Equal(SeqActionState.Completed, skipped.state);
        Assert.False(PlayerStatus.Instance.welcomeBackClaimed);

        // Read after the skipped run, so the final comparison measures only what the second
        // sequence grants.
        var coins = PlayerStatus.Instance.Coin;
        manager.StartSequence(new WelcomeBackSeq());
        for (var i = 0; i < 10; i++)
            world.Step();
        Assert.True(PlayerStatus.Instance.welcomeBackClaimed);
        Assert.Equal(coins + 250, PlayerStatus.Instance.Coin);
    }
}
