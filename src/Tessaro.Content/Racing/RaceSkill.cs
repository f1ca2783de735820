/*
 * Supplies the fixed numbers that set how well the computer drives. Tables lists one Row per
 * difficulty, from easy to expert, and Row turns its short argument lists into the fields of a
 * difficulty entry. The race scene adds the resulting DifficultyManager to an object as a
 * component.
 */
using Tessaro.Racing;

namespace Tessaro.Content.Racing;

/// <summary>
/// The computer drivers' skill tables: for each difficulty, cars 2, 3 and 4 in turn. Easy drivers are slower and
/// wander off the line; expert ones are a touch faster than the player's car and keep to it.
/// </summary>
public static class RaceSkill
{
    /// <summary>
    /// Down the rows the success rates rise while the speed and steering offsets shrink towards
    /// zero. Each array holds three values in car order, so index 0 belongs to car 2.
    /// </summary>
    public static DifficultyManager Tables() =>
        new()
        {
            difficulties =
            [
                Row(
                    speed: [-0.16f, -0.13f, -0.10f],
                    lineRate: [50, 55, 60],
                    line: 0.45f,
                    speedRate: [40, 50, 60],
                    speedOffset: [-0.08f, -0.06f, -0.05f],
                    steerRate: [50, 60, 70],
                    steerOffset: [-10f, -8f, -6f]
                ),
                Row(
                    speed: [-0.07f, -0.05f, -0.03f],
                    lineRate: [70, 75, 80],
                    line: 0.3f,
                    speedRate: [60, 70, 75],
                    speedOffset: [-0.05f, -0.04f, -0.03f],
                    steerRate: [70, 75, 80],
                    steerOffset: [-6f, -5f, -4f]
                ),
                Row(
                    speed: [0.00f, 0.02f, 0.04f],
                    lineRate: [85, 90, 95],
                    line: 0.15f,
                    speedRate: [85, 90, 95],
                    speedOffset: [-0.02f, -0.02f, -0.01f],
                    steerRate: [90, 92, 95],
                    steerOffset: [-3f, -2f, -2f]
                ),
            ],
        };

    /// <summary>
    /// One line value serves all three cars and is mirrored into a range: 0.3 gives minimums of
    /// -0.3 and maximums of 0.3. It is in halves of the road width, as the target objects are
    /// scaled by that. The other arrays are copied element by element, so their order and length
    /// carry over unchanged.
    /// </summary>
    private static DifficultyManager._difficulties Row(
        float[] speed,
        int[] lineRate,
        float line,
        int[] speedRate,
        float[] speedOffset,
        int[] steerRate,
        float[] steerOffset
    ) =>
        new()
        {
            addGlobalSpeedOffset = [.. speed],
            waypointSuccesRate = [.. lineRate],
            waypointMinTarget = [-line, -line, -line],
            waypointMaxTarget = [line, line, line],
            speedSuccesRate = [.. speedRate],
            speedOffset = [.. speedOffset],
            rotationSuccesRate = [.. steerRate],
            rotationOffset = [.. steerOffset],
        };
}
