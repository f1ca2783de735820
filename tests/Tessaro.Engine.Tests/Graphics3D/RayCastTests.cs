/*
 * Checks ray casts against colliders in the scene: nearest hit, list of hits, layer mask, distance
 * limit, and rays made from screen points. Box builds an object with a visible mesh and a
 * MeshCollider3D, while one test uses a BoxCollider3D, which needs no mesh. Objects are placed
 * first and then queried through Physics3D, with no world step in between.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics3D;

public sealed class RayCastTests
{
    /// <summary>
    /// The mesh is one unit across and centred, so at scale 1 its front face stands half a unit
    /// before its position, and at scale 2 a whole unit.
    /// </summary>
    private static SceneObject Box(string name, Vector3 at, float scale = 1f)
    {
        var obj = new SceneObject(name) { LocalPosition = at, LocalScale = new Vector3(scale) };
        obj.AddComponent(
            new MeshRenderer3D
            {
                Mesh = MeshBuilder3D.RoundedBox(Vector3.One, 0.1f, 2, Color.White),
                Materials = [new("m")],
            }
        );
        obj.AddComponent(new MeshCollider3D());
        return obj;
    }

    [Fact]
    public void ARayHitsTheNearestMeshInWorldSpaceThroughMovedScaledAndTurnedParents()
    {
        using var test = new TestWorld();
        var near = Box("near", new Vector3(0, 0, 5), 2f);
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(0, 0, 10) };
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        // Without keeping its world place, the box takes on the parent's position and turn and
        // ends up at Z = 10, behind the near one.
        Box("far", Vector3.Zero).SetParent(parent, keepWorld: false);

        var hit = Physics3D.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ));

        Assert.NotNull(hit);
        Assert.Same(near, hit.Value.Object);
        // The scaled box's front face stands one unit before its centre.
        Assert.Equal(4f, hit.Value.Distance, 2);
        // The normal points back towards the origin of the ray.
        Assert.True(hit.Value.Normal.Z < -0.9f);
        Assert.Equal(2, Physics3D.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ)).Count);
    }

    [Fact]
    public void LayerMasksDistanceLimitsAndSwitchedOffObjectsAreLeftOut()
    {
        using var test = new TestWorld();
        var car = Box("car", new Vector3(0, 0, 5));
        Layers3D.Set(car, "Car");
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.Null(Physics3D.Raycast(ray, layerMask: Layers3D.Mask("Tools")));
        // A mask made of several names accepts an object on any one of them.
        Assert.NotNull(Physics3D.Raycast(ray, layerMask: Layers3D.Mask("Car", "Tools")));
        // The front face is at 5 - 0.5 = 4.5, beyond the limit of 3.
        Assert.Null(Physics3D.Raycast(ray, maxDistance: 3f));
        car.SetActive(false);
        Assert.Null(Physics3D.Raycast(ray));
    }

    [Fact]
    public void BoxCollidersAnswerFromInsideAndOutside()
    {
        using var test = new TestWorld();
        var tool = new SceneObject("tool") { LocalPosition = new Vector3(0, 0, 3) };
        tool.AddComponent(new BoxCollider3D { Size = new Vector3(2, 2, 2) });

        Assert.Equal(2f, Physics3D.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ))!.Value.Distance, 3);
        // From the centre of the box the ray meets the inside of a face one unit away; starting
        // inside is neither a miss nor a hit at zero.
        Assert.Equal(1f, Physics3D.Raycast(new Ray(new Vector3(0, 0, 3), Vector3.UnitX))!.Value.Distance, 3);
        // The box lies behind this ray, and nothing behind the origin may be hit.
        Assert.Null(Physics3D.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ)));
    }

    [Fact]
    public void AScreenPointCastsThroughTheCameraOntoWhatItShows()
    {
        using var test = new TestWorld();
        // The size fixes the projection: a target straight ahead must land at half of it, 540 and
        // 960.
        Screen.Size = new Vector2(1080, 1920);
        var target = Box("target", new Vector3(0, 0, 10));
        var eye = new SceneObject("eye").AddComponent(new Camera3D());

        var centre = eye.WorldToScreenPoint(target.Position);
        // Going from world to screen and back to a ray must find the same object, so the two
        // conversions have to be inverses.
        var hit = Physics3D.Raycast(eye.ScreenPointToRay(new Vector2(centre.X, centre.Y)));

        Assert.Equal(540f, centre.X, 1);
        Assert.Equal(960f, centre.Y, 1);
        Assert.Same(target, hit?.Object);
        Assert.Null(Physics3D.Raycast(eye.ScreenPointToRay(new Vector2(0, 0))));
    }
}
