using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

/// <summary>Lets another car's driver push this car's line aside, to make room when they rub.</summary>
public sealed class CheckOtherCarCollision : Component
{
    public SceneObject? CarTarget;

    public void ChangeCarTargetPosition(float NewPosX)
    {
        if (CarTarget is not null)
            CarTarget.LocalPosition = new(NewPosX, 0f, 0f);
    }
}
