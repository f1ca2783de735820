/*
 * Starts, watches and ends the child processes of a duo run. The server's start returns only once
 * its port accepts a connection, so games launched next find it listening, and the same object can
 * start it again after a kill. The games are steered by whole lines: what they print is echoed and
 * stored, the run polls the stored lines for an agreed word, and it answers through their standard
 * input. Output callbacks and the polling run on different threads, so the stored lines are shared
 * under a lock.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Reflection;

namespace Tessaro.Tools;

/// <summary>The processes of the duo run: the server it kills and starts again, and the two games it talks to.</summary>
public static partial class DuoVerb
{
    /// <summary>The server program on its loopback port and its folder; killed, not stopped, when asked to go.</summary>
    sealed class ServerProcess(string exe, Uri address, string dataDir)
    {
        /// <summary>
        /// Null until the first start; after a kill it holds the ended process until the next start
        /// replaces it.
        /// </summary>
        Process? process;

        public void Start()
        {
            var start = new ProcessStartInfo(exe)
            {
                ArgumentList = { "--urls", address.ToString().TrimEnd('/'), "--data-dir", dataDir, "--no-bots" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            process = Process.Start(start) ?? throw new DuoException("the server did not start");
            process.OutputDataReceived += (_, line) => Echo(line.Data);
            process.ErrorDataReceived += (_, line) => Echo(line.Data);
            // Both redirected streams have to be read all along, as a full pipe would block the
            // server. Reading begins before the wait below, so messages from a failed start are
            // shown too.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            WaitListening();
            Say($"server {process.Id} listening on {address}");
        }

        static void Echo(string? line)
        {
            // Null marks the end of the stream; blank lines are dropped with it.
            if (!string.IsNullOrEmpty(line))
                Console.WriteLine("[server] " + line);
        }

        void WaitListening()
        {
            var until = DateTime.UtcNow.AddSeconds(ServerStartSeconds);
            while (DateTime.UtcNow < until)
            {
                try
                {
                    using var probe = new TcpClient();
                    probe.Connect(IPAddress.Loopback, address.Port);
                    return;
                }
                catch (SocketException)
                {
                    // A refused connection is normal while the server starts up, but once the
                    // process has ended there is no point in waiting out the time limit.
                    if (process is { HasExited: true })
                        throw new DuoException("the server ended at its start");
                    Thread.Sleep(100);
                }
            }
            throw new DuoException("the server never listened");
        }

        /// <summary>Ends the process at once, as a crash or a pulled plug would.</summary>
        public void Kill()
        {
            // Returns quietly if the server never started or is already gone, so the run's cleanup
            // can call this at any point.
            if (process is not { HasExited: false } running)
                return;
            running.Kill(entireProcessTree: true);
            // The process must be gone before the next start takes the same port and folder.
            running.WaitForExit();
            Say($"server {running.Id} killed");
        }
    }

    /// <summary>One game process: its lines are echoed under its role, and a told word goes to its input.</summary>
    sealed class DuoChild : IDisposable
    {
        readonly Process process;
        readonly string role;
        /// <summary>
        /// Never cleared, so a word said before the wait for it begins still counts.
        /// </summary>
        readonly List<string> lines = [];

        DuoChild(Process process, string role)
        {
            this.process = process;
            this.role = role;
        }

        public static DuoChild Start(string role, Uri server, string dataDir, string team)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
            };
            // Run as "dotnet Tessaro.Tools.dll", the entry assembly comes first.
            if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
                start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
            foreach (var word in new[] { "duo-player", "--role", role, "--server", server.ToString() })
                start.ArgumentList.Add(word);
            // Each list entry stays one argument, so a team name with spaces such as "Duo Garage
            // 5000" needs no quoting.
            foreach (var word in new[] { "--data-dir", dataDir, "--team", team })
                start.ArgumentList.Add(word);
            var process = Process.Start(start) ?? throw new DuoException($"the {role} did not start");
            var child = new DuoChild(process, role);
            process.OutputDataReceived += (_, line) => child.Heard(line.Data);
            process.ErrorDataReceived += (_, line) => child.Heard(line.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            Say($"{role} game {process.Id} started on {dataDir}");
            return child;
        }

        void Heard(string? line)
        {
            if (line is null)
                return;
            Console.WriteLine($"[{role}] {line}");
            lock (lines)
                lines.Add(line);
        }

        bool Said(string word)
        {
            // Matches a whole line, so the game has to print the word alone.
            lock (lines)
                return lines.Contains(word);
        }

        public static void WaitAll(DuoChild[] children, string word, int seconds)
        {
            var until = DateTime.UtcNow.AddSeconds(seconds);
            while (!children.All(child => child.Said(word)))
            {
                // Any ended game fails the wait, even one that has said the word, while the other
                // still has not.
                if (children.FirstOrDefault(child => child.process.HasExited) is { } ended)
                    throw new DuoException($"the {ended.role} ended (code {ended.process.ExitCode}) before \"{word}\"");
                if (DateTime.UtcNow > until)
                    throw new DuoException($"gave up waiting for \"{word}\"");
                Thread.Sleep(50);
            }
        }

        public static void TellAll(DuoChild[] children, string word)
        {
            foreach (var child in children)
            {
                child.process.StandardInput.WriteLine(word);
                child.process.StandardInput.Flush();
            }
        }

        public int WaitForExit(int seconds)
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            {
                Say($"the {role} did not finish in time");
                return -1;
            }
            // The timed wait can return before the redirected output is fully read; this one waits
            // for the last lines to be echoed.
            process.WaitForExit();
            return process.ExitCode;
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }
}
