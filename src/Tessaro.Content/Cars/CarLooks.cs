using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Content.Cars;

/// <summary>The surfaces a car is made of, new and worn.</summary>
public static class CarLooks
{
    public static readonly Color CherryRed = Color.FromHex("#d8232a");
    public static readonly Color FadedPaint = Color.FromHex("#a4493f");
    public static readonly Color Rust = Color.FromHex("#8a4418");
    public static readonly Color DarkRust = Color.FromHex("#3a2010");
    public static readonly Color Primer = Color.FromHex("#a19c90");

    public static Material3D Paint() => new("Mat_Paint_Body") { Metallic = 0.35f, Smoothness = 0.92f };

    public static Material3D RustyBody() =>
        new Material3D("Mat_Rusty_Body") { Metallic = 0f, Smoothness = 0.12f }.Declare("_Albedo", Color.White);

    public static Material3D Chrome() => new("Mat_Chrome") { Metallic = 1f, Smoothness = 0.95f };

    public static Material3D DullMetal() => new("Mat_Dull_Metal") { Metallic = 0.2f, Smoothness = 0.2f };

    public static Material3D Rubber() => new("Mat_Rubber") { Metallic = 0f, Smoothness = 0.25f };

    public static Material3D Plastic() => new("Mat_Plastic") { Metallic = 0f, Smoothness = 0.55f };

    public static Material3D Glass() => new("Mat_Glass") { Metallic = 0.6f, Smoothness = 1f };

    public static Material3D DirtyGlass() => new("Mat_Glass_Dirty") { Metallic = 0.05f, Smoothness = 0.2f };

    public static Material3D Lamp() => new("Mat_Lamp") { Emission = 0.6f };

    public static Material3D DeadLamp() => new("Mat_Lamp_Old") { Metallic = 0.1f, Smoothness = 0.3f };

    public static Material3D Interior() => new("Mat_Interior") { Metallic = 0f, Smoothness = 0.3f };

    public static Material3D Shadow() =>
        new("Mat_Shadow")
        {
            Emission = 0.0001f,
            Blend = BlendMode3D.Fade,
            Color = new Color(0, 0, 0, 1),
        };
}
