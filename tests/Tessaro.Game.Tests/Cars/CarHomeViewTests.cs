using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;
using static Tessaro.Game.Tests.Cars.CarStepTests;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The home frames its car the same way after the player's car steps as it does at a fresh start.</summary>
public sealed class CarHomeViewTests
{
    private const float Near = 1e-3f;

    [Fact]
    public void StepsThatRideTheLiftUpAndDownLeaveTheHomesViewAsAFreshStartShowsIt()
    {
        var folder = BootFixture.FreshFolder();
        using (var first = OpenHome(folder))
            Do(first, () => PrepareFor(CarActionID.Hubcap_Out));
        using var driver = OpenHome(folder);
        var fresh = Settled(driver);
        foreach (var id in new[] { CarActionID.Hubcap_Out, CarActionID.Hubcap_In })
        {
            Start(driver, id);
            WaitEnded(driver, id);
        }
        Assert.False(In(driver, () => LiftObject.Instance!.IsLiftUp));
        var after = Settled(driver);
        Assert.True(Vector3.Distance(fresh.Position, after.Position) < Near, $"camera at {after} against {fresh}");
        Assert.True(Vector3.Distance(fresh.LookPoint, after.LookPoint) < Near, $"looks at {after} against {fresh}");
        Assert.Equal(fresh.FieldOfView, after.FieldOfView, 3);
    }

    // The steps before this one done, the lessons that would hold its popups seen, and the stars for it.
    internal static void PrepareFor(CarActionID id)
    {
        var order = CarTables.Steps().actionConfigs.Select(static c => c.iD).ToList();
        foreach (var done in order.Take(order.IndexOf(id)))
            CarDataManager.Instance.CurrentCarData.Item(done).Finished = true;
        PlayerStatus.Instance.Star = 40;
        Tessaro.Tutorials.TutorialManager.CheckTutorialDone(Tessaro.Tutorials.TutID.CarChooseIntro);
    }

    private readonly record struct View(Vector3 Position, Vector3 LookPoint, float FieldOfView);

    /// <summary>What the home's camera shows once every blend and glide has come to rest.</summary>
    private static View Settled(GameDriver driver)
    {
        driver.WaitUntil(
            () => In(driver, () => CarDecorManager.Instance is { InitFinished: true, currentAction: null }),
            "the car at rest",
            900
        );
        driver.Step(60 * 12);
        return In(
            driver,
            () =>
            {
                var brain = CarDecorManager.Instance!.mainCam!;
                var look = CarDecorManager.Instance.freeLookCam!.freeLookCam.LookPoint;
                return new View(brain.Camera.Owner.Position, look, brain.Camera.FieldOfView);
            }
        );
    }
}
