using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Racing;

/// <summary>The outdoor light of the racing scenes: a warm sun from one side and a cool sky light all round.</summary>
public static class Daylight
{
    private static readonly Color Sun = Color.FromHex("#fff1d7");
    private static readonly Color Sky = Color.FromHex("#b8c8e9");

    public static void Build(Vector3 sunDirection, float skyIntensity)
    {
        var sun = new SceneObject("Sun") { LocalRotation = Pose3D.LookRotation(sunDirection, Vector3.UnitY) };
        sun.AddComponent(
            new Light3D
            {
                Kind = LightKind.Directional,
                Color = Sun,
                Intensity = 1.1f,
            }
        );
        new SceneObject("Sky").AddComponent(
            new Light3D
            {
                Kind = LightKind.Ambient,
                Color = Sky,
                Intensity = skyIntensity,
            }
        );
    }
}
