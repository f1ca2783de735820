using System.Diagnostics;

namespace Tessaro.Tools;

/// <summary>
/// A dump of this very process's managed heap, written by one of the runtime's diagnostic tools (.NET global tools):
/// a count by type (`dotnet-gcdump`, read with `dotnet-gcdump report FILE`), or the whole heap (`dotnet-dump`, read
/// with `dotnet-dump analyze FILE`, whose `dumpheap -stat -live` gives every type's count and total size and whose
/// `gcroot` tells what holds an object).
/// </summary>
public static class HeapDump
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Writes the dump named <paramref name="name"/> into <paramref name="folder"/> and waits for it; a tool that is
    /// missing or fails adds a line to <paramref name="faults"/>.
    /// </summary>
    public static void Write(string folder, string name, bool wholeHeap, List<string> faults)
    {
        Directory.CreateDirectory(Path.GetFullPath(folder));
        var process = Environment.ProcessId.ToString();
        var (tool, arguments) = wholeHeap
            ? (
                "dotnet-dump",
                (string[])["collect", "-p", process, "--type", "Heap", "-o", Path.Combine(folder, name + ".dmp")]
            )
            : ("dotnet-gcdump", ["collect", "-p", process, "-o", Path.Combine(folder, name + ".gcdump")]);
        Run(tool, arguments, faults);
    }

    private static void Run(string tool, string[] arguments, List<string> faults)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var running = Process.Start(start)!;
            running.StandardOutput.ReadToEndAsync();
            var errors = running.StandardError.ReadToEndAsync();
            if (!running.WaitForExit(patience))
            {
                running.Kill();
                faults.Add($"{tool} did not finish {arguments[^1]} within {patience.TotalMinutes:0} minutes");
            }
            else if (running.ExitCode != 0)
                faults.Add($"{tool} failed on {arguments[^1]}: {errors.Result.Trim()}");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            faults.Add($"{tool} could not start ({e.Message}); install it with `dotnet tool install -g {tool}`");
        }
    }
}
