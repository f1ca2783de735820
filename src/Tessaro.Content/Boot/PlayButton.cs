using Tessaro.Engine.Assets;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Boot;

/// <summary>
/// The title screen's button: a press that starts and ends on it counts, and it squashes and changes tone so the
/// player sees it answer. It hit-tests pointer events itself until the interface toolkit's event system exists.
/// </summary>
// TODO(feature): becomes a themed kit button dispatched by the interface's event system.
public sealed class PlayButton : Component, IScreenBounds
{
    /// <summary>How many frames the squash lasts after a press.</summary>
    public const int SquashFrames = 12;

    private const float ReferenceWidth = 1080f;
    private InputState? input;
    private bool armed;

    public AssetRef Sprite { get; init; }

    public AssetRef Label { get; init; }

    /// <summary>The button's rectangle on the 1080 x 1920 reference canvas, y up.</summary>
    public ScreenRect Reference { get; init; }

    /// <summary>How many times the button was pressed.</summary>
    public int Presses { get; private set; }

    /// <summary>The frame of the last press, or -1.</summary>
    public long PressedFrame { get; private set; } = -1;

    /// <summary>True while a press that began on the button is held.</summary>
    public bool IsHeld => armed;

    /// <summary>Raised on each press, with the press count.</summary>
    public event Action<int>? Pressed;

    public ScreenRect ScreenRect
    {
        get
        {
            var scale = (input?.ScreenSize.X ?? ReferenceWidth) / ReferenceWidth;
            return new ScreenRect(
                Reference.X * scale,
                Reference.Y * scale,
                Reference.Width * scale,
                Reference.Height * scale
            );
        }
    }

    /// <summary>How far through its squash the button is: 1 just after a press, 0 at rest.</summary>
    public float Squash(long frame) =>
        PressedFrame < 0 ? 0f : Math.Clamp(1f - (frame - PressedFrame) / (float)SquashFrames, 0f, 1f);

    protected override void OnEnable()
    {
        input = World.GetSystem<InputState>();
        if (input is not null)
            input.Pointer += OnPointer;
    }

    protected override void OnDisable()
    {
        if (input is not null)
            input.Pointer -= OnPointer;
        armed = false;
    }

    private void OnPointer(PointerEvent pointer)
    {
        var inside = ScreenRect.Contains(pointer.Position);
        switch (pointer.Phase)
        {
            case PointerPhase.Down:
                armed = inside;
                break;
            case PointerPhase.Up when armed && inside:
                armed = false;
                Press();
                break;
            case PointerPhase.Up or PointerPhase.Cancel:
                armed = false;
                break;
        }
    }

    private void Press()
    {
        Presses++;
        PressedFrame = World.Clock.Frame;
        Pressed?.Invoke(Presses);
    }
}
