/*
 * Tests the asset loader's sharing, release, asynchronous loading, failure reports and key lookup,
 * and the file provider's folder bounds. Fixture registers in-memory tables whose sprite factory
 * counts its own runs, so a test can tell a shared asset from one loaded again. The loader joins
 * the world as a system, and the asynchronous tests step that world to let their loads finish.
 * Each test that takes the fixture must dispose its world itself.
 */
using Tessaro.Engine.Assets;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Testing;

namespace Tessaro.Engine.Tests.Hosting;

public class AssetLoaderTests
{
    private sealed class Sprite(string name) : IDisposable
    {
        public string Name { get; } = name;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// One shared instance, so the failure test can tell by reference that the fallback was handed
    /// back.
    /// </summary>
    private static readonly Sprite placeholder = new("placeholder");

    /// <summary>
    /// The returned function reads the captured counter when it is called, so it gives the number
    /// of sprites made so far and not the number at set-up.
    /// </summary>
    private static (TestWorld, AssetLoader, Func<int>) Fixture()
    {
        var test = new TestWorld();
        var loader = new AssetLoader(test.World);
        test.World.AddSystem(loader);
        var loads = 0;
        loader.Register(
            new TableProvider<Sprite>(AssetKinds.Sprite, placeholder)
                .Add("chip", () => new Sprite("chip" + ++loads))
                .Add("broken", () => throw new InvalidDataException("bad svg"))
        );
        loader.Register(new TableProvider<string>(AssetKinds.Text, "").Add("hello", () => "Hello"));
        return (test, loader, () => loads);
    }

    [Fact]
    public void AKeyLoadsOnceAndIsDroppedWithItsLastHandle()
    {
        var (test, loader, loads) = Fixture();
        using var _ = test;
        var first = loader.Load<Sprite>("chip");
        var second = loader.Load<Sprite>("chip");
        Assert.Same(first.Result, second.Result);
        Assert.Equal(1, loads());
        loader.Release(first);
        // Releasing one handle twice must count once. If it used up the second handle's share, the
        // sprite would be disposed while still held.
        loader.Release(first);
        Assert.False(second.Result!.Disposed);
        loader.Release(second);
        Assert.True(second.Result.Disposed);
        // The name carries the run count, so "chip2" proves that the factory ran again after the
        // last release.
        Assert.Equal("chip2", loader.Load<Sprite>("chip").Result!.Name);
    }

    [Fact]
    public void AnAsynchronousLoadFinishesOnALaterFrameAndTwoOfOneKeyShareIt()
    {
        var (test, loader, loads) = Fixture();
        using var _ = test;
        var a = loader.LoadAsync<Sprite>("chip");
        var b = loader.LoadAsync<Sprite>("chip");
        Assert.False(a.IsDone);
        test.Step();
        Assert.True(a.Succeeded && b.Succeeded);
        Assert.Same(a.Result, b.Result);
        Assert.Equal(1, loads());
    }

    [Fact]
    public void ARoutineCanWaitForALoad()
    {
        var (test, loader, _) = Fixture();
        using var __ = test;
        string? seen = null;
        IEnumerator<object?> Wait()
        {
            var handle = loader.LoadAsync<string>(AssetRef.Text("hello"));
            yield return handle;
            seen = handle.Result;
        }
        new SceneObject("Host").AddComponent(new Starter()).StartRoutine(Wait());
        test.Step(2);
        Assert.Equal("Hello", seen);
    }

    [Theory]
    [InlineData("missing", "Missing sprite \"missing\"")]
    [InlineData("broken", "Unreadable sprite \"broken\"")]
    public void AMissingOrBrokenKeyIsReportedOnceByNameAndAnsweredWithTheFallback(string key, string report)
    {
        var (test, loader, _) = Fixture();
        // The key is asked for twice, once as a string and once as an AssetRef, yet a single
        // report may be recorded.
        var first = loader.Load<Sprite>(key);
        var second = loader.Load<Sprite>(AssetRef.Sprite(key));
        Assert.Equal(AssetStatus.Failed, first.Status);
        Assert.Same(placeholder, second.Result);
        Assert.Equal([report], test.World.Errors.Recent.Select(r => r.Tag));
        test.World.Errors.ClearRecent();
        test.Dispose();
    }

    [Fact]
    public void KeysAreListedAndResolvedByKind()
    {
        var (test, loader, _) = Fixture();
        using var _ = test;
        Assert.Contains(new AssetRef(AssetKinds.Text, "hello"), loader.AllKeys());
        Assert.True(loader.Resolves(AssetRef.Sprite("chip")));
        // "chip" is registered as a sprite, so the same key under the text kind must not resolve.
        Assert.False(loader.Resolves(AssetRef.Text("chip")));
        Assert.False(loader.Resolves(new AssetRef(AssetKinds.Sprite, "")));
    }

    [Fact]
    public void AFileProviderListsItsFilesAndKeepsKeysInsideItsFolder()
    {
        var root = TestFolders.NewPath();
        Directory.CreateDirectory(Path.Combine(root, "art", "ui"));
        File.WriteAllText(Path.Combine(root, "art", "ui", "play.svg"), "<svg/>");
        File.WriteAllText(Path.Combine(root, "secret.svg"), "no");
        var files = new FileProvider(AssetKinds.Sprite, Path.Combine(root, "art"), ".svg");
        Assert.Equal(["ui/play"], files.Keys);
        Assert.Equal("<svg/>", files.Load("ui/play"));
        // secret.svg does exist one level above the art folder, so the refusal comes from the
        // folder bound and not from a missing file.
        Assert.False(files.Has("../secret"));
    }

    private sealed class Starter : Component;
}
