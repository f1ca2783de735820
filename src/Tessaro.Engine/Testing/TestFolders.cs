using System.Diagnostics;

namespace Tessaro.Engine.Testing;

/// <summary>
/// Data folders for tests. Each process keeps its folders under one root of its own and takes away the roots of
/// processes that have ended (a test host is often stopped without running its exit handlers), so that thousands of
/// test worlds do not leave their saves behind in the temporary folder.
/// </summary>
public static class TestFolders
{
    private const string RootPrefix = "run-";
    private static readonly string Parent = Path.Combine(Path.GetTempPath(), "tessaro-tests");
    private static readonly Lazy<string> Root = new(CreateRoot);

    /// <summary>A path for a new folder under this process's root; the folder itself is not made.</summary>
    public static string NewPath() => Path.Combine(Root.Value, Guid.NewGuid().ToString("N"));

    private static string CreateRoot()
    {
        RemoveEndedRuns();
        var root = Path.Combine(Parent, $"{RootPrefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(root);
        return root;
    }

    private static void RemoveEndedRuns()
    {
        if (!Directory.Exists(Parent))
            return;
        foreach (var root in Directory.EnumerateDirectories(Parent, RootPrefix + "*"))
            if (OwnerPid(root) is { } pid && !IsRunning(pid))
                Remove(root);
    }

    private static int? OwnerPid(string root)
    {
        var name = Path.GetFileName(root)[RootPrefix.Length..];
        var dash = name.IndexOf('-');
        return dash > 0 && int.TryParse(name[..dash], out var pid) ? pid : null;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void Remove(string root)
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
