/*
 * Runs a car step that cleans, grinds or welds the rusty-body surfaces of its parts. Init gathers
 * the renderers to treat, and StartAction then either hands them to a touch panel or goes straight
 * to the dissolve. On the touch path the combined meshes are made paintable, the panel calls back
 * when the player is done, and a routine swaps the scene behind a splash before the closing
 * transition. Both paths end in Finish, while a hidden start applies the end state at once.
 */
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>What a wash step does to its surface.</summary>
public enum WashType
{
    RemoveDirt = 0,
    RemoveRust = 1,
    Weld = 2,
}

/// <summary>
/// Washes dirt off a surface, grinds its rust away or welds it. With touch events the player works the surface with a
/// hose, a grinder or a welding torch until enough of it has changed; then the old surface dissolves (dirt, rust) or the weld cools.
/// </summary>
public sealed partial class CarWashAction : CarAction
{
    private const string RustyBodyMaterial = "Mat_Rusty_Body";
    /// <summary>
    /// Three quarters of the surface; this share goes to the wash panel alone, as the grinding and
    /// welding panels are opened without one.
    /// </summary>
    private const float WashCoverage = 0.75f;
    private const int CounterDownsampling = 6;

    public CarPart[] parts = [];
    public WashType washType;
    public float washTime = 10f;
    public float fromPos;
    public float toPos;
    public float transitionDelayTime = 0.5f;
    public Ease dissolveType = Ease.Linear;
    public List<MeshRenderer3D> partMRs = [];
    public List<Material3D> washedMatList = [];

    public override void Init()
    {
        // A list that is already filled is kept, so repeated calls add no duplicates; an empty one
        // is searched for again.
        if (partMRs.Count > 0)
            return;
        foreach (var part in parts)
        {
            foreach (var obj in part.GetOldVersionObjects())
            {
                // The material name must match exactly, and an object without a renderer or a
                // material is passed over.
                if (obj.GetComponent<MeshRenderer3D>() is { SharedMaterial.Name: RustyBodyMaterial } renderer)
                    partMRs.Add(renderer);
            }
        }
    }

    public override void StartAction()
    {
        base.StartAction();
        if (useEvent)
            StartEvent();
        else
            RemoveOldLayer(Finish);
    }

    public override void StartHiddenAction()
    {
        base.StartHiddenAction();
        // The end state is applied before the step is confirmed and ended, all within this call,
        // with no panel or transition.
        WashAllParts();
        Confirm();
        EndAction();
    }

    public override void OnStateActive() => WashAllParts();

    private void Finish()
    {
        Confirm();
        EndAction();
    }

    private void StartEvent()
    {
        viewCam?.SetActive(false);
        // The layer is set before CombineMesh runs, because the meshes made paintable below come
        // from the handler's excluded objects and not from partMRs.
        foreach (var renderer in partMRs)
            Layers3D.Set(renderer.Owner, CarLayers.ExcludeCombine);
        CarDecorManager.Instance?.CombineMesh(false);
        foreach (var renderer in CarDecorManager.ActionHandler?.CombineExcludeObjects() ?? [])
            AddPaintable(renderer, 0);
        var centre = Villa.MeshUtils.GetCenterPosition(partMRs);
        if (washType == WashType.RemoveDirt)
            CarEventManager.Instance?.OpenWashPanel(centre, WashCoverage, OnEventFinish);
        else if (washType == WashType.Weld)
            CarEventManager.Instance?.OpenWeldingPanel(centre, OnEventFinish);
        else
            CarEventManager.Instance?.OpenGrindingPanel(centre, OnEventFinish);
    }

    /// <summary>The mask texture that each kind of treatment paints.</summary>
    public string MaskProperty =>
        washType switch
        {
            WashType.RemoveRust => CarShader.RustMask,
            WashType.Weld => CarShader.WeldMask,
            _ => CarShader.DirtMask,
        };

    /// <summary>Makes a combined surface mesh paintable for the mini-event.</summary>
    public void AddPaintable(MeshRenderer3D renderer, int slot)
    {
        var obj = renderer.Owner;
        var collider = obj.GetComponent<MeshCollider3D>() ?? obj.AddComponent(new MeshCollider3D());
        collider.Convex = true;
        var paintable = obj.GetComponent<PaintableMesh3D>() ?? obj.AddComponent(new PaintableMesh3D());
        // The treated look is copied from the surface's material before the next line clears that
        // material's mask.
        paintable.PaintMaterial = TreatedLook(renderer.MaterialFor(slot));
        renderer.MaterialFor(slot).SetTexture(MaskProperty, null);
        // A second call on the same object reuses its collider, paintable mesh and counter, so its
        // mesh is not counted twice in the combined share.
        if (obj.GetComponent<PaintChangeCounter>() is null)
            obj.AddComponent(new PaintChangeCounter { downsampling = CounterDownsampling });
        paintable.Enabled = true;
    }

    /// <summary>The look a stroke leaves: washed or ground clean, or a weld seam glowing hot.</summary>
    private Material3D TreatedLook(Material3D material)
    {
        // Working on a copy keeps the treated look off the surface until it is painted on.
        var preview = material.Copy();
        if (washType == WashType.Weld)
            CarShader.Set(preview, CarShader.WeldStrength, 1f);
        else
            ApplyWashed(preview, specular: false);
        return preview;
    }

    public void AddPaintable(SceneObject obj)
    {
        if (obj.GetComponent<MeshRenderer3D>() is { } renderer)
            AddPaintable(renderer, 0);
    }

    public static void RemovePaintable(MeshRenderer3D renderer)
    {
        var obj = renderer.Owner;
        obj.GetComponent<MeshCollider3D>()?.Destroy();
        obj.GetComponent<PaintChangeCounter>()?.Destroy();
        obj.GetComponent<PaintableMesh3D>()?.Destroy();
    }

    public List<PaintChangeCounter> GetAllChangeCounters() =>
        parts.SelectMany(static p => p.Owner.GetComponentsInChildren<PaintChangeCounter>()).ToList();

    private void OnEventFinish() => StartRoutine(EventFinishRoutine());

    private IEnumerator<object?> EventFinishRoutine()
    {
        // The routine waits for the splash first, so the excluded meshes go and the camera changes
        // behind it.
        if (CarEventManager.Instance is { } events)
            yield return events.ShowSplashRoutine();
        CarDecorManager.ActionHandler?.DestroyExcludeCombine();
        viewCam?.SetActive(true);
        CarEventManager.Instance?.HideSplash(null);
        // Real seconds keep this pause the same length when game time is slowed or stopped.
        yield return Wait.ForRealSeconds(transitionDelayTime);
        // Finish is passed on as the callback, so the step is confirmed and ended by the
        // transition and not by this routine.
        if (washType == WashType.Weld)
            WeldTransition(Finish);
        else
            RemoveOldLayer(Finish);
    }
}
