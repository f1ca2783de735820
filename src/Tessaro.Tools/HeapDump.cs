using System.Diagnostics;

namespace Tessaro.Tools;

/// <summary>
/// A count of the managed heap by type, written by the runtime's heap dump tool (`dotnet-gcdump`, a .NET global tool)
/// attached to this very process; `dotnet-gcdump report FILE` lists it.
/// </summary>
public static class HeapDump
{
    private const string ToolName = "dotnet-gcdump";
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    /// <summary>Writes the dump and waits for it; a tool that is missing or fails adds a line to <paramref name="faults"/>.</summary>
    public static void Write(string file, List<string> faults)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var start = new ProcessStartInfo(ToolName) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])["collect", "-p", Environment.ProcessId.ToString(), "-o", file])
            start.ArgumentList.Add(argument);
        try
        {
            using var tool = Process.Start(start)!;
            tool.StandardOutput.ReadToEndAsync();
            var errors = tool.StandardError.ReadToEndAsync();
            if (!tool.WaitForExit(patience))
            {
                tool.Kill();
                faults.Add($"{ToolName} did not finish {file} within {patience.TotalMinutes:0} minutes");
            }
            else if (tool.ExitCode != 0)
                faults.Add($"{ToolName} failed on {file}: {errors.Result.Trim()}");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            faults.Add(
                $"{ToolName} could not start ({e.Message}); install it with `dotnet tool install -g {ToolName}`"
            );
        }
    }
}
