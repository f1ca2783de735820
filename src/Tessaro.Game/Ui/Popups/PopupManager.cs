using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Ui;

/// <summary>
/// The popup layer: makes popups by identifier from their pooled templates, keeps the stack of open popups, places
/// and fades the dim under the topmost one, and gives every popup on the layer its canvas order.
/// </summary>
public sealed partial class PopupManager : Singleton<PopupManager>
{
    public Canvas canvas = null!;

    /// <summary>Whether the dim shows for popups; every creation by identifier sets it.</summary>
    public bool usingDefaultTransparent = true;

    public List<PopupReference> templateRefs = [];

    /// <summary>Registers a popup's template under its id once; the asset name is the id's name unless given.</summary>
    public void AddTemplateRef(PopupID id, string? asset = null)
    {
        if (!templateRefs.Any(entry => entry.id == id))
            templateRefs.Add(new PopupReference(id, asset ?? id.ToString()));
    }

    public BasePopup[] templates = [];

    /// <summary>The dim: a full-screen image that is itself a child of the layer.</summary>
    public Image transparent = null!;

    /// <summary>The stack of open popups, oldest first; every popup edits this same list.</summary>
    public List<BasePopup> popupStacks = [];

    /// <summary>The popup layer; a child's place among its siblings is its place in the drawing order.</summary>
    public SceneObject parent = null!;

    /// <summary>Holder of instances made ready without being shown.</summary>
    public SceneObject hiddenPopupTrans = null!;

    /// <summary>The safe-area panel of the layer, when it has one.</summary>
    public UiRect? rectSafeArea;

    SceneObject mTransparentTrans = null!;
    int defaultSortingOrder;
    Image dimedImage = null!;
    readonly Dictionary<PopupID, SceneObject> singletonPopups = [];
    BasePopup? showingPopup;
    BasePopup? topPopup;
    bool isInit;
    bool preloaded;

    /// <summary>Raised on every assignment of <see cref="ShowingPopup"/>, also when it is cleared.</summary>
    public Event OnShowingPopupChange = new();

    /// <summary>The popup whose show finished most recently; cleared when any popup is killed.</summary>
    public BasePopup? ShowingPopup
    {
        get => showingPopup;
        set
        {
            showingPopup = value;
            SafeInvokeUtil.SafeInvoke(OnShowingPopupChange);
        }
    }

    public int CurrentPopupNumber => popupStacks.Count;

    public int SortingOrder => defaultSortingOrder;

    /// <summary>True after the templates marked for it have been asked for.</summary>
    public bool Preloaded => preloaded;

    public bool IsPopupShowed(PopupID popupID) => popupStacks.Any(popup => popup.IsAlive() && popup.id == popupID);

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsInstance)
            Init();
    }

    // Made in the same scene as the loader, the layer may register first: it looks again when its first frame runs.
    protected override void OnStart() => FollowLoader();

    void FollowLoader()
    {
        if (SceneLoader.Instance is not { } loader)
            return;
        loader.OnSceneStartChange.RemoveListener(OnSceneStartChange);
        loader.OnSceneStartChange.AddListener(OnSceneStartChange);
        loader.OnSceneChange.RemoveListener(OnSceneChange);
        loader.OnSceneChange.AddListener(OnSceneChange);
    }

    public override void UnregisterInstance()
    {
        if (SceneLoader.Instance is { } loader)
        {
            loader.OnSceneStartChange.RemoveListener(OnSceneStartChange);
            loader.OnSceneChange.RemoveListener(OnSceneChange);
        }
        base.UnregisterInstance();
    }

    void OnSceneStartChange(SceneName _) => OnSceneStartChangeCallback();

    void OnSceneChange(SceneName scene) => OnSceneChangeCallback(scene.ToString());

    /// <summary>One-time set-up of the layer; later calls return at once.</summary>
    public void Init()
    {
        if (isInit)
            return;
        mTransparentTrans = transparent.Owner;
        mTransparentTrans.SetActive(false);
        dimedImage = transparent;
        defaultSortingOrder = canvas.SortOrder;
        Owner.KeepAcrossScenes();
        FollowLoader();
        isInit = true;
    }
}
