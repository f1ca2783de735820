using System.Numerics;
using Tessaro.Engine.Diagnostics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Testing;

/// <summary>
/// Plays a headless game the way a player would, for tests, tools and screenshots: steps frames, taps and drags
/// objects by name through the real input path, waits for conditions with a frame limit and moves the clock.
/// Any error report that was not announced with <see cref="Expect"/> fails the run at the next step.
/// </summary>
public sealed class GameDriver(HeadlessHost host) : IDisposable
{
    /// <summary>How many frames a wait runs before it gives up, unless told otherwise.</summary>
    public const int DefaultWaitFrames = 600;

    private const int PointerId = 0;
    private const int DragSteps = 8;

    private readonly List<Func<ErrorReport, bool>> expected = [];
    private int checkedReports;

    public HeadlessHost Host { get; } = host;

    public World World => Host.World;

    /// <summary>The reports that were expected and seen so far.</summary>
    public List<ErrorReport> ExpectedReports { get; } = [];

    /// <summary>Announces a report that the run is meant to produce (a missing key under test, say).</summary>
    public void Expect(Func<ErrorReport, bool> match) => expected.Add(match);

    /// <summary>Announces every report whose tag contains <paramref name="tagPart"/>.</summary>
    public void Expect(string tagPart) => Expect(r => r.Tag.Contains(tagPart, StringComparison.Ordinal));

    /// <summary>Steps frames, then fails on any unexpected report.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            ThrowOnUnexpectedReports();
        }
    }

    /// <summary>Moves the host clock, as time passing outside the game, then steps one frame.</summary>
    public void AdvanceClock(TimeSpan span)
    {
        Host.Advance(span);
        Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int WaitUntil(Func<bool> condition, string what, int maxFrames = DefaultWaitFrames)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
                return frames;
            Step();
        }
        throw new GameDriverException($"Gave up after {maxFrames} frames waiting for {what}");
    }

    /// <summary>The live, active object of this name or path; fails when there is none.</summary>
    public SceneObject Find(string name) =>
        World.Scenes.Find(name) is { ActiveInHierarchy: true } found
            ? found
            : throw new GameDriverException($"No active object \"{name}\" is on screen");

    /// <summary>Presses and releases the pointer on the middle of an object, which must be the one a tap there hits.</summary>
    public void Tap(string name) => TapAt(AimAt(Find(name)));

    /// <summary>Presses and releases the pointer at a point of the view, in pixels, y up.</summary>
    public void TapAt(Vector2 point)
    {
        Queue(PointerPhase.Down, point);
        Step();
        Queue(PointerPhase.Up, point);
        Step();
    }

    /// <summary>Drags from the middle of an object by an offset in view pixels, over several frames.</summary>
    public void Drag(string name, Vector2 offset)
    {
        var start = AimAt(Find(name));
        DragBetween(start, start + offset);
    }

    /// <summary>Drags the pointer from one point of the view to another, in pixels, y up, over several frames.</summary>
    public void DragBetween(Vector2 start, Vector2 end)
    {
        Queue(PointerPhase.Down, start);
        Step();
        for (var i = 1; i <= DragSteps; i++)
        {
            Queue(PointerPhase.Move, Vector2.Lerp(start, end, i / (float)DragSteps));
            Step();
        }
        Queue(PointerPhase.Up, end);
        Step();
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(Key key)
    {
        Input.QueueKey(key);
        Step();
    }

    /// <summary>Where an object is on the screen: its interface rectangle, or what its own component says.</summary>
    public Rect ScreenRectOf(SceneObject target)
    {
        if (target.GetComponent<UiRect>() is { } rect)
        {
            World.GetSystem<UiSystem>()?.LayoutNow();
            return rect.ScreenRect;
        }
        foreach (var component in target.Components)
        {
            if (component is IScreenBounds bounds)
                return bounds.ScreenRect;
        }
        throw new GameDriverException($"\"{target}\" has no rectangle on the screen to aim at");
    }

    /// <summary>The middle of an interface object, checked against the event system's own hit test.</summary>
    public Vector2 AimAt(SceneObject target)
    {
        var point = ScreenRectOf(target).Center;
        if (target.GetComponent<UiRect>() is null || World.GetSystem<EventSystem>() is not { } events)
            return point;
        var hit = events.HitTestNow(point);
        if (hit is null)
            throw new GameDriverException($"A tap on \"{target}\" hits nothing: it takes no hits there");
        if (hit != target && !hit.IsDescendantOf(target))
            throw new GameDriverException($"\"{target}\" is covered by \"{hit}\" where a tap would land");
        return point;
    }

    public void Dispose() => Host.Dispose();

    private InputState Input =>
        World.GetSystem<InputState>() ?? throw new GameDriverException("The world reads no input");

    private void Queue(PointerPhase phase, Vector2 point) => Input.Queue(new PointerEvent(PointerId, phase, point));

    private void ThrowOnUnexpectedReports()
    {
        var recent = World.Errors.Recent;
        var fresh = World.Errors.Count - checkedReports;
        checkedReports = World.Errors.Count;
        var unexpected = new List<ErrorReport>();
        foreach (var report in recent.Skip(Math.Max(0, recent.Count - fresh)))
        {
            if (expected.Any(match => match(report)))
                ExpectedReports.Add(report);
            else
                unexpected.Add(report);
        }
        if (unexpected.Count > 0)
            throw new GameDriverException("Unexpected error reports: " + string.Join("; ", unexpected));
    }
}
