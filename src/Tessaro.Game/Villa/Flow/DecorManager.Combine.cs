/*
 * Keeps the combined villa meshes up to date and sorts renderers by layer. Changing what may be
 * combined sets the layers first and then asks for a new combine, at once or through a routine.
 * The camera check relayers the current group's renderers by testing each one's position in clip
 * space.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

public sealed partial class DecorManager
{
    public const string ExcludeCombineLayer = "ExcludeCombine";
    public const string VisibleLayer = "Visible";

    public void RecombineMeshes(bool shouldDelay, float delay)
    {
        if (!shouldDelay)
        {
            meshCombiner?.CombineMesh();
            return;
        }
        StartRoutine(Recombine(delay));
    }

    private IEnumerator<object?> Recombine(float delay)
    {
        // A delay of zero or less still waits one frame before combining.
        if (delay > 0f)
            yield return Wait.ForRealSeconds(delay);
        else
            yield return null;
        meshCombiner?.CombineMesh();
    }

    public void ExcludeFromCombiner(SceneObject obj)
    {
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer3D>())
            Layers3D.Set(renderer.Owner, ExcludeCombineLayer);
        RecombineMeshes(true, 0f);
    }

    public void CheckVisibleInCam(Camera3D camera)
    {
        if (!GroupCurrent.IsAlive())
            return;
        foreach (var renderer in GroupCurrent.Owner.GetComponentsInChildren<MeshRenderer3D>())
        {
            if (IsTargetVisible(camera, renderer.Owner))
                Layers3D.Set(renderer.Owner, VisibleLayer);
            else
                renderer.Owner.Layers = 1;
        }
    }

    /// <summary>True when the object's position lies inside every plane of the camera's view.</summary>
    public static bool IsTargetVisible(Camera3D camera, SceneObject obj)
    {
        // W must be positive, which rules out points behind a perspective camera; each coordinate
        // must then lie within -W to W. With W = 2, X = 1.5 passes and X = 3 fails. Only the
        // position counts, not the mesh's size.
        var clip = Vector4.Transform(new Vector4(obj.Position, 1f), camera.ViewProjection);
        var w = clip.W;
        return w > 0f && MathF.Abs(clip.X) <= w && MathF.Abs(clip.Y) <= w && clip.Z >= -w && clip.Z <= w;
    }
}
