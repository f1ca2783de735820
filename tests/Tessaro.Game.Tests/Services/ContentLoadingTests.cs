/*
 * Tests how KeyedAssetUtil loads, shares and releases content by key. Setup registers a popup
 * under one key and returns a component that runs the loading routines; stepping the world then
 * lets them finish. Content.LoadCounts tells real loads from answers out of the cache, and
 * Content.Failing makes a known key fail. KeyedAssetUtil is static, so its loaded assets and its
 * scene-change flag are shared by all callers in a test.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Services.Assets;

namespace Tessaro.Game.Tests.Services;

public sealed class ContentLoadingTests
{
    /// <summary>
    /// Has no behaviour of its own; a routine needs a component to run on.
    /// </summary>
    sealed class Runner : Component;

    sealed class Item(KeyedAssetReference? reference) : IKeyedContentItem
    {
        public KeyedAssetReference? AssetReference { get; } = reference;

        /// <summary>
        /// Filled by the item routine once the asset has loaded, so a non-null value means success.
        /// </summary>
        public object? Template { get; set; }
    }

    /// <summary>A catalogue item whose template cannot be stored: the step that follows the load fails.</summary>
    sealed class BrokenItem(KeyedAssetReference reference) : IKeyedContentItem
    {
        public KeyedAssetReference? AssetReference { get; } = reference;

        public object? Template
        {
            get => null;
            set => throw new InvalidOperationException("broken catalogue entry");
        }
    }

    static readonly KeyedAssetReference Popup = new("popups/Info");

    /// <summary>
    /// The popup is built by the factory when the key is loaded, not here, and it is dormant, so
    /// loading it does not set it running in the scene.
    /// </summary>
    static Runner Setup(ServiceWorld game)
    {
        game.Content.Register(Popup.Key, () => SceneObject.Dormant("InfoPopup"));
        return new SceneObject("Loader").AddComponent<Runner>();
    }

    [Fact]
    public void One_key_loads_once_whether_asked_twice_at_once_or_twice_across_frames()
    {
        using var game = new ServiceWorld();
        var runner = Setup(game);
        var got = new List<SceneObject>();
        runner.StartRoutine(KeyedAssetUtil.IE_LoadAssetAsync(Popup, got.Add, null));
        // Started before the first load has finished, so it must join that load. The direct
        // LoadAsset at the end covers the other case, a key that is already loaded.
        runner.StartRoutine(KeyedAssetUtil.IE_LoadAssetAsync(Popup, got.Add, null));
        game.Step(3);
        Assert.Equal(2, got.Count);
        Assert.Same(got[0], got[1]);
        Assert.Equal(1, game.Content.LoadCounts[Popup.Key]);
        Assert.Same(got[0], KeyedAssetUtil.LoadAsset(Popup));
    }

    [Fact]
    public void A_release_during_a_scene_change_waits_for_its_end()
    {
        using var game = new ServiceWorld();
        Setup(game);
        Assert.NotNull(KeyedAssetUtil.LoadAsset(Popup));
        KeyedAssetUtil.SceneChangeInProgress = true;
        KeyedAssetUtil.ReleaseKeyedAssetIfNoUses(Popup);
        // The key counts as unloaded at once, even though the actual release is put off until the
        // scene change is over.
        Assert.False(KeyedAssetUtil.IsLoaded(Popup.Key));
        KeyedAssetUtil.SceneChangeInProgress = false;
        KeyedAssetUtil.ReleasePendingTrackers();
        // The key is no longer held at this point; releasing it once more must simply do nothing.
        KeyedAssetUtil.ReleaseKeyedAssetIfNoUses(Popup);
    }

    [Fact]
    public void Invalid_and_failing_keys_call_the_failure_action()
    {
        using var game = new ServiceWorld();
        var runner = Setup(game);
        game.Content.Failing.Add(Popup.Key);
        var failures = 0;
        // An unknown key fails within StartRoutine, before any frame is stepped, whereas the known
        // key below is really tried and fails some frames later.
        runner.StartRoutine(
            KeyedAssetUtil.IE_LoadAssetAsync(new KeyedAssetReference("nowhere"), null, () => failures++)
        );
        Assert.Equal(1, failures);
        runner.StartRoutine(KeyedAssetUtil.IE_LoadAssetAsync(Popup, null, () => failures++));
        game.Step(2);
        Assert.Equal(2, failures);
        // A failure must not be remembered: the same key loads once it works again. The count of 2
        // is the failed try plus this one.
        game.Content.Failing.Clear();
        var item = new Item(Popup);
        runner.StartRoutine(KeyedAssetUtil.IE_LoadAssetAsync(item, null, () => failures++));
        game.Step(2);
        Assert.NotNull(item.Template);
        Assert.Equal(2, game.Content.LoadCounts[Popup.Key]);
    }

    [Fact]
    public void A_failure_inside_the_item_routine_is_reported_and_ends_in_the_failure_action()
    {
        using var game = new ServiceWorld();
        game.Expect("KeyedAssetUtil IE_LoadAssetAsync");
        var runner = Setup(game);
        var outcome = "";
        // The asset itself loads, but storing it in Template throws. The routine must catch that,
        // report it and call the failure action, or the caller would wait for an answer that never
        // comes.
        runner.StartRoutine(
            KeyedAssetUtil.IE_LoadAssetAsync(new BrokenItem(Popup), _ => outcome = "success", () => outcome = "failure")
        );
        game.Step(2);
        Assert.Equal("failure", outcome);
        Assert.Contains("KeyedAssetUtil IE_LoadAssetAsync", game.Reports);
    }
}
