/*
 * Checks that LocalContentLoader turns library sounds into device clips without the library
 * keeping the samples, and that music is not rendered for a silent device. The tests go through
 * Load, which either loads directly or steps the world until the handle is done. Expected samples
 * and lengths come from a separate shared library, so reading them does not touch the one under
 * test.
 */
using Tessaro.Engine;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Audio.Synthesis;
using Tessaro.Engine.Platform;
using Tessaro.Game.Tests.Services;
using Tessaro.Local.Content;

namespace Tessaro.Game.Tests.Local;

public sealed class LocalContentSoundTests
{
    static readonly string folder = Path.Combine(AppContext.BaseDirectory, "assets", "sounds");
    static readonly SoundLibrary shipped = SoundLibrary.Load(folder);

    // Every way a sound reaches the device: at once, on the next frame, and rendered on a worker as the program does.
    [Theory]
    [InlineData(true, false, "Select")]
    [InlineData(true, true, "LevelLose")]
    [InlineData(false, true, "PopupShow")]
    public void A_loaded_sound_is_held_by_its_clip_alone_and_loads_again_the_same(
        bool repeatable,
        bool acrossFrames,
        string name
    )
    {
        using var world = new World(
            new WorldOptions { Repeatable = repeatable, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
        );
        using var scope = world.Enter();
        var library = SoundLibrary.Load(folder);
        var device = new FakeAudioDevice();
        var loader = new LocalContentLoader(world, library, device);

        // The second pass shows that a sound can be made again after the library has let go of it.
        // KeptCount must be 0 after each load, or the library would hold the samples beside the
        // clip.
        for (var load = 0; load < 2; load++)
        {
            var handle = Load(world, loader, LocalContentLoader.SoundPrefix + name, acrossFrames);
            Assert.True(handle.Succeeded, handle.Error?.Message);
            Assert.IsType<FakeAudioDevice.Clip>(handle.Result);
            Assert.Equal(0, library.KeptCount);
        }

        var expected = shipped.Get(name)!.Samples;
        Assert.Equal(2, device.Loads.Count);
        Assert.All(device.Loads, samples => Assert.True(samples.Samples.AsSpan().SequenceEqual(expected.Span), name));
        // Equal content in two different arrays proves that the second load rendered anew and did
        // not hand out the first array again.
        Assert.NotSame(device.Loads[0].Samples, device.Loads[1].Samples);
    }

    // No sound device: a tune's clip keeps only its length, and rendering it (tens of megabytes) is skipped.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Music_for_a_device_that_plays_nothing_is_not_rendered(bool repeatable, bool acrossFrames)
    {
        using var world = new World(
            new WorldOptions { Repeatable = repeatable, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
        );
        using var scope = world.Enter();
        var loader = new LocalContentLoader(world, SoundLibrary.Load(folder), new SilentAudioDevice());
        var rendered = shipped.Get("GameMusic")!;

        // The counter covers this thread only. The expected tune was taken from the shared library
        // before it starts, so that rendering is not counted against the loader.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var music = Load(world, loader, LocalContentLoader.SoundPrefix + "GameMusic", acrossFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var effect = Load(world, loader, LocalContentLoader.SoundPrefix + "Select", acrossFrames);

        Assert.True(music.Succeeded, music.Error?.Message);
        var clip = Assert.IsAssignableFrom<IAudioClip>(music.Result);
        Assert.Equal("GameMusic", clip.Name);
        // The length must be right although nothing was rendered: frames divided by sample rate,
        // compared to four decimals.
        Assert.Equal(rendered.FrameCount / (float)rendered.SampleRate, clip.Seconds, 4);
        Assert.True(allocated < 1_000_000, $"{allocated:N0} bytes allocated for an unheard tune");
        Assert.Equal(
            shipped.Get("Select")!.FrameCount / 44100f,
            Assert.IsAssignableFrom<IAudioClip>(effect.Result).Seconds,
            4
        );
    }

    static IContentHandle Load(World world, LocalContentLoader loader, string key, bool acrossFrames)
    {
        if (!acrossFrames)
            return loader.Load(key, typeof(IAudioClip));
        var handle = loader.LoadAsync(key, typeof(IAudioClip));
        // The deadline uses real time because the world runs on a manual clock. After 30 seconds
        // the unfinished handle is returned, so the caller's check on Succeeded fails and the test
        // does not hang.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!handle.IsDone && DateTime.UtcNow < deadline)
        {
            world.Step();
            if (!handle.IsDone)
                Thread.Yield();
        }
        return handle;
    }
}
