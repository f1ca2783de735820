using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>A part of the car template that comes off when tapped: once clicked, it plays its remove clip.</summary>
public sealed class CarActionEvent : Component
{
    public CarPart? part;
    public bool Done;
    public bool clickOn;

    protected override void OnStart() => StartRoutine(WaitClick());

    public void Click() => clickOn = true;

    private IEnumerator<object?> WaitClick()
    {
        yield return Wait.Until(() => clickOn);
        part?.PlayRemoveAnimation(null);
        yield return null;
        Done = true;
    }
}
