/*
 * Checks scene components, stored preferences and configuration lookup against a live
 * FoundationWorld. A test opens the world first, because tags, preferences and resolved
 * configuration are reached through static members. Disposing the world at the end compares the
 * errors reported with the number declared through ExpectErrors, so an unexpected report fails a
 * test whose own assertions passed.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;

namespace Tessaro.Game.Tests.Foundation;

public class ComponentTests
{
    [Fact]
    public void Tagged_objects_are_found_in_registration_order_and_forgotten_when_destroyed()
    {
        using var game = new FoundationWorld();
        var first = Tagged("first");
        var second = Tagged("second");

        Assert.Same(first, ObjectTag.GetFirst(ObjectTag.MovesCounter));
        // Clearing the returned list must not empty the registry; the next lookup still counts 2,
        // so callers may change what Get hands them.
        ObjectTag.Get(ObjectTag.MovesCounter).Clear();
        Assert.Equal(2, ObjectTag.Get(ObjectTag.MovesCounter).Count);
        first.DestroyImmediate();
        Assert.Same(second, ObjectTag.GetFirst(ObjectTag.MovesCounter));
        // With one object left, the random pick has a single possible result and can be asserted
        // exactly.
        Assert.Same(second.GetComponent<ObjectTag>(), ObjectTag.GetRandom<ObjectTag>(ObjectTag.MovesCounter));
        Assert.Empty(ObjectTag.Get("never registered"));
        Assert.Null(ObjectTag.GetFirst("never registered"));
    }

    [Fact]
    public void An_enabled_event_raises_a_frame_later_and_survives_a_failing_listener()
    {
        using var game = new FoundationWorld();
        var raised = 0;
        var obj = new SceneObject("panel");
        obj.SetActive(false);
        var enabled = obj.AddComponent<EnabledEvent>();
        enabled.Event.AddListener(() => raised++);
        // Added after the counter, because a throwing listener stops those behind it; in front,
        // raised would stay 0.
        enabled.Event.AddListener(() => throw new InvalidOperationException("listener fails"));
        game.ExpectErrors(1);

        obj.SetActive(true);
        Assert.Equal(0, raised);
        game.Step();

        Assert.Equal(1, raised);
        Assert.True(enabled.IsActiveAndEnabled);
    }

    [Fact]
    public void A_disabled_event_raises_at_once()
    {
        using var game = new FoundationWorld();
        var raised = 0;
        var disabled = new SceneObject("panel").AddComponent<DisabledEvent>();
        disabled.Event.AddListener(() => raised++);
        disabled.Owner.SetActive(false);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Boolean_preferences_are_the_integers_one_and_zero()
    {
        using var game = new FoundationWorld();
        // Any integer other than 1 reads as false, so 2 does not count as true.
        GamePrefs.Store.SetInt("two", 2);
        Assert.False(PrefsX.GetBool("two"));
        Assert.False(PrefsX.GetBool("absent"));
        Assert.True(PrefsX.GetBool("absent", true));
        Assert.True(PrefsX.SetBool("flag", true));
        Assert.Equal(1, GamePrefs.Store.GetInt("flag"));
        Assert.True(PrefsX.GetBool("flag", false));
    }

    [Fact]
    public void Configuration_readers_prefer_the_holder_and_keep_what_they_got()
    {
        using var game = new FoundationWorld();
        var builtIn = new List<int> { 1 };
        Assert.Same(builtIn, ResourceManager.Resolve<List<int>>(_ => null, () => builtIn));
        // The value resolved on the line before wins over both new sources, [2] and [3].
        Assert.Same(builtIn, ResourceManager.Resolve<List<int>>(_ => [2], () => [3]));
        // A nested world starts without the value kept above, so its ResourceManager component is
        // consulted and the holder's list beats the built-in [3].
        using (new FoundationWorld())
        {
            var held = new List<int> { 2 };
            new SceneObject("Resources").AddComponent<ResourceManager>();
            Assert.Same(held, ResourceManager.Resolve<List<int>>(_ => held, () => [3]));
        }
    }

    static SceneObject Tagged(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new ObjectTag { tag = ObjectTag.MovesCounter });
        return obj;
    }
}
