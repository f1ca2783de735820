/*
 * Checks the rules around a race one at a time: saved settings, key bindings, the clock text,
 * placing, pausing of effects and the pipeline switch. Most tests boot a bare world and call the
 * class directly inside RaceFixture.In; only the effects test needs a running race. Referee builds
 * a LapCounter from given numbers, so that placing can be checked without driving any cars.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Racing;

namespace Tessaro.Game.Tests.Racing;

public sealed class RaceRulesTests
{
    /// <summary>
    /// A value in range is kept. Beyond the top it becomes Normal, not the highest level, and below
    /// zero it becomes Easy, however far below.
    /// </summary>
    [Theory]
    [InlineData(CarRaceDifficult.Expert, CarRaceDifficult.Expert)]
    [InlineData((CarRaceDifficult)4, CarRaceDifficult.Normal)]
    [InlineData((CarRaceDifficult)(-1), CarRaceDifficult.Easy)]
    [InlineData((CarRaceDifficult)(-5), CarRaceDifficult.Easy)]
    public void The_saved_difficulty_always_indexes_a_skill_row(CarRaceDifficult set, CarRaceDifficult stored)
    {
        using var driver = RaceFixture.Boot();
        RaceFixture.In(driver, () => CarRaceData.Instance.difficult = set);
        // Read back in a separate call, so the test sees what the property holds and not the value
        // of the assignment.
        Assert.Equal(stored, RaceFixture.In(driver, () => CarRaceData.Instance.difficult));
    }

    [Fact]
    public void The_first_race_writes_all_bindings_and_a_later_one_keeps_the_players_changes()
    {
        using var driver = RaceFixture.Boot();
        RaceFixture.In(
            driver,
            () =>
            {
                var store = GamePrefs.Store;
                RaceBindings.WriteDefaults(null);
                // Lists the key of each player, device and action: 2 players × 2 devices × 9
                // actions make the 36 expected below.
                var keys = new[] { 1, 2 }.SelectMany(p =>
                    new[] { RaceBindings.Pad, RaceBindings.Desktop }.SelectMany(d =>
                        Enum.GetValues<RaceAction>().Select(a => RaceBindings.Key(p, d, a))
                    )
                );
                Assert.Equal(36, keys.Count(store.HasKey));
                Assert.Equal("LeftArrow", store.GetString("PP_1_Desktop_Left"));
                Assert.Equal("Joystick2Axis6", store.GetString("PP_2_Pad_Acceleration"));
                Assert.Equal("C", store.GetString("PP_2_Desktop_Respawn"));
                Assert.Equal("", store.GetString("PP_1_Desktop_Pause"));
                // Stands for a player's own choice. The second call to WriteDefaults finds the
                // bindings already written and must leave this one alone.
                store.SetString("PP_1_Desktop_Left", "H");
                RaceBindings.WriteDefaults(null);
                Assert.Equal("H", store.GetString("PP_1_Desktop_Left"));
                return 0;
            }
        );
    }

    /// <summary>
    /// Under a minute the minutes are left out, so 7.25 s reads 07:250. From there on they lead
    /// without padding: 65 s is 1:05:000. Seconds keep two digits and thousandths three.
    /// </summary>
    [Theory]
    [InlineData(7.25f, "07:250")]
    [InlineData(65f, "1:05:000")]
    [InlineData(600f, "10:00:000")]
    public void The_race_clock_reads_seconds_and_thousandths_with_minutes_once_past_the_first(float at, string text) =>
        Assert.Equal(text, LapCounter.ClockText(at));

    /// <summary>A referee of four cars with the given laps, progress, finishes and times, on a 500-long circuit.</summary>
    private static LapCounter Referee(int[] laps, float[] progress, bool[] finished, float[] times, int[] places)
    {
        var counter = new SceneObject("Referee").AddComponent(
            new LapCounter { trackLengthReference = 500f, Timer = 1f }
        );
        counter.carLap.AddRange(laps);
        counter.carProgressDistance.AddRange(progress);
        counter.raceFinished.AddRange(finished);
        counter.carTime.AddRange(times);
        counter.carPosition.AddRange(places);
        return counter;
    }

    [Fact]
    public void A_car_a_lap_on_ranks_ahead_of_one_just_short_of_the_line()
    {
        using var driver = RaceFixture.Boot();
        var places = RaceFixture.In(
            driver,
            () =>
            {
                // Counting lap × 500 + progress, the cars stand at 999.9, 1010, 505 and 600. Car 2
                // leads by its extra lap although its progress is just 10, which gives places 2,
                // 1, 4, 3.
                var counter = Referee([1, 2, 1, 1], [499.9f, 10f, 5f, 100f], new bool[4], new float[4], new int[4]);
                counter.positionOnRace();
                return counter.carPosition.ToArray();
            }
        );
        Assert.Equal([2, 1, 4, 3], places);
    }

    /// <summary>
    /// In the first row cars 1 and 2 share place 2, so the slower drops to 3. In the second they
    /// share place 1 and it drops to 2.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(1, 2)]
    public void Two_finished_cars_on_one_place_leave_the_faster_there_and_the_slower_behind(int tied, int slowerGoesTo)
    {
        using var driver = RaceFixture.Boot();
        var places = RaceFixture.In(
            driver,
            () =>
            {
                // Cars 1 and 2 finished on the same place (1 at 50 s, 2 at 52 s); when tied on 2, car 3 holds place 1.
                var others = tied == 1 ? new[] { 3, 4 } : new[] { 1, 4 };
                var counter = Referee(
                    [4, 4, 4, 3],
                    [0, 0, 0, 0],
                    [true, true, true, true],
                    [50f, 52f, 40f, 60f],
                    [tied, tied, others[0], others[1]]
                );
                counter.positionOnRace();
                return counter.carPosition.ToArray();
            }
        );
        // Car 1, with 50 s, keeps the shared place; car 2, with 52 s, goes one behind. Places of
        // the other two cars aren't checked.
        Assert.Equal(tied, places[0]);
        Assert.Equal(slowerGoesTo, places[1]);
    }

    [Fact]
    public void Resuming_plays_again_only_the_effects_that_were_playing()
    {
        using var driver = RaceFixture.Race(0, CarRaceDifficult.Easy);
        var (playing, stopped) = RaceFixture.In(
            driver,
            () =>
            {
                // The tag is how the pause manager picks these effects out. Both loop, so neither
                // can end by itself and blur the result.
                var a = new SceneObject("Sparks") { Tag = PauseManager.ParticleTag }.AddComponent(
                    new Engine.Graphics.ParticleSystem { Loop = true }
                );
                var b = new SceneObject("Smoke") { Tag = PauseManager.ParticleTag }.AddComponent(
                    new Engine.Graphics.ParticleSystem { Loop = true }
                );
                a.Play();
                // Stopped before the pause, so this effect must stay silent when the race resumes;
                // restarting each tagged effect would fail the last check.
                b.Stop(clear: true);
                return (a, b);
            }
        );
        driver.Step();
        RaceFixture.In(
            driver,
            () =>
            {
                PauseManager.Instance!.PauseGame();
                return 0;
            }
        );
        Assert.True(RaceFixture.In(driver, () => playing.IsPaused));
        Assert.False(RaceFixture.In(driver, () => stopped.IsPlaying));
        RaceFixture.In(
            driver,
            () =>
            {
                // The same call as before now resumes, because PauseGame switches between the two
                // states.
                PauseManager.Instance!.PauseGame();
                return 0;
            }
        );
        Assert.True(RaceFixture.In(driver, () => playing.IsPlaying && !playing.IsPaused));
        Assert.False(RaceFixture.In(driver, () => stopped.IsPlaying));
    }

    [Fact]
    public void A_saved_car_that_cannot_race_gives_way_to_the_first_car_of_the_table_on_load()
    {
        using var driver = RaceFixture.Boot();
        var (car, first) = RaceFixture.In(
            driver,
            () =>
            {
                // Writes the field behind the property to imitate a bad value from a save, then
                // calls OnLoaded by hand, where the replacement has to happen.
                CarRaceData.Instance._usingCar = (ItemID)9999;
                CarRaceData.Instance.OnLoaded();
                return (CarRaceData.Instance.usingCar, Tessaro.Cars.CarConfigManager.DefaultCarID);
            }
        );
        Assert.Equal(first, car);
    }

    [Fact]
    public void The_pipeline_switch_turns_the_pipeline_off_and_on_again_every_three_seconds()
    {
        using var driver = RaceFixture.Boot();
        var studio = new Engine.Graphics3D.RenderPipeline3D("Test", 4, true);
        RaceFixture.In(
            driver,
            () =>
            {
                // The pipeline is made active and also given to the component as its default, so
                // the name Test shows when it has been switched back on.
                Engine.Graphics3D.RenderPipeline3D.Active = studio;
                new SceneObject("Renderer").AddComponent(new RendererMananger { defaultRP = studio });
                return 0;
            }
        );
        var seen = new List<string>();
        // The samples fall at 170, 190, 370 and 550 frames, about 2.8, 3.2, 6.2 and 9.2 s. The
        // first is just before the switch at 3 s, and each later one follows one more switch.
        foreach (var frames in new[] { 170, 20, 180, 180 })
        {
            driver.Step(frames);
            seen.Add(RaceFixture.In(driver, () => Engine.Graphics3D.RenderPipeline3D.Active.Name));
        }
        Assert.Equal(["Test", "Plain", "Test", "Plain"], seen);
    }
}
