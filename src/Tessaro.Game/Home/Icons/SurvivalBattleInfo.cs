namespace Tessaro.Home;

/// <summary>The Survival Battle's icon: the shared icon behaviour, bound to the battle's state.</summary>
public sealed class SurvivalBattleInfo : InfoBase;
