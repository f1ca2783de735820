/*
 * Plays the car screen for two cars through a removal step and a restart, a fully finished car,
 * and a hubcap change done by hold and swipe. At opens a driver with the chosen car, star balance
 * and finished step already set, and the tests then read the game through In and act on it through
 * Do. Pointer gestures go through Queue, which only lines an event up, so a Step or a wait has to
 * follow before its effect can be checked. Swipe serves both taking the hubcaps off and putting
 * them on.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The pickup and the coupe in the garage: their steps play and their progress comes back after a restart.</summary>
public sealed class CarNextModelsTests
{
    private const int Stars = 40;

    /// <summary>The car screen on <paramref name="car"/>, its steps up to <paramref name="done"/> finished.</summary>
    private static GameDriver At(string folder, ItemID car, CarActionID? done) =>
        Open(
            folder,
            () =>
            {
                // The car is chosen before CurrentCarData is used, because the finished step below
                // is written to the data of whichever car is current. With a null step no record
                // is touched.
                var progress = CarDataManager.Instance;
                if (progress.currentCar != car)
                    progress.CurrentCar = car;
                PlayerStatus.Instance.Star = Stars;
                if (done is { } step)
                    progress.CurrentCarData.Item(step).Finished = true;
            }
        );

    private static CarPart Part(GameDriver driver, string name) =>
        In(driver, () => CarDecorManager.Instance!.currentCar!.parts.First(p => p.Owner.Name == name));

    [Theory]
    [InlineData(ItemID.Car_2, CarActionID.Hood_Out, "Hood_Part")]
    [InlineData(ItemID.Car_3, CarActionID.Rearbumper_Out, "Rearbumper_Part")]
    public void AnAutomaticRemovalTakesThePartOffChargesOnceAndStaysOffAfterARestart(
        ItemID car,
        CarActionID id,
        string part
    )
    {
        // Both drivers use this folder and the first is disposed before the second opens, so what
        // the second shows has to come from saved progress.
        var folder = BootFixture.FreshFolder();
        int price;
        // Both cars start with a wash, and this removal follows it.
        using (var driver = At(folder, car, CarActionID.WashTheDirt))
        {
            Assert.Equal(id, In(driver, () => CarDecorManager.Instance!.NextAction!.id));
            // The price is read from the config, so the star check follows the table: a price of 3
            // would have to leave 40 - 3 = 37.
            price = In(driver, () => CarActionConfigManager.Item(id).Star(car));
            Do(driver, () => CarDecorManager.Instance!.StartAction(id, CarDecorManager.DecorType.Normal));
            // A record can be finished while its action is still running, so the wait asks for
            // both before the stars are counted and the driver is closed.
            driver.WaitUntil(
                () =>
                    In(
                        driver,
                        () =>
                            CarDecorManager.Instance!.currentAction is null
                            && CarDataManager.Instance.CurrentCarData.Item(id).finished
                    ),
                $"{id} to end",
                1800
            );
            Assert.Equal(Stars - price, In(driver, () => PlayerStatus.Instance.starNum));
        }
        // No setup is passed here, so car and stars are not set again; an unchanged balance shows
        // that the restart neither refunds nor repeats the charge.
        using (var driver = Open(folder))
        {
            Assert.Equal(car, In(driver, () => CarDecorManager.Instance!.currentCar!.id));
            Assert.False(In(driver, () => Part(driver, part).OldVersion!.ActiveSelf));
            Assert.NotEqual(id, In(driver, () => CarDecorManager.Instance!.NextAction!.id));
            Assert.Equal(Stars - price, In(driver, () => PlayerStatus.Instance.starNum));
        }
    }

    [Theory]
    [InlineData(ItemID.Car_2)]
    [InlineData(ItemID.Car_3)]
    public void AFinishedCarStandsWithEveryPartNewAndNothingLeftToDo(ItemID car)
    {
        using var driver = At(BootFixture.FreshFolder(), car, null);
        Do(
            driver,
            () =>
            {
                // The car and each of its step records are marked first and the car is spawned
                // afterwards, since the one already on the screen was put up before these changes.
                CarDataManager.Instance.CurrentCarData.Finished = true;
                foreach (var record in CarDataManager.Instance.CurrentCarData.actionDatas)
                    record.finished = true;
                CarDecorManager.Instance!.SpawnCar(car, null);
            }
        );
        driver.WaitUntil(() => In(driver, () => CarDecorManager.Instance!.CurrentCarFinished), "the finished car");
        driver.Step(30);
        // Parts with no old version have nothing to swap, so they are left out of the check.
        var parts = In(driver, () => CarDecorManager.Instance!.currentCar!.parts.Where(p => p.OldVersion is not null));
        Assert.All(
            parts,
            p =>
            {
                Assert.False(In(driver, () => p.OldVersion!.ActiveSelf), p.Owner.Name);
                Assert.True(In(driver, () => p.GetVersion(CarPart.NewName)!.ActiveSelf), p.Owner.Name);
            }
        );
    }

    /// <summary>
    /// The pointer id is fixed at 0, so a Down, its Moves and its Up belong to one gesture.
    /// </summary>
    private static void Queue(GameDriver driver, PointerPhase phase, Vector2 at) =>
        Do(driver, () => driver.World.GetSystem<InputState>()!.Queue(new PointerEvent(0, phase, at)));

    [Fact]
    public void TheCoupesHubcapsComeOffByHoldingTheScrewAndSwipingAndGoBackOnWithASwipe()
    {
        using var driver = At(BootFixture.FreshFolder(), ItemID.Car_3, CarActionID.Glass_Break);
        var hubcaps = Part(driver, "Hubcap_Part");
        var screws = In(driver, () => hubcaps.GetOldVersionObjects("screw"));
        Do(
            driver,
            () => CarDecorManager.Instance!.StartAction(CarActionID.Hubcap_Out, CarDecorManager.DecorType.Normal)
        );
        var hold = In(driver, () => CarEventManager.Instance!.holdEvent!);
        driver.WaitUntil(() => In(driver, () => hold.holdHandler!.Owner.ActiveInHierarchy), "the hold panel", 900);
        driver.Step(5);

        // Nothing moves until the player holds; the lead screw then follows the hold out.
        var screwsAt = In(driver, () => screws.Select(static s => s.Position).ToArray());
        // The positions were copied into an array, so they can be compared exactly after sixty
        // steps without a press.
        driver.Step(60);
        Assert.Equal(screwsAt, In(driver, () => screws.Select(static s => s.Position).ToArray()));
        var button = driver.AimAt(In(driver, () => hold.holdHandler!.Owner));
        Queue(driver, PointerPhase.Down, button);
        // The press is kept down until the panel hides itself, which marks the hold as complete;
        // letting go sooner would leave it unfinished.
        driver.WaitUntil(() => In(driver, () => !hold.holdHandler!.Owner.ActiveInHierarchy), "the screw out", 400);
        Queue(driver, PointerPhase.Up, button);
        // One moved screw is enough: true, false, false passes, while all false fails.
        Assert.Contains(In(driver, () => screws.Select((s, i) => s.Position != screwsAt[i]).ToArray()), static m => m);

        Swipe(driver, In(driver, () => CarEventManager.Instance!.dragEvent!.swipeOutHandler!), CarActionID.Hubcap_Out);
        Assert.False(In(driver, () => hubcaps.OldVersion!.ActiveSelf));
        // Swipe returns once the record is finished, which may be before the action ends, so the
        // next step is started only when currentAction is null.
        driver.WaitUntil(
            () => In(driver, () => CarDecorManager.Instance!.currentAction is null),
            "the step to end",
            900
        );

        // The new caps go back on with a swipe the other way.
        Do(
            driver,
            () => CarDecorManager.Instance!.StartAction(CarActionID.Hubcap_In, CarDecorManager.DecorType.Normal)
        );
        Swipe(driver, In(driver, () => CarEventManager.Instance!.dragEvent!.swipeInHandler!), CarActionID.Hubcap_In);
        Assert.True(In(driver, () => hubcaps.GetVersion(CarPart.NewName)!.ActiveSelf));
    }

    /// <summary>Drags a swipe panel's knob across its track and lets go, then waits for the step's record.</summary>
    private static void Swipe(GameDriver driver, CarDragHandler swipe, CarActionID id)
    {
        driver.WaitUntil(() => In(driver, () => swipe.Owner.ActiveInHierarchy), "the swipe panel", 600);
        driver.Step(5);
        // If the step were already recorded here, the wait at the end would pass without any
        // swipe.
        Assert.False(In(driver, () => CarDataManager.Instance.CurrentCarData.Item(id).finished));
        var start = In(driver, () => CarPanelTests.AlongTrack(swipe, 0.01f));
        var end = In(driver, () => CarPanelTests.AlongTrack(swipe, 0.99f));
        Queue(driver, PointerPhase.Down, start);
        driver.Step();
        // The pointer travels in ten equal moves with a step after each, so the drag arrives as a
        // path: at i = 5 it is at share 0.5 of the track.
        for (var i = 1; i <= 10; i++)
        {
            Queue(driver, PointerPhase.Move, Vector2.Lerp(start, end, i / 10f));
            driver.Step();
        }
        // The pointer stops at share 0.99, so the slider is set to exactly 1 to have the release
        // judged as a full swipe.
        Do(driver, () => swipe.slider!.Value = 1f);
        Queue(driver, PointerPhase.Up, end);
        driver.WaitUntil(
            () => In(driver, () => CarDataManager.Instance.CurrentCarData.Item(id).finished),
            $"{id} to finish",
            900
        );
    }
}
