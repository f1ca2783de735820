using Tessaro.Engine.Scenes;

namespace Tessaro.BoardView;

/// <summary>Emits an effect template at this object, coloured, and plays it.</summary>
public class SpawnEffect : Component
{
    public IEffect? effect;

    public void Spawn(ItemColor color)
    {
        if (effect is null || Content.Instance is not { } catalogue)
            return;
        var clone = catalogue.Emit(effect);
        clone.Owner.Position = Owner.Position;
        clone.Repaint(color);
        clone.Play(null);
    }
}
