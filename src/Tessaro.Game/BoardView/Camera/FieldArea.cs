using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.BoardView;

/// <summary>The interface rectangle kept free for the board between the top and bottom bars.</summary>
public sealed class FieldArea : Component
{
    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>The rectangle that marks the board's area; without one the whole view is the board's.</summary>
    public UiRect? rect;

    /// <summary>The registered field area, else the first one found in the scenes.</summary>
    public static FieldArea? main
    {
        get
        {
            var current = state.Value;
            if (!current.main.IsAlive())
                current.main = FindInScenes();
            return current.main;
        }
    }

    public static Vector2 position => state.Value.position;
    public static Vector2 size => state.Value.size;
    public static Vector2 screen_size => state.Value.screenSize;

    /// <summary>The area's edges as fractions of its parent, left-bottom and right-top.</summary>
    public static Vector2 minFraction => state.Value.minFraction;
    public static Vector2 maxFraction => state.Value.maxFraction;

    protected override void OnCreate() => state.Value.main = this;

    // Kept past its scene, the area would hold the whole board's scene at the home.
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(state.Value.main, this))
            state.Value.main = null;
    }

    protected override void OnEnable()
    {
        UpdateParameters();
        GameCamera.Instance?.OnScreenResize();
    }

    public void UpdateParameters()
    {
        var current = state.Value;
        current.minFraction = Vector2.Zero;
        current.maxFraction = Vector2.One;
        if (rect is null)
            return;
        current.position = rect.AnchoredPosition;
        current.size = rect.Rect.Size;
        var parent = rect.ParentRect?.Rect;
        current.screenSize = parent?.Size ?? Vector2.Zero;
        if (parent is not { Width: > 0, Height: > 0 } bounds)
            return;
        var inParent = rect.RectInParent();
        current.minFraction = (inParent.Min - bounds.Min) / bounds.Size;
        current.maxFraction = (inParent.Max - bounds.Min) / bounds.Size;
    }

    private static FieldArea? FindInScenes()
    {
        foreach (var scene in World.Current.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                if (root.GetComponentInChildren<FieldArea>() is { } found)
                    return found;
            }
        }
        return null;
    }

    private sealed class State
    {
        public FieldArea? main;
        public Vector2 position;
        public Vector2 size;
        public Vector2 screenSize;
        public Vector2 minFraction = Vector2.Zero;
        public Vector2 maxFraction = Vector2.One;
    }
}
