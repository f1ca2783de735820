using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// The base of every dialog: shows over the others or alone, plays its clips, keeps its place on the shared stack
/// and in the drawing order, calls its listeners and goes back to its pool when hidden.
/// </summary>
public abstract partial class BasePopup : KeyedAssetContent
{
    public const string ShowSound = "PopupShow";
    public const string HideSound = "Select";

    public PopupID id;

    public PopupAnimator? animator;

    /// <summary>The clips the animator plays as the popup comes and goes; their lengths time the show and the hide.</summary>
    public PopupClip? showAnimationClip = PopupClip.Show();
    public PopupClip? hideAnimationClip = PopupClip.Hide();

    public SortingGroup?[] fxGroups = [];

    public ParticleSystem?[] fxParticles = [];

    /// <summary>Set from the start of a show until the start of its hide.</summary>
    public bool isShowed;

    protected int mSortOrder;

    protected SceneObject mTransform = null!;

    protected bool overlay;

    protected List<BasePopup> refStacks = [];

    protected Event hideCompletedCallback = new();

    protected Event showCompletedCallback = new();

    public Button? btnClose;

    public List<BasePopup>? hideByThis;

    float pendingDelay;
    Routine? pendingKill;
    Routine? pendingShowFinish;

    /// <summary>The last hide has completed.</summary>
    public bool DoneHidden { get; private set; }

    /// <summary>The last show animation has completed.</summary>
    public bool DoneShow { get; private set; }

    /// <summary>True while the hide clip runs and the popup waits to go back to its pool.</summary>
    public bool IsHiding => pendingKill is { IsDone: false };

    protected static PopupManager? Manager => PopupManager.Instance;

    protected override void OnCreate()
    {
        isShowed = false;
        animator = Owner.GetComponent<PopupAnimator>();
        mTransform = Owner;
        mSortOrder = Owner.SiblingIndex;
        refStacks = Manager?.popupStacks ?? [];
    }

    protected override void OnEnable()
    {
        DoneHidden = false;
        DoneShow = false;
        Rules.Project.OnRewardAdsSuccess.RemoveListener(OnRewardAdsSuccess);
        Rules.Project.OnRewardAdsSuccess.AddListener(OnRewardAdsSuccess);
        Rules.Project.OnRewardAdsFail.RemoveListener(OnRewardAdsFail);
        Rules.Project.OnRewardAdsFail.AddListener(OnRewardAdsFail);
    }

    protected override void OnDisable()
    {
        Rules.Project.OnRewardAdsSuccess.RemoveListener(OnRewardAdsSuccess);
        Rules.Project.OnRewardAdsFail.RemoveListener(OnRewardAdsFail);
    }

    /// <summary>Holds each given listener once on the matching event.</summary>
    public void RegisterEvent(Action? onShowComplete, Action? onHideComplete)
    {
        if (onShowComplete is not null)
        {
            showCompletedCallback.RemoveListener(onShowComplete);
            showCompletedCallback.AddListener(onShowComplete);
        }
        if (onHideComplete is not null)
        {
            hideCompletedCallback.RemoveListener(onHideComplete);
            hideCompletedCallback.AddListener(onHideComplete);
        }
    }

    /// <summary>Hooks for popups with advertisement buttons; they check the placement.</summary>
    public virtual void OnRewardAdsSuccess(Services.Ads.AdLocation adLocation) { }

    public virtual void OnRewardAdsFail(Services.Ads.AdLocation adLocation) { }

    public virtual void OnSpawn() { }

    public virtual void OnDespawn() { }

    /// <summary>The popup's place among the layer's children, as last assigned.</summary>
    public int SortOrder() => mSortOrder;

    /// <summary>True when an active popup of this class exists in the loaded scenes.</summary>
    public static bool IsShowed<T>()
        where T : BasePopup =>
        Engine
            .World.Current.Scenes.Loaded.Append(Engine.World.Current.Scenes.Persistent)
            .Distinct()
            .SelectMany(static scene => scene.Roots)
            .SelectMany(static root => root.GetComponentsInChildren<T>())
            .Any(static found => found.Owner.ActiveInHierarchy);
}
