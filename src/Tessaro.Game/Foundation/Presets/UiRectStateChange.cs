using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Foundation;

/// <summary>A preset that moves and resizes interface rectangles by state; a state it does not list changes nothing.</summary>
public sealed class UiRectStateChange : StateChange<UiRectStates>;

/// <summary>One state of a rectangle preset.</summary>
[Serializable]
public sealed class UiRectStates : StateEntry<UiRectState>
{
    public List<UiRectState> uiRectStates = [];

    protected override List<UiRectState> Targets => uiRectStates;
}

/// <summary>A rectangle and its captured layout in the state.</summary>
[Serializable]
[CloneByValue]
public sealed class UiRectState : IStateTarget
{
    public UiRect rect = null!;
    public UiRectData data = new();

    public void ApplyData() => data.PushToTransform(rect);

    public void SaveData() => data.PullFromTransform(rect);
}
