namespace Tessaro.Difficulty;

/// <summary>
/// The joined events' wishes for upcoming levels, merged. Nothing registers an event yet, so the lists stay empty
/// and nothing reads them; the frame is kept so that events can join it.
/// </summary>
public sealed class JoinEventManager : Singleton<JoinEventManager>
{
    public Dictionary<LiveOpsID, JoinEventBase> JoinedEvents = [];

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        Project.onLevelFailed.AddListenerOnce(OnLevelFaild);
        Project.onLevelWin.AddListenerOnce(OnLevelWin);
    }

    public override void UnregisterInstance()
    {
        Project.onLevelFailed.RemoveListener(OnLevelFaild);
        Project.onLevelWin.RemoveListener(OnLevelWin);
        base.UnregisterInstance();
    }

    public void OnJoinEvent(LiveOpsID liveOpsID)
    {
        if (JoinedEvents.ContainsKey(liveOpsID))
            return;
        var joined = JoinEventBase.CreateInstance(liveOpsID);
        JoinedEvents[liveOpsID] = joined;
        joined.Initilize();
    }

    public void OnEventEnd(JoinEventBase joinEvent) => JoinedEvents.Remove(joinEvent.liveOpsID);

    void OnLevelFaild()
    {
        foreach (var joined in JoinedEvents.Values)
            joined.AdjustmentOnLose();
    }

    void OnLevelWin()
    {
        foreach (var joined in JoinedEvents.Values)
            joined.AdjustmentOnWin();
    }

    public List<(int level, int value)> ForceWinLevels() => Union(e => e.forceWinLevels);

    public List<(int level, int value)> ForceLoseLevels() => Union(e => e.forceLoseLevels);

    List<(int level, int value)> Union(Func<JoinEventBase, List<(int level, int value)>?> list) =>
        [.. JoinedEvents.Values.SelectMany(e => list(e) ?? []).Distinct()];

    /// <summary>Each level's forced result: a win wish first (the first per level), then loss wishes for the others.</summary>
    public Dictionary<int, (EventLevelFoceType type, float value)> NextLevelImpact()
    {
        var impact = new Dictionary<int, (EventLevelFoceType, float)>();
        foreach (var (level, value) in ForceWinLevels())
            impact.TryAdd(level, (EventLevelFoceType.Win, value));
        foreach (var (level, value) in ForceLoseLevels())
            impact.TryAdd(level, (EventLevelFoceType.Lose, value));
        return impact;
    }

    public static List<LevelHard>? LoadUpCommingLevel(int levelRange) => null;

    public static List<EndRank>? LoadEndRankHistory(LiveOpsID liveOpsID) => null;
}
