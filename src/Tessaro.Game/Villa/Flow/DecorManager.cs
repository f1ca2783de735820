using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Villa;

/// <summary>Whether a decorating sequence runs, and for what.</summary>
public enum DecorState
{
    None = 0,
    New = 1,
    Change = 2,
}

/// <summary>The two ways of seeing the villa.</summary>
public enum DecorMode
{
    CamView = 0,
    FirstPersonView = 1,
}

/// <summary>
/// Runs the villa of the menu scene: builds the group being decorated, shows each slot as the save says, drives one
/// decorating sequence at a time (camera to the slot, preview, placement, camera back, picture, next slot), builds
/// finished groups for a visit, and keeps the villa's meshes combined.
/// </summary>
public sealed partial class DecorManager : Component
{
    public const string SwitchedOverviewKey = "switchedOverview";
    private const float HomeBackDelay = 0.05f;
    private static readonly LiveSlot<DecorManager> slot = new();

    public Camera3D? CameraDecor { get; set; }
    public Material3D? dissolveMat;
    public SceneObject? finishedParticle;
    public float transitionTime = 0.6f;
    public float delayOverviewTime = 1f;
    public Image? transparentImage;
    public SceneObject? touchPadUI;
    public SceneObject? menuUI;
    public SceneObject? decorUI;
    public SceneObject? fpsController;
    public ClipPlayer? overviewDirector;
    public MeshCombiner3D? meshCombiner;

    private readonly Dictionary<string, FurnitureObject> options = new(StringComparer.Ordinal);
    private GroupObject? completedGroup;
    private FurnitureObject? lastOption;
    private CameraBrain3D? brain;
    private LensAdjuster? lens;
    private bool switchedOverview;

    public static DecorManager? Instance => slot.Value;

    public GroupObject? GroupCurrent { get; private set; }

    public DecorState state { get; private set; }

    public FurnitureObject? OptionCurrent { get; private set; }

    public List<FurnitureObject> CurrentFurnitures { get; private set; } = [];

    public Dictionary<string, List<Engine.Graphics.Sprite>?> IconDict { get; private set; } = [];

    public MeshCombiner3D? MeshCombiner => meshCombiner;

    public bool IsDecorating { get; private set; }

    public bool InitFinished { get; private set; }

    public DecorMode Mode { get; private set; }

    /// <summary>True while the camera travels back after a placement or a cancel; start, place and stop wait for it.</summary>
    public bool IsStopping { get; private set; }

    public bool DecoringCar => GroupCurrent is { isCar: true };

    public bool AllAreaCompleted => DecorDataController.Instance?.HasDecoratedEverything() == true;

    public GroupObject? CompletedGroup => completedGroup.IsAlive() ? completedGroup : null;

    protected override void OnCreate()
    {
        slot.Claim(this);
        state = DecorState.None;
        brain = CameraDecor?.Owner.GetComponent<CameraBrain3D>();
        lens = CameraDecor?.Owner.GetComponent<LensAdjuster>();
        meshCombiner ??= Owner.GetComponentInChildren<MeshCombiner3D>(includeInactive: true);
        switchedOverview = PrefsX.GetBool(SwitchedOverviewKey);
    }

    protected override void OnDestroyed()
    {
        PrefsX.SetBool(SwitchedOverviewKey, switchedOverview);
        slot.Release(this);
    }

    /// <summary>The decor camera, or the walk with its body, interface and touch pad.</summary>
    public void SwitchDecorMode(DecorMode mode)
    {
        if (mode is not (DecorMode.CamView or DecorMode.FirstPersonView))
            return;
        var walking = mode == DecorMode.FirstPersonView;
        Mode = mode;
        fpsController?.SetActive(walking);
        CameraDecor?.Owner.SetActive(!walking);
        decorUI?.SetActive(walking);
        touchPadUI?.SetActive(walking);
    }

    /// <summary>Hides the home interface, or brings it back with its entry animation.</summary>
    public void ShowDecorView(bool show, bool hideCurrentGroup = false)
    {
        if (!InitFinished)
            return;
        menuUI?.SetActive(!show);
        if (!show)
            HomeManager.Instance?.PlayHomeAnimation(null, true, HomeBackDelay);
    }

    public List<Engine.Graphics.Sprite>? GetFurnitureIcon(string furnitureId)
    {
        if (IconDict.TryGetValue(furnitureId, out var icons))
            return icons;
        VillaLog.Error("Không tìm thấy " + furnitureId + " trong Icon Dict");
        return null;
    }

    public FurnitureObject? GetFurnitureObjectById(string id) => options.GetValueOrDefault(id);

    public void EnableFurnitureByOptionId(string key) => GetFurnitureObjectById(key)?.holder?.Owner.SetActive(true);

    public void DisableFurnitureByOptionId(string key) => GetFurnitureObjectById(key)?.holder?.Owner.SetActive(false);

    private static string OptionKey(string slotId, int option) =>
        slotId + "_" + option.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private FurnitureObject? FirstOption(string slotId) => GetFurnitureObjectById(OptionKey(slotId, 1));
}
