/*
 * Runs whole races on two circuits at three difficulties and checks that the computer cars' final
 * places match the order in which they finished. The test polls LapCounter as the race runs and
 * notes each car as its finish flag appears. It then compares that independent record with the
 * counter's laps, places and times.
 */
using Tessaro.Racing;

namespace Tessaro.Game.Tests.Racing;

public sealed class RaceTests
{
    /// <summary>
    /// Four minutes of race at 60 frames a second, 14,400 frames.
    /// </summary>
    private const int RaceFrameLimit = 60 * 60 * 4;

    public static TheoryData<int, CarRaceDifficult> Races =>
        new()
        {
            { 0, CarRaceDifficult.Easy },
            { 0, CarRaceDifficult.Normal },
            { 0, CarRaceDifficult.Expert },
            { 1, CarRaceDifficult.Easy },
            { 1, CarRaceDifficult.Normal },
            { 1, CarRaceDifficult.Expert },
        };

    [Theory]
    [MemberData(nameof(Races))]
    public void The_three_computer_cars_finish_every_lap_in_the_places_they_crossed_the_line(
        int map,
        CarRaceDifficult difficulty
    )
    {
        using var driver = RaceFixture.Race(map, difficulty);
        var finishOrder = new List<int>();
        driver.WaitUntil(
            () =>
                RaceFixture.In(
                    driver,
                    () =>
                    {
                        var counter = LapCounter.Instance!;
                        // Starts at 1 to leave out the player's car at index 0. The Contains check
                        // records a car once, although its flag stays set on later polls.
                        for (var i = 1; i < counter.raceFinished.Count; i++)
                        {
                            if (counter.raceFinished[i] && !finishOrder.Contains(i))
                                finishOrder.Add(i);
                        }
                        return finishOrder.Count == 3;
                    }
                ),
            "the computer cars to finish",
            RaceFrameLimit
        );
        RaceFixture.In(
            driver,
            () =>
            {
                var counter = LapCounter.Instance!;
                // The lap number starts at 1, so a finished car stands one past the number of
                // laps.
                Assert.All(finishOrder, i => Assert.Equal(counter.lapNumber + 1, counter.carLap[i]));
                Assert.Equal([1, 2, 3], finishOrder.Select(i => counter.carPosition[i]).ToArray());
                // Nobody drives the player's car, so it must rank last.
                Assert.Equal(4, counter.carPosition[0]);
                var times = finishOrder.Select(i => counter.carTime[i]).ToArray();
                // The times are taken in finishing order, so sorting them must change nothing.
                Assert.Equal(times.Order().ToArray(), times);
                return 0;
            }
        );
    }
}
