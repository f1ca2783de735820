using System.Diagnostics;

namespace Tessaro.Foundation;

/// <summary>The developers' logger: coloured, owner-tagged lines that a shipped build drops.</summary>
/// <remarks>
/// Lines are written to the debug listeners only in a build with the DEVELOPMENT symbol; in every other build the calls
/// and their arguments compile away, as the shipped game requires.
/// </remarks>
public static class QvLogger
{
    const string DevelopmentSymbol = "DEVELOPMENT";

    [Conditional(DevelopmentSymbol)]
    public static void Log(string log, LogColor color = LogColor.none, LogMember member = LogMember.None) =>
        Write("INFO", log, color, member);

    [Conditional(DevelopmentSymbol)]
    public static void Log(
        string log,
        object? context,
        LogColor color = LogColor.none,
        LogMember member = LogMember.None
    ) => Write("INFO", WithContext(log, context), color, member);

    [Conditional(DevelopmentSymbol)]
    public static void LogError(string log, object? context = null) =>
        Write("ERROR", WithContext(log, context), LogColor.red, LogMember.None);

    [Conditional(DevelopmentSymbol)]
    public static void LogWarning(string log, object? context = null) =>
        Write("WARN", WithContext(log, context), LogColor.yellow, LogMember.None);

    /// <summary>Whether a member's lines are switched on: never, in this build.</summary>
    public static bool EnableLog(LogMember member) => false;

    /// <summary>The text wrapped in a rich-text colour tag named after the colour.</summary>
    public static string ColorString(string log, LogColor color) => string.Format("<color={0}>{1}</color>", color, log);

    static string WithContext(string log, object? context) => context is null ? log : $"{log} [{context}]";

    static void Write(string level, string log, LogColor color, LogMember member) =>
        Debug.WriteLine($"[{level}] [{member}] {(color == LogColor.none ? log : ColorString(log, color))}");
}
