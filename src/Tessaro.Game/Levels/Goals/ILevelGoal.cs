namespace Tessaro.Levels;

/// <summary>A level goal: what the board must supply before the level is won.</summary>
public interface ILevelGoal
{
    // TODO(feature): the goal framework's counters, refresh and completion events
    ItemID GetTargetID();

    bool IsComplete();
}
