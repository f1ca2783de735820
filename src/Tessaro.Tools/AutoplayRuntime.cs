using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tessaro.Tools;

/// <summary>
/// The runtime setting the autoplay verb plays under, which the runtime reads only as a process starts: the verb
/// starts itself again with it when it is not in place, so the other verbs (the bench above all) keep the tools'
/// own settings.
/// </summary>
/// <remarks>
/// The runtime builds a method again, optimised, once it has been called a number of times. At the runtime's 30
/// calls an autoplay run rebuilt some 4,500 methods, most of them code that runs a few dozen times per game (a level's
/// start, a board's build), and the rebuilding took as much processor time as the games themselves: on one core the
/// twelve games of levels 1 to 4 took 5.0 to 6.0 s, against 4.2 to 4.3 s at 1,000 calls. The bench's frames want
/// the opposite (the code a frame runs optimised within its warm-up), so the setting is the verb's alone.
/// </remarks>
public static class AutoplayRuntime
{
    private const string CallCountThreshold = "DOTNET_TC_CallCountThreshold";

    // The runtime reads the variable's value as hexadecimal: 1,000 calls.
    private const string Threshold = "3E8";

    /// <summary>Whether this process already runs under the setting (or under one the caller gave it).</summary>
    public static bool InPlace => Environment.GetEnvironmentVariable(CallCountThreshold) is not null;

    /// <summary>Runs this command line again in a process with the setting, on the same console; its exit code.</summary>
    public static int Relaunch()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Started as "dotnet Tessaro.Tools.dll", the host needs the program's file before its arguments.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in Environment.GetCommandLineArgs().Skip(1))
            start.ArgumentList.Add(argument);
        start.Environment[CallCountThreshold] = Threshold;
        using var child = Process.Start(start)!;
        // Stopped from outside (a time limit, a closed terminal), the verb takes its games with it.
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => Stop(child));
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => Stop(child));
        using var hungUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, _ => Stop(child));
        child.WaitForExit();
        return child.ExitCode;
    }

    private static void Stop(Process child)
    {
        try
        {
            if (!child.HasExited)
                child.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It ended meanwhile.
        }
    }
}
