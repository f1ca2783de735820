using Tessaro.Cars;

namespace Tessaro.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>The car table of the first scene; without it the built-in table is used.</summary>
    public CarConfigManager? carConfig;

    /// <summary>The step table of the first scene; without it the built-in table is used.</summary>
    public CarActionConfigManager? carActionConfig;
}
