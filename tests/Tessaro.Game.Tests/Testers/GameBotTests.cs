/*
 * Plays a booted game through its driver: a test switches the bot on from the testers' options,
 * then steps frames until a condition holds or a frame budget runs out. TestGame is a toggle, so
 * calling it again switches the bot off. Boot, In and Do are shared with other test classes; In
 * and Do open the world's scope around a read or an action, which code using the game's static
 * instances needs.
 */
using Tessaro.Bots;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;
using Tessaro.Popups;
using Tessaro.Testers;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Testers;

/// <summary>The game bot in a booted game: switched on from the testers' options, it plays level after level.</summary>
[Collection(LevelSessions.Other)]
public sealed class GameBotTests
{
    private const int LevelsToPass = 10;
    /// <summary>
    /// A budget of frames, not an expected length; a slower level passes as long as it ends within
    /// it.
    /// </summary>
    private const int FramesPerLevel = 20_000;

    // A player past the welcome, as a tester's save would be.
    internal static GameDriver Boot(bool testers = false)
    {
        var folder = BootFixture.FreshFolder();
        var data = new Tessaro.Engine.Storage.DataFolder(folder);
        data.EnsureWritable();
        // Written before the game starts, so the very first boot finds the key. With two dollar
        // signs the single braces are literal JSON and the double ones insert the key's name.
        data.WriteText(
            Tessaro.Engine.Storage.Preferences.FileName,
            $$"""{ "{{Tessaro.Player.HomeScreen.SequenceTutKey}}": "1" }"""
        );
        return BootFixture.Start(folder, launch: new Tessaro.Content.Boot.LaunchOptions { Testers = testers });
    }

    internal static T In<T>(GameDriver driver, Func<T> read)
    {
        // The scope closes as soon as the read returns, so a read should hand back a finished
        // value; a lazy query would run after the scope is gone.
        using var scope = driver.World.Enter();
        return read();
    }

    internal static void Do(GameDriver driver, Action act)
    {
        using var scope = driver.World.Enter();
        act();
    }

    [Fact]
    public void SwitchedOnFromTheOptionsItPassesLevelAfterLevelAtTripleSpeedAndOffItRestoresTheSpeed()
    {
        using var driver = Boot();
        driver.WaitUntil(() => In(driver, () => HomeManager.Instance is { IsShowing: true }), "the home", 1800);

        // TesterOptions.Current is evaluated here, before Do enters the world; only the call to
        // TestGame runs inside the scope.
        Do(driver, TesterOptions.Current.TestGame);
        driver.WaitUntil(() => In(driver, () => SceneLoader.IsGameScene), "the first level", 3000);
        driver.WaitUntil(
            () => In(driver, () => driver.World.Clock.TimeScale) == GameBot.PlaySpeed,
            "triple speed",
            3000
        );
        // A new player starts at level 1, so a level above 10 means ten wins.
        driver.WaitUntil(
            () => In(driver, () => PlayerStatus.Instance.level) > LevelsToPass,
            "ten levels won",
            FramesPerLevel * LevelsToPass
        );

        Do(driver, TesterOptions.Current.TestGame);
        Assert.Equal(1f, driver.World.Clock.TimeScale);
        Assert.False(In(driver, () => GameBot.Instance.Starting));
    }

    [Fact]
    public void WithoutALifeTheBotStopsAndSaysWhyAndAfterARefillItGoesOn()
    {
        using var driver = Boot();
        driver.WaitUntil(() => In(driver, () => HomeManager.Instance is { IsShowing: true }), "the home", 1800);
        // The lives go before the bot is switched on, so it meets the empty count on its first try
        // to enter a level.
        Do(driver, () => TesterOptions.Current.ClearLives());

        Do(driver, TesterOptions.Current.TestGame);
        driver.WaitUntil(() => In(driver, () => !GameBot.Instance.Starting), "the bot to give up", 3000);

        Assert.Equal(BotEnterGame.NoLivesReason, In(driver, () => GameBot.Instance.stopReason));
        Assert.False(In(driver, () => SceneLoader.IsGameScene));

        // Its routine ended with the stop; switched on again it must run anew and press play.
        Do(driver, () => TesterOptions.Current.AddLives());
        Do(driver, TesterOptions.Current.TestGame);
        driver.WaitUntil(() => In(driver, () => GameBot.Instance.CurrentState is BotPlayGame), "a level", 3000);
    }

    [Fact]
    public void SwitchedOffInALevelThatThenEndsWithoutItSwitchedBackOnItPlaysTheNextLevel()
    {
        using var driver = Boot();
        driver.WaitUntil(() => In(driver, () => HomeManager.Instance is { IsShowing: true }), "the home", 1800);
        Do(driver, TesterOptions.Current.TestGame);
        driver.WaitUntil(() => In(driver, () => GameBot.Instance.CurrentState is BotPlayGame), "a level", 3000);

        // The player takes over: the bot goes off, the level is won and its popup tapped away by hand.
        Do(driver, TesterOptions.Current.TestGame);
        Do(driver, TesterOptions.Current.WinGame);
        // The level is still the old one here and rises with the win. From level 1, won is 2,
        // which the win by hand reaches; the last wait asks for more than 2, so the bot must win a
        // level itself.
        var won = In(driver, () => PlayerStatus.Instance.level) + 1;
        // The condition also acts: each time it is checked it may tap the popup, until the home
        // shows.
        driver.WaitUntil(() => In(driver, TapWinAway), "the home after the win", FramesPerLevel);

        Do(driver, TesterOptions.Current.TestGame);
        driver.WaitUntil(
            () => In(driver, () => PlayerStatus.Instance.level) > won,
            "the next level won by the bot",
            FramesPerLevel
        );
    }

    // True once the home is back; until then taps the level-complete popup as a player would.
    private static bool TapWinAway()
    {
        if (SceneLoader.IsMenuScene && HomeManager.Instance is { IsShowing: true })
            return true;
        // Shown gives null while the popup is not up, and then nothing is tapped.
        BotPlayGame.Shown<LevelCompletePopup>(PopupID.LevelCompletePopup)?.OnTapScreen();
        return false;
    }
}
