namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>The one scale the whole game is tuned to, C major pentatonic, with note names and step ratios.</summary>
public static class Scale
{
    /// <summary>A human name for the scale, for documents and tools.</summary>
    public const string Name = "C major pentatonic";

    private const double ReferenceFrequency = 440.0;
    private const int ReferenceMidi = 69;
    private const int SemitonesPerOctave = 12;

    // Semitones above the tonic of each degree: C D E G A.
    private static readonly int[] Degrees = [0, 2, 4, 7, 9];

    /// <summary>Number of scale steps in one octave.</summary>
    public static int StepsPerOctave => Degrees.Length;

    /// <summary>
    /// Frequency ratio from the tonic to the n-th step up the scale (negative steps go down), so a sound pitched on
    /// the tonic and multiplied by this ratio lands on a scale note again.
    /// </summary>
    public static double StepRatio(int steps) => Math.Pow(2.0, StepSemitones(steps) / (double)SemitonesPerOctave);

    /// <summary>Semitones from the tonic to the n-th step up the scale.</summary>
    public static int StepSemitones(int steps)
    {
        var octave = (int)Math.Floor(steps / (double)Degrees.Length);
        var degree = steps - octave * Degrees.Length;
        return octave * SemitonesPerOctave + Degrees[degree];
    }

    /// <summary>True when the MIDI note's pitch class is one of the scale's degrees.</summary>
    public static bool Contains(int midi) => Array.IndexOf(Degrees, PitchClass(midi)) >= 0;

    /// <summary>Equal-tempered frequency of a (possibly fractional) MIDI note, with A4 at 440 Hz.</summary>
    public static double MidiToFrequency(double midi) =>
        ReferenceFrequency * Math.Pow(2.0, (midi - ReferenceMidi) / SemitonesPerOctave);

    /// <summary>Frequency of a note name such as "C4", "F#3" or "Bb2".</summary>
    public static double Frequency(string note) => MidiToFrequency(Midi(note));

    /// <summary>MIDI number of a note name such as "C4" (60); throws <see cref="FormatException"/> on bad names.</summary>
    public static int Midi(string note) =>
        TryParse(note, out var midi) ? midi : throw new FormatException($"\"{note}\" is not a note name");

    /// <summary>Pitch class 0..11 of a note name's letter and accidentals ("C" is 0, "Bb" is 10).</summary>
    public static int PitchClassOf(string name)
    {
        if (!TryParsePitchClass(name, out var pitchClass, out var length) || length != name.Length)
            throw new FormatException($"\"{name}\" is not a pitch name");
        return PitchClass(pitchClass);
    }

    /// <summary>Parses a letter, optional sharps or flats and an octave number into a MIDI note.</summary>
    public static bool TryParse(string? note, out int midi)
    {
        midi = 0;
        if (string.IsNullOrWhiteSpace(note))
            return false;
        if (!TryParsePitchClass(note, out var pitchClass, out var length))
            return false;
        if (!int.TryParse(note.AsSpan(length), System.Globalization.CultureInfo.InvariantCulture, out var octave))
            return false;
        midi = (octave + 1) * SemitonesPerOctave + pitchClass;
        return true;
    }

    private static bool TryParsePitchClass(string text, out int pitchClass, out int length)
    {
        pitchClass = 0;
        length = 0;
        if (text.Length == 0)
            return false;
        var letter = "C D EF G A B".IndexOf(char.ToUpperInvariant(text[0]));
        if (letter < 0 || text[0] == ' ')
            return false;
        pitchClass = letter;
        length = 1;
        for (; length < text.Length && text[length] is '#' or 'b'; length++)
            pitchClass += text[length] == '#' ? 1 : -1;
        return true;
    }

    private static int PitchClass(int midi) => ((midi % SemitonesPerOctave) + SemitonesPerOctave) % SemitonesPerOctave;
}
