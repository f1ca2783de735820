using System.Numerics;

namespace Tessaro.Engine.Input;

/// <summary>
/// What the player did this frame. The host queues events as they arrive; at the start of each logic frame they
/// become this frame's input, so every frame sees a stable picture and a headless driver can inject the same events.
/// </summary>
public sealed class InputState : IFrameSystem
{
    private readonly List<PointerEvent> queued = [];
    private readonly List<PointerEvent> current = [];
    private readonly HashSet<Key> queuedKeys = [];
    private readonly HashSet<Key> keys = [];
    private readonly HashSet<Key> heldLatest = [];
    private readonly HashSet<Key> held = [];
    private readonly System.Text.StringBuilder queuedText = new();
    private float queuedWheel;
    private Vector2? queuedWheelAt;

    /// <summary>The character that stands for the backspace key in typed text.</summary>
    public const char Backspace = '\b';

    public int Order => -1000;

    /// <summary>The pointer events of this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> Events => current;

    /// <summary>Wheel movement this frame: positive away from the player (zoom in, scroll up).</summary>
    public float Wheel { get; private set; }

    /// <summary>Where the wheel turned this frame: the mouse's place, which a wheel needs no press to have.</summary>
    public Vector2 WheelPosition { get; private set; }

    /// <summary>The text typed during the last frame; <see cref="Backspace"/> stands for a press of that key.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The last known pointer position.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the primary pointer is held down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The size of the game's view in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>True when the key was pressed during the last frame.</summary>
    public bool WasPressed(Key key) => keys.Contains(key);

    /// <summary>True while the key is held down, as the host last saw it at the start of this frame.</summary>
    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Tells whether a key is held down now; the next frame sees it.</summary>
    public void SetHeld(Key key, bool down)
    {
        if (down)
            heldLatest.Add(key);
        else
            heldLatest.Remove(key);
    }

    /// <summary>Queues a pointer event for the next frame.</summary>
    public void Queue(PointerEvent pointer) => queued.Add(pointer);

    /// <summary>Queues a key press for the next frame.</summary>
    public void QueueKey(Key key) => queuedKeys.Add(key);

    /// <summary>Queues typed text (with <see cref="Backspace"/> for that key) for the next frame.</summary>
    public void QueueText(string typed) => queuedText.Append(typed);

    /// <summary>
    /// Queues wheel movement for the next frame, turned over the given view point; without one it counts at the last
    /// pointer position.
    /// </summary>
    public void QueueWheel(float amount, Vector2? at = null)
    {
        queuedWheel += amount;
        queuedWheelAt = at ?? queuedWheelAt;
    }

    /// <summary>Raised at the start of a frame for each pointer event, before any update: the interface dispatches here.</summary>
    public event Action<PointerEvent>? Pointer;

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.BeginFrame)
            return;
        current.Clear();
        current.AddRange(queued);
        queued.Clear();
        keys.Clear();
        keys.UnionWith(queuedKeys);
        queuedKeys.Clear();
        held.Clear();
        held.UnionWith(heldLatest);
        Text = queuedText.ToString();
        queuedText.Clear();
        Wheel = queuedWheel;
        queuedWheel = 0;
        foreach (var pointer in current)
        {
            PointerPosition = pointer.Position;
            PointerHeld =
                pointer.Phase is PointerPhase.Down or PointerPhase.Move
                && (PointerHeld || pointer.Phase == PointerPhase.Down);
            Pointer?.Invoke(pointer);
        }
        WheelPosition = queuedWheelAt ?? PointerPosition;
        queuedWheelAt = null;
    }
}
