using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Tessaro.Tools;

/// <summary>
/// The runtime settings the autoplay verb plays under, which the runtime reads only as a process starts: the verb
/// starts itself again with them when they are not in place, so the other verbs (the bench above all) keep the
/// tools' own settings.
/// </summary>
/// <remarks>
/// The runtime builds a method again, optimised, once it has been called a number of times. At the runtime's 30
/// calls an autoplay run rebuilt some 4,500 methods, most of them code that runs a few dozen times per game (a level's
/// start, a board's build), and the rebuilding took as much processor time as the games themselves: on one core the
/// twelve games of levels 1 to 4 took 5.0 to 6.0 s, against 4.2 to 4.3 s at 1,000 calls. The bench's frames want
/// the opposite (the code a frame runs optimised within its warm-up), so the setting is the verb's alone.
/// The collector's young generation gets a larger budget too: the twelve games allocate some 190 MB, and at the
/// runtime's own budget they made 13 young and 9 middle collections that held the games for 0.2 to 0.4 s (more on a
/// busy machine, where every collection waits for the threads to stop); at 64 MB they make 2 and 1, in about 0.1 s. The process holds up to that much more young garbage, which a tool run can
/// spare, while the bench and the campaign keep the program's budget for their figures. A caller's own budget stands.
/// Where the system can, the process becomes the new one in place (the same process id, console and signals), so no
/// first process waits beside it: a waiting one took 0.2 to 0.3 s of a short run, its start, its command line and
/// its exit after the games.
/// </remarks>
public static class AutoplayRuntime
{
    private const string CallCountThreshold = "DOTNET_TC_CallCountThreshold";

    // The runtime reads the variable's value as hexadecimal: 1,000 calls.
    private const string Threshold = "3E8";

    private const string YoungBudget = "DOTNET_GCgen0size";

    // Hexadecimal too: 64 MB.
    private const string YoungBudgetBytes = "4000000";

    /// <summary>Whether this process already runs under the setting (or under one the caller gave it).</summary>
    public static bool InPlace => Environment.GetEnvironmentVariable(CallCountThreshold) is not null;

    /// <summary>Whether a command line asks for the verb in a process that does not yet run under its setting.</summary>
    public static bool MustRelaunch(string[] args) => args is ["autoplay", ..] && !InPlace;

    /// <summary>Runs this command line again in a process with the settings, on the same console; its exit code.</summary>
    public static int Relaunch()
    {
        var arguments = Arguments();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            ReplaceProcess(arguments);
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in Settings())
            start.Environment[name] = value;
        using var child = Process.Start(start)!;
        // Stopped from outside (a time limit, a closed terminal), the verb takes its games with it.
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => Stop(child));
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => Stop(child));
        using var hungUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, _ => Stop(child));
        child.WaitForExit();
        return child.ExitCode;
    }

    /// <summary>The variables the new process starts with, beside the environment it inherits.</summary>
    private static IEnumerable<(string name, string value)> Settings()
    {
        yield return (CallCountThreshold, Threshold);
        if (Environment.GetEnvironmentVariable(YoungBudget) is null)
            yield return (YoungBudget, YoungBudgetBytes);
    }

    /// <summary>The arguments after the program's path that start this command line again.</summary>
    private static List<string> Arguments()
    {
        var arguments = new List<string>();
        // Started as "dotnet Tessaro.Tools.dll", the host needs the program's file before its arguments.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            arguments.Add(Assembly.GetEntryAssembly()!.Location);
        arguments.AddRange(Environment.GetCommandLineArgs().Skip(1));
        return arguments;
    }

    /// <summary>Becomes the process with the settings; returns only when the system refused, to start it beside.</summary>
    private static void ReplaceProcess(List<string> arguments)
    {
        string?[] argv = [Environment.ProcessPath!, .. arguments, null];
        var environment = Environment.GetEnvironmentVariables();
        foreach (var (name, value) in Settings())
            environment[name] = value;
        // A plain loop: a query over the table's entries was compiled in this short-lived process first.
        var envp = new string?[environment.Count + 1];
        var at = 0;
        foreach (System.Collections.DictionaryEntry entry in environment)
            envp[at++] = $"{entry.Key}={entry.Value}";
        Console.Out.Flush();
        Console.Error.Flush();
        Execve(Environment.ProcessPath!, argv, envp);
    }

    [DllImport("libc", EntryPoint = "execve", SetLastError = true)]
    private static extern int Execve(string path, string?[] argv, string?[] envp);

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
