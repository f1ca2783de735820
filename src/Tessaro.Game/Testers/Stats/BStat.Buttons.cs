/*
 * Holds the actions behind the statistics panel's buttons and its play count input. They work on
 * the held match profile, the stored profile files and the preferences that choose a level or a
 * range. The clear actions overwrite stored profiles with emptied ones and then refresh the texts,
 * while the confirm actions set the preferences first and then reload the level scene.
 */
using System.Globalization;
using Tessaro.Bots;
using Tessaro.Home;

namespace Tessaro.Testers;

public sealed partial class BStat
{
    public void Close() => popup?.SetActive(false);

    public void OnClickClose() => Close();

    /// <summary>Runs the bot for the profile's play count, unless it runs already.</summary>
    public void StartBot()
    {
        QvLogger.Log("StartBot");
        // Leaves when there is no bot as well as when one is running.
        if (MatchThreeBot.Instance is not { IsRunning: false } bot)
            return;
        // The bot is given one less than the play count, never below zero: 5 gives 4, and both 1
        // and 0 give 0.
        bot.Run(BotType.Human, Math.Max(0, Profile().maxPlayTime - 1));
    }

    public void StopBot() => MatchThreeBot.Instance?.StopBot();

    public void OnClickBuy5Moves()
    {
        SessionInfo.current?.OnBuyMove();
        // This count is the divisor of the buy-and-win rate in ResultTexts.
        Profile().buyMovesCount++;
        Close();
    }

    public void OnClickClearData()
    {
        matchProfile = Profile().EmptyCopy();
        WriteMatchProfile(matchProfile, isHumanPlayMode);
        ShowResult();
    }

    /// <summary>Empties the profiles of every configuration of every level in the tested range.</summary>
    public void OnClickClearMultiLevelData()
    {
        // The held profile is emptied even when no range is set; the stored files change only with
        // a range.
        matchProfile = Profile().EmptyCopy();
        var (first, last) = Range();
        if (first == 0 || last == 0)
            return;
        for (var level = first; level <= last; level++)
            ClearStoredProfiles(level);
        ShowResult();
    }

    /// <summary>
    /// Empties the stored profiles of every configuration of the level under test.
    /// </summary>
    public void OnClickClearAllData()
    {
        matchProfile = Profile().EmptyCopy();
        ClearStoredProfiles(GamePrefs.Store.GetInt(BSKey.LevelMultiExe, 1));
        ShowResult();
    }

    /// <summary>
    /// Writes an empty profile over each configuration listed in the level's stored test data, for
    /// the current play mode only. A level without such data is left alone.
    /// </summary>
    private static void ClearStoredProfiles(int level)
    {
        if (UnitTestLevelData.LoadUnitTestData(level) is not { } stored)
            return;
        foreach (var info in stored.levelAllMode)
            WriteMatchProfile(ProfileOf(info), isHumanPlayMode);
    }

    private static MatchProfile ProfileOf(UnitTestLevelInfo info) =>
        new()
        {
            level = info.level,
            progressType = info.progressType,
            id = info.id,
            maxPlayTime = info.maxPlayTime,
        };

    public void OnClickConfirmMultiLevel()
    {
        var prefs = GamePrefs.Store;
        var (first, last) = Range();
        // A range of 5 to 9 gives 5, while 5 to 5 or a start below 1 gives 1. It is used only when
        // no level under test is stored yet.
        var fallback = first == last || first < 1 ? 1 : first;
        prefs.SetInt(
            BSKey.LevelMultiExe,
            prefs.HasKey(BSKey.LevelMultiExe) ? prefs.GetInt(BSKey.LevelMultiExe) : fallback
        );
        prefs.SetInt(BSKey.MultiExeTestAllMode, 1);
        ReloadGameScene();
    }

    public void OnClickConfirm()
    {
        // Zeroing both ends removes the range, so a later export takes the level under test.
        GamePrefs.Store.SetInt(BSKey.LevelFromMultiExe, 0);
        GamePrefs.Store.SetInt(BSKey.LevelToMultiExe, 0);
        ReloadGameScene();
    }

    public void OnClickPlay() => ReloadGameScene();

    /// <summary>Sets the play count asked for and stores the level-test data under the level under test.</summary>
    public void OnInputMaxPlayTime(string text)
    {
        // Text that is not a whole number sets the count to 0.
        Profile().maxPlayTime = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
            ? count
            : 0;
        UnitTestLevelData.SaveUnitTestData(data, GamePrefs.Store.GetInt(BSKey.LevelMultiExe, 1));
    }

    public void ShowPosition(int2 pos)
    {
        if (botID is not null)
            botID.Text = pos.ToString();
    }

    private static (int first, int last) Range() =>
        (GamePrefs.Store.GetInt(BSKey.LevelFromMultiExe), GamePrefs.Store.GetInt(BSKey.LevelToMultiExe));

    /// <summary>Plays the player's level again from a fresh level scene.</summary>
    private static void ReloadGameScene() => SceneLoader.LoadLevel(PlayerStatus.Instance.level);
}
