/*
 * Gives a spawned car its worn look, plays its clips and hands part work on to its CarPart list.
 * Init turns the step cameras off and swaps tinted material copies onto the meshes;
 * ResetOriginalMat swaps the originals back. Clips of the whole car run on carRootAnimator, which
 * SampleClip can leave frozen and PlayAnimation sets going again. Part clips run on the parts
 * themselves, whose callbacks are counted to give one completion. The racing methods of the same
 * class work on the same fields, such as scaler, parts, controlObj and carCombiner.
 */
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>The four wheel objects of a car.</summary>
public sealed class CarControlPart
{
    /// <summary>
    /// The racing code pairs the wheels with their anchors by index, in the order left front, right
    /// front, left back, right back; a null wheel is skipped.
    /// </summary>
    public SceneObject? leftFrontWheel;
    public SceneObject? rightFrontWheel;
    public SceneObject? leftBackWheel;
    public SceneObject? rightBackWheel;
}

/// <summary>
/// The root of a spawned car: its restorable parts, its step list, its root clips (fall, shake, lift) and the run-time
/// copies of its worn body and interior materials.
/// </summary>
public sealed partial class CarObject : KeyedAssetContent
{
    public const string AnimCarFall = "CarFall";
    public const float CarFallLandTime = 0.15f;
    private const string BodyTint = "_Albedo";
    private const string InteriorTexture = "_BaseColorTexture";
    private const string DirtThreshold = "_NormalThreshold_dirt";

    public ItemID id;
    public SceneObject? scaler;
    public List<CarPart> parts = [];
    /// <summary>
    /// Hidden while the racing copies show and shown again afterwards; DestroyUnnecessaryParts
    /// destroys these objects and empties the list.
    /// </summary>
    public List<SceneObject> unseenParts = [];
    public SceneObject? upperPart;
    public SceneObject? lowerPart;
    public SceneObject? bottom;
    public float overviewCamRadious;
    public SceneObject? focusCams;
    public Material3D? originalOldBodyMat;
    public Color oldColor = Color.White;
    public bool removeDirt;
    public Material3D? originalInteriorMat;
    public Texture? interiorTex;
    public CarActionManager? actionManager;
    public ClipPlayer? carRootAnimator;
    /// <summary>
    /// RaceCombiner makes one when this is null or no longer alive, and stores it here for later
    /// calls.
    /// </summary>
    public MeshCombiner3D? carCombiner;
    public CarControlPart controlPart = new();
    /// <summary>
    /// The racing controls, whose body and wheel holders are looked up by name.
    /// </summary>
    public SceneObject? controlObj;
    public Material3D? overrideOldBodyMat;
    public Material3D? overrideInteriorMat;

    public SceneObject? Root => Owner.ChildCount > 0 ? Owner.GetChild(0) : null;

    /// <summary>
    /// An assigned object wins; otherwise the first child of Root whose name contains the text is
    /// looked up again on each read, or null when there is none.
    /// </summary>
    public SceneObject? UpperPart => upperPart ?? Root?.Children.FirstOrDefault(c => c.Name.Contains("UpperPart"));

    public SceneObject? LowerPart => lowerPart ?? Root?.Children.FirstOrDefault(c => c.Name.Contains("LowerPart"));

    /// <summary>Once per spawn: every step camera off, then the material copies.</summary>
    public void Init()
    {
        TurnOffAllActionCam();
        ChangeOverrideMat();
    }

    public void TurnOffAllActionCam()
    {
        if (actionManager is not null)
        {
            foreach (var step in actionManager.AllActions)
                step.ActiveViewCam(false);
            actionManager.unusedActionHolder?.SetActive(false);
        }
        if (focusCams is null)
            return;
        foreach (var cam in focusCams.Children)
            cam.SetActive(false);
    }

    /// <summary>Gives the body and interior copies of their materials, tinted for this car.</summary>
    public void ChangeOverrideMat()
    {
        if (originalOldBodyMat is not null)
        {
            // The tint goes onto a copy, so the original keeps its own colour and ResetOriginalMat
            // can put it back.
            overrideOldBodyMat = originalOldBodyMat.Copy();
            overrideOldBodyMat.SetColor(BodyTint, oldColor);
            if (removeDirt)
                overrideOldBodyMat.SetFloat(DirtThreshold, -1f);
        }
        if (originalInteriorMat is not null)
        {
            overrideInteriorMat = originalInteriorMat.Copy();
            overrideInteriorMat.SetTexture(InteriorTexture, interiorTex);
        }
        // Runs after both copies exist, and takes in inactive objects so that versions hidden now
        // already wear the copies when they are shown.
        foreach (var renderer in Owner.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
            SwapMaterials(renderer);
    }

    /// <summary>
    /// Slots are matched by material name, not by reference; a slot with any other name keeps its
    /// material.
    /// </summary>
    private void SwapMaterials(MeshRenderer3D renderer)
    {
        for (var i = 0; i < renderer.Materials.Count; i++)
        {
            var material = renderer.Materials[i];
            // The copy is made only when the original is set, which is why the original is taken
            // as non-null here. The local is updated too, so the interior test below reads the
            // material now in the slot.
            if (overrideOldBodyMat is not null && material.Name == originalOldBodyMat!.Name)
                material = renderer.Materials[i] = overrideOldBodyMat;
            if (overrideInteriorMat is not null && material.Name == originalInteriorMat!.Name)
                renderer.Materials[i] = overrideInteriorMat;
        }
    }

    /// <summary>
    /// Finds the copies by the originals' names, so it depends on a copy bearing the same name as
    /// its source.
    /// </summary>
    public void ResetOriginalMat()
    {
        foreach (var renderer in Owner.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
        {
            for (var i = 0; i < renderer.Materials.Count; i++)
            {
                if (originalOldBodyMat is not null && renderer.Materials[i].Name == originalOldBodyMat.Name)
                    renderer.Materials[i] = originalOldBodyMat;
                else if (originalInteriorMat is not null && renderer.Materials[i].Name == originalInteriorMat.Name)
                    renderer.Materials[i] = originalInteriorMat;
            }
        }
        overrideOldBodyMat = null;
        overrideInteriorMat = null;
    }

    public void PlayAnimation(string state)
    {
        // SampleClip leaves the speed at 0, so without this reset the clip would start but stand
        // still.
        ResetAnimator();
        carRootAnimator?.Play(state);
        CarDecorManager.SoundHandler?.PlaySound(CarSound.ShakeCar);
    }

    public void ResetAnimator()
    {
        if (carRootAnimator is null)
            return;
        carRootAnimator.Enabled = true;
        carRootAnimator.Speed = 1f;
    }

    /// <summary>A frozen pose of one of the car's clips.</summary>
    public void SampleClip(string state, float normalizedTime)
    {
        if (carRootAnimator is null)
            return;
        carRootAnimator.PlayAt(state, normalizedTime);
        // Zero speed holds the pose until ResetAnimator puts the speed back to 1.
        carRootAnimator.Speed = 0f;
    }

    public void PlayFallAnim()
    {
        PlayAnimation(AnimCarFall);
        // The landing effect is timed separately from the clip: it comes CarFallLandTime (0.15)
        // real seconds after the start, even when the car has no animator.
        StartRoutine(LandLater());
    }

    private static IEnumerator<object?> LandLater()
    {
        yield return Wait.ForRealSeconds(CarFallLandTime);
        CarDecorManager.ActionHandler?.PlayCarLandFx();
    }

    /// <summary>
    /// Needs the exact, full object name; the first match wins, and null means no part has it.
    /// </summary>
    public CarPart? GetPart(string name) => parts.FirstOrDefault(p => p.Owner.Name == name);

    public void PlayPartAnimations(IEnumerable<string> names)
    {
        foreach (var name in names)
            PlayPartAnimation(name);
    }

    /// <summary>Plays the clip on every part whose controller name holds the clip's prefix.</summary>
    public void PlayPartAnimation(string name)
    {
        // The prefix ends at the first underscore: "Door_Front_In" gives "Door", and a name
        // without an underscore is used whole. Parts without an animator have an empty controller
        // name, so no non-empty prefix matches them.
        var cut = name.IndexOf('_');
        var prefix = cut < 0 ? name : name[..cut];
        foreach (var part in parts.Where(p => p.AnimControllerName.Contains(prefix)))
            part.PlayAnimation(name);
    }

    /// <summary>Each part plays its install clip; the completion runs once, after the last.</summary>
    public void PlayInstallAnimationCarParts(CarPart[] installing, Action completion)
    {
        // One counter is shared by the callbacks. With three parts, the calls bring it to 1, 2 and
        // 3, and only the third runs the completion. A child part calls back at once, so the count
        // can rise while the loop is still starting clips.
        var done = 0;
        foreach (var part in installing)
        {
            part.PlayInstallAnimation(() =>
            {
                done++;
                if (done == installing.Length)
                    completion();
            });
        }
    }

    public IEnumerator<object?> PlayInstallAnimationCarPartsRoutine(CarPart[] installing)
    {
        // The completion sets this captured flag, and the wait ends once it reads true.
        var finished = false;
        PlayInstallAnimationCarParts(installing, () => finished = true);
        yield return Wait.Until(() => finished);
    }

    public void RemovePart(SceneObject obj) => obj.Destroy();

    /// <summary>Takes the parts out of the combined mesh (or puts them back) and recombines.</summary>
    public void ExcludeCombine(CarPart[] moving, bool value)
    {
        // The layers change before the recombine, since the layer is what marks a mesh as left
        // out. Putting parts back sets the Car layer on the whole subtree, whatever layer each
        // object had before.
        foreach (var part in moving)
            Layers3D.SetRecursive(part.Owner, value ? CarLayers.ExcludeCombine : CarLayers.Car);
        CarDecorManager.Instance?.CombineMesh(false);
    }

    /// <summary>Drops what made a mesh paintable: its collider and its paint layer go with it.</summary>
    public void RemovePaintable(MeshRenderer3D renderer)
    {
        renderer.Owner.GetComponent<MeshCollider3D>()?.Destroy();
        renderer.Owner.GetComponent<PaintableMesh3D>()?.Destroy();
    }
}
