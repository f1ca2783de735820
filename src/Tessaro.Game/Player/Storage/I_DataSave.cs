namespace Tessaro.Player;

/// <summary>A persisted object told when it was just read from its file, or made fresh because none was usable.</summary>
public interface I_DataSave
{
    void OnLoaded();
}

/// <summary>A persisted object with a section in the server save document.</summary>
public interface I_ServerData
{
    /// <summary>Copies the state into its section and pushes the document.</summary>
    void PushServer(Action<bool>? callback);

    /// <summary>Copies the state back out of the loaded document.</summary>
    void ReadServer(Action? onReadDone);
}
