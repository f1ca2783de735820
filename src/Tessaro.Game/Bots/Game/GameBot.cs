using Tessaro.Home;

namespace Tessaro.Bots;

/// <summary>
/// Plays the level loop without a player, for soak tests: opens and starts the next level, lets the match-3 bot play
/// it at triple speed, pays every continue with coins it grants itself and taps through the win before starting over.
/// </summary>
public sealed class GameBot : InstantiateSingleton<GameBot>
{
    /// <summary>The speed the bot plays at; switching the bot off brings the game back to normal speed.</summary>
    public const float PlaySpeed = 3f;
    private const float NormalSpeed = 1f;

    private StateMachine _stateMachine = null!;
    private BotEnterGame botEnterGame = null!;
    private BotPlayGame botPlayGame = null!;
    private BotEndGame botEndGame = null!;
    private bool _starting;

    /// <summary>Why the bot last stopped by itself, or none.</summary>
    public string? stopReason;

    public bool Starting
    {
        get => _starting;
        set
        {
            var switchedOn = value && !_starting;
            _starting = value;
            if (value)
                stopReason = null;
            else
                World.Clock.TimeScale = NormalSpeed;
            if (switchedOn)
                ResumeFromHere();
            if (MatchThreeBot.Instance is not { } bot)
                return;
            if (value)
                bot.Run(BotType.Stress, 0);
            else
                bot.StopBot();
        }
    }

    public IState CurrentState => _stateMachine.CurrentState!;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        _stateMachine = new StateMachine();
        botEnterGame = new BotEnterGame();
        botPlayGame = new BotPlayGame();
        botEndGame = new BotEndGame();
        _stateMachine.AddTransition(botEnterGame, botPlayGame, static () => IsWaitingForMove());
        _stateMachine.AddTransition(botPlayGame, botEndGame, static () => SessionInfo.current is { isPlaying: false });
        _stateMachine.SetState(botEnterGame);
        Owner.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (_starting)
            _stateMachine.Tick();
    }

    public void RestartState() => _stateMachine.SetState(botEnterGame);

    /// <summary>
    /// While the bot was off the game went on without it: the level it was playing may have ended and been left, or
    /// the routine of its state may have run out. It takes up the state that fits the game as it is now; when that is
    /// the current state it is entered again, which starts its routine anew only when it has ended.
    /// </summary>
    private void ResumeFromHere()
    {
        var state = StateForNow();
        if (ReferenceEquals(state, _stateMachine.CurrentState))
            state.OnEnter();
        else
            _stateMachine.SetState(state);
    }

    // The session outlives its level, so it only speaks for the game while the level's scene is up.
    private IState StateForNow()
    {
        if (!SceneLoader.IsGameScene || SessionInfo.current is not { } session)
            return botEnterGame;
        return session.isPlaying ? botPlayGame : botEndGame;
    }

    /// <summary>Switches the bot off when it cannot go on by itself, and says why.</summary>
    public void StopWith(string reason)
    {
        stopReason = reason;
        QvLogger.LogWarning("GameBot stopped: " + reason);
        Starting = false;
    }

    private static bool IsWaitingForMove() => SessionInfo.current is { rule.mode: PlayingMode.Wait };
}
