using System.Text;

namespace Tessaro.Engine.Storage;

/// <summary>
/// The per-application data folder. Every write goes to a temporary file that is flushed and renamed over the old
/// one, so an interrupted write leaves the previous file intact; a file that cannot be read is set aside, never lost.
/// </summary>
public sealed class DataFolder
{
    private const string LockName = ".lock";
    private FileStream? lockStream;
    private readonly bool flushToDisk;

    /// <param name="root">The folder.</param>
    /// <param name="flushToDisk">
    /// Whether each write waits until its bytes are on disk before it replaces the old file. A throwaway folder that
    /// leaves with its process (a seeded tool run's) has nothing to keep across a power cut and goes without.
    /// </param>
    public DataFolder(string root, bool flushToDisk = true)
    {
        Root = Path.GetFullPath(root);
        this.flushToDisk = flushToDisk;
    }

    /// <summary>The folder's absolute path.</summary>
    public string Root { get; }

    /// <summary>The user's data folder for this game on this system.</summary>
    public static string DefaultRoot() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "TessaroGarage"
        );

    /// <summary>Creates the folder and checks that it can be written; throws <see cref="IOException"/> with a clear message if not.</summary>
    public void EnsureWritable()
    {
        try
        {
            Directory.CreateDirectory(Root);
            var probe = Path.Combine(Root, ".write-test");
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder \"{Root}\" cannot be written: {e.Message}", e);
        }
    }

    /// <summary>Takes the folder for this process; false when another running copy holds it.</summary>
    public bool TryLock()
    {
        if (lockStream is not null)
            return true;
        try
        {
            lockStream = new FileStream(
                Path.Combine(Root, LockName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Lets another process take the folder.</summary>
    public void Unlock()
    {
        lockStream?.Dispose();
        lockStream = null;
    }

    /// <summary>The absolute path of a file in the folder; names cannot climb out of it.</summary>
    public string PathOf(string name)
    {
        var full = Path.GetFullPath(Path.Combine(Root, name));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"\"{name}\" is outside the data folder", nameof(name));
        return full;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's text, or null when it does not exist.</summary>
    public string? ReadText(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    /// <summary>The file's bytes, or null when it does not exist.</summary>
    public byte[]? ReadBytes(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>Writes text atomically.</summary>
    public void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes text atomically into a file that only this user may read or write, from its first byte on: the
    /// temporary file is made with those rights, so a secret is never readable by others between write and rename.
    /// </summary>
    public void WritePrivateText(string name, string text) =>
        WriteBytes(name, Encoding.UTF8.GetBytes(text), ownerOnly: true);

    /// <summary>Writes bytes atomically: a temporary file, flushed to disk (unless throwaway), then renamed over the old file.</summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes) => WriteBytes(name, bytes, ownerOnly: false);

    private void WriteBytes(string name, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, TemporaryOptions(temporary, ownerOnly)))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// How the temporary file is opened. An owner-only file must be made afresh, since a file's rights are set only
    /// as it is created: a temporary left by a killed write goes first.
    /// </summary>
    private static FileStreamOptions TemporaryOptions(string temporary, bool ownerOnly)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (!ownerOnly || OperatingSystem.IsWindows())
            return options;
        TryDelete(temporary);
        options.Mode = FileMode.CreateNew;
        options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    /// <summary>Adds text to the end of a file, making it when missing; for logs, which need no atomic rewrite.</summary>
    public void AppendText(string name, string text)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, text, Encoding.UTF8);
    }

    /// <summary>Moves a damaged file out of the way under a dated name and returns that name.</summary>
    public string SetAside(string name, DateTime utcNow)
    {
        var path = PathOf(name);
        var aside = $"{path}.damaged-{utcNow:yyyyMMdd-HHmmss}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged-{utcNow:yyyyMMdd-HHmmss}-{n}";
        File.Move(path, aside);
        return Path.GetFileName(aside);
    }

    public void Delete(string name) => TryDelete(PathOf(name));

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException) { }
    }
}
