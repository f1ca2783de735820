/*
 * Writes a choice the car cannot use into its record, opens the car screen on it, and checks what
 * the restore left behind. The writing happens in the callback that CarScreenDriver.Open runs
 * before it loads the car scene, so the choice is already there when the car is restored.
 */
using System.Globalization;
using Tessaro.Cars;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

/// <summary>Stored choices that no longer fit the car (an old save, changed content) still let the car restore.</summary>
public sealed class CarRestoreTests
{
    [Theory]
    [InlineData(CarActionID.Spoiler_Choose, "7", 3)]
    [InlineData(CarActionID.ChangeMaterial, "-2", 3)]
    [InlineData(CarActionID.CarDecal, "12", 3)]
    [InlineData(CarActionID.Hubcap_Paint, "9", 4)]
    public void AChoiceOutsideTheOptionsIsReplacedByARandomOneThatIsStored(CarActionID id, string stored, int options)
    {
        using var driver = Open(
            BootFixture.FreshFolder(),
            () =>
            {
                var car = CarDataManager.Instance.CurrentCarData;
                car.Item(id).Finished = true;
                car.Item(id).CustomData = stored;
            }
        );
        var text = In(driver, () => CarDataManager.Instance.CurrentCarData.Item(id).customData);
        Assert.True(int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index), text);
        // The stored text lies outside this range, so landing inside shows it was replaced: with 3
        // options, "7" must become 0, 1 or 2. The pick is random, so only the range can be
        // checked.
        Assert.InRange(index, 0, options - 1);
        Assert.True(In(driver, () => CarDataManager.Instance.CurrentCarData.Item(id).finished));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a number")]
    public void AStanceStoredUnreadablyRestoresAsTheStockStance(string stored)
    {
        using var driver = Open(
            BootFixture.FreshFolder(),
            () =>
            {
                var car = CarDataManager.Instance.CurrentCarData;
                car.Item(CarActionID.Tire_Choose).Finished = true;
                car.Item(CarActionID.Tire_Choose).CustomData = stored;
            }
        );
        var tweak = In(
            driver,
            () => (CarTweekAction)CarDecorManager.Instance!.ActionManager!.FindAction(CarActionID.Tire_Choose)!
        );
        // A stance text that cannot be read as a number falls back to sample time 0.
        Assert.Equal(0f, tweak.sampleTime);
    }
}
