/*
 * Builds and adjusts the models that stand on the option holders for their pictures. Each holder
 * keeps one node per slot, named by the furniture id, and the node's first child is the model
 * copy. Showing an option activates its node and hides the holder's others, refills a model that
 * was emptied, or builds the node if there is none. The remaining methods move, turn and scale the
 * active node or its model, and rely on that same nesting.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

public sealed partial class OptionRenderer
{
    private const float TurnStep = 0.3f;
    private const float ShiftStep = 0.1f;

    /// <summary>Puts every option of a slot on the holder of its number.</summary>
    public void RenderOption(string furnitureId)
    {
        // Option numbers start at 1. A number with no entry is skipped, and its holder is left as
        // it was.
        for (var number = 1; number <= options.Count; number++)
        {
            if (furnitureDict.TryGetValue(furnitureId + "_" + number, out var option))
                RenderOption(option);
        }
    }

    /// <summary>Shows the slot's node on the option's holder (made on first use) with the option's parts on it.</summary>
    public void RenderOption(FurnitureObject furniture)
    {
        // Option 1 belongs to holder 0; a number outside the list is ignored.
        var h = furniture.optionId - 1;
        if (h < 0 || h >= options.Count)
            return;
        var found = false;
        foreach (var child in options[h].Children)
        {
            var mine = child.Name == furniture.furnitureId;
            child.SetActive(mine);
            if (!mine)
                continue;
            found = true;
            // An empty model root is what RemoveRenderOptionMesh leaves behind. Cloning the parts
            // back under it reuses the placing already set on the node, and a root that still has
            // parts is not filled twice.
            if (child.ChildCount > 0 && child.GetChild(0).ChildCount == 0 && ModelRoot(furniture) is { } model)
            {
                foreach (var part in PicturedParts(furniture, model))
                    Instantiation.Clone(part, child.GetChild(0));
            }
        }
        // Building waits until the loop is over, because it adds a child to the holder being
        // walked.
        if (!found)
            CreateRenderOption(furniture, h);
    }

    private static SceneObject? ModelRoot(FurnitureObject furniture) =>
        furniture.Owner.ChildCount > 0 ? furniture.Owner.GetChild(0) : null;

    /// <summary>The parts of the model that the option's picture shows: those it names, else all of them.</summary>
    private static IEnumerable<SceneObject> PicturedParts(FurnitureObject furniture, SceneObject model) =>
        furniture.pictureParts.Count == 0 ? model.Children : model.Children.Where(furniture.pictureParts.Contains);

    /// <summary>
    /// Builds the slot's node on a holder: the model (or the parts its picture shows) centred, facing the camera,
    /// turned as the option asks and scaled to fit.
    /// </summary>
    public void CreateRenderOption(FurnitureObject furniture, int index)
    {
        if (ModelRoot(furniture) is not { } model)
            return;
        var holder = options[index];
        var copy = Instantiation.Clone(model, holder);
        // Unpictured parts must go before the centre is measured, or they would pull it off the
        // parts that remain.
        LeaveOnlyPictured(copy, model, furniture);
        copy.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        // The node sits at the centre of the copy's bounds, so later turns and scaling work about
        // the model's middle rather than its pivot.
        var node = new SceneObject(furniture.furnitureId) { Position = GetCenterPostion(copy) };
        node.SetParent(holder, keepWorld: true);
        // The node turns to the camera before the copy joins it, so the copy keeps its own world
        // rotation while the node's axes, used by the rotate and shift helpers, follow the camera.
        if (GetCamera(index) is { } camera)
            node.Rotation = Pose3D.LookRotation(camera.Owner.Position - node.Position, Vector3.UnitY);
        copy.SetParent(node, keepWorld: true);
        TurnAbout(copy, node.Position, Vector3.UnitY, furniture.pictureTurn);
        RescaleToFitScreenSize(node);
        if (GetCamera(index) is { } aim)
            aim.Owner.Rotation = Pose3D.LookRotation(node.Position - aim.Owner.Position, Vector3.UnitY);
    }

    // The copy keeps its model's children in order, so a part's place among them finds its copy.
    private static void LeaveOnlyPictured(SceneObject copy, SceneObject model, FurnitureObject furniture)
    {
        if (furniture.pictureParts.Count == 0)
            return;
        // Counting down keeps the lower indices valid as children are destroyed. The index comes
        // from the untouched model, since pictureParts refers to its children and not to the
        // clones.
        for (var i = model.ChildCount - 1; i >= 0; i--)
        {
            if (!furniture.pictureParts.Contains(model.GetChild(i)))
                copy.GetChild(i).DestroyImmediate();
        }
    }

    /// <summary>Takes the slot's model parts off every holder, keeping the nodes and their placing.</summary>
    public void RemoveRenderOptionMesh(string furnitureId)
    {
        foreach (var holder in options)
        foreach (var node in holder.Children.Where(c => c.Name == furnitureId))
        {
            if (node.ChildCount == 0)
                continue;
            // The array is a snapshot, as destroying a part changes the child list. The empty
            // model root stays for RenderOption to refill.
            foreach (var part in node.GetChild(0).Children.ToArray())
                part.DestroyImmediate();
        }
    }

    public static (Vector3 Min, Vector3 Max) FindBoundOfObject(SceneObject transform) =>
        MeshUtils.GetBoundsOfObject(transform);

    public static Vector3 GetCenterPostion(SceneObject holder)
    {
        var (min, max) = FindBoundOfObject(holder);
        return (min + max) / 2f;
    }

    /// <summary>The factor that makes the model's largest side <see cref="MAX_SIZE"/> units.</summary>
    public static float RescaleRatio(SceneObject holder)
    {
        var (min, max) = FindBoundOfObject(holder);
        var size = max - min;
        if (size.X <= 0f && size.Y <= 0f && size.Z <= 0f)
            return 1f;
        // Fits X first, then shrinks for Y and Z if they still stick out. Sides of 2, 4 and 1 give
        // MAX_SIZE / 2, then MAX_SIZE / 4 because Y would be twice too large, and Z already fits.
        // A flat X starts from the largest float so that Y or Z decides.
        var factor = size.X > 0f ? MAX_SIZE / size.X : float.MaxValue;
        if (size.Y * factor > MAX_SIZE)
            factor = MAX_SIZE / size.Y;
        if (size.Z * factor > MAX_SIZE)
            factor = MAX_SIZE / size.Z;
        return factor;
    }

    /// <summary>
    /// The ratio multiplies the present scale instead of replacing it.
    /// </summary>
    public static void RescaleToFitScreenSize(SceneObject transform) => transform.LocalScale *= RescaleRatio(transform);

    // Authoring helpers: they act on the shown node of one holder.
    public SceneObject? GetActiveOption(int optionIndex)
    {
        // Holders are looked up on demand, so the helpers work before anything else has filled the
        // list. An index out of range gives null, which the callers treat as nothing to do.
        if (options.Count == 0)
            FindOptions();
        return optionIndex >= 0 && optionIndex < options.Count
            ? options[optionIndex].Children.FirstOrDefault(static c => c.ActiveSelf)
            : null;
    }

    public void ChageScaleOfOption(int optionIndex, bool up, float percent)
    {
        // Steps do not cancel out: 0.1 up and then 0.1 down leaves 1.1 × 0.9 = 0.99 of the scale.
        if (GetActiveOption(optionIndex) is { } node)
            node.LocalScale *= up ? 1f + percent : 1f - percent;
    }

    public void RotateOption(int optionIndex, float x, float y, bool useForwardAxis)
    {
        if (GetActiveOption(optionIndex) is not { ChildCount: > 0 } node)
            return;
        var model = node.GetChild(0);
        // Only the model turns, so the node's axes hold still between these calls. With x = 10 and
        // y = 10 it turns 3 degrees about the node's X axis and then -3 about its Y.
        TurnAbout(model, node.Position, node.TransformDirection(Vector3.UnitX), TurnStep * y);
        TurnAbout(model, node.Position, node.TransformDirection(Vector3.UnitY), -TurnStep * x);
        if (useForwardAxis)
            TurnAbout(model, node.Position, node.TransformDirection(Vector3.UnitZ), TurnStep * y);
    }

    public void RotateOptionDeg(int optionIndex, float degree)
    {
        if (GetActiveOption(optionIndex) is { ChildCount: > 0 } node)
            TurnAbout(node.GetChild(0), node.Position, Vector3.UnitY, degree);
    }

    private static void TurnAbout(SceneObject obj, Vector3 centre, Vector3 axis, float degrees)
    {
        // The axis is in world space and must not be zero, as it is normalised. Position and
        // rotation both take the turn: 90 degrees about Y carries a point at centre + (1, 0, 0) to
        // centre + (0, 0, -1). Normalising the result keeps rounding errors from building up over
        // many small turns.
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        obj.Position = centre + Vector3.Transform(obj.Position - centre, q);
        obj.Rotation = Quaternion.Normalize(q * obj.Rotation);
    }

    public void ShiftOption(int optionIndex, float x, float y)
    {
        if (GetActiveOption(optionIndex) is not { } node)
            return;
        // Moves along the node's own axes, against the sign of the input: y = 5 shifts it by -0.5
        // on its Y.
        node.Position += node.TransformDirection(Vector3.UnitY) * (-ShiftStep * y);
        node.Position += node.TransformDirection(Vector3.UnitX) * (-ShiftStep * x);
    }

    public void ResetOption(int optionIndex)
    {
        if (Owner.ChildCount > 0)
            currentGroupOption = Owner.GetChild(0);
        if (GetActiveOption(optionIndex) is not { } node)
            return;
        // The node returns to the holder's origin, not to the centre measured when it was built.
        node.LocalPosition = Vector3.Zero;
        if (node.ChildCount > 0)
        {
            var model = node.GetChild(0);
            model.SetParent(null, keepWorld: true);
            model.SetParent(node, keepWorld: true);
            model.LocalRotation = Quaternion.Identity;
        }
        // Fitting comes last, because the bounds depend on the rotation just reset.
        RescaleToFitScreenSize(node);
    }

    public void ApplyToAllOption(int preferenceIndex)
    {
        if (GetActiveOption(preferenceIndex) is not { } reference)
            return;
        for (var i = 0; i < options.Count; i++)
        {
            if (i == preferenceIndex || GetActiveOption(i) is not { } node)
                continue;
            // Local values are copied, so each node takes the same pose relative to its own
            // holder. The model below is copied separately because it carries its own turn.
            CopyTransfrom(reference, node);
            if (reference.ChildCount > 0 && node.ChildCount > 0)
                CopyTransfrom(reference.GetChild(0), node.GetChild(0));
        }
    }

    public static void CopyTransfrom(SceneObject fromTrans, SceneObject toTrans)
    {
        toTrans.LocalPosition = fromTrans.LocalPosition;
        toTrans.LocalRotation = fromTrans.LocalRotation;
        toTrans.LocalScale = fromTrans.LocalScale;
    }

    public static void RemoveAllChildren(SceneObject transform)
    {
        // Walks a snapshot so that removing children cannot disturb the loop.
        foreach (var child in transform.Children.ToArray())
            child.Destroy();
    }
}
