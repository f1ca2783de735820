namespace Tessaro.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>The welcome-back gift stages; none keeps the shipped ones.</summary>
    public Home.WelcomeBackConfig? welcomeBackConfig;
}
