using Tessaro.Engine.Graphics;
using Tessaro.Services.Assets;

namespace Tessaro.Cars;

/// <summary>One kind of restoration step: its title in the task list, its icon and its base star price.</summary>
public class CarActionConfig
{
    // Below this a price is raised to one star: no step is free.
    private const int LeastPrice = 1;

    public CarActionID iD;
    public string name = "";
    public Sprite? icon;
    public KeyedAssetReference? iconRef;
    public int star;

    /// <summary>The step's name in the chosen language; the table's English is this config's own name.</summary>
    public string ShownName => Texts.Of("step_" + iD.ToString().ToLowerInvariant(), name);

    /// <summary>The sprite the task and repair lists show for the step: the one referenced, else the one kept here.</summary>
    public string? IconSprite => iconRef?.Key ?? icon?.Key;

    /// <summary>The price of this step on a car: its custom price, else the car's price plus the step's; at least 1.</summary>
    public int Star(ItemID carID)
    {
        var car = CarConfigManager.Item(carID);
        var price = car.GetCustomStar(iD);
        if (price == 0)
            price = car.star + star;
        return price < LeastPrice + 1 ? LeastPrice : price;
    }

    /// <summary>For the editing tool: whether the step's name contains the text, ignoring case.</summary>
    public virtual bool IsMatch(string search) => iD.ToString().Contains(search, StringComparison.OrdinalIgnoreCase);
}
