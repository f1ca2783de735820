using System.Globalization;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// Drives one step from the keyboard for developers: R resets it, S starts it, Return confirms it, X plays the
/// listed part clips on the car, and a typed number picks that option of a choice step.
/// </summary>
public sealed class CarTest : Component
{
    public CarActionManager? actionManager;
    public CarAction? carAction;
    public CarObject? currentCar;
    public string[] animClips = [];

    protected override void OnStart() => carAction?.StartAction();

    protected override void OnUpdate()
    {
        if (World.GetSystem<InputState>() is not { } input)
            return;
        var typed = input.Text;
        if (Has(typed, 'r'))
            carAction?.ResetState();
        if (Has(typed, 's'))
            carAction?.StartAction();
        if (input.WasPressed(Key.Enter))
            carAction?.Confirm();
        if (Has(typed, 'x'))
            currentCar?.PlayPartAnimations(animClips);
        if (
            carAction is CarChooseAction choice
            && int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
        )
            choice.Choose(index);
    }

    private static bool Has(string typed, char key) => typed.Contains(key, StringComparison.OrdinalIgnoreCase);

    /// <summary>Puts the tool on the shown car for its next step (its last one once all are done); a second call takes it off.</summary>
    public static CarTest? Toggle(CarDecorManager manager)
    {
        if (manager.currentCar is not { } car)
            return null;
        if (car.Owner.GetComponent<CarTest>() is { } running)
        {
            running.Destroy();
            return null;
        }
        var step = manager.NextAction ?? car.actionManager?.DecorActions.LastOrDefault();
        return car.Owner.AddComponent(
            new CarTest
            {
                actionManager = car.actionManager,
                carAction = step,
                currentCar = car,
                animClips =
                [
                    .. car.parts.Select(static p => p.AnimControllerName + "_Out").Where(static n => n.Length > 4),
                ],
            }
        );
    }
}
