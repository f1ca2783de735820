/*
 * Gathers the materials that one car model's meshes share: field initialisers take each one from
 * CarLooks, apart from the plate, and the constructor body then sets the colours that belong to
 * this car.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Content.Cars;

/// <summary>The shared surfaces of one car model, its new paint in the car's own colour.</summary>
public sealed class ModelLooks
{
    public readonly Material3D Paint = CarLooks.Paint();
    public readonly Material3D Rusty = CarLooks.RustyBody();
    public readonly Material3D Chrome = CarLooks.Chrome();
    public readonly Material3D Dull = CarLooks.DullMetal();
    public readonly Material3D Rubber = CarLooks.Rubber();
    public readonly Material3D Plastic = CarLooks.Plastic();
    public readonly Material3D Glass = CarLooks.Glass();
    public readonly Material3D DirtyGlass = CarLooks.DirtyGlass();
    public readonly Material3D Lamp = CarLooks.Lamp();
    public readonly Material3D DeadLamp = CarLooks.DeadLamp();
    public readonly Material3D Interior = CarLooks.Interior();
    public readonly Material3D Shadow = CarLooks.Shadow();
    public readonly Material3D Plate = new("Mat_Plate") { Smoothness = 0.4f };

    /// <summary>
    /// The initialisers have already run here, so these colours replace whatever the materials came
    /// with. Rusty, Rubber, Shadow and Plate are not touched and keep their own.
    /// </summary>
    public ModelLooks(Color paint, Color interior)
    {
        Paint.Color = paint;
        Glass.Color = Color.FromHex("#1a2636");
        DirtyGlass.Color = Color.FromHex("#6b6450");
        Chrome.Color = Color.FromHex("#d9dde3");
        Dull.Color = Color.FromHex("#7a6a5a");
        Plastic.Color = Color.FromHex("#2a2d33");
        // Cabin colour comes from the caller like the paint; the other colours set here are the
        // same for each car model.
        Interior.Color = interior;
        Lamp.Color = Color.FromHex("#fff6d8");
        DeadLamp.Color = Color.FromHex("#8c7a4e");
    }
}
