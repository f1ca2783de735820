using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Foundation;

namespace Tessaro.Tutorials;

/// <summary>Marks an interface element as a tutorial target: it registers itself and answers its step.</summary>
public sealed class TutItem : FieldCleaner
{
    public TutUI tutUI = TutUI.None;
    public bool needReparent;

    /// <summary>A full tap ends the step; when false the first press does.</summary>
    public bool clickable = true;

    /// <summary>The element hides while its step shows.</summary>
    public bool hidden;

    /// <summary>The hand follows the element every frame.</summary>
    public bool updateHand;
    public Event OnChangeParent = new();
    public Event OnReparent = new();

    SceneObject? homeParent;
    int homeIndex;
    UiRectData? homeLayout;

    /// <summary>Holds the element's place in its home row while it is lifted, so its neighbours stay where they are.</summary>
    SceneObject? standIn;
    Button? button;
    Routine? follow;

    /// <summary>The element's own animation, held still while it is lifted so it cannot move out from over the dim.</summary>
    Engine.Animation.ClipPlayer? animator;

    public bool Showing { get; private set; }

    protected override void OnCreate()
    {
        homeParent = Owner.Parent;
        homeIndex = Owner.SiblingIndex;
        animator = Owner.GetComponent<Engine.Animation.ClipPlayer>();
        HearButton();
    }

    // A button given to the element after its mark (the daily gift's) is heard from the step that points at it.
    void HearButton()
    {
        if (button is not null)
            return;
        button = Owner.GetComponent<Button>();
        if (button is null)
            return;
        button.Clicked -= OnTapped;
        button.Clicked += OnTapped;
        button.Pressed -= OnTutItemDown;
        button.Pressed += OnTutItemDown;
    }

    /// <summary>A tap on an element that takes its taps itself rather than through a button (an event icon).</summary>
    public void OnElementTapped() => OnTapped();

    protected override void OnEnable()
    {
        TutorialManager.Instance?.AddReadyTutUI(tutUI, Owner);
        Project.OnShowTutUI.RemoveListener(OnShowTutUI);
        Project.OnShowTutUI.AddListener(OnShowTutUI);
        Project.OnClickTutUI.RemoveListener(OnClickTutUI);
        Project.OnClickTutUI.AddListener(OnClickTutUI);
    }

    protected override void OnDisable()
    {
        TutorialManager.Instance?.RemoveTutUI(tutUI, Owner);
        Project.OnShowTutUI.RemoveListener(OnShowTutUI);
    }

    public override void ClearFields()
    {
        Project.OnClickTutUI.RemoveListener(OnClickTutUI);
        base.ClearFields();
    }

    void OnTapped()
    {
        if (clickable)
            SafeInvokeUtil.SafeInvoke(Project.OnClickTutUI, tutUI);
    }

    /// <summary>Another component's press began on the element (a drag object, for example).</summary>
    public void OnTutItemDown()
    {
        if (!clickable)
            SafeInvokeUtil.SafeInvoke(Project.OnClickTutUI, tutUI);
    }

    public void OnShowTutUI(TutUI target, bool showHand)
    {
        Showing = true;
        if (target != tutUI || TutorialManager.Instance is not { } manager)
            return;
        HearButton();
        if (hidden)
        {
            Owner.SetActive(false);
            return;
        }
        if (needReparent)
        {
            if (animator is not null)
                animator.Enabled = false;
            Lift(manager.blockRaycast.Owner);
        }
        if (updateHand)
            follow = StartRoutine(FollowHand(manager, showHand));
        else
            manager.ShowHandOver(showHand, Owner);
    }

    /// <summary>
    /// Moves the element above the tutorial's dim where it stands on screen: an interface rectangle is laid out by its
    /// anchors, so it is re-anchored to the same place in its new parent and gets its own layout back on return.
    /// </summary>
    void Lift(SceneObject above)
    {
        var rect = Owner.GetComponent<UiRect>();
        var onScreen = rect?.ScreenRect;
        if (rect is not null)
        {
            homeLayout = new UiRectData();
            homeLayout.PullFromTransform(rect);
            HoldPlace(rect);
        }
        Owner.SetParent(above, keepWorld: true);
        if (rect is not null && onScreen is { } place && rect.ParentRect is { } parent)
            KeepInPlace(rect, parent, place);
        SafeInvokeUtil.SafeInvoke(OnChangeParent);
    }

    // Only a laid-out row closes the gap an element leaves; elsewhere nothing moves and no stand-in is needed.
    void HoldPlace(UiRect rect)
    {
        if (Owner.Parent is not { } parent || parent.GetComponent<LayoutGroup>() is not { IsActiveAndEnabled: true })
            return;
        standIn = new SceneObject(Owner.Name + "StandIn", parent);
        standIn.AddComponent(new UiRect { SizeDelta = rect.Rect.Size });
        var own = Owner.GetComponent<LayoutElement>();
        standIn.AddComponent(
            new LayoutElement
            {
                PreferredWidth = own?.PreferredWidth ?? rect.Rect.Size.X,
                PreferredHeight = own?.PreferredHeight ?? rect.Rect.Size.Y,
                MinWidth = own?.MinWidth ?? LayoutElement.Unset,
                MinHeight = own?.MinHeight ?? LayoutElement.Unset,
            }
        );
        standIn.SetSiblingIndex(Owner.SiblingIndex);
    }

    void ReleasePlace()
    {
        standIn?.DestroyImmediate();
        standIn = null;
    }

    // A turned element (a swipe track laid along a part) covers more of the screen than its own size: it keeps its
    // size and turn, and only its centre comes from where it stands on screen.
    static void KeepInPlace(UiRect rect, UiRect parent, Engine.Graphics.Rect place)
    {
        if (!parent.ViewToLocal(place.Min, out var min) || !parent.ViewToLocal(place.Max, out var max))
            return;
        var size = rect.Rect.Size;
        var centre = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = centre;
        rect.AnchoredPosition = (min + max) / 2 - parent.Rect.Center;
        rect.SizeDelta = rect.Owner.LocalAngle == 0f ? System.Numerics.Vector2.Abs(max - min) : size;
    }

    IEnumerator<object?> FollowHand(TutorialManager manager, bool showHand)
    {
        while (Showing)
        {
            manager.ShowHandOver(showHand, Owner);
            yield return null;
        }
    }

    public void OnClickTutUI(TutUI target)
    {
        Showing = false;
        StopRoutine(follow);
        if (target != tutUI || TutorialManager.Instance is not { IsShowing: true })
            return;
        if (hidden)
        {
            Owner.SetActive(true);
            return;
        }
        if (!needReparent || homeParent is null)
            return;
        ReleasePlace();
        Owner.SetParent(homeParent, keepWorld: true);
        Owner.SetSiblingIndex(homeIndex);
        if (Owner.GetComponent<UiRect>() is { } rect)
            homeLayout?.PushToTransform(rect);
        SafeInvokeUtil.SafeInvoke(OnReparent);
        if (Owner.GetComponent<Home.InfoBase>() is not null)
            Home.EventManager.Instance?.ForceRefreshLayout();
        if (animator is not null)
            animator.Enabled = true;
    }
}
