using Tessaro.Engine.Ui;

namespace Tessaro.Popups;

/// <summary>Button wiring the small notices share.</summary>
public static class PopupButtons
{
    /// <summary>The notice's dominant button closes it the way its corner button does.</summary>
    public static void CloseOn(BasePopup popup, Button? button)
    {
        if (button is null)
            return;
        button.Clicked -= popup.Hide;
        button.Clicked += popup.Hide;
    }
}
