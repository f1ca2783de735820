/*
 * Tests the order and timing of component hooks, along with activation, destruction, reparenting
 * and searches by name. Recorder writes each hook to one static log, labelled by component, and
 * the tests compare that log after direct calls and after world steps. Since the log outlives a
 * test, those that read it clear it first. Creation and enabling happen inside the call that
 * causes them, while starts, updates and destruction wait for a step.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Scenes;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Log = [];
        public string Label = "";

        protected internal override void OnCreate() => Log.Add($"{Label}.create");

        protected internal override void OnEnable() => Log.Add($"{Label}.enable");

        protected internal override void OnStart() => Log.Add($"{Label}.start");

        protected internal override void OnUpdate() => Log.Add($"{Label}.update");

        protected internal override void OnDisable() => Log.Add($"{Label}.disable");

        protected internal override void OnDestroyed() => Log.Add($"{Label}.destroy");
    }

    [Fact]
    public void ALoadOfThousandsOfStartsRunsThemAllAndLeavesNoRoomForThatManyBehind()
    {
        using var test = new TestWorld();
        Recorder.Log.Clear();
        var root = new SceneObject("root");
        for (var i = 0; i < 4 * Lifecycle.StartRoomKept; i++)
            new SceneObject("piece", root).AddComponent(new Recorder { Label = "p" });

        test.Step();

        // Each piece also logs its creation, enabling and update, so only the start lines are
        // counted.
        Assert.Equal(4 * Lifecycle.StartRoomKept, Recorder.Log.Count(line => line == "p.start"));
        // The queue grew to four times the kept size during the load, and the step must give the
        // surplus room back.
        Assert.InRange(test.World.Lifecycle.StartRoom, 0, Lifecycle.StartRoomKept);
    }

    [Fact]
    public void HooksRunInsideTheCallAndStartsFollowEveryCreation()
    {
        using var test = new TestWorld();
        Recorder.Log.Clear();
        var root = new SceneObject("root");
        root.AddComponent(new Recorder { Label = "a" });
        var child = new SceneObject("child", root);
        child.AddComponent(new Recorder { Label = "b" });
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable"], Recorder.Log);

        test.Step();
        // Skipping the four creation lines leaves the step itself: both starts come before the
        // first update, so a component can rely on the others having started.
        Assert.Equal(["a.start", "b.start", "a.update", "b.update"], Recorder.Log.Skip(4));

        Recorder.Log.Clear();
        // Destroy only marks the tree. The objects stay alive and get one more update in the next
        // step, then all are disabled before the first is destroyed.
        root.Destroy();
        Assert.Empty(Recorder.Log);
        Assert.True(root.IsAlive());
        test.Step();
        Assert.Equal(["a.update", "b.update", "a.disable", "b.disable", "a.destroy", "b.destroy"], Recorder.Log);
        Assert.False(root.IsAlive());
        Assert.False(child.GetComponent<Recorder>().IsAlive());
    }

    [Fact]
    public void InactiveObjectsWaitForActivationAndDisableStopsUpdates()
    {
        using var test = new TestWorld();
        Recorder.Log.Clear();
        var root = new SceneObject("root");
        root.SetActive(false);
        root.AddComponent(new Recorder { Label = "a" });
        test.Step();
        // Under an inactive object even OnCreate is held back, not just the start and the updates.
        Assert.Empty(Recorder.Log);

        root.SetActive(true);
        Assert.Equal(["a.create", "a.enable"], Recorder.Log);
        test.Step();
        root.SetActive(false);
        test.Step();
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "a.disable"], Recorder.Log);
    }

    [Fact]
    public void AComponentCanBeDestroyedAloneAndReparentingKeepsWorldPosition()
    {
        using var test = new TestWorld();
        // The zero y scale means the parent's transform cannot be undone on that axis.
        var a = new SceneObject("a") { LocalPosition = new(10, 0, 0), LocalScale = new(2, 0, 1) };
        var b = new SceneObject("b") { LocalPosition = new(3, 4, 0) };
        var recorder = b.AddComponent(new Recorder());
        b.SetParent(a);
        Assert.Equal(1, a.ChildCount);
        // World x stays 3, which makes the local x (3 - 10) / 2 = -3.5. No local y can restore the
        // height under a scale of zero, so y is left out of the comparison.
        Assert.Equal(new System.Numerics.Vector3(3, 0, 0), b.Position with { Y = 0 });

        recorder.Destroy();
        test.Step();
        Assert.False(recorder.IsAlive());
        Assert.True(b.IsAlive());
        Assert.Null(b.GetComponent<Recorder>());
    }

    [Fact]
    public void SearchesGoDepthFirstInChildOrder()
    {
        using var test = new TestWorld();
        var root = new SceneObject("root");
        var first = new SceneObject("first", root);
        new SceneObject("target", first).Tag = "deep";
        new SceneObject("target", root).Tag = "shallow";
        // The search finishes the whole branch under "first" before it reaches root's own
        // "target", so the deeper object is found although the other is nearer the root.
        Assert.Equal("deep", root.Find("target")!.Tag);
        Assert.Equal("shallow", root.Find("target") is { } _ ? root.Children[1].Tag : "");
        // A slash in the name makes Find follow a path from parent to child.
        Assert.NotNull(root.Find("first/target"));
    }
}
