/*
 * Holds the shared palette and makes the materials for a car's surfaces. The colours are fixed
 * values, while each method returns a new Material3D on every call, so a caller that changes one
 * does not alter another's; a model that wants parts to change together has to pass the same
 * instance around. Paint and RustyBody also set CarShader values that later steps can animate, and
 * the rest are plain finishes told apart mainly by metallic and smoothness.
 */
using Tessaro.Cars;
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

    /// <summary>
    /// Grime, BareSteel and HotWeld are the dirt, metal and weld colours that RustyBody declares,
    /// so an edit here changes the worn body too.
    /// </summary>
    public static readonly Color Grime = Color.FromHex("#5a4a3a");
    public static readonly Color BareSteel = Color.FromHex("#8e959d");
    public static readonly Color HotWeld = Color.FromHex("#ff8a2a");

    // The garage's bright paints, shared by its tools, its props and the parts under the hood.
    public static readonly Color SignalYellow = Color.FromHex("#ffc83d");
    public static readonly Color SignalBlue = Color.FromHex("#2b6fe0");
    public static readonly Color DeepBlue = Color.FromHex("#1846a3");

    /// <summary>New paint: a coat that steps can recolour, dissolve and sweep.</summary>
    public static Material3D Paint()
    {
        var paint = new Material3D("Mat_Paint_Body") { Metallic = 0.35f, Smoothness = 0.92f };
        // Dissolve is switched on from the start with its value at 0, so a step only has to move
        // DissolveValue.
        paint.SetFloat(CarShader.UseDissolve, 1f);
        paint.SetFloat(CarShader.DissolveValue, 0f);
        return paint;
    }

    /// <summary>The worn body: a layer of dirt over rust over steel, with room for weld seams.</summary>
    public static Material3D RustyBody()
    {
        var rusty = new Material3D("Mat_Rusty_Body") { Metallic = 0f, Smoothness = 0.12f }
            .Declare(CarShader.Albedo, Color.White)
            .Declare(CarShader.DirtTint, Grime)
            .Declare(CarShader.MetalColor, BareSteel)
            .Declare(CarShader.WeldColor, HotWeld);
        rusty.SetFloat(CarShader.DirtThreshold, 0f);
        rusty.SetFloat(CarShader.RustyStrength, 1f);
        rusty.SetFloat(CarShader.BaseColorStrength, 1f);
        // The weld colour is declared above but its strength starts at 0; a step must raise it for
        // seams to show.
        rusty.SetFloat(CarShader.WeldStrength, 0f);
        rusty.SetFloat(CarShader.UseSpecular, 0f);
        rusty.SetFloat(CarShader.DissolveValue, 0f);
        // Refresh runs last so that it works from the finished set of values; add new settings
        // above it.
        CarShader.Refresh(rusty);
        return rusty;
    }

    /// <summary>A matte finish for the material choice.</summary>
    public static Material3D Matte() => new("Mat_Paint_Matte") { Metallic = 0f, Smoothness = 0.25f };

    /// <summary>A metal-flake finish for the material choice.</summary>
    public static Material3D Metallic() => new("Mat_Paint_Metallic") { Metallic = 0.85f, Smoothness = 0.8f };

    public static Material3D Chrome() => new("Mat_Chrome") { Metallic = 1f, Smoothness = 0.95f };

    public static Material3D DullMetal() => new("Mat_Dull_Metal") { Metallic = 0.2f, Smoothness = 0.2f };

    public static Material3D Rubber() => new("Mat_Rubber") { Metallic = 0f, Smoothness = 0.25f };

    public static Material3D Plastic() => new("Mat_Plastic") { Metallic = 0f, Smoothness = 0.55f };

    public static Material3D Glass() => new("Mat_Glass") { Metallic = 0.6f, Smoothness = 1f };

    public static Material3D DirtyGlass() => new("Mat_Glass_Dirty") { Metallic = 0.05f, Smoothness = 0.2f };

    public static Material3D Lamp() => new("Mat_Lamp") { Emission = 0.6f };

    /// <summary>
    /// Unlike Lamp it sets no emission, so a worn lamp does not glow.
    /// </summary>
    public static Material3D DeadLamp() => new("Mat_Lamp_Old") { Metallic = 0.1f, Smoothness = 0.3f };

    public static Material3D Interior() => new("Mat_Interior") { Metallic = 0f, Smoothness = 0.3f };

    /// <summary>
    /// Black with fade blending, so the patch's softness can come from the mesh:
    /// CarPieces.ContactShadow at darkness 0.75 gives vertex alpha 0.75 at the centre, 0.1875
    /// halfway through its rings and 0 at the rim.
    /// </summary>
    public static Material3D Shadow() =>
        new("Mat_Shadow")
        {
            Emission = 0.0001f,
            Blend = BlendMode3D.Fade,
            Color = new Color(0, 0, 0, 1),
        };
}
