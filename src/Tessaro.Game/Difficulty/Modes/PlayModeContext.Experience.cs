/*
 * Chooses which experience type an attempt is generated with. Choose sorts the level into an
 * early, middle or late band by two remote milestones and then goes by play mode, retries and the
 * player's last level. GetNextExperienceType overrides that choice from the full auto-balance
 * milestone on.
 */
using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

public sealed partial class PlayModeContext
{
    const int RetriesPastTargetForAuto = 3;
    /// <summary>
    /// Caps the retry limit on middle levels only: target 2 gives min(5, 7) = 5, so retry 6 is
    /// auto-balanced; target 6 gives min(9, 7) = 7, so retry 8 is.
    /// </summary>
    const int MostRetriesBeforeAuto = 7;

    /// <summary>
    /// The attempt's experience type: early levels keep the remote default unless the attempt is an interrupt or a
    /// long-delayed win; middle levels choose between the staged control and the auto-balancer; late levels are staged.
    /// From the full auto-balance milestone every attempt is auto-balanced.
    /// </summary>
    public static ExperienceType GetNextExperienceType(
        LevelDesign? levelDesign,
        PlayMode playMode,
        int level,
        int targetDiff,
        int retryCount
    )
    {
        var type = Choose(playMode, level, targetDiff, retryCount);
        return level >= LDManager.FullAutoBalanceMilestone() ? ExperienceType.AutoBalancePartern : type;
    }

    static ExperienceType Choose(PlayMode playMode, int level, int targetDiff, int retryCount)
    {
        // The cast does not check the remote number, so a value outside the enum passes through.
        // Only early levels use it.
        var standard = (ExperienceType)
            FirebaseRemote.GetIntValue(
                FirebaseRemote.KeyRemote.ExperienceType,
                FirebaseRemote.ValueRemote.ExperienceType
            );
        var user = User.Instance;
        // A first attempt never counts as bad, whatever the last level was like.
        var badRetry = retryCount >= 1 && (user.LastLevelExtremeBadExperience() || user.LastLevelBadExperience());
        // The early milestone belongs to its band, the middle one does not. An early Win with
        // target 3 or less stays staged at any retry count unless badRetry holds; with target 4 it
        // is staged up to retry 7.
        if ((double)level <= FirebaseRemote.EarlyLevelMilstone())
            return playMode switch
            {
                PlayMode.Interrupt => ExperienceType.AutoBalancePartern,
                PlayMode.Win => !badRetry && (targetDiff <= 3 || retryCount <= targetDiff + RetriesPastTargetForAuto)
                    ? ExperienceType.ManDocMoiNewBakePartern
                    : ExperienceType.AutoBalancePartern,
                _ => standard,
            };
        if ((double)level < FirebaseRemote.MiddleLevelMilstone())
            return playMode switch
            {
                PlayMode.Interrupt => ExperienceType.AutoBalancePartern,
                PlayMode.Hard => ExperienceType.ManDocMoiNewBakePartern,
                PlayMode.AlmostWin => badRetry ? ExperienceType.AutoBalancePartern : ExperienceType.ManDoc,
                PlayMode.Win => badRetry
                || retryCount > Math.Min(targetDiff + RetriesPastTargetForAuto, MostRetriesBeforeAuto)
                    ? ExperienceType.AutoBalancePartern
                    : ExperienceType.ManDoc,
                _ => ExperienceType.ManDoc,
            };
        return ExperienceType.ManDoc;
    }
}
