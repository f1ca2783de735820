using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>A look chosen by a small number: each subclass holds one entry per state and switches to the one asked for.</summary>
public class StateChange : Component
{
    /// <summary>The last index applied; -1 until one is.</summary>
    public int selectingIndex = -1;

    public int State => selectingIndex;

    public virtual void ChangeState(int index) => selectingIndex = index;
}

/// <summary>Forwards one state to several changers at once, in order.</summary>
public sealed class StateChanger : Component
{
    public StateChange[] states = [];
    public int currentState;

    public void ChangeState(int state)
    {
        currentState = state;
        foreach (var change in states)
            change?.ChangeState(state);
    }
}
