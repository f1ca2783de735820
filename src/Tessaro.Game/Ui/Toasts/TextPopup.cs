using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// A toast: a short text over a screen that plays its clip and goes away by itself; at most one per parent object,
/// and a new message on that parent replaces the shown one.
/// </summary>
public sealed class TextPopup : Component
{
    /// <summary>How long a toast stays, in real seconds, counted from its latest message.</summary>
    public const float LifeSeconds = 1.9f;

    /// <summary>The font size toasts use, except reward amounts over reward animations.</summary>
    public const int DefaultSize = 60;

    /// <summary>Above every popup, each of which sorts with a canvas of its own, and above a popup forced on top.</summary>
    public const int ToastOrder = 31000;

    public const string InternetProblem = "There's a problem with the internet!";
    public const string CheckInternet = "Please check internet connection!";
    public const string CheckYourInternet = "Please check your internet connection!";
    public const string InternetLost = "Internet lost!";
    public const string ConnectionProblem = "Connection problem!";
    public const string ErrorOccurred = "Error occurred!";

    public Label textInfo = null!;

    public ToastAnimator? animator;

    /// <summary>The parent the toast was last shown under.</summary>
    public SceneObject? curParent;

    // The plate's width as the template drew it: the widest a toast gets, so that a long message wraps.
    float? fullWidth;

    // Room beside the text on each side, in interface units, and the narrowest plate.
    const float PlateMargin = 110f;
    const float NarrowestPlate = 340f;

    /// <summary>Shows the toast on the popup layer's canvas.</summary>
    public static void Show(string text, int size)
    {
        if (PopupManager.Instance?.canvas?.Owner is not { } layer)
            return;
        Show(text, layer, size);
    }

    public static void Show(string text, SceneObject parent, int size)
    {
        if (TextPopupManager.Instance?.CreateInstance(parent) is not { } toast)
            return;
        toast.Setup(text, parent, size);
    }

    public void Setup(string text, SceneObject parent, int size)
    {
        animator?.Restart();
        Owner.SetActive(true);
        Owner.SetParent(parent, keepWorld: false);
        Owner.SetAsLastSibling();
        var layer = Owner.GetComponent<Canvas>() ?? Owner.AddComponent(new Canvas { OverrideSorting = true });
        layer.SortOrder = ToastOrder;
        curParent = parent;
        textInfo.Text = text;
        textInfo.FontSize = size;
        FitPlate();
        ScheduleRemoval();
    }

    /// <summary>
    /// Narrows the plate to its text: a reward amount such as "+250" sits on a pill of its own size instead of a
    /// wide empty bar, while a sentence keeps the full width and wraps.
    /// </summary>
    void FitPlate()
    {
        // The plate is what the text sits on, the toast's own object or a child of it.
        if (textInfo.Rect.ParentRect is not { } plate)
            return;
        fullWidth ??= plate.SizeDelta.X;
        if (fullWidth <= NarrowestPlate)
            return;
        var wanted = textInfo.PreferredSize.X + PlateMargin * 2f;
        plate.SizeDelta = plate.SizeDelta with { X = Math.Clamp(wanted, NarrowestPlate, fullWidth.Value) };
    }

    void ScheduleRemoval()
    {
        // A delayed call that runs on while the parent is switched off: a popup that closes with its toast still up
        // parks in its pool, and must not bring the old message back when it opens again. It is owned by this
        // component, so the clip's restarts, which end the tweens of the toast's object, leave it alone, and a
        // destroyed toast drops it.
        Tween.KillId(this);
        Tween.Delay(this, LifeSeconds, Remove).SetId(this);
    }

    void Remove()
    {
        if (curParent is { } parent)
            TextPopupManager.Instance?.RemoveTextPopup(parent);
    }
}
