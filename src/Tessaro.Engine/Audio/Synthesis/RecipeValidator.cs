/*
 * Rejects recipes whose values could not be rendered, stopping at the first fault. The public
 * overloads take one sound, one piece of music or a whole file, and run the checks of each recipe
 * inside a guard that turns a failure into an InvalidDataException naming the source and the
 * recipe. Later checks rely on what earlier ones established, so their order matters.
 * RecipeFile.Parse runs them on loading, and Synthesizer runs them again before it renders.
 */
namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>Checks recipes when they are loaded, so a bad note or length fails there and not mid-game.</summary>
internal static class RecipeValidator
{
    /// <summary>Longest sound effect; anything longer is a typing slip that would cost memory.</summary>
    public const double LongestSound = 10;

    /// <summary>Longest piece of music.</summary>
    public const double LongestMusic = 120;

    /// <summary>
    /// Allowed distance of a track's repeat count from a whole number, so that rounding in the
    /// division does not reject a pattern that fits.
    /// </summary>
    private const double Tolerance = 1e-6;

    /// <summary>Shortest piece of music, so a slip in the tempo cannot make an empty loop.</summary>
    public const double ShortestMusic = 1;

    public static void Check(SoundRecipe sound, string source) => Guard(source, sound.Name, () => CheckSound(sound));

    public static void Check(MusicRecipe music, string source) => Guard(source, music.Name, () => CheckMusic(music));

    public static void Check(RecipeFile file, string source)
    {
        foreach (var sound in file.Sounds)
            Guard(source, sound.Name, () => CheckSound(sound));
        foreach (var music in file.Music)
            Guard(source, music.Name, () => CheckMusic(music));
    }

    /// <summary>
    /// Require and Scale report faults as FormatException, which carries no recipe name; it is
    /// added here and the cause kept as the inner exception. Exceptions of other types pass through
    /// unchanged.
    /// </summary>
    private static void Guard(string source, string name, Action check)
    {
        try
        {
            check();
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{source}: \"{name}\": {e.Message}", e);
        }
    }

    private static void CheckSound(SoundRecipe sound)
    {
        // Without a set length, Synthesizer takes the latest voice end as the length, and that
        // maximum needs at least one voice.
        Require(sound.Voices.Count > 0, "has no voices");
        // SoundLibrary treats a variant count of 0 as an unknown name.
        Require(sound.Variants.Count > 0, "has no variants");
        Require(!sound.Loop || sound.Length is > 0, "loops without a length");
        Require(sound.Length is null or (> 0 and <= LongestSound), "has a length out of range");
        // Expanding first gives each arpeggio note its own start: a voice at 0 with a step of 0.5
        // and three notes is checked at 0, 0.5 and 1 second.
        foreach (var voice in Synthesizer.ExpandArpeggios(sound.Voices))
        {
            CheckVoice(voice);
            Require(voice.Start >= 0 && voice.Start + voice.Length <= LongestSound, "has a voice out of time");
        }
    }

    private static void CheckMusic(MusicRecipe music)
    {
        Require(music.Tempo > 0 && music.Bars > 0 && music.BeatsPerBar > 0, "needs a tempo, bars and beats");
        Require(music.LoopSeconds is >= ShortestMusic and <= LongestMusic, "is too long or too short");
        // Called only for the FormatException it throws on a bad key; the result is not needed.
        Scale.PitchClassOf(music.Key);
        foreach (var track in music.Tracks)
            CheckTrack(music, track);
    }

    private static void CheckTrack(MusicRecipe music, MusicTrack track)
    {
        var events = Pattern.Parse(track.Pattern);
        var beats = Pattern.LengthInBeats(events);
        Require(beats > 0, $"has an empty {track.Role} pattern");
        var repeats = music.LoopBeats / beats;
        // The pattern must fill the loop a whole number of times: 16 loop beats over a 4-beat
        // pattern give 4 and pass, over a 3-beat pattern 5.33 and fail.
        Require(Math.Abs(repeats - Math.Round(repeats)) < Tolerance, $"has a {track.Role} pattern that does not fit");
        Require(track.Legato is > 0 and <= 4, "has a legato out of range");
        if (track.Role == TrackRole.Percussion)
        {
            Require(track.Kit is not null, "has percussion without a kit");
            foreach (var hit in track.Kit!.Values)
                CheckVoice(hit);
            foreach (var name in events.SelectMany(e => e.Names))
                Require(track.Kit.ContainsKey(name), $"plays the unknown hit \"{name}\"");
            return;
        }
        Require(track.Instrument is not null, $"has a {track.Role} track without an instrument");
        // An instrument may leave out its own pitch, since the names in the pattern are checked as
        // notes below.
        CheckVoice(track.Instrument!, needsPitch: false);
        foreach (var name in events.SelectMany(e => e.Names))
            Scale.Midi(name);
    }

    private static void CheckVoice(VoiceRecipe voice, bool needsPitch = true)
    {
        if (voice.Note is { } note)
            Scale.Midi(note);
        if (voice.Sweep?.To is { } target)
            Scale.Midi(target);
        var envelope = voice.Envelope;
        Require(envelope.Attack >= 0 && envelope.Decay >= 0 && envelope.Release >= 0, "has a negative envelope time");
        Require(envelope.Sustain is >= 0 and <= 1, "has a sustain outside 0..1");
        Require(voice.Gate >= 0 && voice.Length <= LongestSound, "has a voice length out of range");
        Require(voice.Frequency >= 0 && voice.Duty is > 0 and < 1, "has a bad frequency or duty");
        // Both cutoffs must be positive because VoiceFilter raises their ratio to a power; a
        // missing end cutoff means no glide.
        foreach (var filter in voice.Filters ?? [])
            Require(filter.Cutoff > 0 && filter.CutoffEnd is null or > 0, "has a filter without a cutoff");
        var tonal = needsPitch && voice.Wave is not Waveform.Noise;
        Require(!tonal || voice.Note is not null || voice.Frequency > 0 || voice.Notes is not null, "has no pitch");
    }

    private static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new FormatException(fault);
    }
}
