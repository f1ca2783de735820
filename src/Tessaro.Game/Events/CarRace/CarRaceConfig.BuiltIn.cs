namespace Tessaro.Events;

public sealed partial class CarRaceConfig
{
    /// <summary>
    /// The shipped tuning. A first race is always steered to a win; later ones win first about a third of the time,
    /// place second or third about as often, and lose the rest. S opponents hardly miss a level, D ones often retry.
    /// </summary>
    public static CarRaceConfig BuiltIn() =>
        new()
        {
            winConfigs =
            [
                Win(CarRaceWinType.WinFirst, 30, (BotLevelType.C, 40), (BotLevelType.D, 60)),
                Win(CarRaceWinType.WinSecond, 25, (BotLevelType.A, 25), (BotLevelType.C, 35), (BotLevelType.D, 40)),
                Win(CarRaceWinType.WinThird, 25, (BotLevelType.A, 40), (BotLevelType.B, 30), (BotLevelType.D, 30)),
                Win(CarRaceWinType.Lose, 20, (BotLevelType.S, 45), (BotLevelType.A, 35), (BotLevelType.B, 20)),
            ],
            botConfigs =
            [
                Bot(BotLevelType.S, 3.2f, [90, 10], 10),
                Bot(BotLevelType.A, 4.0f, [70, 25, 5], 20),
                Bot(BotLevelType.B, 5.0f, [55, 30, 15], 30),
                Bot(BotLevelType.C, 6.5f, [40, 35, 25], 40),
                Bot(BotLevelType.D, 8.0f, [25, 35, 40], 50),
            ],
        };

    static CarRaceWinConfig Win(CarRaceWinType type, int percent, params (BotLevelType type, int percent)[] mix) =>
        new()
        {
            winType = type,
            percent = percent,
            botLevels =
            [
                .. mix.Select(static entry => new CarRaceBotLevel { type = entry.type, percent = entry.percent }),
            ],
        };

    static CarRaceBotTypeConfig Bot(BotLevelType type, float perMove, List<int> attempts, int loseChance) =>
        new()
        {
            type = type,
            playTimePerMove = perMove,
            winTargetPercents = attempts,
            loseLastTargetPercent = loseChance,
        };
}
