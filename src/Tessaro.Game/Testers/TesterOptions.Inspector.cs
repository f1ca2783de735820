/*
 * Exposes the inspector and console windows and their shared scale to the testers' panel. Each
 * setter changes the windows and then calls Align, so the layout follows the new visibility or
 * size. Without current windows, the getters return false or 0 and the setters do nothing.
 */
namespace Tessaro.Testers;

public sealed partial class TesterOptions
{
    [OptionCategory("Inspector")]
    public bool ShowInspector
    {
        // A missing window reads the same as a hidden one.
        get => InspectorWindows.Current is { inspector: { } window } && window.Visible;
        set
        {
            if (InspectorWindows.Current is not { inspector: { } window })
                return;
            window.Visible = value;
            Align();
        }
    }

    [OptionCategory("Inspector")]
    public bool ShowConsole
    {
        get => InspectorWindows.Current is { console: { } window } && window.Visible;
        set
        {
            if (InspectorWindows.Current is not { console: { } window })
                return;
            window.Visible = value;
            Align();
        }
    }

    [OptionCategory("Inspector")]
    [OptionRange(0f, 10f)]
    public float InspectorScale
    {
        get => InspectorWindows.Current?.scale ?? 0f;
        set
        {
            if (InspectorWindows.Current is not { } windows)
                return;
            windows.scale = value;
            Align();
        }
    }

    [OptionCategory("Inspector")]
    public void Align() => InspectorWindows.Current?.Align();
}
