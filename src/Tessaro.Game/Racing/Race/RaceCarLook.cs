using Tessaro.Engine.Graphics;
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

    /// <summary>The body paint the models share, which each rival gets a copy of in its own colour.</summary>
    public const string PaintMaterial = "Mat_Paint_Body";

    /// <summary>The rivals' liveries, by grid slot after the player's.</summary>
    private static readonly Color[] liveries =
    [
        Color.FromHex("#2b6fe0"),
        Color.FromHex("#ffc83d"),
        Color.FromHex("#6fd62a"),
        Color.FromHex("#8a3fe0"),
    ];

    /// <summary>Dresses the car in <paramref name="template"/>'s model; slot 0 keeps its paint, the others wear a livery.</summary>
    public static void DecorRandom(RaceCar car, SceneObject template, int slot)
    {
        var holder = car.Owner.Find(BodyName) ?? car.Owner;
        var model = Instantiation.Clone(template, holder);
        model.Tag = "";
        model.LocalPosition = System.Numerics.Vector3.Zero;
        model.LocalRotation = System.Numerics.Quaternion.Identity;
        Dress(model, slot);
    }

    /// <summary>Dresses the model a car placed in the scene already carries; a car without one stays as it is.</summary>
    public static void DecorPlaced(RaceCar car, int slot)
    {
        var holder = car.Owner.Find(BodyName) ?? car.Owner;
        if (holder.GetComponentInChildren<CarObject>(includeInactive: true) is { } carObject)
            Dress(carObject.Owner, slot);
    }

    private static void Dress(SceneObject model, int slot)
    {
        if (model.GetComponent<CarObject>() is { } carObject)
            ShowDone(carObject);
        StripWorkshop(model);
        if (slot > 0)
            Repaint(model, liveries[(slot - 1) % liveries.Length]);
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

    private static void Repaint(SceneObject model, Color colour)
    {
        Material3D? livery = null;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
        {
            for (var i = 0; i < renderer.Materials.Count; i++)
            {
                if (renderer.Materials[i].Name != PaintMaterial)
                    continue;
                livery ??= renderer.Materials[i].Copy();
                livery.Color = colour;
                renderer.Materials[i] = livery;
            }
        }
    }

    private static void StripWorkshop(SceneObject model)
    {
        foreach (var collider in model.GetComponentsInChildren<Collider3D>(includeInactive: true))
            collider.Destroy();
        foreach (var paint in model.GetComponentsInChildren<PaintableMesh3D>(includeInactive: true))
            paint.Destroy();
    }
}
