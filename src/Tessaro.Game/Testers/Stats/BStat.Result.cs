/*
 * Turns the held match profile into the panel's texts. ShowResult has ResultTexts.Of work out
 * averages, lists and rates, copies them into the labels that exist, and then saves the profile
 * and opens the popup as its flags ask. ResultTexts itself touches neither labels nor files, and
 * its numbers are formatted with the invariant culture.
 */
using System.Globalization;
using System.Text;

namespace Tessaro.Testers;

public sealed partial class BStat
{
    /// <summary>Fills the texts from the profile, writes it unless it has no progress type, and shows the panel.</summary>
    public void ShowResult() => ShowResult(write: true, open: true);

    // A level's result refreshes the texts of the panel where it stands: it opens from the testers' panel, never
    // by itself over the level's own result popup.
    private void ShowResult(bool write, bool open)
    {
        var profile = Profile();
        var texts = ResultTexts.Of(profile, startMoves);
        SetText(txtlevel, texts.level);
        SetText(txtMaxPlayTime, Number(profile.maxPlayTime));
        SetText(txtWinCount, Number(profile.winCount));
        SetText(txtLoseCount, Number(profile.loseCount));
        // Despite its name, this label shows the average number of moves used, not the play count.
        SetText(txtTotalMatch, texts.averageMovesUsed);
        SetText(txtAllMatch, texts.allMoves);
        SetText(txtAvgProgress, texts.averageProgress);
        SetText(txtAllMatchComplete, texts.allProgress);
        SetText(txtAvgRemainTarget, texts.averageRemain);
        SetText(txtAllRemainStats, texts.allRemain);
        SetText(txtBuyAndWinStats, texts.buyAndWin);
        // A profile of type N belongs to no progress configuration, so it is shown but not
        // written.
        if (write && profile.progressType != PType.N)
            WriteMatchProfile(profile, isHumanPlayMode);
        // When open is false the popup keeps its state; it is not closed.
        if (open)
            popup?.SetActive(true);
    }

    private static void SetText(Engine.Ui.Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The panel's result texts of one profile.</summary>
public sealed record ResultTexts(
    string level,
    string averageMovesUsed,
    string allMoves,
    string averageProgress,
    string allProgress,
    string averageRemain,
    string allRemain,
    string buyAndWin
)
{
    private const string Separator = "_";

    public static ResultTexts Of(MatchProfile profile, int movesAtStart)
    {
        // Negative entries are left out of both the average and the list of moves.
        var won = profile.remainMoves.Where(static m => m >= 0).ToList();
        // With 30 moves at the start and 5 and 10 left, the plays used 25 and 20, giving 22.5. The
        // count is checked first because Average throws on an empty list.
        var used = won.Count == 0 ? 0.0 : won.Average(m => (double)(movesAtStart - m));
        // Whole-number division drops the fraction: 1 win from 3 purchases gives 33. No purchases
        // give 0 instead of a division by zero.
        var rate = profile.buyMovesCount == 0 ? 0 : profile.buyMovesWin * 100 / profile.buyMovesCount;
        return new ResultTexts(
            "Level: " + profile.level + " _Nhan: " + profile.progressType + " _ID: " + profile.id,
            used.ToString(CultureInfo.InvariantCulture),
            Joined(won.Select(Text)),
            Text(CeilMean(profile.completeProgress.Select(static p => (double)p))) + "%",
            Joined(profile.completeProgress.Select(static p => Text((int)Math.Ceiling(p)))),
            Text(CeilMean(profile.remainTarget.Select(static r => (double)r))),
            Joined(profile.remainTarget.Select(Text)),
            Text(rate) + "% (" + Text(profile.buyMovesWin) + "/" + Text(profile.buyMovesCount) + ")"
        );
    }

    /// <summary>
    /// Rounds the mean up, so 40 and 45 give 43; an empty list gives 0.
    /// </summary>
    private static int CeilMean(IEnumerable<double> values)
    {
        var list = values.ToList();
        return list.Count == 0 ? 0 : (int)Math.Ceiling(list.Average());
    }

    /// <summary>
    /// The separator follows every entry, the last included: 5 and 10 give "5_10_".
    /// </summary>
    private static string Joined(IEnumerable<string> entries)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
            text.Append(entry).Append(Separator);
        return text.ToString();
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
