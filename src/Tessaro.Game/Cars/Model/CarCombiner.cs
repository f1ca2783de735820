using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// Keeps the still car cheap to draw: an upper and a lower combiner bake each half of the car, leaving out what is on
/// the layer "ExcludeCombine"; a third combines the excluded parts on request so they can be painted.
/// </summary>
public sealed class CarCombiner : Singleton<CarCombiner>
{
    public MeshCombiner3D? upperCombiner;
    public MeshCombiner3D? lowerCombiner;
    public MeshCombiner3D? excludeCombiner;
    public CarObject? currentCar;

    public static uint CombinedLayers => Layers3D.Mask(CarLayers.Car, CarLayers.CarOld);

    public void Init(CarObject car)
    {
        currentCar = car;
        Attach(upperCombiner, car.UpperPart);
        Attach(lowerCombiner, car.LowerPart);
    }

    private static void Attach(MeshCombiner3D? combiner, SceneObject? half)
    {
        if (combiner is null || half is null)
            return;
        combiner.SearchRoots = [half];
        combiner.IncludeMask = CombinedLayers;
        combiner.SharedVertexRoom = CarMeshRoom.Of(half);
        combiner.ResultLayers = 1u << Layers3D.IdOf(CarLayers.Car);
        combiner.Owner.SetParent(half, keepWorld: true);
    }

    /// <summary>Bakes both halves again, unless the step list is restoring the car.</summary>
    public void CombineMesh()
    {
        if (currentCar is null || (CarDecorManager.Instance is { } manager && !manager.CanCombine))
            return;
        upperCombiner?.CombineMesh();
        lowerCombiner?.CombineMesh();
    }

    public void CombineMesh(CarObject? car)
    {
        if (car is null)
            return;
        Init(car);
        CombineMesh();
    }

    public void CombineMesh(bool addCollider)
    {
        if (upperCombiner is not null)
            upperCombiner.AddMeshColliders = addCollider;
        if (lowerCombiner is not null)
            lowerCombiner.AddMeshColliders = addCollider;
        CombineMesh();
    }

    public void DestroyCombine()
    {
        upperCombiner?.DestroyCombinedMeshes();
        lowerCombiner?.DestroyCombinedMeshes();
    }

    public static void ExcludeObject(SceneObject obj) => Layers3D.SetRecursive(obj, CarLayers.ExcludeCombine);

    public static void ExcludeObjects(IEnumerable<SceneObject> objs)
    {
        foreach (var obj in objs)
            ExcludeObject(obj);
    }

    public static void RemoveExcludeObject(SceneObject obj) => Layers3D.SetRecursive(obj, CarLayers.Car);

    public static void RemoveExcludeObjects(IEnumerable<SceneObject> objs)
    {
        foreach (var obj in objs)
            RemoveExcludeObject(obj);
    }

    public void ExcludeMeshObjs(IEnumerable<SceneObject> objs, bool recombine)
    {
        foreach (var obj in objs)
            Layers3D.Set(obj, CarLayers.ExcludeCombine);
        if (recombine)
            CombineMesh();
    }

    public void RemoveExcludeMeshObjs(IEnumerable<SceneObject> objs, bool recombine)
    {
        foreach (var obj in objs)
            Layers3D.Set(obj, CarLayers.Car);
        if (recombine)
            CombineMesh();
    }

    /// <summary>Combines the excluded parts; the results are copies the caller may paint and drop.</summary>
    public List<MeshRenderer3D>? CombineExcludeObjects() => excludeCombiner?.CombineMesh();

    public void DestroyExcludeCombine() => excludeCombiner?.DestroyCombinedMeshes();
}
