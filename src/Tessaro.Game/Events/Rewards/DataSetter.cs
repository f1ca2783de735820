using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Engine.Routines;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The reward tables of all events: built in, then the last remote tables cached in "EventRewards", then the remote
/// value "event_rewards" once remote configuration has been fetched, which replaces every table at once.
/// </summary>
public sealed class DataSetter
{
    public const string DATA_KEY = "EventRewards";
    const string ErrorTag = "DataSetter GetRemoteRewards";

    static readonly WorldLocal<DataSetter> instance = new(() => new DataSetter());

    public EventDataSet dataSet = RewardTables.BuiltIn();
    public string remoteJson = "";

    public static DataSetter Instance => instance.Value;

    /// <summary>Takes the cached tables now and the remote ones after the first successful fetch of this run.</summary>
    public void GetRemoteRewards()
    {
        try
        {
            if (Player.DataPersistent.ReadSecuredData<EventDataSet>(DATA_KEY, createNew: false) is { } cached)
                dataSet = cached;
            RoutineHandler.Instance.RunRoutine(WaitForRemote(), isSceneRoutine: false);
        }
        catch (Exception error)
        {
            QvAnalytic.Error(ErrorTag, error);
        }
    }

    IEnumerator<object?> WaitForRemote()
    {
        yield return Wait.Until(static () => FirebaseRemote.IsFetchSuccess);
        remoteJson = FirebaseRemote.GetEventRewards();
        if (string.IsNullOrWhiteSpace(remoteJson) || Parse(remoteJson) is not { } remote)
            yield break;
        dataSet = remote;
        Player.DataPersistent.WriteSecuredData(DATA_KEY, remote);
    }

    /// <summary>The tables of a JSON text; none when it is not a valid table record.</summary>
    public static EventDataSet? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<EventDataSet>(text, FieldContract.Compact);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void GenerateRemoteJson() => remoteJson = JsonSerializer.Serialize(dataSet, FieldContract.Compact);

    /// <summary>The list when it holds a row; a new empty list otherwise, never stored back.</summary>
    public static List<T> NoneNullList<T>(List<T>? list) => list is { Count: > 0 } ? list : [];

    public List<SeasonPassDataSet> SeasonPassData => NoneNullList(dataSet.seasonPassData);

    public List<BookHuntDataSet> BookHuntData => NoneNullList(dataSet.bookHuntData);

    public List<EnergyWarDataSet> EnergyWarData => NoneNullList(dataSet.energyWarData);

    public List<RankDataSet> MechanicCupData => NoneNullList(dataSet.mechanicCupData);

    public List<RankDataSet> CarRaceData => NoneNullList(dataSet.carRaceData);

    public List<RankDataSet> TeamArenaData => NoneNullList(dataSet.teamArenaData);

    public List<MilestoneDataSet> TeamQuestData => NoneNullList(dataSet.teamQuestData);

    public List<RankDataSet> MyTeamData => NoneNullList(dataSet.myTeamData);

    public List<DroneRiseDataSet> DroneRiseData => NoneNullList(dataSet.droneRiseData);

    public List<RankDataSet> WorldLeagueData => NoneNullList(dataSet.worldLeagueData);

    /// <summary>The Car Race table for the races won in the event, 0 to 2; any other number has no table.</summary>
    public List<RankDataSet> GetCarRaceData(int index) =>
        index switch
        {
            0 => NoneNullList(dataSet.carRaceData_1),
            1 => NoneNullList(dataSet.carRaceData_2),
            2 => NoneNullList(dataSet.carRaceData_3),
            _ => [],
        };
}
