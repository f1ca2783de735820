namespace Tessaro.Testers;

/// <summary>Starts programs through the operating system; desktop hosts register one.</summary>
public interface IProcessLauncher
{
    IBotProcess Start(string path, string arguments);
}

/// <summary>A started program.</summary>
public interface IBotProcess
{
    bool HasExited { get; }

    void Kill();
}
