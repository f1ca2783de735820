using Tessaro.Board;
using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>A pooled board effect.</summary>
public abstract class IEffect : ILiveContent
{
    // TODO(feature): board effects
    public virtual void Play(SceneObject? followTf) { }

    public virtual void Repaint(ItemColor color) { }
}

/// <summary>Emits an effect template at this object, coloured.</summary>
public class SpawnEffect : Component
{
    public IEffect? effect;

    // TODO(feature): emit through the catalogue and play
    public void Spawn(ItemColor color) { }
}

/// <summary>A flying picture of a content that travels to a target and reports its arrival.</summary>
public class CollectionEffect : IEffect
{
    public float speedMove;
    public SceneObject? target;
    public Action? onArrive;

    // TODO(feature): show the content's picture, growing between the two scales
    public virtual void SetItem(
        ISlotContent template,
        ItemColor color,
        Side direction,
        float scaleFrom,
        float scaleTo
    ) { }

    /// <summary>Until the flight moves, it arrives at once, so no slot waits for it.</summary>
    public override void Play(SceneObject? followTf)
    {
        // TODO(feature): fly at speedMove to the target before arriving
        var arrive = onArrive;
        onArrive = null;
        arrive?.Invoke();
    }
}
