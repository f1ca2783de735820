namespace Tessaro.Events;

/// <summary>
/// The drop tables that ship with the game. Each leaves about ten of the hundred after seven wins; row 3, every
/// player's first battle, is the kindest (about thirteen).
/// </summary>
public static class SurvivalBattleTable
{
    public const int FirstBattleRow = 3;

    public static SurvivalBattleConfig Create()
    {
        var config = new SurvivalBattleConfig
        {
            dropRates =
            [
                Row(30, 30, 25, 30, 28, 30, 32, 35),
                Row(25, 20, 25, 30, 30, 35, 35, 40),
                Row(25, 35, 30, 25, 25, 25, 30, 30),
                Row(10, 30, 25, 25, 25, 25, 25, 25),
                Row(20, 25, 30, 35, 20, 30, 25, 35),
            ],
        };
        foreach (var row in config.dropRates)
            row.RebuildEstimates();
        return config;
    }

    static SurvialBattleDropRate Row(int weight, params int[] percents) =>
        new() { randomRate = weight, dropPercent = [.. percents] };
}
