using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Racing;

/// <summary>
/// A restorable car model in its finished racing look, sitting in a race car: every restoration step shown done,
/// what only the workshop needs taken off (step cameras, touch colliders, paint layers), and the body baked into a
/// few meshes. The game's models are built at life size, so the model keeps its scale.
/// </summary>
public static class RaceCarLook
{
    public const string BodyName = "Body";

    public static void DecorRandom(RaceCar car, SceneObject template)
    {
        var holder = car.Owner.Find(BodyName) ?? car.Owner;
        var model = Instantiation.Clone(template, holder);
        model.Tag = "";
        model.LocalPosition = System.Numerics.Vector3.Zero;
        model.LocalRotation = System.Numerics.Quaternion.Identity;
        if (model.GetComponent<CarObject>() is { } carObject)
            ShowDone(carObject);
        StripWorkshop(model);
        var combiner = model.AddComponent(new MeshCombiner3D { SearchRoots = [model] });
        combiner.CombineMesh();
    }

    private static void ShowDone(CarObject carObject)
    {
        carObject.Init();
        if (carObject.actionManager is not { } steps)
            return;
        foreach (var step in steps.carActions)
            step.OnStateActive();
    }

    private static void StripWorkshop(SceneObject model)
    {
        foreach (var collider in model.GetComponentsInChildren<Collider3D>(includeInactive: true))
            collider.Destroy();
        foreach (var paint in model.GetComponentsInChildren<PaintableMesh3D>(includeInactive: true))
            paint.Destroy();
    }
}
