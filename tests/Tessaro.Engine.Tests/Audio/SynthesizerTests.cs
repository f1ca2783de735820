/*
 * Renders small recipes built in code and measures the samples that come out. Tone gives a single
 * steady voice whose pitch can be measured, and Busy stacks many features to strain repeatability
 * and peak normalising. Most tests follow one path: build or vary a recipe with a with expression,
 * pass it to Synthesizer.Render, take channel 0 and measure it with Pcm. The recipes are never
 * changed in place, so sharing the static Busy between tests is harmless.
 */
using Tessaro.Engine.Audio.Synthesis;

namespace Tessaro.Engine.Tests.Audio;

public sealed class SynthesizerTests
{
    private const int Rate = SoundBuffer.DefaultSampleRate;

    /// <summary>
    /// Full sustain and a short attack keep the tone steady enough to measure. The pluck and FM
    /// settings are filled in for every waveform, so one helper serves the whole theory.
    /// </summary>
    private static SoundRecipe Tone(Waveform wave, string note, double seconds = 0.5) =>
        new()
        {
            Name = $"{wave} {note}",
            Voices =
            [
                new VoiceRecipe
                {
                    Wave = wave,
                    Note = note,
                    Duration = seconds,
                    Envelope = new EnvelopeSettings { Attack = 0.01, Sustain = 1 },
                    Pluck = new PluckSettings { Decay = 3 },
                    Fm = new FmSettings { Index = 1, IndexDecay = 0 },
                },
            ],
        };

    // Everything at once, too loud: layers, noise, filters, motion and an arpeggio.
    private static readonly SoundRecipe Busy = new()
    {
        Name = "Busy",
        Voices =
        [
            new VoiceRecipe
            {
                // The gains of 8, 5, 4 and 3 add up far beyond full scale, so the peak test
                // depends on the renderer bringing the mix down.
                Wave = Waveform.Noise,
                Gain = 8,
                Filters =
                [
                    new FilterSettings
                    {
                        Kind = FilterKind.Bandpass,
                        Cutoff = 900,
                        CutoffEnd = 3000,
                        Q = 6,
                    },
                ],
            },
            new VoiceRecipe
            {
                Wave = Waveform.Saw,
                Notes = ["C4", "E4", "G4"],
                Gain = 5,
                Sweep = new SweepSettings { To = "C5", Time = 0.1 },
                Vibrato = new ModulationSettings { Rate = 6, Depth = 0.3 },
                Tremolo = new ModulationSettings { Rate = 9, Depth = 0.5 },
                Filters =
                [
                    new FilterSettings { Cutoff = 2000 },
                    new FilterSettings { Kind = FilterKind.Highpass, Cutoff = 80 },
                ],
            },
            new VoiceRecipe
            {
                Wave = Waveform.Pluck,
                Note = "G2",
                Start = 0.05,
                Gain = 4,
            },
            new VoiceRecipe
            {
                Wave = Waveform.Square,
                Duty = 0.2,
                Note = "A5",
                Start = 0.1,
                Gain = 3,
            },
        ],
    };

    [Theory]
    [InlineData(Waveform.Sine, "A4")]
    [InlineData(Waveform.Triangle, "C5")]
    [InlineData(Waveform.Square, "E4")]
    [InlineData(Waveform.Saw, "G3")]
    [InlineData(Waveform.Fm, "D5")]
    [InlineData(Waveform.Pluck, "C3")]
    [InlineData(Waveform.Pluck, "A5")]
    public void TonesSoundAtTheirNote(Waveform wave, string note)
    {
        var samples = Pcm.Channel(Synthesizer.Render(Tone(wave, note)), 0);
        var expected = Scale.Frequency(note);
        // Measures from a tenth of a second in, well past the 0.01 s attack. The search range of
        // 1.6 either way leaves out the octaves: for A4 it runs from 275 to 704 Hz, so neither 220
        // nor 880 can be picked by mistake.
        var pitch = Pcm.Pitch(samples, Rate / 10, 4096, Rate, expected / 1.6, expected * 1.6);
        Pcm.AssertPitch(expected, pitch);
    }

    [Fact]
    public void SameRecipeGivesTheSameSamples()
    {
        var first = Synthesizer.Render(Busy).Samples.ToArray();
        // A separate but equal recipe must give identical samples, so nothing may depend on the
        // object itself or on state left by the first render.
        var second = Synthesizer.Render(Busy with { }).Samples.ToArray();
        Assert.Equal(first, second);
        // Reseeding just the noise voice must change the result, which shows that the seed reaches
        // the samples.
        var reseeded = Busy with { Voices = [Busy.Voices[0] with { Seed = 7 }, .. Busy.Voices.Skip(1)] };
        Assert.NotEqual(first, Synthesizer.Render(reseeded).Samples.ToArray());
    }

    [Theory]
    [InlineData(-3.0)]
    [InlineData(-12.0)]
    public void OverdrivenLayersAreNormalisedToThePeakWithoutClipping(double peakDb)
    {
        var buffer = Synthesizer.Render(Busy with { Peak = peakDb });
        Assert.True(Pcm.AllWithinFullScale(buffer));
        // The reading must match to two decimals of a decibel, so a mix that is merely below the
        // limit fails.
        Assert.Equal(peakDb, Pcm.PeakDb(buffer), 2);
    }

    [Fact]
    public void OneShotsFadeInAndOut()
    {
        // A hard-started square would jump at once without the edge fades.
        var recipe = new SoundRecipe
        {
            Name = "Hard",
            Voices =
            [
                new VoiceRecipe
                {
                    // With no attack and no release in the envelope, any fade seen at the edges
                    // must come from the renderer.
                    Wave = Waveform.Square,
                    Frequency = 300,
                    Duration = 0.1,
                    Envelope = new()
                    {
                        Attack = 0,
                        Sustain = 1,
                        Release = 0,
                    },
                },
            ],
        };
        var samples = Pcm.Channel(Synthesizer.Render(recipe), 0);
        // The start must be practically zero, while the end is given more room.
        Assert.True(Math.Abs(samples[0]) < 1e-6 && Math.Abs(samples[^1]) < 0.01);
        Assert.True(samples.Take(20).Max(Math.Abs) < 0.1, "the first half millisecond rises gently");
    }

    [Fact]
    public void LoopingSoundsWrapTheirTailsIntoTheHead()
    {
        var recipe = new SoundRecipe
        {
            Name = "Wrap",
            Loop = true,
            Length = 0.5,
            Voices =
            [
                new VoiceRecipe
                {
                    // The note runs from 0.4 to at least 0.6 s in a loop of 0.5 s, so a tenth of a
                    // second or more has to wrap round to the start.
                    Note = "A4",
                    Start = 0.4,
                    Duration = 0.2,
                    Envelope = new() { Sustain = 1, Release = 0.05 },
                },
            ],
        };
        var buffer = Synthesizer.Render(recipe);
        var samples = Pcm.Channel(buffer, 0);
        Assert.True(buffer.Loop);
        // The loop keeps its set length of half a second; the tail does not make it longer.
        Assert.Equal(Rate / 2, buffer.FrameCount);
        // No voice starts before 0.4 s, so sound in the first twentieth of a second can only be
        // the wrapped tail.
        Assert.True(samples.Take(Rate / 20).Max(Math.Abs) > 0.3, "the tail past the end sounds at the start");
        // Here the seam is held against the largest step in the sound, with five per cent to
        // spare.
        var (seam, largest) = Pcm.SeamAndStep(samples, 1.0);
        Assert.True(seam <= largest * 1.05, $"seam {seam} against {largest}");
    }

    [Fact]
    public void VariantsTransposeByScaleSteps()
    {
        // The offsets are scale steps, not semitones: 2 steps from C5 are 4 semitones, E5, and 5
        // steps are a whole octave, C6.
        var recipe = Tone(Waveform.Sine, "C5") with { Variants = [0, 2, 5] };
        double PitchOf(int variant) =>
            Pcm.Pitch(Pcm.Channel(Synthesizer.Render(recipe, variant), 0), 4410, 4096, Rate, 300, 1500);
        Pcm.AssertPitch(Scale.Frequency("E5"), PitchOf(1));
        Pcm.AssertPitch(Scale.Frequency("C6"), PitchOf(2));
        // Unlike the library, Render does not wrap a variant number; with three variants, 3 is out
        // of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Synthesizer.Render(recipe, 3));
    }

    [Fact]
    public void SweepsGlideToTheirTarget()
    {
        var recipe = Tone(Waveform.Sine, "C5", 0.6) with
        {
            Voices =
            [
                Tone(Waveform.Sine, "C5", 0.6).Voices[0] with
                {
                    Sweep = new SweepSettings { To = "G5", Time = 0.2 },
                },
            ],
        };
        var samples = Pcm.Channel(Synthesizer.Render(recipe), 0);
        // Measures from 0.5 s, long after the 0.2 s glide and before the 0.6 s note ends. The
        // range of 500 to 1200 Hz also holds C5, at about 523 Hz, so a sweep that never moved
        // would be found and fail.
        Pcm.AssertPitch(Scale.Frequency("G5"), Pcm.Pitch(samples, Rate / 2, 2048, Rate, 500, 1200));
    }
}
