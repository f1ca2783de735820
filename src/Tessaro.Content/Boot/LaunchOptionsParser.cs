/*
 * Turns the argument list into a LaunchOptions record, one option at a time. Parse walks the list
 * and Apply handles each name: flags are set there, while options that need a value take the next
 * argument and go on to WithValue for checking. The index and the error message are passed by
 * reference through these steps, and the first error ends the walk.
 */
using System.Globalization;

namespace Tessaro.Content.Boot;

/// <summary>Reads the program's command line; an unknown or malformed option gives a message instead of options.</summary>
public static class LaunchOptionsParser
{
    public const string Usage = """
        Usage: Tessaro [options]
          --data-dir DIR   keep the game's files in DIR instead of the user's data folder
          --size WxH       open the window at this size in pixels, for example 540x960
          --seed N         seed every random source with N
          --server URL     play against the game server at URL
          --testers        show the testers' options
          --help           show this text
        """;

    /// <summary>The options, or null with a message saying what is wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Starts from the defaults, which an empty list returns unchanged. Each step replaces the
        // record with a copy, so a repeated option keeps its last value: "--seed 1 --seed 2" gives
        // 2.
        var options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count && error is null; i++)
            options = Apply(options, args, ref i, ref error);
        // Options read before an error are dropped with it. Help does not end the walk, so a bad
        // option after "--help" still gives null.
        return error is null ? options : null;
    }

    private static LaunchOptions Apply(LaunchOptions options, IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var name = args[i];
        switch (name)
        {
            case "--help" or "-h":
                return options with { Help = true };
            case "--testers":
                return options with { Testers = true };
            case "--trace-events":
                return options with { TraceEvents = true };
        }
        // Names are checked before the value is looked for, so an unknown last option is reported
        // as unknown, not as lacking a value.
        if (name is not ("--data-dir" or "--size" or "--seed" or "--server" or "--exit-after-frames"))
        {
            error = $"Unknown option \"{name}\". Run with --help to see the options.";
            return options;
        }
        if (i + 1 >= args.Count)
        {
            error = $"The option {name} needs a value.";
            return options;
        }
        // Moves the caller's index onto the value, so the loop's own step then passes it: in
        // "--seed 7 --testers" the index goes from 0 to 1 here, then to 2. The value may start
        // with a dash, as in "--seed -5".
        var value = args[++i];
        return WithValue(options, name, value, ref error);
    }

    private static LaunchOptions WithValue(LaunchOptions options, string name, string value, ref string? error)
    {
        switch (name)
        {
            case "--data-dir":
                return options with { DataDir = value };
            case "--server":
                // Uri gives the scheme in lower case, so capitals in it are accepted; the text is
                // stored as typed.
                if (
                    Uri.TryCreate(value, UriKind.Absolute, out var uri)
                    && uri.Scheme is "http" or "https" or "ws" or "wss"
                )
                    return options with { Server = value };
                error = $"The server \"{value}\" is not an http, https, ws or wss address.";
                return options;
            case "--size":
                if (TryParseSize(value, out var size))
                    return options with { Size = size };
                error = $"The size \"{value}\" is not of the form WIDTHxHEIGHT, for example 540x960.";
                return options;
            case "--seed":
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    return options with { Seed = seed };
                error = $"The seed \"{value}\" is not a whole number.";
                return options;
            // Only "--exit-after-frames" gets here, because Apply lets no other name through. A
            // new option with a value needs its own case, or it would be read as a frame count.
            default:
                // NumberStyles.None takes digits only, so a sign or a space is refused, and zero
                // fails the second test.
                if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0)
                    return options with { ExitAfterFrames = frames };
                error = $"The frame count \"{value}\" is not a positive whole number.";
                return options;
        }
    }

    private const int MinSide = 90;
    private const int MaxSide = 16384;

    /// <summary>
    /// "540x960" splits into two parts and gives (540, 960); "540x" fails on its empty height, and
    /// "1x2x3" on its three parts.
    /// </summary>
    private static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2)
            return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width))
            return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            return false;
        size = (width, height);
        // Both limits are inclusive: 90x16384 passes and 89x960 does not. The size is already set
        // when this returns false, so callers must go by the result.
        return width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide;
    }
}
