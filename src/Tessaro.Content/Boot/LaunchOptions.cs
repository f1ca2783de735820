namespace Tessaro.Content.Boot;

/// <summary>How the program was asked to start, from its command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>The data folder; null for the user's own.</summary>
    public string? DataDir { get; init; }

    /// <summary>The window's size in pixels; null to fit the screen.</summary>
    public (int Width, int Height)? Size { get; init; }

    public int? Seed { get; init; }

    public string? Server { get; init; }

    /// <summary>Shows the testers' options.</summary>
    public bool Testers { get; init; }

    /// <summary>Hidden, for automated checks: write one line for each frame milestone and button press.</summary>
    public bool TraceEvents { get; init; }

    /// <summary>Hidden, for automated checks: close by itself after this many drawn frames.</summary>
    public int? ExitAfterFrames { get; init; }

    /// <summary>True when the player asked for the usage text.</summary>
    public bool Help { get; init; }
}
