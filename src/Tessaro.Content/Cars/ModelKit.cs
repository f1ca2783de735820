using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Cars;

/// <summary>Helpers that read like the car they build: mesh objects, parts with old and new versions, and cameras.</summary>
public static class ModelKit
{
    private const string ControllerSuffix = "_Controller";

    /// <summary>An object drawing a mesh, on the car's layer.</summary>
    public static MeshRenderer3D Mesh(SceneObject parent, string name, Mesh3D mesh, params Material3D[] materials)
    {
        var obj = new SceneObject(name, parent);
        Layers3D.Set(obj, CarLayers.Car);
        return obj.AddComponent(new MeshRenderer3D { Mesh = mesh, Materials = [.. materials] });
    }

    /// <summary>
    /// A box standing for the cabin when an interactive part looks for the eye: while it lies between the part and the
    /// camera, the part's button hides. It is a trigger, so the tools' rays pass through it to the paint.
    /// </summary>
    public static void SightBlock(SceneObject parent, Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject("SightBlock", parent);
        Layers3D.Set(obj, CarLayers.Car);
        obj.AddComponent(
            new BoxCollider3D
            {
                Center = centre,
                Size = size,
                IsTrigger = true,
            }
        );
    }

    /// <summary>
    /// A restorable part: a bone holding "Ver_Old" and "Ver_New", a normal pointing away from the car, and clips
    /// "Prefix_Out" and "Prefix_In" that carry the bone to <paramref name="away"/> and back.
    /// </summary>
    public static CarPart Part(SceneObject parent, string prefix, Vector3 away, Vector3 awayTurn, float seconds)
    {
        var obj = new SceneObject(prefix + "_Part", parent);
        var bone = new SceneObject("bone", obj);
        new SceneObject(CarPart.OldName, bone);
        new SceneObject(CarPart.NewName, bone);
        var normal = new SceneObject("normal", obj);
        normal.LocalRotation = Pose3D.LookRotation(away.LengthSquared() > 0 ? away : Vector3.UnitY, Vector3.UnitY);
        var player = obj.AddComponent(
            new ClipPlayer
            {
                Clips = [OutClip(prefix, away, awayTurn, seconds), InClip(prefix, away, awayTurn, seconds)],
            }
        );
        return obj.AddComponent(
            new CarPart
            {
                partAnimator = player,
                controllerName = prefix + ControllerSuffix,
                bone = bone,
                normal = normal,
            }
        );
    }

    /// <summary>
    /// A part whose versions are the options "Ver_1" to "Ver_N" instead of old and new, switched by the part's
    /// option switcher and all hidden until a choice is made; the caller fills the options with meshes.
    /// </summary>
    public static (CarPart Part, SceneObject[] Options) OptionPart(
        SceneObject parent,
        string prefix,
        Vector3 away,
        int count
    )
    {
        var part = Part(parent, prefix, away, Vector3.Zero, 0.8f);
        var bone = part.bone!;
        foreach (var name in new[] { CarPart.OldName, CarPart.NewName })
            bone.Find(name)?.DestroyImmediate();
        var options = Enumerable.Range(1, count).Select(i => new SceneObject(CarPart.OptionPrefix + i, bone)).ToArray();
        part.verChange = part.Owner.AddComponent(new Tessaro.Ui.ObjectActiveChange { objects = options });
        part.verChange.ChangeState(-1);
        return (part, options);
    }

    public static SceneObject Old(CarPart part) => part.OldVersion!;

    public static SceneObject New(CarPart part) => part.GetVersion(CarPart.NewName)!;

    private static Clip OutClip(string prefix, Vector3 away, Vector3 turn, float seconds) =>
        new Clip(prefix + "_Out", seconds)
            .Vectors(
                "bone",
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.Zero),
                (seconds * 0.25f, away * 0.12f),
                (seconds, away)
            )
            .Vectors("bone", ClipBindings.RotationKey, KeyInterpolation.Smooth, (0f, Vector3.Zero), (seconds, turn));

    private static Clip InClip(string prefix, Vector3 away, Vector3 turn, float seconds) =>
        new Clip(prefix + "_In", seconds)
            .Vectors(
                "bone",
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, away),
                (seconds * 0.8f, -away * 0.03f),
                (seconds, Vector3.Zero)
            )
            .Vectors("bone", ClipBindings.RotationKey, KeyInterpolation.Smooth, (0f, turn), (seconds, Vector3.Zero));

    /// <summary>A camera position standing at <paramref name="eye"/> and looking at <paramref name="target"/>.</summary>
    public static SceneObject ViewCam(
        SceneObject parent,
        string name,
        Vector3 eye,
        Vector3 target,
        float fieldOfView = 38f
    )
    {
        var obj = new SceneObject(name, parent) { LocalPosition = eye };
        obj.LocalRotation = Pose3D.LookRotation(target - eye, Vector3.UnitY);
        obj.AddComponent(new VirtualCamera3D { Priority = 20, FieldOfView = fieldOfView });
        return obj;
    }
}
