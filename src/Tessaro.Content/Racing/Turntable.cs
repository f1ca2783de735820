using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Racing;

/// <summary>The lobby's showroom floor: a chequered apron round a glossy turntable with a yellow rim and a row of lamps.</summary>
public static class Turntable
{
    public const float Height = 0.32f;
    private static readonly Color Plate = Color.FromHex("#2b6fe0");
    private static readonly Color Rim = Color.FromHex("#ffc83d");
    private static readonly Color FloorA = Color.FromHex("#fbf6ea");
    private static readonly Color FloorB = Color.FromHex("#d7dde8");

    public static void Build(SceneObject world)
    {
        var floor = MeshBuilder3D.Plane(160f, 160f, 80, Color.White);
        for (var i = 0; i < floor.VertexCount; i++)
        {
            var p = floor.Positions[i];
            var fade = Math.Clamp(1f - (p.Length() - 6f) / 40f, 0.6f, 1f);
            var tile =
                ((int)MathF.Floor(p.X / 2f + 100f) + (int)MathF.Floor(p.Z / 2f + 100f)) % 2 == 0 ? FloorA : FloorB;
            floor.Colors[i] = tile * new Color(fade, fade, fade);
        }
        Place(world, "Floor", floor, new Material3D("Mat_ShowroomFloor") { Smoothness = 0.6f });
        var table = new Mesh3D();
        MeshBuilder3D.Append(table, MeshBuilder3D.Cylinder(3.4f, Height - 0.08f, 48, Plate), Matrix4x4.Identity);
        MeshBuilder3D.Append(
            table,
            MeshBuilder3D.Cylinder(3.55f, 0.12f, 48, Rim),
            Matrix4x4.CreateTranslation(0, Height - 0.12f, 0)
        );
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
