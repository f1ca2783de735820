namespace Tessaro.Engine.Audio.Synthesis;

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
