/*
 * Keeps the merged villa mesh in step with its doors. Each listed door raises its exclude event at
 * the end of the frame in which it starts to open, and its include event once shut; both handlers
 * end in Relayer, which changes the layer and then rebuilds the merge.
 */
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>The doors of a villa and the combiner their meshes belong to: a moving door leaves the merge, a shut one rejoins it.</summary>
public sealed class DoorManager : Component
{
    public const string DoorLayer = "Door";
    public const string ExcludeLayer = "ExcludeCombine";

    public List<DoorController> doorControllers = [];
    public MeshCombiner3D? meshCombiner;

    protected override void OnCreate()
    {
        foreach (var door in doorControllers)
        {
            // Removing first keeps a door that is listed twice from calling the handlers twice;
            // removing an absent handler does nothing.
            door.UnRegisterCallback(IncludeInCombiner, ExcludeFromCombiner);
            door.RegisterCallback(IncludeInCombiner, ExcludeFromCombiner);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var door in doorControllers)
            door.UnRegisterCallback(IncludeInCombiner, ExcludeFromCombiner);
    }

    public void IncludeInCombiner(SceneObject go) => Relayer(go, DoorLayer);

    public void ExcludeFromCombiner(SceneObject go) => Relayer(go, ExcludeLayer);

    private void Relayer(SceneObject go, string layer)
    {
        // The layer goes first, so the rebuild runs with it in place.
        SetLayer(go, layer);
        CombineDoor();
    }

    /// <summary>
    /// Only sets layers; the merge stays as it is until CombineDoor runs.
    /// </summary>
    public void ChangeDoorLayer(string layerName)
    {
        foreach (var door in doorControllers)
        {
            if (door.doorGO is { } leaf)
                SetLayer(leaf, layerName);
        }
    }

    public void CombineDoor() => meshCombiner?.CombineMesh();

    private static void SetLayer(SceneObject root, string layer)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer3D>())
            Layers3D.Set(renderer.Owner, layer);
    }
}
