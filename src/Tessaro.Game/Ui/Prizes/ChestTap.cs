using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>
/// The tap on a prize's picture that lists a chest's contents, with its press scaler: on for chests only. The button
/// is switched off rather than made non-interactable, which would tint a single prize's picture grey.
/// </summary>
public static class ChestTap
{
    public static void Wire(Button? button, ButtonScaler? scaler, bool chest, Action onClick)
    {
        if (scaler is not null)
            scaler.Enabled = chest;
        if (button is null)
            return;
        button.Enabled = chest;
        button.Clicked -= onClick;
        button.Clicked += onClick;
    }
}
