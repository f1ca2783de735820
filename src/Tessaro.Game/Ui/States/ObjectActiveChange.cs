using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>Shows the one object of a state; indices beyond the ends show the nearest end, -1 none.</summary>
public sealed class ObjectActiveChange : StateChange
{
    public SceneObject?[] objects = [];

    public override void ChangeState(int index)
    {
        base.ChangeState(index);
        ChangeObject(index);
    }

    /// <summary>Applies the clamped index without recording it.</summary>
    public void ChangeObject(int index)
    {
        if (objects.Length == 0)
            return;
        var shown = Math.Clamp(index, -1, objects.Length - 1);
        for (var i = 0; i < objects.Length; i++)
            objects[i]?.SetActive(i == shown);
    }
}

/// <summary>Shows the one object of a state; an index outside the list hides them all.</summary>
public sealed class ObjectChange : StateChange
{
    public List<SceneObject?> objs = [];

    public override void ChangeState(int index)
    {
        base.ChangeState(index);
        for (var i = 0; i < objs.Count; i++)
            objs[i]?.SetActive(i == index);
    }
}
