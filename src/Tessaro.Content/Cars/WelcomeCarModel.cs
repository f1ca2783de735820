using Tessaro.Cars;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Cars;

/// <summary>
/// The welcome car: the sports coupe as it leaves the garage, every panel new and the tall wing on, with nothing
/// left to restore and nothing to touch. The garage's introduction shows it off before the first wreck arrives.
/// </summary>
public static class WelcomeCarModel
{
    public const string Key = "cars/welcome";

    public static SceneObject Build()
    {
        var root = CoupeModel.Build();
        root.Name = "Car_Welcome";
        var car = root.GetComponent<CarObject>()!;
        foreach (var part in car.parts)
            Finish(part);
        root.Find("Actions")?.DestroyImmediate();
        car.actionManager = null;
        return root;
    }

    /// <summary>A part as restored: its old version gone, the new one shown, or its showiest option picked.</summary>
    private static void Finish(CarPart part)
    {
        part.OldVersion?.DestroyImmediate();
        if (part.verChange is { } options)
        {
            options.ChangeState(options.objects.Length - 1);
            return;
        }
        part.GetVersion(CarPart.NewName)?.SetActive(true);
    }
}
