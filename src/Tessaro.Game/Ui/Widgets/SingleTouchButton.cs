using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Analytics;

namespace Tessaro.Ui;

/// <summary>
/// A button that takes a touch only when no other such button holds one, so two fingers cannot press two buttons
/// (two offers, say) at once; it reports its clicks to analytics.
/// </summary>
public class SingleTouchButton : Selectable, IPointerClickHandler
{
    public const string ClickErrorTag = "SingleTouchButton OnPointerClick";

    static readonly WorldLocal<Holder> touch = new(() => new Holder());

    public SingleTouchButton() => Squashes = true;

    /// <summary>Where the button is, for analytics.</summary>
    public PopupID popupID;

    /// <summary>What the button is, for analytics; <see cref="ButtonID.None"/> sends nothing.</summary>
    public ButtonID btnID;

    /// <summary>Raised when a touch starts on the button, whether or not it took the touch.</summary>
    public event Action? OnPointerDownEvent;

    /// <summary>Raised when the button that holds the touch is clicked.</summary>
    public event Action? Clicked;

    /// <summary>The one button holding the current touch, or null.</summary>
    public static SingleTouchButton? touchingBtn => touch.Value.button.IsAlive() ? touch.Value.button : null;

    /// <summary>True for every button whose analytics event carries the game state.</summary>
    public static bool ContainGameStateParam(ButtonID id) =>
        id is not (ButtonID.Next or ButtonID.Setting or ButtonID.Prev or ButtonID.Close);

    public void OnPointerClick(UiPointer pointer)
    {
        if (touchingBtn != this)
            return;
        Release();
        if (!IsInteractable)
            return;
        ReportClick();
        Clicked?.Invoke();
    }

    /// <summary>Removes every click listener.</summary>
    public void RemoveAllListeners() => Clicked = null;

    protected override void OnPress(UiPointer pointer)
    {
        touch.Value.button ??= this;
        OnPointerDownEvent?.Invoke();
    }

    protected override void OnRelease(UiPointer? pointer)
    {
        // A release over the button is followed by its click, which lets go of the touch itself.
        if (pointer is null || !Over(pointer))
            Release();
    }

    protected override void OnDisable()
    {
        Release();
        base.OnDisable();
    }

    protected override void OnDestroyed()
    {
        RemoveAllListeners();
        base.OnDestroyed();
    }

    bool Over(UiPointer pointer)
    {
        for (var at = pointer.CurrentHit; at is not null; at = at.Parent)
            if (at == Owner)
                return true;
        return false;
    }

    void Release()
    {
        if (touch.Value.button == this)
            touch.Value.button = null;
    }

    void ReportClick()
    {
        if (btnID == ButtonID.None)
            return;
        try
        {
            QvAnalytic.i_buttonClick(popupID.ToString(), btnID.ToString(), null, ContainGameStateParam(btnID));
        }
        catch (Exception error)
        {
            QvAnalytic.Error(ClickErrorTag, error);
        }
    }

    sealed class Holder
    {
        public SingleTouchButton? button;
    }
}
