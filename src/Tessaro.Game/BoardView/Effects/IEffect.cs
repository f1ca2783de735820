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
