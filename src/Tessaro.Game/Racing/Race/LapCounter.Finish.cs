/*
 * Decides, at each finish-line crossing, whether a car drives on or ends its race. OnFinishLine
 * filters the entering object, then hands its tracker to ShowLap, or to Finish once its lap
 * exceeds lapNumber. Finish stores the time and reports the race over when the players are
 * through. One index stands for the same car in carPathFollows, carControllers, raceFinished and
 * carTime.
 */
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

public sealed partial class LapCounter
{
    /// <summary>A car crossed the finish line: its lap shows, and after the last lap it has finished.</summary>
    public void OnFinishLine(SceneObject entering)
    {
        if (entering.GetComponent<CircuitTracker>() is not { } follower)
            return;
        if (!b_ActivateLapCounter || entering.Tag != RaceCar.CarTag)
            return;
        // With lapNumber 3, laps up to 3 only refresh the display; 4 ends the race.
        if (follower.Lap < lapNumber + 1)
        {
            ShowLap(follower);
            return;
        }
        for (var i = 0; i < carPathFollows.Count; i++)
        {
            if (ReferenceEquals(carPathFollows[i], follower))
                Finish(i);
        }
    }

    private void ShowLap(CircuitTracker follower)
    {
        var text = LapText(follower.Lap, lapNumber);
        if (carPathFollows.Count > 0 && ReferenceEquals(follower, carPathFollows[0]) && Txt_P1_Lap is not null)
            Txt_P1_Lap.Text = text;
        if (
            carPathFollows.Count > 1
            && carPathFollows[1] is { } second
            && follower.Owner.Name == second.Owner.Name
            && Txt_P2_Lap is not null
        )
            Txt_P2_Lap.Text = text;
    }

    private void Finish(int i)
    {
        var car = carControllers[i];
        if (raceFinished[i])
        {
            if (car is not null)
                car.raceIsFinished = true;
            return;
        }
        // From here Place skips this car, so only SettleFinishedTies still moves its rank,
        // comparing the time stored next.
        raceFinished[i] = true;
        carTime[i] = Timer;
        if (car is not null)
            car.FinishRace();
        if (i == 0 && player2IsManageByCPU)
        {
            // Stored as whole thousandths of a second: 83.25 s becomes 83250.
            GamePrefs.Store.SetInt(ScoreKey, (int)MathF.Round(carTime[0] * 1000f, MidpointRounding.ToEven));
            gameManager?.RaceIsFinished();
        }
        else if (i <= 1 && !player2IsManageByCPU && BothPlayersFinished())
            gameManager?.RaceIsFinished();
    }

    /// <summary>
    /// A null car fails its pattern and counts as not finished.
    /// </summary>
    private bool BothPlayersFinished() =>
        carControllers.Count > 1
        && carControllers[0] is { raceIsFinished: true }
        && carControllers[1] is { raceIsFinished: true };

    /// <summary>The cars in finishing order first, then the others by place.</summary>
    public IEnumerable<int> Standings() =>
        Enumerable.Range(0, carPosition.Count).OrderBy(i => carPosition[i] == 0 ? int.MaxValue : carPosition[i]);
}
