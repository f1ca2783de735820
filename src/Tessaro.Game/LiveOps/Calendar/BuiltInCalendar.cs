namespace Tessaro.LiveOps;

/// <summary>
/// The calendar shipped with the game, used until a remote one arrives. Every window spans its whole cycle, so each
/// event is open whatever the day and restarts when its cycle turns.
/// </summary>
public static class BuiltInCalendar
{
    const int FromCycleStart = 0;
    const int Week = 7;
    const int Fortnight = 14;
    const int FourWeeks = 28;
    const int ThreeDays = 3;

    public static LiveOpsConfig Create()
    {
        var config = new LiveOpsConfig();
        config._allLiveOpsSchedules.schedules.AddRange(Rows());
        return config;
    }

    static IEnumerable<LiveOpsSchedule> Rows()
    {
        yield return WholeCycle(LiveOpsID.Season_Pass, FourWeeks);
        yield return WholeCycle(LiveOpsID.Piggy_Bank, Fortnight);
        yield return WholeCycle(LiveOpsID.Lucky_Spin, Week);
        yield return WholeCycle(LiveOpsID.Team_Battle, Week);
        yield return WholeCycle(LiveOpsID.Mechanic_Cup, Week);
        yield return WholeCycle(LiveOpsID.Book_Hunt, ThreeDays);
        yield return WholeCycle(LiveOpsID.Ballone_Rise, Week);
        yield return WholeCycle(LiveOpsID.Lava, ThreeDays);
        yield return WholeCycle(LiveOpsID.Enegy_War, Week);
        yield return WholeCycle(LiveOpsID.Top_League, Week);
        yield return WholeCycle(LiveOpsID.Boat_Race, ThreeDays);
        yield return WholeCycle(LiveOpsID.Team_Quest, Week);
        yield return WholeCycle(LiveOpsID.EndlessTreasure_1, Week);
    }

    // A duration one below the loop covers every day of the cycle, as both window ends count.
    static LiveOpsSchedule WholeCycle(LiveOpsID id, int loop) => new(id, FromCycleStart, loop - 1, loop);
}
