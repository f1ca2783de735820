namespace Tessaro.Rules;

/// <summary>Something the board offers only when the level has a goal it can help with.</summary>
public interface IGoalExclusive
{
    bool IsCompatibleWithGoal(ILevelGoal goal);
}
