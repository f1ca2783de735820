namespace Tessaro.Local;

/// <summary>
/// What a stand-in keeps of what it was asked to do: the most recent records only, so that a long session of the
/// program does not hold every event and vibration it ever had.
/// </summary>
public static class RecentRecords
{
    /// <summary>Records kept before the oldest half is dropped.</summary>
    public const int Limit = 1000;

    /// <summary>
    /// The most records a list holds, for a moment, before its oldest half goes: a record list is made with this
    /// room, so that filling it over a long session never grows it again.
    /// </summary>
    public const int Capacity = Limit + 1;

    /// <summary>Adds a record; past the limit the oldest records go, down to half of it. True when some went.</summary>
    public static bool AddRecent<T>(this List<T> records, T record, int limit = Limit)
    {
        records.Add(record);
        if (records.Count <= limit)
            return false;
        records.RemoveRange(0, records.Count - limit / 2);
        return true;
    }

    /// <summary>
    /// Adds a record and keeps exactly the latest <paramref name="kept"/>: once full, the oldest goes with each new
    /// one, so a long game holds the same number of records from the moment the list fills. Shifting a short list
    /// down by one is cheap, and the list's room never grows past the bound.
    /// </summary>
    public static void KeepLatest<T>(this List<T> records, T record, int kept)
    {
        if (records.Count >= kept)
            records.RemoveRange(0, records.Count - kept + 1);
        records.Add(record);
    }
}
