using System.Diagnostics;
using Tessaro.Testers;

namespace Tessaro.Desktop;

/// <summary>Starts programs through the operating system for the load tool.</summary>
public sealed class OsProcessLauncher : IProcessLauncher
{
    public IBotProcess Start(string path, string arguments)
    {
        var process =
            Process.Start(new ProcessStartInfo(path, arguments) { UseShellExecute = false })
            ?? throw new InvalidOperationException($"{path} did not start");
        return new OsProcess(process);
    }

    private sealed class OsProcess(Process process) : IBotProcess
    {
        public bool HasExited => process.HasExited;

        public void Kill()
        {
            try
            {
                process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It ended between the check and the kill.
            }
            process.Dispose();
        }
    }
}
