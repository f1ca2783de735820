namespace Tessaro.Testers;

/// <summary>
/// A lock beside a cache file, held while one game copy reads, merges and rewrites it, so copies that share the
/// cache folder never lose each other's plays.
/// </summary>
public sealed class CacheFileLock : IDisposable
{
    private const string Suffix = ".lock";
    private const int Attempts = 200;
    private const int RetryMilliseconds = 10;

    private readonly FileStream stream;

    private CacheFileLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock of the file, waiting a little while another copy holds it; none when it stays held.</summary>
    public static CacheFileLock? Take(string filePath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            try
            {
                return new CacheFileLock(
                    new FileStream(filePath + Suffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
                );
            }
            catch (IOException)
            {
                Task.Delay(RetryMilliseconds).Wait();
            }
        }
        return null;
    }

    public void Dispose() => stream.Dispose();
}
