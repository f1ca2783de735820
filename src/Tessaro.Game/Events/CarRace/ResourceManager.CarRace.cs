namespace Tessaro.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>The Car Race tuning of the first scene; without it the built-in tuning is used.</summary>
    public Events.CarRaceConfig? carRaceConfig;
}
