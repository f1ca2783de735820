namespace Tessaro.Foundation;

/// <summary>Forwards one state name to several presets, in list order.</summary>
public sealed class StateChangeManager : Tessaro.Engine.Scenes.Component
{
    public List<BaseStateChange> stateChanges = [];

    public void ChangeState(string state)
    {
        foreach (var preset in stateChanges)
            preset.ChangeState(state);
    }
}
