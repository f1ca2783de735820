using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Services.Assets;
using Tessaro.Ui;

namespace Tessaro.Content.Cars;

/// <summary>The pictures of the kinds of step, one drawing each under "cars/steps".</summary>
public enum StepIcon
{
    Unscrew,
    Remove,
    Fit,
    Wash,
    Grind,
    Weld,
    Choose,
    Spray,
    Decal,
    Finish,
    Brush,
    Lift,
    Break,
    Glass,
    Stance,
}

/// <summary>The built-in car table and step table, and the registration of the game's own car models.</summary>
public static class CarTables
{
    private const string StepIconPrefix = "cars/steps/";

    /// <summary>Step prices on top of each car's base price: cleaning and stripping are cheap, the finish costs more.</summary>
    private static readonly (CarActionID Id, string Name, int Star, StepIcon Icon)[] steps =
    [
        (CarActionID.Frontbumper_Out, "Remove front bumper", 1, StepIcon.Remove),
        (CarActionID.Glass_Break, "Knock out the cracked glass", 1, StepIcon.Break),
        (CarActionID.LiftCar_Up, "Raise the car", 1, StepIcon.Lift),
        (CarActionID.Hubcap_Out, "Unscrew the hubcaps", 2, StepIcon.Unscrew),
        (CarActionID.Hubcap_In, "Fit shiny hubcaps", 2, StepIcon.Fit),
        (CarActionID.LiftCar_Down, "Lower the car", 1, StepIcon.Lift),
        (CarActionID.WashTheDirt, "Wash off the grime", 2, StepIcon.Wash),
        (CarActionID.RemoveRusty, "Grind off the rust", 2, StepIcon.Grind),
        (CarActionID.Backbody_In, "Weld the body", 3, StepIcon.Weld),
        (CarActionID.ReplaceNew, "Fit the new panels", 3, StepIcon.Fit),
        (CarActionID.Glass_In, "Fit new glass", 3, StepIcon.Glass),
        (CarActionID.Frontbumper_In, "Fit new front bumper", 3, StepIcon.Fit),
        (CarActionID.Spoiler_Choose, "Choose a spoiler", 3, StepIcon.Choose),
        (CarActionID.ChangeCarColor, "Spray a new colour", 4, StepIcon.Spray),
        (CarActionID.ChangeMaterial, "Choose a finish", 3, StepIcon.Finish),
        (CarActionID.CarDecal, "Apply decals", 3, StepIcon.Decal),
        (CarActionID.Hubcap_Paint, "Paint the hubcaps", 2, StepIcon.Brush),
        (CarActionID.Tire_Choose, "Set the stance", 2, StepIcon.Stance),
        (CarActionID.Hood_Out, "Drop the rotten hood", 1, StepIcon.Remove),
        (CarActionID.Hood_In, "Fit a new hood", 3, StepIcon.Fit),
        (CarActionID.Rearbumper_Out, "Remove rear bumper", 1, StepIcon.Remove),
        (CarActionID.Rearbumper_In, "Fit new rear bumper", 3, StepIcon.Fit),
        (CarActionID.Roof_Choose, "Choose a roof rig", 3, StepIcon.Choose),
        (CarActionID.Rim_ChangeColor, "Paint the hubcaps", 2, StepIcon.Brush),
    ];

    /// <summary>
    /// The garage's cars in the order they are offered, each dearer in all than the last; the stars of the 120 levels
    /// pay for all three with some to spare. The step count is every step of the model, hidden ones included.
    /// </summary>
    private static readonly (
        ItemID Id,
        string Name,
        string CarName,
        string Key,
        int Star,
        int Steps,
        int Coins
    )[] cars =
    [
        (ItemID.Car_1, "Hatchback", "Cherry Hatch", HatchbackModel.Key, 0, 18, 500),
        (ItemID.Car_2, "Pickup", "Ocean Hauler", PickupModel.Key, 1, 15, 750),
        (ItemID.Car_3, "Coupe", "Sunburst GT", CoupeModel.Key, 1, 17, 1000),
    ];

    /// <summary>
    /// The first car is the new player's first reward, so it is cheap: a star a step, two for the weld, the spray and
    /// the decals, about twenty levels in all (the lift steps come free). Every step it does not name costs one.
    /// </summary>
    private static readonly Dictionary<CarActionID, int> firstCarDearSteps = new()
    {
        [CarActionID.Backbody_In] = 2,
        [CarActionID.ChangeCarColor] = 2,
        [CarActionID.CarDecal] = 2,
    };

    private const int FirstCarStepStar = 1;

    public static void Register()
    {
        CarModels.Register(HatchbackModel.Key, HatchbackModel.Build);
        CarModels.Register(PickupModel.Key, PickupModel.Build);
        CarModels.Register(CoupeModel.Key, CoupeModel.Build);
        CarModels.Register(CoverModel.Key, CoverModel.Build);
        CarModels.Register(WelcomeCarModel.Key, WelcomeCarModel.Build);
        CarConfigManager.BuiltIn.Value = Cars;
        CarActionConfigManager.BuiltIn.Value = Steps;
    }

    public static CarConfigManager Cars() =>
        new()
        {
            carAssets = cars.Select(c => new CarConfig
                {
                    itemID = c.Id,
                    name = c.Name,
                    carName = c.CarName,
                    assetReference = new KeyedAssetReference(c.Key),
                    clothRef = new KeyedAssetReference(CoverModel.Key),
                    star = c.Star,
                    taskCount = c.Steps,
                    prize = [new PrizeData(PrizeID.Coin, c.Coins)],
                    customStars = c.Id == cars[0].Id ? FirstCarPrices() : [],
                })
                .ToList(),
            readyCarIDs = cars.Select(static c => c.Id).ToList(),
        };

    private static List<CustomStar> FirstCarPrices() =>
        steps
            .Select(s => new CustomStar
            {
                actionID = s.Id,
                customStar = firstCarDearSteps.GetValueOrDefault(s.Id, FirstCarStepStar),
            })
            .ToList();

    public static CarActionConfigManager Steps() =>
        new()
        {
            actionConfigs = steps
                .Select(s => new CarActionConfig
                {
                    iD = s.Id,
                    name = s.Name,
                    star = s.Star,
                    iconRef = new KeyedAssetReference(StepIconPrefix + s.Icon.ToString().ToLowerInvariant()),
                })
                .ToList(),
        };
}
