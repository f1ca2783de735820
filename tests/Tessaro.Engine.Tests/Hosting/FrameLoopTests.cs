/*
 * Tests how real time becomes logic frames, how a host pauses and closes, and how a view is fitted
 * into a window. FixedStep takes elapsed seconds and returns the frames due, keeping the remainder
 * for the next call. HeadlessHost moves its world and clock by explicit Step calls, so no test
 * waits for real time.
 */
using System.Numerics;
using Tessaro.Engine.Hosting;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Hosting;

public class FrameLoopTests
{
    [Theory]
    [InlineData(new[] { 1 / 60.0 }, 1)]
    [InlineData(new[] { 1 / 144.0, 1 / 144.0, 1 / 144.0 }, 1)]
    [InlineData(new[] { 0.1 }, 6)]
    [InlineData(new[] { 5.0 }, FixedStep.MaxCatchUpFrames)]
    [InlineData(new[] { -1.0, 0.0 }, 0)]
    public void RealTimeBecomesWholeLogicFramesWithTheCatchUpCapped(double[] elapsed, int frames)
    {
        var step = new FixedStep();
        // One FixedStep takes all the entries in turn: three of 1/144 s make about 0.0208 s,
        // enough for one frame of 1/60 s.
        Assert.Equal(frames, elapsed.Sum(step.Take));
    }

    [Fact]
    public void LeftoverTimeCarriesIntoTheNextDisplayFrame()
    {
        var step = new FixedStep();
        var total = 0;
        for (var i = 0; i < 1200; i++)
            total += step.Take(1 / 120.0);
        Assert.Equal(600, total);
    }

    [Fact]
    public void NoFrameRunsBetweenPauseAndResume()
    {
        using var host = new HeadlessHost();
        var counter = new SceneObject("Counter").AddComponent(new CountUpdates());
        host.Step(3);
        host.SetPaused(true);
        // Steps asked for while paused move neither the updates nor the clock, so 3 + 2 gives 5
        // frames and 55 more complete one second.
        Assert.Equal(0, host.Step(10));
        host.SetPaused(false);
        host.Step(2);
        Assert.Equal(5, counter.Updates);
        Assert.Equal(5, host.World.Clock.Frame);
        Assert.Equal(5 / 60.0, host.HostClock.MonotonicSeconds, 6);
        host.Step(55);
        Assert.Equal(HeadlessHost.DefaultStart.AddSeconds(1), host.HostClock.UtcNow);
    }

    [Fact]
    public void ClosingPausesThenQuitsThenWritesQueuedSaves()
    {
        var order = new List<string>();
        using var host = new HeadlessHost();
        var saves = new QueuedSaves();
        host.World.Services.Register(saves);
        host.World.PauseChanged += paused => order.Add(paused ? "pause" : "resume");
        host.World.Quitting += () => order.Add("quit");
        // The failing save is queued first, to show that its exception is recorded and the next
        // save is still written.
        saves.Add("broken", () => throw new IOException("disk full"));
        saves.Add("profile", () => order.Add("save"));
        host.Close();
        host.Close();
        Assert.Equal(["pause", "quit", "save"], order);
        Assert.Contains(host.World.Errors.Recent, r => r.Tag == "QueuedSaves broken");
    }

    [Theory]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(900, 700, 253.125f, 0, 393.75f, 700)]
    [InlineData(540, 1400, 0, 220, 540, 960)]
    public void TheViewKeepsItsAspectCentredBetweenBars(float w, float h, float x, float y, float vw, float vh)
    {
        // The view is 9 by 16. In a 900 by 700 window the height limits it: 700 * 9 / 16 = 393.75
        // wide, leaving (900 - 393.75) / 2 = 253.125 on each side.
        var view = Letterbox.Fit(w, h);
        Assert.Equal(new Letterbox(x, y, vw, vh), view);
        var topLeftOfView = new Vector2(x, y);
        // Window y runs down and view y runs up, so the view's top left corner lies at its full
        // height.
        Assert.Equal(new Vector2(0, vh), view.ToView(topLeftOfView));
        Assert.Equal(topLeftOfView, view.ToWindow(new Vector2(0, vh)));
        Assert.False(view.Contains(new Vector2(x - 1, y)));
    }

    private sealed class CountUpdates : Component
    {
        public int Updates { get; private set; }

        protected internal override void OnUpdate() => Updates++;
    }
}
