/*
 * Covers how a template builds its tree once and how clones are made from it, directly or through
 * a pool. The component types here carry one field for each kind of value that cloning treats
 * differently: inner references, collections, arrays, delegates and references outside the tree.
 * Tests change or call something on one clone and then look at its sibling or the template, since
 * an unwanted share shows up only there. The last class does the same for plain records marked to
 * be copied by value.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Scenes;

public class TemplateTests
{
    private sealed class Button : Component
    {
        public required Label label;
        public Action? clicked;
        public List<Label> labels = [];
        /// <summary>
        /// The comparer has to survive cloning: the entry is stored as "play" and a test looks it
        /// up as "PLAY".
        /// </summary>
        public Dictionary<string, Label> byName = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<int, Label> byNumber = [];
        public List<int> counts = [];
        public int[] steps = [];
        public System.Numerics.Vector2[] corners = [];
        /// <summary>
        /// Nullable elements check that a null entry is copied in its place, as in 6 followed by
        /// null.
        /// </summary>
        public int?[] marks = [];
        public Label[] row = [];
        public SceneObject? outside;
        /// <summary>
        /// Counts preparation, which is expected once on the template's own component however many
        /// clones follow.
        /// </summary>
        public int prepared;

        protected internal override void OnPrepare() => prepared++;

        public void OnClicked() => label.text = "clicked";
    }

    private sealed class Label : Component
    {
        public string text = "";
    }

    /// <summary>
    /// Fills the fields with values that differ from their initializers, so a clone that merely ran
    /// its constructor would fail. The label lies inside the tree and must be remapped, while the
    /// outside object is passed in and must stay shared.
    /// </summary>
    private static Template<Button> ButtonTemplate(SceneObject outside) =>
        new(
            "Button",
            root =>
            {
                var label = new SceneObject("Label", root).AddComponent(new Label { text = "Play" });
                var button = new Button { label = label, outside = outside };
                button.labels.Add(label);
                button.byName["play"] = label;
                button.byNumber[7] = label;
                button.counts.Add(3);
                button.steps = [4, 5];
                button.corners = [new(1, 2)];
                button.marks = [6, null];
                button.row = [label];
                // The delegate's target is the template's own button, so a clone needs it pointed
                // at itself or a click would change the template's label.
                button.clicked = button.OnClicked;
                return button;
            }
        );

    [Fact]
    public void WorldsOnManyThreadsShareOneBuildOfATemplate()
    {
        var builds = 0;
        var template = new Template<Label>(
            "Shared",
            root =>
            {
                // Interlocked because the builder could be entered from several threads at once if
                // the single build were not enforced.
                Interlocked.Increment(ref builds);
                return new Label();
            }
        );

        // Prepare is asked for from eight worlds in parallel; one distinct result means they all
        // received the same object.
        var roots = Enumerable
            .Range(0, 8)
            .AsParallel()
            .Select(_ =>
            {
                using var test = new TestWorld();
                return template.Prepare();
            })
            .Distinct()
            .Count();

        Assert.Equal((1, 1), (builds, roots));
    }

    [Fact]
    public void ClonesRemapInnerReferencesAndShareOuterOnes()
    {
        using var test = new TestWorld();
        var outside = new SceneObject("Outside");
        var template = ButtonTemplate(outside);

        var first = template.Instantiate();
        var second = template.Instantiate();

        Assert.Equal("Button", first.Owner.Name);
        // Finds the label by walking the clone's own tree, which proves that the field points at
        // the copy in that tree and not merely at some other label.
        Assert.Same(first.Owner.Find("Label")!.GetComponent<Label>(), first.label);
        Assert.NotSame(first.label, second.label);
        Assert.NotSame(first.labels, second.labels);
        Assert.Same(first.label, first.labels[0]);
        Assert.Same(first.label, first.byName["PLAY"]);
        Assert.Same(second.label, second.byName["play"]);
        Assert.Same(second.label, second.byNumber[7]);
        Assert.NotSame(first.counts, second.counts);
        Assert.Equal([3], second.counts);
        // Arrays are the clone's own: plain values copied, references inside the tree remapped.
        Assert.NotSame(first.steps, second.steps);
        Assert.Equal([4, 5], second.steps);
        Assert.NotSame(first.corners, second.corners);
        Assert.Equal([new(1, 2)], second.corners);
        Assert.Equal([6, null], second.marks);
        Assert.NotSame(first.marks, second.marks);
        Assert.Same(second.label, second.row[0]);
        Assert.Same(outside, first.outside);
        // Two clones were made, yet the count stays at 1 because preparation belongs to the
        // template and not to each Instantiate.
        Assert.Equal(1, template.Main.prepared);

        // Only the first clone's label may change; the sibling and the template still reading
        // "Play" shows that the delegate was retargeted.
        first.clicked!();
        Assert.Equal("clicked", first.label.text);
        Assert.Equal("Play", second.label.text);
        Assert.Equal("Play", template.Main.label.text);
    }

    private sealed class Hooks
    {
        public int ran;
    }

    private sealed class Hooked : Component
    {
        /// <summary>
        /// Hooks carries no copy mark, so clones share this instance with the template and the test
        /// can count their calls through its own reference.
        /// </summary>
        public required Hooks hooks;

        protected internal override void OnCreate() => hooks.ran++;

        protected internal override void OnEnable() => hooks.ran++;
    }

    [Fact]
    public void ARehearsedCloneRunsNothingAndJoinsNoScene()
    {
        using var test = new TestWorld();
        var hooks = new Hooks();
        var template = new Template<Hooked>("Hooked", root => new Hooked { hooks = hooks });
        // Counted before template.Root is first read, so neither the template's tree nor the
        // rehearsed clone may add a scene root.
        var roots = test.World.Scenes.AllRoots().Count();

        Instantiation.Rehearse(template.Root);

        Assert.Equal(0, hooks.ran);
        Assert.Equal(roots, test.World.Scenes.AllRoots().Count());
        template.Instantiate();
        // One real Instantiate gives OnCreate and OnEnable once each, hence 2; the earlier 0 shows
        // that building and rehearsing ran neither.
        Assert.Equal(2, hooks.ran);
    }

    [Fact]
    public void PoolsReuseWithoutResetAndIgnoreASecondRelease()
    {
        using var test = new TestWorld();
        var pool = new Pool<Button>(ButtonTemplate(new SceneObject("Outside")));
        var a = pool.Get();
        a.label.text = "kept";
        pool.Release(a);
        // The second release must change nothing; if the object were listed free twice, the two
        // Get calls below would return it to two holders.
        pool.Release(a);
        Assert.Equal(1, pool.FreeCount);
        Assert.False(a.Owner.ActiveInHierarchy);

        var b = pool.Get();
        var c = pool.Get();
        Assert.Same(a, b);
        Assert.NotSame(b, c);
        // A pooled object comes back with the state it was released in, so whoever calls Get has
        // to set what matters to them.
        Assert.Equal("kept", b.label.text);
        Assert.True(b.Owner.ActiveInHierarchy);
    }
}

public class CloneByValueTests
{
    /// <summary>
    /// The mark makes each clone receive its own copy of this record; without it a plain class is
    /// shared by reference, as Shared is.
    /// </summary>
    [Tessaro.Engine.Scenes.CloneByValue]
    private sealed class Listeners
    {
        public readonly List<Action> calls = [];
        public int fired;
    }

    private sealed class Shared;

    private sealed class Owner : Tessaro.Engine.Scenes.Component
    {
        public readonly Listeners listeners = new();
        public Shared? shared;
        public int pressed;

        public void Press() => pressed++;
    }

    [Fact]
    public void MarkedRecordsAreCopiedWithTheirListenersRemappedAndOthersShared()
    {
        using var test = new TestWorld();
        var shared = new Shared();
        var template = new Tessaro.Engine.Scenes.Template<Owner>(
            "Owner",
            _ =>
            {
                var owner = new Owner { shared = shared };
                // The listener's target is the template's owner, reached through a list inside the
                // copied record, so remapping has to go two levels down.
                owner.listeners.calls.Add(owner.Press);
                return owner;
            }
        );
        var a = template.Instantiate();
        var b = template.Instantiate();

        Assert.NotSame(a.listeners, b.listeners);
        a.listeners.fired = 3;
        Assert.Equal(0, b.listeners.fired);
        // Calls a's copied listener: a.pressed becomes 1 and b.pressed stays 0 only if each copy's
        // delegate targets its own clone.
        a.listeners.calls[0]();
        Assert.Equal(1, a.pressed);
        Assert.Equal(0, b.pressed);
        Assert.Same(shared, a.shared);
    }
}
