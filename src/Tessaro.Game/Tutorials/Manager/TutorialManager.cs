using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Tutorials;

/// <summary>
/// Plays the interface tutorials: step by step it dims the screen, lifts one marked element above the dim, points at
/// it with a hand, shows a line of text and waits for a tap on it (or a timer). A finished tutorial never shows again.
/// </summary>
public sealed partial class TutorialManager : Singleton<TutorialManager>
{
    public const int SortingOrder = 1000;
    public const string DelayBlocker = "TutDelay";
    public const string PreferenceSuffix = "_Tut";
    public const float SkipDelay = 10f;
    public const float ActiveWaitLimit = 10f;

    static readonly WorldLocal<bool[]> skipSwitch = new(() => [false]);

    public Canvas? canvas;
    public Image blockRaycast = null!;
    public float fadeFactor = 0.7f;
    public float fadeDuration = 0.2f;
    public UiRect? mask;
    public UiRect hand = null!;
    public UiRect? dialogRect;
    public Label? txtDialog;
    public SceneObject? tapToContinueTxt;
    public Button? skipButton;
    public TutData tutData = new();

    bool isShowing;
    public bool transitioning;
    public TutID showingTutID = TutID.None;
    public TutStepData? currentStep;
    Routine? skipRoutine;
    public readonly Dictionary<TutUI, SceneObject> readyTutUI = [];
    public bool stepDone;

    /// <summary>A tutorial is running; switching off also lifts the delay blocker.</summary>
    public bool IsShowing
    {
        get => isShowing;
        set
        {
            isShowing = value;
            blockRaycast.Owner.SetActive(value);
            if (value)
                return;
            showingTutID = TutID.None;
            ClickPreventer.Instance?.Hide(DelayBlocker);
        }
    }

    /// <summary>Switching it on stops every tutorial at once.</summary>
    public static bool skipTut
    {
        get => skipSwitch.Value[0];
        set
        {
            skipSwitch.Value[0] = value;
            if (!value || Instance is not { } manager)
                return;
            manager.StopAllRoutines();
            manager.IsShowing = false;
        }
    }

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        MeasureBuiltDialog();
        if (txtDialog is not null)
            txtDialog.Text = "";
        if (dialogRect is not null)
        {
            dialogRect.AnchoredPosition = Vector2.Zero;
            dialogRect.Owner.SetActive(false);
        }
        blockRaycast.Color = Color.Black.WithAlpha(0f);
        StopAllRoutines();
        IsShowing = false;
        ShowHand(false, Vector3.Zero);
        ShowSkip(false);
        if (skipTut || skipButton is null)
            return;
        skipButton.Clicked -= SkipTutorial;
        skipButton.Clicked += SkipTutorial;
        if (blockRaycast.Owner.GetComponent<Button>() is { } dim)
        {
            dim.Clicked -= OnBlockRaycastClick;
            dim.Clicked += OnBlockRaycastClick;
        }
        FollowLoader();
    }

    // Made in the same scene as the loader, the manager may register first: it looks again when its first frame runs.
    protected override void OnStart() => FollowLoader();

    void FollowLoader()
    {
        if (Home.SceneLoader.Instance is not { } loader)
            return;
        loader.OnSceneChange.RemoveListener(OnSceneChangeCallback);
        loader.OnSceneChange.AddListener(OnSceneChangeCallback);
    }

    public void OnSceneChangeCallback(Home.SceneName scene) => Ui.SceneCameras.Follow(canvas, scene.ToString());

    public override void UnregisterInstance()
    {
        Home.SceneLoader.Instance?.OnSceneChange.RemoveListener(OnSceneChangeCallback);
        Project.OnClickTutUI.RemoveListener(OnClickTutUI);
        base.UnregisterInstance();
    }

    public static string PreferenceKey(TutID id) => id + PreferenceSuffix;

    public bool IsTutorialDone(TutID id) => GamePrefs.Store.GetInt(PreferenceKey(id)) == 1;

    public static void CheckTutorialDone(TutID id) => GamePrefs.Store.SetInt(PreferenceKey(id), 1);

    public void SetTutorialDataDone(TutID id)
    {
        if (tutData.dataList.Find(d => d.tutID == id) is { } data)
            data.Done = true;
    }

    public List<TutStepData>? GetStepList(TutID id) => tutData.dataList.Find(d => d.tutID == id)?.steps;

    /// <summary>Registers a target; the first object registered for an id stays.</summary>
    public void AddReadyTutUI(TutUI id, SceneObject ob)
    {
        if (id != TutUI.None)
            readyTutUI.TryAdd(id, ob);
    }

    public void RemoveTutUI(TutUI id, SceneObject ob)
    {
        if (readyTutUI.TryGetValue(id, out var held) && held == ob)
            readyTutUI.Remove(id);
    }

    /// <summary>Plays the tutorial unless it is done; a done tutorial shows nothing and calls nothing.</summary>
    public void ShowTut(TutID id, Action? onComplete)
    {
        Project.OnClickTutUI.RemoveListener(OnClickTutUI);
        Project.OnClickTutUI.AddListener(OnClickTutUI);
        if (IsTutorialDone(id))
            return;
        StartRoutine(IE_ShowTut(id, onComplete));
    }

    /// <summary>The skip button: the tutorial is done at once, without its remaining steps.</summary>
    public void SkipTutorial()
    {
        if (showingTutID == TutID.None)
            return;
        CheckTutorialDone(showingTutID);
        if (currentStep is { } step)
            SafeInvokeUtil.SafeInvoke(Project.OnClickTutUI, step.tutItem);
        StopAllRoutines();
        IsShowing = false;
        ShowSkip(false);
    }

    /// <summary>A tap on the dim ends a step without a target that allows it, but never during a fade.</summary>
    public void OnBlockRaycastClick()
    {
        if (!transitioning && currentStep is { skipable: true })
            OnClickTutUI(TutUI.None);
    }
}
