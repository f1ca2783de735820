/*
 * Follows a race from loading to results: the loader's cover, the countdown, pausing, lap
 * counting, the fallback car and the player's controls. Most tests take a race from RaceFixture,
 * wait for the timer where the cars must be free to move, act, step frames and read LapCounter,
 * Game_Manager or a car. Frame counts are read as time at 60 a second. Carry moves the player's
 * car by hand where a test needs an exact path over the line.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Testing;
using Tessaro.Racing;

namespace Tessaro.Game.Tests.Racing;

public sealed class RaceFlowTests
{
    private static T In<T>(GameDriver driver, Func<T> read) => RaceFixture.In(driver, read);

    /// <summary>
    /// Numbers count from 1 while the list counts from 0, so car 1, the player's, is at index 0.
    /// Some callers are already inside In, so the world is then entered a second time, nested.
    /// </summary>
    private static RaceCar Car(GameDriver driver, int number) =>
        In(driver, () => Game_Manager.Instance!.list_Cars[number - 1]!);

    private static void WaitForStart(GameDriver driver) =>
        driver.WaitUntil(() => In(driver, () => LapCounter.Instance!.startTimer), "the start");

    // The race came in through the scene loader, whose cover waits for the scene to say it is ready: it never did, so
    // the player saw the cover for ever over a running race.
    [Fact]
    public void A_race_opened_from_the_game_lifts_the_scene_loaders_cover_once_its_cars_stand_on_the_grid()
    {
        using var driver = Tessaro.Game.Tests.Popups.Level.HomeBoot.Start();
        In(
            driver,
            () =>
            {
                // Opens the race the way the game does. RaceFixture loads the scene directly,
                // which would leave the loader and its cover out of the test.
                RacingScenes.Open(Tessaro.Home.SceneName.RaceScene);
                return 0;
            }
        );
        driver.WaitUntil(
            () => In(driver, () => Game_Manager.Instance?.b_initDone == true),
            "the cars on the grid",
            1800
        );
        // The pattern is also false when the loader is gone, so the wait needs a living loader
        // that has finished.
        driver.WaitUntil(
            () => In(driver, () => Tessaro.Home.SceneLoader.Instance is { IsLoading: false }),
            "the cover lifted",
            600
        );
    }

    [Fact]
    public void Four_cars_wait_on_the_grid_with_the_player_last_and_go_on_the_last_light_about_three_seconds_on()
    {
        using var driver = RaceFixture.Race(0, CarRaceDifficult.Normal);
        In(
            driver,
            () =>
            {
                var cars = Game_Manager.Instance!.list_Cars;
                Assert.Equal(4, cars.Count);
                Assert.Equal([1, 2, 3, 4], cars.Select(c => c!.playerNumber).ToArray());
                // Only the first car is left to the player; the other three are computer cars.
                Assert.Equal([false, true, true, true], cars.Select(c => c!.IsComputer).ToArray());
                return 0;
            }
        );
        driver.Step(2);
        Assert.Equal("4/4", In(driver, () => LapCounter.Instance!.Txt_P1!.Text));
        // With the two frames above this makes 172, about 2.87 s, so the cars are still held on
        // the last light. Fifteen more make about 3.12 s, past the release, and 60 more clear the
        // text.
        driver.Step(170);
        Assert.True(In(driver, () => Game_Manager.Instance!.list_Cars.All(c => c!.b_CountdownHold)));
        Assert.Equal("1", In(driver, () => Countdown.Instance!.txt_Countdown!.Text));
        driver.Step(15);
        Assert.False(In(driver, () => Game_Manager.Instance!.list_Cars.Any(c => c!.b_CountdownHold)));
        Assert.Equal("GO!", In(driver, () => Countdown.Instance!.txt_Countdown!.Text));
        driver.Step(60);
        Assert.Equal("", In(driver, () => Countdown.Instance!.txt_Countdown!.Text));
    }

    [Fact]
    public void Pause_freezes_the_clock_and_the_cars_and_the_race_goes_on_when_pressed_again()
    {
        using var driver = RaceFixture.Race(0, CarRaceDifficult.Easy);
        WaitForStart(driver);
        driver.Step(120);
        driver.Tap("PauseButton");
        // The tap gets two frames to take effect before the clock and position are sampled;
        // sampling earlier could catch them still moving.
        driver.Step(2);
        var (clock, at) = In(driver, () => (LapCounter.Instance!.Timer, Car(driver, 2).Owner.Position));
        driver.Step(120);
        // Exact equality is meant: two seconds of frames may not add even a small amount to the
        // clock or the position.
        Assert.Equal(clock, In(driver, () => LapCounter.Instance!.Timer));
        Assert.Equal(at, In(driver, () => Car(driver, 2).Owner.Position));
        driver.Tap("PauseButton");
        driver.Step(60);
        // Sixty frames are one second, and the bound of 0.9 leaves room for the frames the tap
        // needs to take effect.
        Assert.True(In(driver, () => LapCounter.Instance!.Timer) > clock + 0.9f);
        Assert.NotEqual(at, In(driver, () => Car(driver, 2).Owner.Position));
    }

    [Fact]
    public void Three_laps_finish_the_players_race_store_the_time_and_bring_up_the_results()
    {
        using var driver = RaceFixture.Race(1, CarRaceDifficult.Easy);
        WaitForStart(driver);
        // The computer drives the player's car here, as it would a rival.
        In(
            driver,
            () =>
            {
                Car(driver, 1).SetComputerDriven(true);
                return 0;
            }
        );
        // The limit is three minutes of race at 60 frames a second, 10,800 frames, so a car that
        // gets stuck fails the test instead of hanging it.
        driver.WaitUntil(
            () => In(driver, () => LapCounter.Instance!.raceFinished[0]),
            "the player to finish",
            60 * 60 * 3
        );
        In(
            driver,
            () =>
            {
                var counter = LapCounter.Instance!;
                // The lap number starts at 1 and goes up at each completed lap, so three laps
                // leave it at 4.
                Assert.Equal(4, counter.carLap[0]);
                // The score is kept in whole milliseconds, so 83.4567 s is stored as 83457. The
                // rounding mode has to match the stored one, or a time on an exact half could
                // differ by one.
                Assert.Equal(
                    (int)MathF.Round(counter.carTime[0] * 1000f, MidpointRounding.ToEven),
                    GamePrefs.Store.GetInt(LapCounter.ScoreKey)
                );
                Assert.True(RaceResult.Instance!.IsShown);
                Assert.False(Game_Manager.Instance!.canvasMobileInputs!.ActiveSelf);
                // The label stops at the last lap and doesn't follow the counter to 4.
                Assert.Equal($"Lap {counter.lapNumber}/{counter.lapNumber}", counter.Txt_P1_Lap!.Text);
                return 0;
            }
        );
    }

    /// <summary>Carries the player's car along the route a frame at a time, as if it drove there.</summary>
    private static void Carry(GameDriver driver, float from, float to)
    {
        var car = Car(driver, 1);
        var circuit = In(driver, () => LapCounter.Instance!.Track!);
        // The sign gives the direction of travel and 0.4 is the distance moved each frame. From 6
        // to -8 is 14 units back, so 35 frames of -0.4.
        var step = MathF.Sign(to - from) * 0.4f;
        var count = (int)MathF.Round(MathF.Abs(to - from) / 0.4f);
        for (var i = 1; i <= count; i++)
        {
            In(
                driver,
                () =>
                {
                    var point = circuit.GetRoutePoint(from + step * i);
                    // The route direction is multiplied by the sign, so the car faces the way it
                    // is carried, against the route when moving back.
                    car.vehicle.Place(
                        point.Position,
                        Pose3D.LookRotation(point.Direction * MathF.Sign(step), Vector3.UnitY)
                    );
                    return 0;
                }
            );
            // Each placement is followed by a frame, so the lap counter sees a continuous path and
            // not one jump from start to end.
            driver.Step();
        }
    }

    [Fact]
    public void Backing_over_the_line_again_and_again_or_jumping_across_the_infield_gains_no_lap()
    {
        using var driver = RaceFixture.Race(0, CarRaceDifficult.Easy);
        WaitForStart(driver);
        // Four rounds cross the line forwards four times, more than the race's three laps, so
        // crediting each crossing would finish the race.
        for (var i = 0; i < 4; i++)
        {
            Carry(driver, 6f, -8f);
            Carry(driver, -8f, 6f);
        }
        var length = In(driver, () => LapCounter.Instance!.Track!.Length);
        // Gets the car a little way into the lap. The next call starts 20 units before the line,
        // which makes the jump, and ends 6 past it.
        Carry(driver, 6f, 30f);
        // Across the grass from early in the lap to just before the line, then over it.
        Carry(driver, length - 20f, length + 6f);
        In(
            driver,
            () =>
            {
                var counter = LapCounter.Instance!;
                Assert.Equal(1, counter.carLap[0]);
                Assert.False(counter.raceFinished[0]);
                Assert.Equal("Lap 1/3", counter.Txt_P1_Lap!.Text);
                return 0;
            }
        );
    }

    [Fact]
    public void A_car_that_cannot_be_loaded_races_as_the_first_car_of_the_table()
    {
        using var driver = RaceFixture.Race(
            0,
            CarRaceDifficult.Easy,
            () =>
            {
                var table = Tessaro.Content.Cars.CarTables.Cars();
                table.carAssets.Add(
                    new Tessaro.Cars.CarConfig
                    {
                        itemID = ItemID.Car_9,
                        assetReference = new Tessaro.Services.Assets.KeyedAssetReference("cars/not-built"),
                    }
                );
                // The car is listed as ready although its asset key can't be loaded, so it passes
                // as a valid choice and the failure comes at loading.
                table.readyCarIDs.Add(ItemID.Car_9);
                // The altered table has to replace the built-in one before the race scene loads,
                // which is why this runs in the setup callback.
                Tessaro.Cars.CarConfigManager.BuiltIn.Value = () => table;
                CarRaceData.Instance.usingCar = ItemID.Car_9;
            }
        );
        // The failed load must not cost a place on the grid: four cars still line up, with the
        // fallback in the player's position.
        Assert.Equal(4, In(driver, () => Game_Manager.Instance!.list_Cars.Count));
        Assert.Equal("Car_601", Car(driver, 1).Owner.Name);
    }

    [Fact]
    public void The_player_drives_with_the_arrow_keys_and_with_the_buttons_on_the_screen()
    {
        using var driver = RaceFixture.Race(0, CarRaceDifficult.Easy);
        WaitForStart(driver);
        var car = Car(driver, 1);
        var input = driver.World.GetSystem<Tessaro.Engine.Input.InputState>()!;
        input.SetHeld(Tessaro.Engine.Input.Key.UpArrow, true);
        input.SetHeld(Tessaro.Engine.Input.Key.LeftArrow, true);
        driver.Step(60);
        Assert.True(In(driver, () => car.ForwardSpeed) > 5f);
        Assert.True(In(driver, () => car.Left && !car.Right));
        // The keys are released before the screen button is pressed, so the acceleration checked
        // next can come from the button alone.
        input.SetHeld(Tessaro.Engine.Input.Key.UpArrow, false);
        input.SetHeld(Tessaro.Engine.Input.Key.LeftArrow, false);
        var gas = driver.AimAt(driver.Find("Accelerate"));
        input.Queue(new Tessaro.Engine.Input.PointerEvent(0, Tessaro.Engine.Input.PointerPhase.Down, gas));
        driver.Step(30);
        Assert.True(In(driver, () => car.Accelerate));
        // The release uses the same pointer number and point as the press, so it ends that press.
        // Queued events need frames to be handled, hence the steps after each.
        input.Queue(new Tessaro.Engine.Input.PointerEvent(0, Tessaro.Engine.Input.PointerPhase.Up, gas));
        driver.Step(2);
        Assert.False(In(driver, () => car.Accelerate));
    }
}
