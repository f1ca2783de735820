using Tessaro.Engine.Scenes;

namespace Tessaro.Foundation;

/// <summary>A preset that switches objects on and off by state; a state it does not list changes nothing.</summary>
public sealed class ObjectStateChange : StateChange<ObjectStates>;

/// <summary>One state of an object preset.</summary>
[Serializable]
public sealed class ObjectStates : StateEntry<ObjectState>
{
    public List<ObjectState> objectStates = [];

    protected override List<ObjectState> Targets => objectStates;
}

/// <summary>An object and whether it is on in the state.</summary>
[Serializable]
[CloneByValue]
public sealed class ObjectState : IStateTarget
{
    public SceneObject obj = null!;
    public bool active;

    public void ApplyData() => obj.SetActive(active);

    public void SaveData() => active = obj.ActiveSelf;
}
