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
        Assert.NotSame(device.Loads[0].Samples, device.Loads[1].Samples);
    }

    static IContentHandle Load(World world, LocalContentLoader loader, string key, bool acrossFrames)
    {
        if (!acrossFrames)
            return loader.Load(key, typeof(IAudioClip));
        var handle = loader.LoadAsync(key, typeof(IAudioClip));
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
