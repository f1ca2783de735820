/*
 * Stacks three cylinders into one mesh for the table and gathers sixteen small boxes into a
 * second, so that the lamps can glow with their own material. Build models both around the origin
 * of the given world object, and Place wraps a mesh and its material in a scene object. The upper
 * parts are set down from Height, so they move together when it changes.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Racing;

/// <summary>The lobby's turntable: a glossy plate on the showroom floor, with its yellow rim and ring of lamps.</summary>
public static class Turntable
{
    public const float Height = 0.32f;
    private static readonly Color Plate = Color.FromHex("#1846a3");
    private static readonly Color Rim = Color.FromHex("#ffc83d");

    public static void Build(SceneObject world)
    {
        var table = new Mesh3D();
        MeshBuilder3D.Append(table, MeshBuilder3D.Cylinder(3.4f, Height - 0.08f, 48, Plate), Matrix4x4.Identity);
        MeshBuilder3D.Append(
            table,
            MeshBuilder3D.Cylinder(3.55f, 0.12f, 48, Rim),
            Matrix4x4.CreateTranslation(0, Height - 0.12f, 0)
        );
        // The rim is a full disc; this smaller plate covers its middle and leaves a yellow ring
        // from 3.2 to 3.55. Its top lies 0.01 above the rim's, so the surfaces do not coincide.
        MeshBuilder3D.Append(
            table,
            MeshBuilder3D.Cylinder(3.2f, 0.02f, 48, Plate),
            Matrix4x4.CreateTranslation(0, Height - 0.01f, 0)
        );
        Place(world, "Turntable", table, new Material3D("Mat_Turntable") { Smoothness = 0.8f, Metallic = 0.2f });
        var lamps = new Mesh3D();
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16f;
            // Lamp 4 has a quarter turn and sits at z = 3.48; its top is level with the rim at
            // 0.32.
            var at = new Vector3(MathF.Cos(a) * 3.48f, Height - 0.05f, MathF.Sin(a) * 3.48f);
            MeshBuilder3D.Append(
                lamps,
                MeshBuilder3D.RoundedBox(new(0.16f, 0.1f, 0.16f), 0.05f, 1, Color.White),
                Matrix4x4.CreateTranslation(at)
            );
        }
        Place(
            world,
            "RimLamps",
            lamps,
            new Material3D("Mat_RimLamps") { Emission = 0.9f, Color = Color.FromHex("#fff6c8") }
        );
    }

    private static void Place(SceneObject world, string name, Mesh3D mesh, Material3D material) =>
        new SceneObject(name, world).AddComponent(new MeshRenderer3D { Mesh = mesh, Materials = [material] });
}
