namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>
/// Renders recipes into PCM. Pure and deterministic: the same recipe gives the same samples on any thread, since
/// every noise source is seeded from the recipe itself.
/// </summary>
public static class Synthesizer
{
    private const string Caller = "recipe";

    /// <summary>Renders one variant of a sound effect as mono, normalised to the recipe's peak.</summary>
    public static SoundBuffer Render(
        SoundRecipe recipe,
        int variant = 0,
        int sampleRate = SoundBuffer.DefaultSampleRate
    )
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        RecipeValidator.Check(recipe, Caller);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, recipe.Variants.Count);
        var ratio = Scale.StepRatio(recipe.Variants[variant]);
        var voices = ExpandArpeggios(recipe.Voices);
        var samples = new float[FrameCount(recipe, voices, sampleRate)];
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            var seed = voice.Seed ?? StableHash.Of(recipe.Name, i);
            var frequency = VoiceRenderer.BaseFrequency(voice) * ratio;
            var rendered = VoiceRenderer.Render(voice, frequency, ratio, seed, sampleRate);
            PcmMixer.AddMono(samples, rendered, (int)Math.Round(voice.Start * sampleRate), recipe.Loop);
        }
        if (!recipe.Loop)
            PcmMixer.FadeEdges(samples, sampleRate);
        PcmMixer.Normalise(samples, recipe.Peak);
        return new SoundBuffer(recipe.Name, samples, 1, sampleRate, recipe.Loop);
    }

    /// <summary>Renders a piece as a stereo loop whose last sample runs straight into its first.</summary>
    public static SoundBuffer Render(MusicRecipe recipe, int sampleRate = SoundBuffer.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        RecipeValidator.Check(recipe, Caller);
        return MusicRenderer.Render(recipe, sampleRate);
    }

    /// <summary>Replaces each arpeggio voice by one voice per note, each a step later than the one before.</summary>
    internal static IReadOnlyList<VoiceRecipe> ExpandArpeggios(IReadOnlyList<VoiceRecipe> voices)
    {
        var expanded = new List<VoiceRecipe>();
        foreach (var voice in voices)
        {
            if (voice.Notes is not { Count: > 0 } notes)
            {
                expanded.Add(voice);
                continue;
            }
            for (var i = 0; i < notes.Count; i++)
                expanded.Add(voice with { Note = notes[i], Notes = null, Start = voice.Start + i * voice.Step });
        }
        return expanded;
    }

    private static int FrameCount(SoundRecipe recipe, IReadOnlyList<VoiceRecipe> voices, int sampleRate)
    {
        var seconds = recipe.Length ?? voices.Max(v => v.Start + v.Length);
        return Math.Max(1, (int)Math.Ceiling(seconds * sampleRate));
    }
}
