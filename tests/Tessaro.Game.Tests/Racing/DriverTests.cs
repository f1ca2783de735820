/*
 * Exercises the computer driver's reactions to being stuck or being touched from the side, and the
 * sign given to a turn. The two race tests run a full race from RaceFixture: Started waits for the
 * race timer, the test disturbs a rival car, and a counted number of frames is stepped before the
 * driver's state is checked. World state is read and changed through In, with the stepping done
 * between those calls. The last test needs no world, since it calls a static function with plain
 * vectors.
 */
using Tessaro.Engine.Testing;
using Tessaro.Racing;

namespace Tessaro.Game.Tests.Racing;

public sealed class DriverTests
{
    private static T In<T>(GameDriver driver, Func<T> read) => RaceFixture.In(driver, read);

    private static GameDriver Started()
    {
        var driver = RaceFixture.Race(0, CarRaceDifficult.Normal);
        driver.WaitUntil(() => In(driver, () => LapCounter.Instance!.startTimer), "the start");
        return driver;
    }

    [Fact]
    public void A_computer_car_that_cannot_move_reverses_after_two_seconds_three_times_then_asks_to_respawn()
    {
        using var driver = Started();
        var car = In(driver, () => Game_Manager.Instance!.list_Cars[1]!);
        var driverAi = In(driver, () => car.Driver!);
        // Held fast, as against a wall it cannot get round.
        In(driver, () => car.vehicle.Paused = true);
        // At 60 frames a second, 110 frames are about 1.83 s, just short of the two-second limit.
        // The next 15 bring it to about 2.08 s, so the reversal has to begin between the two
        // checks.
        driver.Step(110);
        Assert.True(In(driver, () => driverAi.CarMoveForward));
        driver.Step(15);
        Assert.False(In(driver, () => driverAi.CarMoveForward));
        Assert.True(In(driver, () => car.Brake));
        Assert.Equal(1, In(driver, () => driverAi.HowManyTimeCarCantMove));
        driver.WaitUntil(() => In(driver, () => car.IsRespawning), "the respawn", 60 * 12);
        Assert.Equal(0, In(driver, () => driverAi.HowManyTimeCarCantMove));
        // The lower bound on the race clock catches a respawn asked for before the repeated
        // reversals have had their time.
        Assert.True(In(driver, () => LapCounter.Instance!.Timer) > 10.5f);
    }

    [Fact]
    public void A_car_rubbing_along_the_right_side_during_a_pause_starts_one_reaction_that_gives_the_engine_back()
    {
        using var driver = Started();
        driver.Step(30);
        var (car, beside) = In(
            driver,
            () => (Game_Manager.Instance!.list_Cars[1]!, Game_Manager.Instance!.list_Cars[2]!)
        );
        var force = In(driver, () => car.EngineForce);
        In(
            driver,
            () =>
            {
                // PauseGame is a toggle: this call pauses, and the same call further down resumes.
                // Pausing keeps the two cars side by side for the 90 frames of contact.
                PauseManager.Instance!.PauseGame();
                var right = car.Owner.TransformDirection(System.Numerics.Vector3.UnitX);
                beside.Owner.Position = car.Owner.Position + right * 1.95f;
                beside.Owner.Rotation = car.Owner.Rotation;
                return 0;
            }
        );
        driver.Step(90);
        Assert.True(In(driver, () => car.Driver!.IsTouchingCar_OnHisRight));
        In(
            driver,
            () =>
            {
                PauseManager.Instance!.PauseGame();
                // Moves the neighbour 30 units behind the car, so the contact is over before the
                // six seconds in which the reaction must finish.
                beside.vehicle.Place(
                    beside.Owner.Position - car.Owner.TransformDirection(System.Numerics.Vector3.UnitZ) * 30f,
                    beside.Owner.Rotation
                );
                return 0;
            }
        );
        driver.Step(60 * 6);
        Assert.Equal(force, In(driver, () => car.EngineForce));
        Assert.Equal(0f, In(driver, () => car.Driver!.WaitBeforeTakingDecision));
    }

    /// <summary>
    /// Facing +Z with +Y up, straight ahead gives 0, +X gives 1 and -X gives -1, which matches the
    /// sign of the up part of forward × direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(-1f, 0f, 0f, -1f)]
    public void The_side_of_a_direction_is_read_about_the_up_axis(float x, float y, float z, float side) =>
        Assert.Equal(side, CarAI.AngleDir(System.Numerics.Vector3.UnitZ, new(x, y, z), System.Numerics.Vector3.UnitY));
}
