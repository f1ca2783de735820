namespace Tessaro.Events;

/// <summary>How quick a Car Race opponent is, S the fastest.</summary>
public enum BotLevelType
{
    S = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
}

/// <summary>The outcome a race is steered towards, named for the player's place.</summary>
public enum CarRaceWinType
{
    None = -1,
    WinFirst = 0,
    WinSecond = 1,
    WinThird = 2,
    Lose = 3,
}

/// <summary>A win type with its draw weight and the mix of opponent types it brings.</summary>
[Serializable]
public sealed class CarRaceWinConfig
{
    public CarRaceWinType winType;
    public int percent;
    public List<CarRaceBotLevel> botLevels = [];
}

/// <summary>One opponent type of a win type's mix, with its draw weight.</summary>
[Serializable]
public sealed class CarRaceBotLevel
{
    public BotLevelType type;
    public int percent;
}

/// <summary>How an opponent type plays: seconds per move and the weights of needing one, two, three… attempts.</summary>
[Serializable]
public sealed class CarRaceBotTypeConfig
{
    public BotLevelType type;
    public float playTimePerMove;
    public List<int> winTargetPercents = [];
    public int loseLastTargetPercent;
}

/// <summary>What a race level asks: the attempts and remaining moves its design aims at, and its moves.</summary>
public readonly record struct RaceLevelTarget(int TargetAttempts, int TargetRemainMoves, int Moves);
