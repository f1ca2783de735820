using Tessaro.Cars;

namespace Tessaro.Bots;

/// <summary>
/// Restores cars without a player, for soak tests of the restoration flow: starts the first pending step from the task
/// list, performs its touch event or option choice, and claims a finished car before starting the next.
/// </summary>
public sealed class DecorBot : InstantiateSingleton<DecorBot>
{
    private StateMachine _stateMachine = null!;
    private BotEnterDecoration botEnterDecoration = null!;
    private BotPlayDecoration botPlayDecoration = null!;
    private BotClaimAndStartNewCar botStartNewCar = null!;
    private bool _starting;
    private CarDragHandler? dragOutHandler;
    private CarDragHandler? dragInHandler;

    /// <summary>The machine is ticked only while this is set.</summary>
    public bool Starting
    {
        get => _starting;
        set => _starting = value;
    }

    /// <summary>Why the bot last stopped by itself, or none.</summary>
    public string? stopReason;

    public IState CurrentState => _stateMachine.CurrentState!;

    /// <summary>Switches the bot off when it cannot go on by itself, and says why.</summary>
    public void StopWith(string reason)
    {
        stopReason = reason;
        QvLogger.LogWarning("DecorBot stopped: " + reason);
        _starting = false;
    }

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        var drag = CarEventManager.Instance?.dragEvent;
        dragOutHandler = drag?.swipeOutHandler;
        dragInHandler = drag?.swipeInHandler;
        _stateMachine = new StateMachine();
        botEnterDecoration = new BotEnterDecoration();
        botPlayDecoration = new BotPlayDecoration(dragInHandler, dragOutHandler);
        botStartNewCar = new BotClaimAndStartNewCar();
        _stateMachine.AddTransition(botEnterDecoration, botPlayDecoration, static () => IsDecorating());
        _stateMachine.AddTransition(botPlayDecoration, botEnterDecoration, static () => !IsDecorating());
        _stateMachine.AddTransition(botEnterDecoration, botStartNewCar, static () => IsCarFinished());
        _stateMachine.SetState(IsCarFinished() ? botStartNewCar : botEnterDecoration);
    }

    protected override void OnUpdate()
    {
        if (_starting)
            _stateMachine.Tick();
    }

    public void RestartState() => _stateMachine.SetState(botEnterDecoration);

    private static bool IsDecorating() => CarDecorManager.Instance is { IsDecorating: true };

    private static bool IsCarFinished() => CarDecorManager.Instance is { CurrentCarFinished: true };
}
