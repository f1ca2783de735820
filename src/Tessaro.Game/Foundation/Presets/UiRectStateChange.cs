using Tessaro.Engine.Ui;

namespace Tessaro.Foundation;

/// <summary>A preset that moves and resizes interface rectangles by state; a state it does not list changes nothing.</summary>
public sealed class UiRectStateChange : StateChange<UiRectStates>;

/// <summary>One state of a rectangle preset.</summary>
[Serializable]
public sealed class UiRectStates : IStateEntry
{
    public string state { get; set; } = "";

    public List<UiRectState> uiRectStates = [];

    public void ApplyData() => uiRectStates.ForEach(target => target.ApplyData());

    public void SaveData() => uiRectStates.ForEach(target => target.SaveData());
}

/// <summary>A rectangle and its captured layout in the state.</summary>
[Serializable]
public sealed class UiRectState
{
    public UiRect rect = null!;
    public UiRectData data = new();

    public void ApplyData() => data.PushToTransform(rect);

    public void SaveData() => data.PullFromTransform(rect);
}
