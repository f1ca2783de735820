using System.Text.Json.Serialization;

namespace Tessaro.Events;

public sealed partial class DroneRiseStatus
{
    const string NoStagesLog = "Không có droneRiseData";
    const string NoLadderLog = "Không có stageList";
    const string NoStageLog = "Không tìm thấy droneStageIndex ";

    /// <summary>The ladder of this run; an empty one is built from the table first.</summary>
    [JsonIgnore]
    public List<DroneStage> StageList
    {
        get
        {
            if (stageList is { Count: > 0 } stages)
                return stages;
            var built = BuildLadder();
            // Without table rows there is nothing to keep; the next read tries the table again.
            if (built.Count > 0)
            {
                stageList = built;
                Save();
            }
            return built;
        }
    }

    /// <summary>The drones that reach the top stage; 0 without stages.</summary>
    [JsonIgnore]
    public int MaxStage => StageList is { Count: > 0 } stages ? stages[^1].droneNum : 0;

    [JsonIgnore]
    public bool IsMaxStage => droneNum >= MaxStage;

    /// <summary>Stages reached whose prize still waits.</summary>
    [JsonIgnore]
    public int CurrentPrizeNumber => StageList.Count(stage => stage.droneNum <= droneNum && !stage.prizeClaimed);

    /// <summary>A fresh ladder from the table, all prizes waiting.</summary>
    public void LoadStageData()
    {
        stageList = BuildLadder();
        Save();
    }

    /// <summary>
    /// One stage per table row. Every lookup walks the ladder in order, so the milestones are put in ascending order
    /// and a repeated one is kept once.
    /// </summary>
    static List<DroneStage> BuildLadder() =>
        [
            .. DataSetter
                .Instance.DroneRiseData.Select(static row => row.milestone)
                .Distinct()
                .Order()
                .Select(static milestone => new DroneStage { droneNum = milestone }),
        ];

    /// <summary>The highest stage count at or below the number; 0 when none.</summary>
    public int ClosestStageDroneNumber(int number)
    {
        var closest = 0;
        foreach (var stage in StageList)
            if (stage.droneNum <= number)
                closest = stage.droneNum;
        return closest;
    }

    /// <summary>The first stage count above the number; 0 when none.</summary>
    public int ClosestStageDroneNumberAbove(int number) =>
        StageList.FirstOrDefault(stage => stage.droneNum > number)?.droneNum ?? 0;

    /// <summary>Back to the highest stage reached, or the ground.</summary>
    public void FallToClosestStage() => DroneNum = ClosestStageDroneNumber(droneNum);

    public void SetStageClaimed(int stageIndex)
    {
        if (stageIndex < 0 || stageIndex >= StageList.Count)
        {
            QvLogger.LogError(NoStageLog + stageIndex);
            return;
        }
        StageList[stageIndex].prizeClaimed = true;
        SafeInvokeUtil.SafeInvoke(OnPrizeClaim);
        Save();
    }
}
