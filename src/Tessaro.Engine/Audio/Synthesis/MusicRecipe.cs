namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>A looping piece: tempo, key and length in bars, and tracks that each repeat a pattern to fill it.</summary>
public sealed record MusicRecipe
{
    public const double DefaultPeakDb = -3.0;

    public required string Name { get; init; }

    /// <summary>Beats per minute.</summary>
    public required double Tempo { get; init; }

    /// <summary>Tonic the patterns are transposed to; patterns are written in C, the game's own key.</summary>
    public string Key { get; init; } = "C";

    public int BeatsPerBar { get; init; } = 4;
    public required int Bars { get; init; }
    public required IReadOnlyList<MusicTrack> Tracks { get; init; }
    public EchoSpec? Echo { get; init; }
    public double Peak { get; init; } = DefaultPeakDb;

    public double SecondsPerBeat => 60.0 / Tempo;
    public double LoopBeats => Bars * (double)BeatsPerBar;
    public double LoopSeconds => LoopBeats * SecondsPerBeat;
}

/// <summary>What a track plays in the arrangement.</summary>
public enum TrackRole
{
    Bass,
    Chords,
    Pad,
    Melody,
    Percussion,
}

/// <summary>
/// One part of a piece: an instrument (or, for percussion, a kit of named hits) and a pattern in the compact text
/// form described in the sound docs, repeated until the piece is full.
/// </summary>
public sealed record MusicTrack
{
    public TrackRole Role { get; init; }
    public VoiceRecipe? Instrument { get; init; }
    public IReadOnlyDictionary<string, VoiceRecipe>? Kit { get; init; }
    public required string Pattern { get; init; }
    public double Gain { get; init; } = 1.0;
    public double Pan { get; init; }

    /// <summary>How far the notes of one chord spread across the stereo field.</summary>
    public double Spread { get; init; }

    /// <summary>Share of each note's length that is held before its release.</summary>
    public double Legato { get; init; } = 0.9;
}

/// <summary>A soft ping-pong echo over the whole loop, darkened a little on each repeat.</summary>
public sealed record EchoSpec
{
    /// <summary>Delay in beats.</summary>
    public double Beats { get; init; } = 0.75;
    public double Feedback { get; init; } = 0.3;
    public double Mix { get; init; } = 0.25;

    /// <summary>Cutoff of the low pass in the feedback path, in hertz.</summary>
    public double Damping { get; init; } = 3000;
}
