using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Input;

namespace Tessaro.Content.Cars;

/// <summary>
/// Works a tool panel the way a player does, for the screenshots and the tests: press on the tool, sweep it slowly
/// over the car, lift; or drag the empty view to turn the panel camera.
/// </summary>
public sealed class CarToolStrokes(Action<PointerEvent> queue, Action stepFrame)
{
    private const int PointerId = 0;
    private const int FramesPerStroke = 36;

    /// <summary>Where the current tool sits on the screen, or null while no tool is out.</summary>
    public static Vector2? ToolPoint()
    {
        if (CarEventManager.Instance?.paintEvent is not { currentObject: { } tool } || Camera3D.Main is not { } camera)
            return null;
        var p = camera.WorldToScreenPoint(tool.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Grabs the tool and sweeps it through the points in turn; lifts at the end unless told to hold.</summary>
    public bool Stroke(IReadOnlyList<Vector2> path, bool lift = true)
    {
        if (ToolPoint() is not { } start)
            return false;
        queue(new PointerEvent(PointerId, PointerPhase.Down, start));
        stepFrame();
        var from = start;
        foreach (var to in path)
        {
            for (var i = 1; i <= FramesPerStroke; i++)
            {
                queue(
                    new PointerEvent(PointerId, PointerPhase.Move, Vector2.Lerp(from, to, i / (float)FramesPerStroke))
                );
                stepFrame();
            }
            from = to;
        }
        if (lift)
        {
            queue(new PointerEvent(PointerId, PointerPhase.Up, from));
            stepFrame();
        }
        return true;
    }

    /// <summary>Zigzags over a band of the screen, as a player scrubs a panel.</summary>
    public bool Scrub(Vector2 screen, float lowShare, float highShare, int passes, bool lift = true)
    {
        var path = new List<Vector2>();
        for (var i = 0; i <= passes; i++)
        {
            var y = float.Lerp(lowShare, highShare, i / (float)Math.Max(1, passes)) * screen.Y;
            path.Add(new Vector2(screen.X * (i % 2 == 0 ? 0.12f : 0.88f), y));
        }
        return Stroke(path, lift);
    }

    /// <summary>Drags the empty view sideways, which turns the panel camera round the car.</summary>
    public void Turn(Vector2 screen, float pixels) =>
        Sweep(new Vector2(screen.X * 0.2f, screen.Y * 0.85f), new(pixels, 0));

    /// <summary>Drags the empty view up (positive) or down, which tips the panel camera under or over the car.</summary>
    public void Tilt(Vector2 screen, float pixels) =>
        Sweep(new Vector2(screen.X * 0.2f, screen.Y * 0.5f), new(0, pixels));

    private void Sweep(Vector2 from, Vector2 by)
    {
        queue(new PointerEvent(PointerId, PointerPhase.Down, from));
        stepFrame();
        for (var i = 1; i <= 20; i++)
        {
            queue(new PointerEvent(PointerId, PointerPhase.Move, from + by * (i / 20f)));
            stepFrame();
        }
        queue(new PointerEvent(PointerId, PointerPhase.Up, from + by));
        stepFrame();
    }
}
