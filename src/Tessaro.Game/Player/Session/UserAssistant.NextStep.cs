using Tessaro.Cars;

namespace Tessaro.Player;

public sealed partial class UserAssistant
{
    /// <summary>The star price of the current car's next restoration step; 0 while no car is up or none is left.</summary>
    public static int GetNextActionStar()
    {
        if (CarDecorManager.Instance?.NextAction is not { } next)
            return 0;
        return CarActionConfigManager.Item(next.id).Star(CarDataManager.Instance.currentCar);
    }
}
