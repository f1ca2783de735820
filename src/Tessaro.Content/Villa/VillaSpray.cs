/*
 * Defines a template whose build step puts the root on the furniture layer and returns a
 * FurnitureSpray holding one gem mesh and one glowing material per colour.
 */
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Villa;

namespace Tessaro.Content.Villa;

/// <summary>The sparkle burst template of a placement: little glowing gems in the kit's warm colours.</summary>
public static class VillaSpray
{
    private static readonly string[] Colours = ["#ffc83d", "#fff2a8", "#ff9b86", "#9fe3ff"];

    public static readonly Template<FurnitureSpray> Template = new("PlacementSpray", Build);

    private static FurnitureSpray Build(SceneObject root)
    {
        Layers3D.Set(root, VillaKit.FurnitureLayer);
        // The profile goes from a point out to radius 0.35 and back to a point, turned in 4
        // segments: a four-sided gem 1 unit tall.
        return new FurnitureSpray
        {
            bitMesh = MeshBuilder3D.Lathe([new(0, -0.5f), new(0.35f, 0), new(0, 0.5f)], 4, Color.White),
            bitMaterials =
            [
                .. Colours.Select(hex => new Material3D("Mat_Sparkle") { Emission = 1.2f, Color = Color.FromHex(hex) }),
            ],
        };
    }
}
