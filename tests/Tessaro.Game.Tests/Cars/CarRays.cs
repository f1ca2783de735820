using System.Numerics;
using Tessaro.Engine.Graphics3D;

namespace Tessaro.Game.Tests.Cars;

/// <summary>Rays cast at a car's meshes, for the tests that ask what a look from outside meets first.</summary>
internal static class CarRays
{
    /// <summary>The meshes of every version under a part, worn and restored alike.</summary>
    public static List<Mesh3D> Meshes(Engine.Scenes.SceneObject root) =>
        [
            .. root.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true)
                .Select(static r => r.Mesh)
                .OfType<Mesh3D>(),
        ];

    /// <summary>How far along the ray the nearest of the meshes is met; infinity when none is.</summary>
    public static float FirstHit(IEnumerable<Mesh3D> meshes, Vector3 from, Vector3 way) =>
        meshes
            .Select(m => RayMath.Mesh(m, from, way))
            .OfType<(float t, Vector3 normal, int tri)>()
            .Select(static h => h.t)
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
}
