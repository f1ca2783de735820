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
    public EchoSettings? Echo { get; init; }
    public double Peak { get; init; } = DefaultPeakDb;

    public double SecondsPerBeat => 60.0 / Tempo;
    public double LoopBeats => Bars * (double)BeatsPerBar;
    public double LoopSeconds => LoopBeats * SecondsPerBeat;
}

/// <summary>A soft ping-pong echo over the whole loop, darkened a little on each repeat.</summary>
public sealed record EchoSettings
{
    /// <summary>Delay in beats.</summary>
    public double Beats { get; init; } = 0.75;
    public double Feedback { get; init; } = 0.3;
    public double Mix { get; init; } = 0.25;

    /// <summary>Cutoff of the low pass in the feedback path, in hertz.</summary>
    public double Damping { get; init; } = 3000;
}
