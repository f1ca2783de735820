using System.Numerics;
using Tessaro.Engine;

namespace Tessaro.Testers;

/// <summary>One window of the inspector or the console: where it stands and how big it is, in screen units.</summary>
public sealed class InspectorWindow
{
    public bool Visible;
    public Vector2 Position;
    public Vector2 Size;

    /// <summary>Called after a layout so the drawn window can follow.</summary>
    public Action<InspectorWindow>? Moved;

    public void Place(Vector2 position, Vector2 size)
    {
        Position = position;
        Size = size;
        Moved?.Invoke(this);
    }
}

/// <summary>
/// The window manager of the runtime inspector and its console: the inspector's object tree and its detail window,
/// the console window, and the scale that every size is divided by.
/// </summary>
public sealed class InspectorWindows
{
    private const float TreeWidthShare = 0.3f;
    private const float DetailWidthShare = 0.7f;

    private static readonly WorldLocal<InspectorWindows?> current = new(static () => null);

    /// <summary>The windows of this game, or none until the panel has made them.</summary>
    public static InspectorWindows? Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The inspector's object tree; its visibility is the inspector's.</summary>
    public InspectorWindow? inspector;

    /// <summary>The inspector's second window, beside the tree.</summary>
    public InspectorWindow? details;

    public InspectorWindow? console;

    public float scale = 1f;

    /// <summary>The screen the windows are laid out on.</summary>
    public Func<Vector2> screenSize = static () => new Vector2(1080f, 1920f);

    /// <summary>Lays the windows out for the current screen, every size divided by the scale.</summary>
    public void Align()
    {
        var screen = screenSize();
        var divisor = scale > 0f ? scale : 1f;
        var height = screen.Y / divisor;
        inspector?.Place(Vector2.Zero, new Vector2(screen.X * TreeWidthShare / divisor, height));
        if (details is not null)
        {
            details.Visible = inspector?.Visible ?? false;
            details.Place(
                new Vector2(screen.X * TreeWidthShare / divisor, 0f),
                new Vector2(screen.X * DetailWidthShare / divisor, height)
            );
        }
        console?.Place(Vector2.Zero, new Vector2(screen.X / divisor, height));
    }
}
