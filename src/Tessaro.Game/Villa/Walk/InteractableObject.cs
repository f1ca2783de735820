using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>A villa object that answers the walker's interaction (a door opens or closes).</summary>
public abstract class InteractableObject : Component
{
    public virtual void Interact() { }
}
