namespace Tessaro.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>The Endless Treasure's built-in offers of the first scene; without it the shipped table is used.</summary>
    public Events.EndlessTreasureConfig? endlessTreasureConfig;
}
