/*
 * Checks the game's recipes as rendered sound, and the library's rules for keeping and handing
 * over buffers. xUnit builds one SoundAssets for the class and passes it to each test, so its
 * library is shared here; the caching tests load libraries of their own, because the counts they
 * check depend on what was rendered before. Rendered buffers go through AssertClean, which splits
 * on Loop: a loop must join its end to its start, and a one-shot must begin and end near silence.
 */
using Tessaro.Engine.Audio.Synthesis;

namespace Tessaro.Engine.Tests.Audio;

public sealed class SoundLibraryTests(SoundAssets assets) : IClassFixture<SoundAssets>
{
    private const double PeakToleranceDb = 0.05;

    [Fact]
    public void EverySoundRendersCleanly()
    {
        Assert.NotEmpty(assets.Library.Names);
        foreach (var name in assets.Library.Names)
        {
            for (var variant = 0; variant < assets.Library.VariantCount(name); variant++)
                AssertClean(name, assets.Library.Get(name, variant)!);
        }
    }

    private static void AssertClean(string name, SoundBuffer buffer)
    {
        Assert.Equal(name, buffer.Name);
        Assert.Equal(SoundBuffer.DefaultSampleRate, buffer.SampleRate);
        Assert.True(Pcm.AllWithinFullScale(buffer), $"{name} has samples beyond full scale");
        // The peak may lie anywhere from the default up to -3 dB, with the tolerance added at both
        // ends.
        Assert.InRange(Pcm.PeakDb(buffer), SoundRecipe.DefaultPeakDb - PeakToleranceDb, -3 + PeakToleranceDb);
        if (buffer.Loop)
            AssertSeamless(buffer);
        else
            AssertSilentEdges(buffer);
    }

    [Fact]
    public void MusicLoopsAreStereoHalfAMinuteOrSoWithBassChordsAndMelody()
    {
        var pieces = assets.Files.SelectMany(f => f.Music).ToList();
        Assert.Equal(["GameMusic", "GoVillaMusic", "MenuMusic"], pieces.Select(p => p.Name).Order());
        foreach (var piece in pieces)
        {
            var buffer = assets.Library.Get(piece.Name)!;
            Assert.True(buffer.Loop && buffer.Channels == 2, piece.Name);
            Assert.InRange(buffer.Duration, 20, 40);
            var roles = piece.Tracks.Select(t => t.Role).ToHashSet();
            // Superset takes the required roles first, so a piece may have further roles, such as
            // percussion, and still pass.
            Assert.Superset(new HashSet<TrackRole> { TrackRole.Bass, TrackRole.Chords, TrackRole.Melody }, roles);
        }
    }

    [Fact]
    public void EveryNoteIsOnTheGameScale()
    {
        var notes = new List<string>();
        foreach (var file in assets.Files)
        {
            // Arpeggios are expanded first so that their separate notes are checked too. OfType
            // drops the nulls left by a voice without a note or a sweep.
            foreach (var voice in file.Sounds.SelectMany(s => Synthesizer.ExpandArpeggios(s.Voices)))
                notes.AddRange(new[] { voice.Note, voice.Sweep?.To }.OfType<string>());
            // Percussion is left out, so what its patterns name need not be on the scale.
            foreach (var track in file.Music.SelectMany(m => m.Tracks).Where(t => t.Role != TrackRole.Percussion))
                notes.AddRange(Pattern.Parse(track.Pattern).SelectMany(e => e.Names));
        }
        Assert.NotEmpty(notes);
        Assert.All(notes, note => Assert.True(Scale.Contains(Scale.Midi(note)), $"{note} is off {Scale.Name}"));
    }

    [Fact]
    public void MusicRendersTheSameOnEveryRun()
    {
        var piece = assets.Files.SelectMany(f => f.Music).First(p => p.Name == "GoVillaMusic");
        // The empty with makes an equal but separate recipe, so the match cannot come from reusing
        // the same piece object.
        var again = Synthesizer.Render(piece with { });
        Assert.True(assets.Library.Get("GoVillaMusic")!.Samples.Span.SequenceEqual(again.Samples.Span));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task RenderedSoundsAreCachedAndUnknownNamesGiveNull(bool inBackground)
    {
        var library = inBackground ? SoundLibrary.LoadInBackground(assets.Folder) : SoundLibrary.Load(assets.Folder);
        await library.RenderAheadAsync(["Pop", "Star", "Nonexistent"]);
        Assert.Same(library.Get("Pop", 1), library.Get("Pop", 1));
        // Variant numbers wrap round: asking for the count itself gives variant 0 again.
        Assert.Same(library.Get("Pop", 0), library.Get("Pop", library.VariantCount("Pop")));
        Assert.NotSame(library.Get("Pop", 0), library.Get("Pop", 1));
        Assert.Null(library.Get("Nonexistent"));
        // Names are matched by case, so "pop" is unknown although "Pop" exists.
        Assert.Null(library.Get("pop"));
        Assert.Equal(0, library.VariantCount("Nonexistent"));
        Assert.Equal(library.Names.Order(StringComparer.Ordinal), library.Names);
        Assert.Equal(assets.Library.Names, library.Names);
    }

    [Fact]
    public async Task A_taken_sound_is_not_kept_and_one_rendered_ahead_is_handed_over_once()
    {
        var library = SoundLibrary.Load(assets.Folder);
        await library.RenderAheadAsync(["Star"]);
        var ahead = library.Get("Star");
        var variants = library.VariantCount("Star");
        // Rendering ahead keeps one buffer for each variant of the named sound.
        Assert.Equal(variants, library.KeptCount);

        Assert.Same(ahead, library.Take("Star"));
        // The kept buffer has already been handed over, so this one is rendered anew: a different
        // object with equal samples.
        var fresh = library.Take("Star");
        Assert.NotSame(ahead, fresh);
        Assert.True(ahead!.Samples.Span.SequenceEqual(fresh!.Samples.Span));
        // One past the count wraps to variant 1, which is compared with the shared library's copy.
        var wrapped = library.Take("Pop", library.VariantCount("Pop") + 1);
        Assert.True(wrapped!.Samples.Span.SequenceEqual(assets.Library.Get("Pop", 1)!.Samples.Span));
        Assert.Null(library.Take("Nonexistent"));
        // Just the first Take removed a kept buffer. The later ones rendered afresh and left
        // nothing behind, so the count is down by one.
        Assert.Equal(variants - 1, library.KeptCount);
    }

    private static void AssertSeamless(SoundBuffer buffer)
    {
        for (var channel = 0; channel < buffer.Channels; channel++)
        {
            // The jump where the loop repeats is measured against the usual step between samples
            // in the same channel, so loud or bright sounds are allowed a larger seam.
            var (seam, step) = Pcm.SeamAndStep(Pcm.Channel(buffer, channel), 0.999);
            Assert.True(seam <= step, $"{buffer.Name}: loop seam {seam:F4} against a usual step of {step:F4}");
        }
    }

    private static void AssertSilentEdges(SoundBuffer buffer)
    {
        // Needs at least one sample, since indexing an empty span throws.
        var samples = buffer.Samples.Span;
        Assert.True(
            Math.Abs(samples[0]) < 1e-3 && Math.Abs(samples[^1]) < 1e-3,
            $"{buffer.Name} starts or ends on a click"
        );
    }
}
