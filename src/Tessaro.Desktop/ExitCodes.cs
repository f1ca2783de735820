namespace Tessaro.Desktop;

/// <summary>What the program's exit code tells a script.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int BadOption = 2;
    public const int NoDisplay = 3;
    public const int DataFolderUnwritable = 4;
    public const int AlreadyRunning = 5;
    public const int WindowFailed = 6;
}
