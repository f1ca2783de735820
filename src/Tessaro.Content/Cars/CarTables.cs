using Tessaro.Board;
using Tessaro.Cars;
using Tessaro.Services.Assets;
using Tessaro.Ui;

namespace Tessaro.Content.Cars;

/// <summary>The built-in car table and step table, and the registration of the game's own car models.</summary>
public static class CarTables
{
    private const string StepIconPrefix = "cars/steps/";

    /// <summary>Step prices on top of each car's base price: removing is cheap, fitting new parts costs more.</summary>
    private static readonly (CarActionID Id, string Name, int Star)[] steps =
    [
        (CarActionID.Frontbumper_Out, "Remove front bumper", 1),
        (CarActionID.Rearbumper_Out, "Remove rear bumper", 1),
        (CarActionID.Hubcap_Out, "Remove hubcaps", 1),
        (CarActionID.Headlight_Out, "Remove headlights", 2),
        (CarActionID.Grilles_Out, "Remove grille", 2),
        (CarActionID.Rearlight_Out, "Remove rear lights", 2),
        (CarActionID.OutsideMirror_Out, "Remove mirrors", 2),
        (CarActionID.Hood_Out, "Remove hood", 2),
        (CarActionID.Backbody_Out, "Lift off the rusty body", 3),
        (CarActionID.Backbody_In, "Fit the new body", 4),
        (CarActionID.Hood_In, "Fit new hood", 3),
        (CarActionID.OutsideMirror_In, "Fit new mirrors", 2),
        (CarActionID.Headlight_In, "Fit new headlights", 3),
        (CarActionID.Grilles_In, "Fit new grille", 2),
        (CarActionID.Rearlight_In, "Fit new rear lights", 3),
        (CarActionID.Frontbumper_In, "Fit new front bumper", 3),
        (CarActionID.Rearbumper_In, "Fit new rear bumper", 3),
        (CarActionID.Hubcap_In, "Fit shiny hubcaps", 3),
    ];

    public static void Register()
    {
        CarModels.Register(HatchbackModel.Key, HatchbackModel.Build);
        CarConfigManager.BuiltIn.Value = Cars;
        CarActionConfigManager.BuiltIn.Value = Steps;
    }

    public static CarConfigManager Cars() =>
        new()
        {
            carAssets =
            [
                new CarConfig
                {
                    itemID = ItemID.Car_1,
                    name = "Hatchback",
                    carName = "Cherry Hatch",
                    assetReference = new KeyedAssetReference(HatchbackModel.Key),
                    star = 0,
                    taskCount = steps.Length,
                    prize = [new PrizeData(PrizeID.Coin, 500)],
                },
            ],
            readyCarIDs = [ItemID.Car_1],
        };

    public static CarActionConfigManager Steps() =>
        new()
        {
            actionConfigs = steps
                .Select(s => new CarActionConfig
                {
                    iD = s.Id,
                    name = s.Name,
                    star = s.Star,
                    iconRef = new KeyedAssetReference(StepIconPrefix + s.Id),
                })
                .ToList(),
        };
}
