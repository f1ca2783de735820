/*
 * Drives the car screen through real pointer events to check that a tool can be grabbed wherever
 * it is seen. The test opens a step, waits for the tool panel, scrubs once, and turns the camera
 * with a drag that starts away from the tool. It then presses on points projected from the tool's
 * own vertices and collects those that start no drag. A second check compares the same vertices
 * with the tool's box collider, so a failure can be traced to the box or to the press.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;
using static Tessaro.Game.Tests.Cars.CarStepTests;

namespace Tessaro.Game.Tests.Cars;

/// <summary>A tool is picked up by a press anywhere on its picture, whichever way the panel camera has turned.</summary>
public sealed class CarToolGrabTests
{
    [Theory]
    [InlineData(CarActionID.RemoveRusty, 320f, 0f)]
    [InlineData(CarActionID.RemoveRusty, -260f, 200f)]
    [InlineData(CarActionID.RemoveRusty, 100f, -200f)]
    [InlineData(CarActionID.WashTheDirt, 320f, 100f)]
    public void APressOnAnyPartOfTheToolPicksItUpAfterTheCameraHasTurned(CarActionID id, float across, float up)
    {
        // The pauses let the panel and then the camera come to rest, since the points are
        // projected once and go stale if the view still moves.
        using var driver = At(BootFixture.FreshFolder(), id);
        Start(driver, id);
        driver.WaitUntil(() => In(driver, () => CarToolStrokes.ToolPoint() is not null), "the tool panel", 600);
        driver.Step(90);
        var screen = In(driver, () => Screen.Size);
        Strokes(driver).Scrub(screen, 0.36f, 0.6f, 2);
        Turn(driver, screen, new Vector2(across, up));
        driver.Step(60);
        var missed = new List<Vector2>();
        var tried = 0;
        // A turned tool can reach past the screen edge, where no press could land, so those points
        // are dropped.
        foreach (
            var point in In(driver, ToolPicture).Where(p => p.X > 0 && p.Y > 0 && p.X < screen.X && p.Y < screen.Y)
        )
        {
            tried++;
            Press(driver, PointerPhase.Down, point);
            if (!In(driver, () => CarEventManager.Instance!.paintEvent!.dragObject!.IsDragging))
                missed.Add(point);
            // Release before the next point, or the following press would find the drag of this
            // one still running.
            Press(driver, PointerPhase.Up, point);
            driver.Step(5);
        }
        // Without this, a tool wholly off screen would pass with no press made.
        Assert.True(tried > 0);
        Assert.Empty(In(driver, PiecesOutsideTheGrabBox));
        Assert.True(
            missed.Count == 0,
            $"presses on the tool that turned the camera instead: {missed.Count} of {tried}: {string.Join(", ", missed)}"
        );
    }

    /// <summary>
    /// Drags in 20 equal moves, one frame each, so the camera sees a steady motion instead of one
    /// jump: 320 across is 16 a frame. CarTurnHintTests uses it too.
    /// </summary>
    internal static void Turn(GameDriver driver, Vector2 screen, Vector2 by)
    {
        var from = screen * new Vector2(0.2f, 0.5f);
        Press(driver, PointerPhase.Down, from);
        for (var i = 1; i <= 20; i++)
            Press(driver, PointerPhase.Move, from + by * (i / 20f));
        Press(driver, PointerPhase.Up, from + by);
    }

    /// <summary>
    /// Steps one frame after queueing, so the event has been handled when the caller looks at the
    /// result.
    /// </summary>
    private static void Press(GameDriver driver, PointerPhase phase, Vector2 at)
    {
        Do(driver, () => driver.World.GetSystem<InputState>()!.Queue(new PointerEvent(0, phase, at)));
        driver.Step();
    }

    // Every vertex of the tool's pieces lies in its grab box, so no view of the tool shows a part that cannot be held.
    private static List<string> PiecesOutsideTheGrabBox()
    {
        // Vertices go through world space into the tool's own space, where the box is defined. The
        // 1e-4 margin absorbs rounding for vertices lying exactly on a face.
        var tool = CarEventManager.Instance!.paintEvent!.currentObject!;
        var box = tool.GetComponent<BoxCollider3D>()!;
        var (low, high) = (
            box.Center - box.Size / 2f - new Vector3(1e-4f),
            box.Center + box.Size / 2f + new Vector3(1e-4f)
        );
        return
        [
            .. tool.GetComponentsInChildren<MeshRenderer3D>()
                .Where(r =>
                    r.Mesh!.Positions.Select(p => tool.InverseTransformPoint(r.Owner.TransformPoint(p)))
                        .Any(p => Vector3.Min(p, low) != low || Vector3.Max(p, high) != high)
                )
                .Select(static r => r.Owner.Name),
        ];
    }

    // Points of the tool's picture: its pieces' vertices as the camera shows them, one for each patch of the screen.
    private const float Patch = 24f;

    /// <summary>
    /// The first vertex to fall in a 24 by 24 patch stands for it, which keeps the number of
    /// presses low: (50, 30) and (60, 40) share patch (2, 1).
    /// </summary>
    private static List<Vector2> ToolPicture()
    {
        var paint = CarEventManager.Instance!.paintEvent!;
        var camera = paint.dragObject!.controlCamera!;
        var patches = new Dictionary<(int, int), Vector2>();
        foreach (var renderer in paint.currentObject!.GetComponentsInChildren<MeshRenderer3D>())
        {
            foreach (var local in renderer.Mesh!.Positions)
            {
                var p = camera.WorldToScreenPoint(renderer.Owner.TransformPoint(local));
                patches.TryAdd(((int)(p.X / Patch), (int)(p.Y / Patch)), new Vector2(p.X, p.Y));
            }
        }
        return [.. patches.Values];
    }
}
