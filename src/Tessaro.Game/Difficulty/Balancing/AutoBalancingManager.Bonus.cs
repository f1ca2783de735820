using Tessaro.Popups;

namespace Tessaro.Difficulty;

public sealed partial class AutoBalancingManager
{
    private const int StrongBonus = 3;
    private const int FullBoxLevel = 3;

    /// <summary>
    /// Moves by which the curve is read early, so that less work is expected than the moves left alone would say:
    /// 0 to 3, from the start boosters, a forced win, the power-up box, the running bonus and a refilled last life,
    /// and only once enough of the level has been played.
    /// </summary>
    public int GetBonusMove(
        LevelHard levelType,
        PlayMode mode,
        int powerBoxLevel,
        bool interupPowerBox,
        BonusExp? runningBonusExp,
        bool forceWin
    )
    {
        if (interupPowerBox)
            return 0;
        var running = runningBonusExp is { Running: true } ? runningBonusExp : null;
        var emergency = running?.EmergencySaving == true;
        var b = RawBonus(levelType, mode, powerBoxLevel, running, forceWin);
        b = Gate(b, emergency || forceWin);
        var cap =
            running is not null && !emergency && !forceWin && levelType is LevelHard.Hard or LevelHard.SuperHard
                ? 1
                : StrongBonus;
        return Math.Min(b, cap);
    }

    private static int RawBonus(LevelHard levelType, PlayMode mode, int powerBoxLevel, BonusExp? running, bool forceWin)
    {
        var startBlast =
            PlayModeContext.sDisco || PlayModeContext.sDiscoUL || PlayModeContext.sBomb || PlayModeContext.sBombUL;
        var b =
            startBlast ? 1
            : forceWin ? StrongBonus
            : 0;
        if (powerBoxLevel == FullBoxLevel && levelType == LevelHard.Normal)
            b++;
        if (running is not null)
        {
            if (running.EmergencySaving)
                b = StrongBonus;
            else if (running.additionMoves >= 1 || running.EaserPlay)
                b++;
        }
        if (b == 0 && mode == PlayMode.Win)
            b = 1;
        if (PlayModeContext.usingRefillLife && PlayModeContext.remainRefillLife == 1)
            b += 2;
        return b;
    }

    /// <summary>Keeps the bonus back early in the level; the stronger the bonus, the sooner a little of it shows.</summary>
    private int Gate(int b, bool forced)
    {
        float s = startMove;
        var r = remainMove;
        if (forced)
            return r > 0.6f * s ? 0 : 2;
        return b switch
        {
            >= StrongBonus => r > s - 4 ? 1
            : r > 0.5f * s ? 0
            : b,
            2 => r > 0.6f * s ? 0 : 2,
            1 => r > 0.7f * s ? 0 : 1,
            _ => 0,
        };
    }
}
