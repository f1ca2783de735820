using System.Globalization;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>One step of a pattern: what sounds (notes or kit hits; none for a rest), when, for how long, how loud.</summary>
internal sealed record PatternEvent(double Beat, double Beats, IReadOnlyList<string> Names, double Velocity);

/// <summary>
/// Reads the compact pattern text: space-separated steps "NAME[+NAME...][/BEATS][@VELOCITY]", "r" for a rest,
/// "|" between bars for the reader's eye. A step without a length keeps the previous one (at first, one beat).
/// </summary>
internal static class Pattern
{
    private const string Rest = "r";
    private const char Chord = '+';
    private const char Length = '/';
    private const char Velocity = '@';

    public static IReadOnlyList<PatternEvent> Parse(string text)
    {
        var events = new List<PatternEvent>();
        var beat = 0.0;
        var beats = 1.0;
        foreach (var token in text.Split((char[])[' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var (names, length, velocity) = ParseStep(token, beats);
            beats = length;
            events.Add(new PatternEvent(beat, beats, names, velocity));
            beat += beats;
        }
        return events;
    }

    /// <summary>Total length of a pattern in beats.</summary>
    public static double LengthInBeats(IReadOnlyList<PatternEvent> events) =>
        events.Count == 0 ? 0 : events[^1].Beat + events[^1].Beats;

    private static (IReadOnlyList<string> Names, double Beats, double Velocity) ParseStep(string token, double beats)
    {
        var velocity = 1.0;
        var at = token.IndexOf(Velocity);
        if (at >= 0)
        {
            velocity = Number(token[(at + 1)..], token);
            token = token[..at];
        }
        var slash = token.IndexOf(Length);
        if (slash >= 0)
        {
            beats = Number(token[(slash + 1)..], token);
            token = token[..slash];
        }
        if (beats <= 0 || velocity < 0)
            throw new FormatException($"Pattern step \"{token}\" needs a positive length and velocity");
        if (token.Length == 0)
            throw new FormatException("Pattern step without a name");
        IReadOnlyList<string> names = token == Rest ? [] : token.Split(Chord);
        return (names, beats, velocity);
    }

    private static double Number(string text, string token) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw new FormatException($"Pattern step \"{token}\" has a bad number \"{text}\"");
}
