using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Ui;

namespace Tessaro.Rules;

/// <summary>
/// The level scene's input: each frame it reads the mouse or touch, turns the pointer into a board point through the
/// board camera and hands it to the level rule while the level takes input.
/// </summary>
public sealed class ControlAssistant : Singleton<ControlAssistant>
{
    /// <summary>The camera that shows the board; the pointer is read through it.</summary>
    public Camera? controlCamera;

    /// <summary>Raised with the slot of every tap the rule takes, before the tap acts; the boosters aim with it.</summary>
    public Action<Slot> onClick = static _ => { };

    /// <summary>Raised at every new touch, over the board or not.</summary>
    public Action onTouchScreen = static () => { };

    protected override void OnUpdate()
    {
        if (!TakesInput() || World.GetSystem<InputState>() is not { } input)
            return;
        var began = Has(input, PointerPhase.Down);
        var released = Has(input, PointerPhase.Up);
        var pressed = input.PointerHeld;
        var point = pressed || released ? BoardPoint(input.PointerPosition) : Vector2.Zero;
        LevelRule.current!.Control(began, pressed, released, IsOverUI(), point);
    }

    /// <summary>True when the pointer is over an element of the interface, which then takes the touch.</summary>
    public static bool IsOverUI()
    {
        var world = Engine.World.Current;
        if (world.GetSystem<EventSystem>() is not { } events || world.GetSystem<InputState>() is not { } input)
            return false;
        return events.HitTest(input.PointerPosition) is not null;
    }

    // Input reaches the rule only while a level plays with moves left and the board is not being shuffled.
    private static bool TakesInput() =>
        SessionInfo.current is { isPlaying: true } session
        && !session.OutOfLimit()
        && LevelRule.current is { } rule
        && rule.GetMode() != PlayingMode.Shuffle;

    private Vector2 BoardPoint(Vector2 view)
    {
        if (controlCamera is null)
            return Vector2.Zero;
        var origin = controlCamera.ScreenPointToRay(view).Origin;
        return new Vector2(origin.X, origin.Y);
    }

    private static bool Has(InputState input, PointerPhase phase)
    {
        foreach (var pointer in input.Events)
        {
            if (pointer.Phase == phase)
                return true;
        }
        return false;
    }
}
