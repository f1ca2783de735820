using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>
/// What the step kinds share for the whole car: taking moving parts out of the combined mesh and putting them back,
/// combining the parts a mini-event paints, the overview camera's height and the landing effect.
/// </summary>
public sealed class CarActionHandler : Singleton<CarActionHandler>
{
    public MeshCombiner3D? excludeCombiner;
    public MeshCombiner3D? carCombiner;
    public SceneObject? overviewCam;
    public ParticleSystem? fxCarLand;
    public CarObject? currentCar;
    public LiftObject? liftObject;

    private const float LiftedCamHeight = 0.3f;
    private const float LiftCamSeconds = 1f;

    public void Init(CarObject car)
    {
        currentCar = car;
        if (excludeCombiner is null)
            return;
        excludeCombiner.SearchRoots = [car.Owner];
        excludeCombiner.IncludeMask = Layers3D.Mask(CarLayers.ExcludeCombine);
        // The paintable copies stay where the tools' rays look for the car.
        excludeCombiner.ResultLayers = Layers3D.Mask(CarLayers.ExcludeCombine);
    }

    public void CombineCar(SceneObject car)
    {
        if (carCombiner is null)
            return;
        carCombiner.Owner.SetParent(null);
        carCombiner.SearchRoots = [car];
        carCombiner.CombineMesh();
    }

    /// <summary>Moves the overview camera's pivot to a height, at once for a duration of 0.</summary>
    public void MoveOverviewCamY(float value, float duration)
    {
        if (overviewCam is null)
            return;
        if (duration == 0f)
        {
            var p = overviewCam.LocalPosition;
            overviewCam.LocalPosition = p with { Y = value };
            return;
        }
        var cam = overviewCam;
        Tween
            .To(
                cam,
                () => cam.LocalPosition.Y,
                y => cam.LocalPosition = cam.LocalPosition with { Y = y },
                value,
                duration
            )
            .SetEase(Ease.InOutSine);
    }

    public void PlayCarLandFx() => fxCarLand?.Play();

    /// <summary>Moves the lift with the current car; the overview camera rises with it.</summary>
    public void LiftCar(string anim, bool withAnim, Action? onComplete)
    {
        if (liftObject is null)
            return;
        liftObject.LiftCar(anim, currentCar, withAnim, onComplete);
        MoveOverviewCamY(liftObject.IsLiftUp ? LiftedCamHeight : 0f, LiftCamSeconds);
    }

    public static void ExcludeMeshObjs(IEnumerable<SceneObject> objs, bool recombine)
    {
        foreach (var obj in objs)
            Layers3D.Set(obj, CarLayers.ExcludeCombine);
        if (recombine)
            CarDecorManager.Instance?.CombineMesh(false);
    }

    /// <summary>Old versions go to "CarOld", new ones to "Car"; other objects keep their layer.</summary>
    public static void RemoveExcludeMeshObjs(IEnumerable<SceneObject> objs, bool recombine)
    {
        foreach (var obj in objs)
        {
            if (obj.Name.Contains("Old"))
                Layers3D.Set(obj, CarLayers.CarOld);
            else if (obj.Name.Contains("New"))
                Layers3D.Set(obj, CarLayers.Car);
        }
        if (recombine)
            CarDecorManager.Instance?.CombineMesh(false);
    }

    public static void ExcludeObject(SceneObject obj) => Layers3D.SetRecursive(obj, CarLayers.ExcludeCombine);

    public static void RemoveExcludeObject(SceneObject obj) => Layers3D.SetRecursive(obj, CarLayers.Car);

    public static void ExcludeObjects(IEnumerable<SceneObject> objs)
    {
        foreach (var obj in objs)
            ExcludeObject(obj);
    }

    public static void RemoveExcludeObjects(IEnumerable<SceneObject> objs)
    {
        foreach (var obj in objs)
            RemoveExcludeObject(obj);
    }

    /// <summary>Combines the excluded parts into paintable copies, or null without a combiner.</summary>
    public List<MeshRenderer3D>? CombineExcludeObjects() => excludeCombiner?.CombineMesh();

    public void DestroyExcludeCombine() => excludeCombiner?.DestroyCombinedMeshes();
}
