using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Cars;

/// <summary>The way into the car screen from a screen that has no home yet: a "Garage" button.</summary>
public static class CarScreenEntry
{
    public const string GarageText = "Garage";

    // TODO(feature): the home's car button replaces this once the home screen exists
    public static void Add(SceneObject canvas)
    {
        var button = Kit.Kit.Button(canvas, GarageText, Tone.Buy, new Vector2(460, 160), "icons/car");
        button.Owner.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.2f), new Vector2(460, 160));
        canvas.AddComponent(new CarScreenButton { button = button });
    }
}
