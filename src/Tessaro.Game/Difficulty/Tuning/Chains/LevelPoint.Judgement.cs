namespace Tessaro.Difficulty;

/// <summary>The big-win and heavy-loss judgement of one finished attempt.</summary>
public partial class LevelPoint
{
    const int HeavyBuyMoves = 3;
    const int HeavyStartBoosters = 3;
    const int FullPowerBox = 3;
    const int HeavySpending = 6;

    /// <summary>(big win, heavy loss), each 0 or 1; the target difficulty and progress type do not enter it.</summary>
    public (int thangDam, int thuaDam) CheckTangGiamHang(
        bool isWin,
        int _remainMove,
        float _remainDP,
        int targetDiff,
        PType pType,
        LevelHard levelType
    )
    {
        var bought = SessionInfo.current?.BoughtMoves ?? 0;
        if (bought >= HeavyBuyMoves)
            return (0, 1);
        if (bought >= 1 && isWin)
            return (0, 0);
        var (starts, uses) = AttemptSpending();
        var box = PowerUpStatus.Instance.PowerBoxProgress;
        if (!isWin)
            return
                (starts >= HeavyStartBoosters && box >= FullPowerBox)
                || starts + uses >= HeavySpending
                || _remainDP > d + AddedDPForHardLevel(levelType)
                ? (0, 1)
                : (0, 0);
        var add = CountryRemainMoveAddConfig.GetRemainMoveAdd(
            SessionInfo.current?.level ?? l,
            0,
            PipelineDataManager.Instance.UserSkillLevel
        );
        var target = RemainMove + add + GetAdditionPoint(RemainMove, box);
        return _remainMove >= target ? (1, 0) : (0, 0);
    }

    /// <summary>One point for more than one start booster, and with a filled power-up box two (one without a target).</summary>
    public int GetAdditionPoint(int targetRemainMove, int PowerBoxProgress)
    {
        var points = AttemptSpending().starts > 1 ? 1 : 0;
        if (PowerBoxProgress > 1)
            points += targetRemainMove >= 1 ? 2 : 1;
        return points;
    }

    /// <summary>The extra share of difficult points a loss may leave on a hard level, more in a Hard attempt.</summary>
    public float AddedDPForHardLevel(LevelHard type)
    {
        var hardMode = PlayModeContext.playMode == PlayMode.Hard ? 10 : 0;
        return type switch
        {
            LevelHard.Hard => 5 + hardMode,
            LevelHard.SuperHard => 10 + hardMode,
            _ => 0,
        };
    }

    /// <summary>Start boosters and power-ups used in the attempt; none without a game scene.</summary>
    static (int starts, int uses) AttemptSpending() =>
        GameScene.Instance is { } scene
            ? (
                scene.startBomb + scene.startDisco + scene.startRocket,
                scene.useHammerCount + scene.useHandCount + scene.useDrillCount + scene.useBoxingCount
            )
            : (0, 0);
}
