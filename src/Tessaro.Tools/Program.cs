using System.CommandLine;
using System.Globalization;

namespace Tessaro.Tools;

/// <summary>The developers' command line; every verb exits non-zero on failure and works on a temporary data folder.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The autoplay verb runs under a runtime setting of its own: it starts again before anything else is built.
        if (AutoplayRuntime.MustRelaunch(args))
            return AutoplayRuntime.Relaunch();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var root = new RootCommand("Tessaro Garage developer tools")
        {
            CheckVerb.Create(),
            ShotsVerb.Create(),
            BenchVerb.Create(),
            LevelsVerb.Create(),
            AutoplayVerb.Create(),
            LoadVerb.Create(),
            MonkeyVerb.Create(),
            CalendarVerb.Create(),
            DuoVerb.Create(),
            DuoVerb.CreatePlayer(),
            CampaignVerb.Create(),
            NotesVerb.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
