using Tessaro.Engine.Ui;

namespace Tessaro.GameCore;

public static partial class MultiTools
{
    /// <summary>Kept for callers; a button's interactivity is set on the button itself.</summary>
    public static void SetButtonInteractable(Button button, bool interactable) { }
}
