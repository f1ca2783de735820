namespace Tessaro.Foundation;

public sealed partial class ResourceManager
{
    /// <summary>The battle's drop tables of the first scene; without them the shipped table is used.</summary>
    public SurvivalBattleConfig? survivalBattleConfig;
}
