namespace Tessaro.Bots;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    /// <summary>Called on every tick of the machine while this state is current.</summary>
    void Tick();

    void OnEnter();

    void OnExit();
}
