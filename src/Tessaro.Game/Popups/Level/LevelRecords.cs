using System.Globalization;
using Tessaro.Difficulty;
using Tessaro.Generator;
using Tessaro.Player;
using Tessaro.Services.Analytics;

namespace Tessaro.Popups;

/// <summary>The analytics records of the level's end popups: bought moves and a quit level.</summary>
public static class LevelRecords
{
    public const string BuyMoveButton = "BuyMove";

    /// <summary>A purchase of moves, from the continue or the warning popup.</summary>
    public static void BuyMove()
    {
        var bought = SessionInfo.current?.BoughtMoves ?? 0;
        QvAnalytic.i_buttonClick(
            nameof(PopupID.ContinuePopup),
            BuyMoveButton,
            [
                new("progressType", PlayModeContext.ProgressType.ToString()),
                new("dpp", Whole(RemainingPercent()).ToString(CultureInfo.InvariantCulture)),
                new("valueID", bought.ToString(CultureInfo.InvariantCulture)),
            ]
        );
    }

    /// <summary>A level given up from the quit popup and how long it was played; the record reads the board itself.</summary>
    public static void Quit()
    {
        var level = SessionInfo.current?.level ?? 0;
        var seconds = Home.GameScene.Instance?.AttemptSeconds ?? 0;
        QvAnalytic.g_gamePlayed_Quit(level, PlayerStatus.Instance.level, seconds);
    }

    /// <summary>The board's difficult points left, as a percentage of the level's start value.</summary>
    static float RemainingPercent() => MatchThreeSwapGameState.Instance?.RemainPercent ?? 100;

    static int Whole(float percent) => (int)MathF.Floor(Math.Clamp(percent, 0, 100));
}
