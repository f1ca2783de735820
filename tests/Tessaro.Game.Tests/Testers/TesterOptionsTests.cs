/*
 * Runs the testers' options against a booted game and checks the player's stock, the board or the
 * run of levels afterwards. Each test starts from a home at rest; those that need a level then
 * wait until the board accepts a move. Booting and entering the world are borrowed from
 * GameBotTests, and game state is reached inside that scope.
 */
using Tessaro.Bots;
using Tessaro.Engine.Testing;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Testers;
using Tessaro.Ui;
using static Tessaro.Game.Tests.Testers.GameBotTests;

namespace Tessaro.Game.Tests.Testers;

/// <summary>The testers' options in a booted game.</summary>
[Collection(LevelSessions.Other)]
public sealed class TesterOptionsTests
{
    private static GameDriver Home()
    {
        var driver = Boot();
        // A showing home is not enough: a sequence may still be playing on it, and a test that
        // acted then would run into it.
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () => HomeManager.Instance is { IsShowing: true } && !SequenceManager.Instance.IsPlayingSequence
                ),
            "the home at rest",
            1800
        );
        return driver;
    }

    /// <summary>
    /// Steps until a level is running, its start boosters have all been used up, nothing falls and
    /// the rule waits for the player. Acting or reading the board sooner could catch it half set
    /// up.
    /// </summary>
    private static void WaitForMove(GameDriver driver) =>
        driver.WaitUntil(
            () =>
                In(
                    driver,
                    () =>
                        SessionInfo.current is { isPlaying: true, StartBoosters.Count: 0 } session
                        && session.rule is MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true }
                ),
            "the level waiting for a move",
            3000
        );

    [Fact]
    public void StockOptionsSetWhatTheySayAndPlayLevelRefusesALevelBelowOne()
    {
        using var driver = Home();
        var options = TesterOptions.Current;
        // Coins are compared with what the player had before, while the stars below are checked as
        // a plain total: 1000 from one option and 1 from the other.
        var coins = In(driver, () => PlayerStatus.Instance.Coin);
        Do(driver, options.AddCoin);
        Do(driver, options.Add1000Star);
        Do(driver, options.AddStar);
        Do(driver, options.AddPowerup);
        Do(driver, options.AddBooster);
        Assert.Equal(coins + 10000, In(driver, () => PlayerStatus.Instance.Coin));
        Assert.Equal(1001, In(driver, () => PlayerStatus.Instance.Star));
        Assert.Equal(1000, In(driver, () => PowerUpStatus.Instance[ItemID.HandBooster]));
        Assert.Equal(1000, In(driver, () => BoosterStatus.Instance.Disco.number));

        Do(driver, options.ClearCoin);
        Do(driver, options.ClearPowerup);
        Do(driver, options.ClearLives);
        Assert.Equal(0, In(driver, () => PlayerStatus.Instance.Coin));
        Assert.Equal(0, In(driver, () => PowerUpStatus.Instance[ItemID.DrillBooster]));
        Assert.Equal(0, In(driver, () => PlayerStatus.Instance.Lives.Number));

        // Zero is refused with false and must leave the level at 1; the accepted 4 then shows that
        // the same call does set it.
        options.lvlIndex = 0;
        Assert.False(In(driver, options.PlayLevel));
        Assert.Equal(1, In(driver, () => PlayerStatus.Instance.level));
        options.lvlIndex = 4;
        Assert.True(In(driver, options.PlayLevel));
        driver.Step(30);
        // From the home the level is only set; the player starts it from the play button, which shows it at once.
        Assert.Equal(4, In(driver, () => PlayerStatus.Instance.level));
        Assert.True(In(driver, () => SceneLoader.IsMenuScene));
        Assert.Equal("Level 4", driver.Find("PlayButton").GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void RocketAndBombChosenBeforeALevelBothStandOnTheBoardAndWinGameEndsTheLevel()
    {
        using var driver = Home();
        Do(
            driver,
            () =>
            {
                // Stored before the level starts, as the run test below also does before it loads
                // level 1.
                GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
                // Start boosters open from a later level; this player has them already.
                BoosterStatus.Instance.unlockLevel = 1;
                HomeManager.Instance!.StartLevel();
            }
        );
        // The slots are clicked only once the popup has finished showing.
        driver.WaitUntil(() => In(driver, () => StartLevelPopup.Instance is { DoneShow: true }), "the start popup");
        Do(
            driver,
            () =>
            {
                StartLevelPopup.Instance!.OnClickSlot(0);
                StartLevelPopup.Instance.OnClickSlot(1);
                StartLevelPopup.Instance.Play();
            }
        );
        WaitForMove(driver);
        // ToList runs the query while the scope is open. A slot without a chip gives a null entry,
        // which does no harm to the Contains checks.
        var specials = In(driver, () => Slot.allActive.Values.Select(static s => s.chip?.itemID).ToList());
        Assert.Contains(ItemID.CrossGrayBomb, specials);
        Assert.Contains(ItemID.GrayBomb, specials);

        Do(driver, TesterOptions.Current.WinGame);
        driver.WaitUntil(
            () => In(driver, () => PopupManager.Instance!.IsPopupShowed(PopupID.LevelCompletePopup)),
            "the win",
            3000
        );
        // The level has already gone up while the popup is still on screen, before anyone taps it
        // away.
        Assert.Equal(2, In(driver, () => PlayerStatus.Instance.level));
    }

    [Fact]
    public void HumanRunBotPlaysTheRunningLevelElevenTimes()
    {
        using var driver = Home();
        Do(driver, () => GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1));
        Do(driver, () => SceneLoader.LoadLevel(1));
        WaitForMove(driver);
        // Starts at 1 for the level already running, whose start came before the listener was
        // added. The run must therefore add ten more starts to reach 11.
        var starts = 1;
        var finished = 0;
        Do(
            driver,
            () =>
            {
                // Both listeners are in place before the run begins, so no start or finish can
                // slip by uncounted.
                Project.onLevelStart.AddListener(() => starts++);
                MatchThreeBot.OnBotRunningFinished.AddListener(() => finished++);
                TesterOptions.Current.HumanRunBot();
            }
        );
        // Reads a local that the listener raises, not game state, so it needs no scope.
        driver.WaitUntil(() => finished > 0, "the run to finish", 200_000);

        Assert.Equal(11, starts);
    }
}
