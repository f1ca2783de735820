namespace Tessaro.Testers;

public sealed partial class BStat
{
    private const string BotPrefix = "Bot_MatchProfile_";
    private const string HumanPrefix = "Human_MatchProfile_";

    /// <summary>The profile's file name without its extension, for example Bot_MatchProfile_12_W_3.</summary>
    public static string ProfileName(int level, PType progressType, int id, bool isHumanPlayMode) =>
        (isHumanPlayMode ? HumanPrefix : BotPrefix) + level + "_" + progressType + "_" + id;

    public static string ProfilePath(MatchProfile profile, bool isHumanPlayMode) =>
        Path.Combine(
            DataAPICtrl.GetCacheFolderPath(),
            ProfileName(profile.level, profile.progressType, profile.id, isHumanPlayMode) + ".txt"
        );

    public static void WriteMatchProfile(MatchProfile profile, bool isHumanPlayMode)
    {
        var name = ProfileName(profile.level, profile.progressType, profile.id, isHumanPlayMode);
        DataAPICtrl.WriteData(DataAPICtrl.GetCacheFolderPath(), name, DataAPICtrl.ToJson(profile));
        QvLogger.Log("WriteMatchProfile " + ProfilePath(profile, isHumanPlayMode));
    }

    public static MatchProfile? ReadMatchProfile(int level, PType progressType, int id, bool isHumanPlayMode) =>
        DataAPICtrl.ReadData<MatchProfile>(
            DataAPICtrl.GetCacheFolderPath(),
            ProfileName(level, progressType, id, isHumanPlayMode)
        );

    /// <summary>Writes the profile emptied of its plays, keeping its level, id, progress type and play count asked for.</summary>
    public static void DeleteMatchProfile(MatchProfile profile, bool isHumanPlayMode)
    {
        profile.ClearCurrentData();
        WriteMatchProfile(profile, isHumanPlayMode);
    }

    /// <summary>
    /// Adds this copy's last play to the stored profile and takes the sum back. The file is read, merged and
    /// replaced under its lock, so game copies sharing the cache folder never lose each other's plays.
    /// </summary>
    /// <returns>Whether the profile was merged and written.</returns>
    private bool MergeIntoStored()
    {
        if (matchProfile is not { progressType: not PType.N, id: >= 1 } profile || !eventFired)
            return false;
        using var held = CacheFileLock.Take(ProfilePath(profile, isHumanPlayMode));
        if (held is null)
        {
            ErrorReport.Raise("BStat MergeProfile lock");
            return false;
        }
        var stored =
            ReadMatchProfile(profile.level, profile.progressType, profile.id, isHumanPlayMode) ?? profile.EmptyCopy();
        AddLastPlay(stored, profile, lose);
        profile.remainMoves = stored.remainMoves;
        profile.completeProgress = stored.completeProgress;
        profile.remainTarget = stored.remainTarget;
        profile.totalMatch = stored.totalMatch;
        profile.winCount = stored.winCount;
        profile.loseCount = stored.loseCount;
        WriteMatchProfile(profile, isHumanPlayMode);
        return true;
    }

    private static void AddLastPlay(MatchProfile stored, MatchProfile played, bool lost)
    {
        stored.totalMatch++;
        if (lost)
        {
            stored.loseCount++;
            AppendLast(stored.remainMoves, played.remainMoves);
            AppendLast(stored.completeProgress, played.completeProgress);
            AppendLast(stored.remainTarget, played.remainTarget);
            return;
        }
        AppendLast(stored.remainMoves, played.remainMoves);
        stored.winCount++;
    }

    private static void AppendLast<T>(List<T> into, List<T> from)
    {
        if (from.Count > 0)
            into.Add(from[^1]);
    }
}
