/*
 * Checks the pricing of car steps, the name filter and the numeric values of CarActionID against
 * small hand-made tables. Tables puts factories for both config managers in BuiltIn, and the price
 * test calls it inside an entered world before its first lookup, so the prices come from these
 * rows alone. The other two tests need neither a world nor tables.
 */
using Tessaro.Cars;
using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Cars;

public sealed class CarTableTests
{
    private static void Tables()
    {
        // Car_7 stands first because the price test expects DefaultCarID to be the first row here,
        // not the lowest id.
        CarConfigManager.BuiltIn.Value = () =>
            new CarConfigManager
            {
                carAssets =
                [
                    new CarConfig
                    {
                        itemID = ItemID.Car_7,
                        star = 2,
                        customStars = [new CustomStar { actionID = CarActionID.Door_Out, customStar = 5 }],
                    },
                    new CarConfig { itemID = ItemID.Car_2, star = 0 },
                ],
            };
        CarActionConfigManager.BuiltIn.Value = () =>
            new CarActionConfigManager
            {
                actionConfigs =
                [
                    new CarActionConfig { iD = CarActionID.Door_Out, star = 1 },
                    new CarActionConfig { iD = CarActionID.Hood_Out, star = 0 },
                    new CarActionConfig { iD = CarActionID.Hood_In, star = -3 },
                ],
            };
    }

    /// <summary>
    /// Door_Out on Car_7 takes the custom 5, not 2 + 1. Hood_Out on Car_7 gives 2 + 0 = 2, while
    /// Hood_In on Car_2 gives 0 - 3 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(CarActionID.Door_Out, ItemID.Car_7, 5)]
    [InlineData(CarActionID.Door_Out, ItemID.Car_2, 1)]
    [InlineData(CarActionID.Hood_Out, ItemID.Car_7, 2)]
    [InlineData(CarActionID.Hood_Out, ItemID.Car_2, 1)]
    [InlineData(CarActionID.Hood_In, ItemID.Car_2, 1)]
    public void AStepCostsItsCustomPriceElseTheSumAndNeverLessThanOne(CarActionID step, ItemID car, int price)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        Tables();
        Assert.Equal(price, CarActionConfigManager.Item(step).Star(car));
        Assert.Equal(ItemID.Car_7, CarConfigManager.DefaultCarID);
    }

    [Fact]
    public void TheEditorFilterMatchesStepNamesInAnyCase()
    {
        // RearDoor_In has the text in its middle, so a match on the start of the name would fail
        // here.
        foreach (var id in new[] { CarActionID.Door_Out, CarActionID.RearDoor_In, CarActionID.Door_Choose })
            Assert.True(new CarActionConfig { iD = id }.IsMatch("dOOR"));
        Assert.False(new CarActionConfig { iD = CarActionID.Hood_In }.IsMatch("door"));
    }

    [Fact]
    public void StepIdentitiesKeepTheirStoredValues()
    {
        // Inserting or removing a member shifts the implicit values after it, which the count and
        // these sample values catch.
        Assert.Equal(109, Enum.GetValues<CarActionID>().Length);
        Assert.Equal(18, (int)CarActionID.Tire_Int);
        Assert.Equal(61, (int)CarActionID.RearLight_ChangColor);
        Assert.Equal(91, (int)CarActionID.ChangeCarColor);
        Assert.Equal(108, (int)CarActionID.Interior_Paint);
    }
}
