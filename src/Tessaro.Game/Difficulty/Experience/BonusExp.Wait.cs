namespace Tessaro.Difficulty;

public sealed partial class BonusExp
{
    /// <summary>The current level was won: the bonus starts, its borrowed moves end and its rank steps apply.</summary>
    public void EgnoreCurrentLevelPaseed()
    {
        egnoreCurrentLevel = false;
        tempAdditionMoves = 0;
        UserExpManager.ApplyRankSteps(this);
    }
}
