using System.Runtime.InteropServices;
using Tessaro.Engine;
using Tessaro.Engine.Audio;
using Tessaro.Engine.Audio.Synthesis;
using Tessaro.Engine.Platform;

namespace Tessaro.Local.Content;

/// <summary>
/// Content by key from a local catalogue of factories, and synthesised sounds under "sounds/NAME". Loads across
/// frames answer on the next frame; a key can be made to fail or never answer.
/// </summary>
public sealed class LocalContentLoader(World world, SoundLibrary? sounds, IAudioDevice? device) : IContentPackLoader
{
    public const string SoundPrefix = "sounds/";
    private readonly Dictionary<string, Func<object>> catalogue = new(StringComparer.Ordinal);

    public HashSet<string> Failing { get; } = new(StringComparer.Ordinal);

    public HashSet<string> NeverAnswer { get; } = new(StringComparer.Ordinal);

    /// <summary>How many loads each key has started.</summary>
    public Dictionary<string, int> LoadCounts { get; } = new(StringComparer.Ordinal);

    public int CatalogUpdates { get; private set; }

    /// <summary>Adds a key to the catalogue.</summary>
    public void Register(string key, Func<object> make) => catalogue[key] = make;

    public bool IsValidKey(string key) =>
        catalogue.ContainsKey(key) || (key.StartsWith(SoundPrefix, StringComparison.Ordinal) && sounds is not null);

    public IContentHandle Load(string key, Type type)
    {
        var handle = new Handle(key);
        Resolve(handle, type);
        return handle;
    }

    public IContentHandle LoadAsync(string key, Type type)
    {
        var handle = new Handle(key);
        LoadCounts[key] = LoadCounts.GetValueOrDefault(key) + 1;
        if (NeverAnswer.Contains(key))
            return handle;
        var dispatcher = LocalDispatcher.For(world);
        if (IsSynthesisedInBackground(key))
            SynthesiseThenResolve(handle, type, dispatcher);
        else
            dispatcher.Later(() => Resolve(handle, type));
        return handle;
    }

    // A tune takes a second or more to synthesise; outside repeatable runs that happens on a worker, so that no frame
    // waits for it, and only the hand-over to the audio device comes back to the main thread.
    private bool IsSynthesisedInBackground(string key) =>
        !world.Options.Repeatable
        && sounds is not null
        && key.StartsWith(SoundPrefix, StringComparison.Ordinal)
        && !catalogue.ContainsKey(key)
        && !Failing.Contains(key);

    // A tune is tens of megabytes to render, and a device that plays nothing (no sound card) only needs its length:
    // its clip is made without samples, so the home's start no longer renders music that nobody hears.
    private bool IsUnheardMusic(string name) => !Device.IsReady && sounds!.IsMusic(name);

    private void SynthesiseThenResolve(Handle handle, Type type, LocalDispatcher dispatcher)
    {
        var library = sounds!;
        var name = handle.Key[SoundPrefix.Length..];
        world.Background.Run(
            _ =>
            {
                // Rendered for the device here, a tune's samples being megabytes; the resolve on the main thread then
                // only hands them over, and meets a failure of the rendering there as it would have inline.
                object? ready = null;
                try
                {
                    ready = IsUnheardMusic(name) ? Unheard(name) : SamplesOf(library.Take(name));
                }
                finally
                {
                    dispatcher.Later(() => Resolve(handle, type, ready));
                }
            },
            "sound synthesis"
        );
    }

    public void UpdateCatalogs() => CatalogUpdates++;

    // What a worker made ready is samples for the device or, for music nobody hears, the clip itself.
    private void Resolve(Handle handle, Type type, object? ready = null)
    {
        try
        {
            if (Failing.Contains(handle.Key))
                throw new FileNotFoundException($"No content \"{handle.Key}\"");
            var made = ready switch
            {
                null => Make(handle.Key),
                AudioSamples samples => Device.Load(samples),
                _ => ready,
            };
            if (made is null || !type.IsInstanceOfType(made))
                throw new FileNotFoundException($"No {type.Name} under \"{handle.Key}\"");
            handle.Finish(made, null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            handle.Finish(null, e);
        }
    }

    private object? Make(string key)
    {
        if (catalogue.TryGetValue(key, out var make))
            return make();
        if (!key.StartsWith(SoundPrefix, StringComparison.Ordinal) || sounds is null)
            return null;
        var name = key[SoundPrefix.Length..];
        if (IsUnheardMusic(name))
            return Unheard(name);
        return SamplesOf(sounds.Take(name)) is { } samples ? Device.Load(samples) : null;
    }

    private IAudioDevice Device => device ?? new SilentAudioDevice();

    private IAudioClip Unheard(string name) => SilentAudioDevice.Unheard(name, sounds!.MusicSeconds(name)!.Value);

    // The device keeps the clip it makes, and the clip is kept as loaded for as long as the game plays it, so the
    // library is asked for samples it does not keep too: a played sound is held once, by its clip, and not a second
    // time in the library. Its samples go over without a copy; no device writes to them.
    private static AudioSamples? SamplesOf(SoundBuffer? buffer) =>
        buffer is null
            ? null
            : new AudioSamples(
                buffer.Name,
                WholeArray(buffer.Samples),
                buffer.Channels,
                buffer.SampleRate,
                buffer.Loop
            );

    private static float[] WholeArray(ReadOnlyMemory<float> samples) =>
        MemoryMarshal.TryGetArray(samples, out var segment)
        && segment.Offset == 0
        && segment.Count == segment.Array!.Length
            ? segment.Array
            : samples.ToArray();

    private sealed class Handle(string key) : IContentHandle
    {
        public string Key { get; } = key;

        public bool IsDone { get; private set; }

        public bool Succeeded { get; private set; }

        public object? Result { get; private set; }

        public Exception? Error { get; private set; }

        public bool Released { get; private set; }

        // Local content arrives whole, at the moment it is made.
        public float PercentComplete => IsDone ? 1f : 0f;

        public void Finish(object? result, Exception? error)
        {
            Result = result;
            Error = error;
            Succeeded = error is null;
            IsDone = true;
        }

        public void Release() => Released = true;
    }
}
