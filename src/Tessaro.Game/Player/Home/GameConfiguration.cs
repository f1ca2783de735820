using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>The game's tunable levels for the rating prompt and the automatic design task.</summary>
public sealed class GameConfiguration
{
    public const int DefaultFeedbackLevel = 20;
    public const int DefaultTaskLimitLevel = 17;

    private static readonly WorldLocal<GameConfiguration> current = new(() => new GameConfiguration());

    /// <summary>The player level at which the rating prompt shows, once.</summary>
    public int showFeedbackLevel = DefaultFeedbackLevel;

    /// <summary>The last level after which the home screen opens the design task on its own.</summary>
    public int showTaskLimitLevel = DefaultTaskLimitLevel;

    public static GameConfiguration Instance
    {
        get => current.Value;
        set => current.Value = value;
    }
}
