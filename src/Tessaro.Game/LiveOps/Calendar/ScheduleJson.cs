using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessaro.LiveOps;

/// <summary>
/// The calendar's text form, {"s":[{"i":26,"s":0,"d":6,"l":7}, ...]}, with ids as integers. Rows written under the
/// longer former keys are still read.
/// </summary>
public static class ScheduleJson
{
    const string RowsKey = "s";

    public static string Write(AllLiveOpsSchedules all)
    {
        var rows = new JsonArray();
        foreach (var row in all.schedules)
            rows.Add(
                new JsonObject
                {
                    ["i"] = (int)row.id,
                    ["s"] = row.start,
                    ["d"] = row.duration,
                    ["l"] = row.loopDuration,
                }
            );
        return new JsonObject { [RowsKey] = rows }.ToJsonString();
    }

    public static AllLiveOpsSchedules Read(string text) =>
        Read(JsonNode.Parse(text) ?? throw new JsonException("The calendar is JSON null"));

    /// <summary>Reads a parsed calendar; a root without its row list or a row without a number is rejected whole.</summary>
    public static AllLiveOpsSchedules Read(JsonNode root)
    {
        if (root[RowsKey] is not JsonArray rows)
            throw new JsonException("The calendar has no row list");
        var all = new AllLiveOpsSchedules();
        foreach (var row in rows)
            all.schedules.Add(ReadRow(row ?? throw new JsonException("A calendar row is JSON null")));
        return all;
    }

    static LiveOpsSchedule ReadRow(JsonNode row) =>
        new(
            (LiveOpsID)Number(row, "i", "id"),
            Number(row, "s", "start"),
            Number(row, "d", "duration"),
            Number(row, "l", "loopDuration")
        );

    static int Number(JsonNode row, string key, string formerKey)
    {
        var value = row[key] ?? row[formerKey] ?? throw new JsonException($"A calendar row lacks \"{key}\"");
        return value.GetValue<int>();
    }
}
