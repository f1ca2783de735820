/*
 * Decides how far a computer car strays from ideal driving. initRandomValue copies the success
 * rates and ranges for the saved difficulty into this driver, then F_RandomCarValues rolls against
 * them and writes the line, speed and steering offsets.
 */
namespace Tessaro.Racing;

public sealed partial class CarAI
{
    /// <summary>Takes this car's row of the skill tables; car 1 (the player's) keeps its own values.</summary>
    public void initRandomValue()
    {
        difficultyManager = DifficultyManager.Instance;
        if (carController is not { playerNumber: > 1 } car || difficultyManager is null)
            return;
        var level = (int)CarRaceData.Instance.difficult;
        if (level < 0 || level >= difficultyManager.difficulties.Count)
            return;
        var row = difficultyManager.difficulties[level];
        // Computer cars start at number 2, so car 4 reads entry 2 of each list.
        var k = car.playerNumber - 2;
        // Only this list's length is checked; the row's other lists must be at least as long.
        if (k >= row.addGlobalSpeedOffset.Count)
            return;
        car.difficultySpeedOffset = row.addGlobalSpeedOffset[k];
        successRate_BestTargetPos = row.waypointSuccesRate[k];
        TargetPosMin = row.waypointMinTarget[k];
        TargetPosMax = row.waypointMaxTarget[k];
        successRate_BestOffsetSpeed = row.speedSuccesRate[k];
        // The row supplies just the lower bound here and for rotation; both upper bounds keep the
        // driver's own values.
        offsetSpeedMin = row.speedOffset[k];
        successRate_BestOffsetRandomEulerAngle = row.rotationSuccesRate[k];
        offsetRandomEulerAngleMin = row.rotationOffset[k];
        F_RandomCarValues();
    }

    /// <summary>Three draws: a line off the ideal, a speed offset, a steering offset; a rate of 100 keeps each ideal.</summary>
    public void F_RandomCarValues()
    {
        if (!allowRandomValues || carController is not { } car)
            return;
        // A draw above the rate misses the ideal: with a rate of 80, 85 strays and 80 does not.
        var line = EngineRandom.Range(0, 101) > successRate_BestTargetPos;
        if (Target is not null)
            Target.LocalPosition = new(line ? EngineRandom.Range(TargetPosMin, TargetPosMax) : 0f, 0f, 0f);
        var speed = EngineRandom.Range(0, 101) > successRate_BestOffsetSpeed;
        car.randomSpeedOffset = speed ? EngineRandom.Range(offsetSpeedMin, offsetSpeedMax) : 0f;
        var steer = EngineRandom.Range(0, 101) > successRate_BestOffsetRandomEulerAngle;
        offsetRandomEulerAngle = steer ? EngineRandom.Range(offsetRandomEulerAngleMin, offsetRandomEulerAngleMax) : 0f;
    }
}
