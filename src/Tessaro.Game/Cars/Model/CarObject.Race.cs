using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

public sealed partial class CarObject
{
    /// <summary>The group of the racing controls that carries the body.</summary>
    public const string RaceBodyName = "Body";

    /// <summary>The wheel anchors of the racing controls, in the order of the four wheels.</summary>
    public static readonly string[] RaceWheelNames = ["Wheel_LF", "Wheel_RF", "Wheel_LB", "Wheel_RB"];

    private const float RaceScale = 0.25f;
    private const string TireName = "Tire";

    private SceneObject?[] Wheels =>
        [
            controlPart.leftFrontWheel,
            controlPart.rightFrontWheel,
            controlPart.leftBackWheel,
            controlPart.rightBackWheel,
        ];

    /// <summary>Makes a mesh ready to take decals: it becomes paintable, with a clean paint layer.</summary>
    public static void AddDecalFeature(SceneObject obj)
    {
        if (obj.GetComponent<MeshRenderer3D>() is null)
            return;
        var paintable = obj.GetComponent<PaintableMesh3D>() ?? obj.AddComponent(new PaintableMesh3D());
        paintable.Fill(0f);
        paintable.Enabled = true;
    }

    /// <summary>The racing look: a quarter size, every step shown done (a random pick for choices), baked.</summary>
    public void DecorRandom()
    {
        if (scaler is null)
            return;
        scaler.LocalScale *= RaceScale;
        foreach (var step in actionManager?.carActions ?? [])
        {
            if (step is CarChooseAction choice)
                choice.DecorRandom();
            else
                step.OnStateActive();
        }
        DestroyUnnecessaryParts();
        var combiner = RaceCombiner();
        foreach (var part in parts.Where(static p => p.Owner.Name.Contains(TireName)))
            Layers3D.SetRecursive(part.Owner, CarLayers.ExcludeCombine);
        // The model now rides in the racing controls, which therefore show.
        controlObj?.SetActive(true);
        if (RaceBody() is { } body)
            Attach(scaler, body);
        var anchors = RaceWheelAnchors();
        for (var i = 0; i < anchors.Length; i++)
            if (Wheels[i] is { } wheel && anchors[i] is { } anchor)
                Attach(wheel, anchor);
        combiner.CombineMesh();
    }

    /// <summary>Drops what the racing look never shows: hidden and empty objects, the steps and their cameras.</summary>
    public void DestroyUnnecessaryParts()
    {
        if (scaler is not null)
            foreach (var obj in Descendants(scaler).Where(static o => !o.ActiveInHierarchy || IsEmpty(o)).ToList())
                if (obj.IsAlive())
                    obj.DestroyImmediate();
        actionManager?.unusedActionHolder?.DestroyImmediate();
        if (actionManager.IsAlive())
            actionManager!.Owner.DestroyImmediate();
        focusCams?.DestroyImmediate();
        foreach (var obj in unseenParts.Where(static o => o.IsAlive()))
            obj.DestroyImmediate();
        parts.RemoveAll(static p => !p.IsAlive());
        unseenParts.Clear();
    }

    /// <summary>A car-level combiner over the visible model, made on first use.</summary>
    public void CombineMesh() => RaceCombiner().CombineMesh();

    /// <summary>Copies the model and its wheels onto the racing controls, which take over until undone.</summary>
    public void SetupCarRace()
    {
        if (scaler is null || controlObj is null)
            return;
        scaler.LocalScale *= RaceScale;
        ObjectActivationUtils.SetObjActive(unseenParts, false);
        scaler.SetActive(false);
        controlObj.SetActive(true);
        if (RaceBody() is { } body)
            PutCopy(scaler, body);
        var anchors = RaceWheelAnchors();
        for (var i = 0; i < anchors.Length; i++)
            if (Wheels[i] is { } wheel && anchors[i] is { } anchor)
                PutCopy(wheel, anchor);
        scaler.LocalScale /= RaceScale;
    }

    /// <summary>Takes the copies off the racing controls and shows the model again.</summary>
    public void RemoveCarRace()
    {
        ObjectActivationUtils.SetObjActive(unseenParts, true);
        if (RaceBody() is { } body)
            ObjectActivationUtils.DestroyImmidiateChilds(body);
        foreach (var anchor in RaceWheelAnchors().OfType<SceneObject>())
            ObjectActivationUtils.DestroyImmidiateChilds(anchor);
        scaler?.SetActive(true);
        ObjectActivationUtils.SetObjActive(Wheels, true);
        controlObj?.SetActive(false);
    }

    private MeshCombiner3D RaceCombiner()
    {
        if (carCombiner.IsAlive())
            return carCombiner!;
        var holder = new SceneObject("CarCombiner", UpperPart ?? Owner);
        carCombiner = holder.AddComponent(
            new MeshCombiner3D { IncludeMask = ~Layers3D.Mask(CarLayers.ExcludeCombine) }
        );
        carCombiner.SearchRoots = scaler is null ? [] : [scaler];
        return carCombiner;
    }

    private SceneObject? RaceBody() => controlObj?.Find(RaceBodyName);

    private SceneObject?[] RaceWheelAnchors() => [.. RaceWheelNames.Select(n => controlObj?.Find(n))];

    private static void PutCopy(SceneObject original, SceneObject holder)
    {
        ObjectActivationUtils.DestroyImmidiateChilds(holder);
        var copy = Instantiation.Clone(original, holder);
        copy.SetActive(true);
        copy.LocalPosition = Vector3.Zero;
    }

    private static void Attach(SceneObject obj, SceneObject holder)
    {
        obj.SetParent(holder);
        obj.LocalPosition = Vector3.Zero;
    }

    private static bool IsEmpty(SceneObject obj) => obj.GetComponent<MeshRenderer3D>() is null && obj.ChildCount == 0;

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }
}
