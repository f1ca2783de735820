namespace Tessaro.Rules;

/// <summary>Runs routines for contents that are hidden or about to be: goal flights, item destructions, booster animations.</summary>
public sealed class RoutineHost : Singleton<RoutineHost>;
