using Tessaro.Engine;

namespace Tessaro.Services;

/// <summary>Short messages the services show the player ("Ads not ready!"), kept in a list as well as shown.</summary>
public static class Toasts
{
    static readonly WorldLocal<List<string>> shown = new(() => []);

    /// <summary>Every message shown in this world, oldest first.</summary>
    public static IReadOnlyList<string> Shown => shown.Value;

    public static void Show(string text, int size)
    {
        shown.Value.Add(text);
        Ui.TextPopup.Show(text, size);
    }
}
