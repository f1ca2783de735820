/*
 * Turns a recipe into one stereo loop of sound. Each track parses its pattern, renders note after
 * note as mono through VoiceRenderer, and adds them with pan and gain into its own left and right
 * stems. The stems are then summed, echoed as a whole mix, interleaved and scaled to the recipe's
 * peak. The echo has to come before the scaling, because it adds to the level. Note seeds derive
 * from the recipe name, track index and note count, not from shared state.
 */
namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>
/// Renders a piece cyclically: every note is written modulo the loop length, so tails that run past the end land
/// in the head and the loop point carries no seam.
/// </summary>
internal static class MusicRenderer
{
    private const int Channels = 2;

    public static SoundBuffer Render(MusicRecipe recipe, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var frames = FrameCount(recipe, sampleRate);
        var transpose = KeyOffset(recipe.Key);
        // Each parallel iteration writes only its own slot, so no lock is needed.
        var stems = new (float[] Left, float[] Right)[recipe.Tracks.Count];
        // Tracks render apart and are summed in order, so threads change the speed and never the samples.
        Parallel.For(0, recipe.Tracks.Count, t => stems[t] = RenderTrack(recipe, t, transpose, frames, sampleRate));
        var left = new float[frames];
        var right = new float[frames];
        foreach (var (stemLeft, stemRight) in stems)
            Sum(left, right, stemLeft, stemRight);
        if (recipe.Echo is { } echo)
            CyclicEcho.Apply(left, right, echo, recipe.SecondsPerBeat, sampleRate);
        var samples = Interleave(left, right);
        PcmMixer.Normalise(samples, recipe.Peak);
        return new SoundBuffer(recipe.Name, samples, Channels, sampleRate, loop: true);
    }

    /// <summary>How many frames the piece renders to: one loop.</summary>
    public static int FrameCount(MusicRecipe recipe, int sampleRate) =>
        (int)Math.Round(recipe.LoopSeconds * sampleRate);

    private static (float[], float[]) RenderTrack(MusicRecipe recipe, int index, int transpose, int frames, int rate)
    {
        var track = recipe.Tracks[index];
        var left = new float[frames];
        var right = new float[frames];
        var events = Pattern.Parse(track.Pattern);
        var patternBeats = Pattern.LengthInBeats(events);
        // Rounds to whole repeats: in a 16-beat loop an 8-beat pattern plays twice, while a 6-beat
        // one plays three times (2.67 rounded) and its last two beats wrap onto the start.
        var repeats = (int)Math.Round(recipe.LoopBeats / patternBeats);
        var trackSeed = StableHash.Of(recipe.Name, index);
        var count = 0;
        for (var r = 0; r < repeats; r++)
        {
            foreach (var step in events)
            {
                var beat = r * patternBeats + step.Beat;
                for (var n = 0; n < step.Names.Count; n++)
                {
                    // The count runs on through chords and repeats, so inserting a note changes
                    // the seeds of the later ones in its track.
                    var seed = StableHash.Combine(trackSeed, count++);
                    var (mono, pan) = RenderNote(recipe, track, step, n, transpose, seed, rate);
                    // Computed from the absolute beat, so rounding errors don't add up: beat 1.5
                    // at 120 BPM and 44100 Hz is frame 33075.
                    var offset = (int)Math.Round(beat * recipe.SecondsPerBeat * rate);
                    PcmMixer.AddPannedCyclic(left, right, mono, offset, pan, track.Gain * step.Velocity);
                }
            }
        }
        return (left, right);
    }

    private static (float[] Mono, double Pan) RenderNote(
        MusicRecipe recipe,
        MusicTrack track,
        PatternEvent step,
        int n,
        int transpose,
        uint seed,
        int rate
    )
    {
        var name = step.Names[n];
        // Three names with a spread of 0.4 land at -0.4, 0 and 0.4; a lone name stays centred,
        // which also avoids dividing by zero.
        var spread = step.Names.Count > 1 ? track.Spread * (2.0 * n / (step.Names.Count - 1) - 1) : 0;
        if (track.Role == TrackRole.Percussion)
        {
            // Hits ignore the key and the step's length, which only sets when the next step
            // starts.
            var hit = track.Kit![name];
            var mono = VoiceRenderer.Render(hit, VoiceRenderer.BaseFrequency(hit), 1, seed, rate);
            return (mono, track.Pan + hit.Pan + spread);
        }
        var instrument = track.Instrument!;
        // One beat at 120 BPM with a legato of 0.9 gives 0.45 seconds.
        var voice = instrument with { Duration = step.Beats * track.Legato * recipe.SecondsPerBeat };
        var frequency = Scale.MidiToFrequency(Scale.Midi(name) + transpose);
        return (VoiceRenderer.Render(voice, frequency, 1, seed, rate), track.Pan + instrument.Pan + spread);
    }

    // Keys up to F# transpose up from C, higher ones down, so a piece stays near the register it was written in.
    private static int KeyOffset(string key)
    {
        // G is 7 semitones above C, so it becomes -5.
        var pitchClass = Scale.PitchClassOf(key);
        return pitchClass > 6 ? pitchClass - 12 : pitchClass;
    }

    private static void Sum(float[] left, float[] right, float[] addLeft, float[] addRight)
    {
        for (var i = 0; i < left.Length; i++)
        {
            left[i] += addLeft[i];
            right[i] += addRight[i];
        }
    }

    private static float[] Interleave(float[] left, float[] right)
    {
        var samples = new float[left.Length * Channels];
        for (var i = 0; i < left.Length; i++)
        {
            samples[i * Channels] = left[i];
            samples[i * Channels + 1] = right[i];
        }
        return samples;
    }
}
