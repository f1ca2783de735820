using System.Text.Json.Serialization;

namespace Tessaro.Events;

/// <summary>
/// An event whose items climb a row of stages: each stage needs a number of items, passing it pays its prize, and
/// what is left over carries into the next stage. At the end the bar stays full.
/// </summary>
public abstract class StageStatus : EventStatus
{
    public int currentStage;
    public int acquiredNumber;
    public int numberRequired;

    [JsonIgnore]
    public readonly Event OnPassStageEvent = new();

    [JsonIgnore]
    public int[] stageNumberData = [];

    [JsonIgnore]
    public bool reachEndStage;

    [JsonIgnore]
    public int NextStage => currentStage + 1;

    [JsonIgnore]
    public int NumberRequired => numberRequired;

    /// <summary>The items towards the current stage; a finished climb always reads as a full bar. Setting it climbs.</summary>
    [JsonIgnore]
    public int AcquiredNumber
    {
        get => reachEndStage ? numberRequired : acquiredNumber;
        set => Climb(value);
    }

    void Climb(int value)
    {
        SetLastProgress();
        acquiredNumber = value;
        var passed = 0;
        while (acquiredNumber >= numberRequired && !reachEndStage)
        {
            currentStage++;
            passed++;
            SafeInvokeUtil.SafeInvoke(OnPassStageEvent);
            OnPassStage();
            acquiredNumber -= numberRequired;
            UpdateStageData();
        }
        if (reachEndStage)
            acquiredNumber = numberRequired;
        if (passed > 0)
            OnStagesPassed();
        Save();
    }

    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        currentStage = 0;
        acquiredNumber = 0;
        UpdateStageData();
        base.StartEvent(activeID, endTime);
    }

    /// <summary>Keeps the progress from before a climb; runs first in every climb.</summary>
    public virtual void SetLastProgress() { }

    /// <summary>One stage passed; <see cref="currentStage"/> already counts it.</summary>
    public virtual void OnPassStage() { }

    /// <summary>Loads the current stage's need and notes whether the last stage has been passed.</summary>
    public virtual void UpdateStageData() { }

    /// <summary>A climb passed at least one stage; the prizes it collected can be handed over together.</summary>
    protected virtual void OnStagesPassed() { }
}
