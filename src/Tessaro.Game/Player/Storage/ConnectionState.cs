using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>Whether the game-server connection is open, as the storage layer needs to know.</summary>
public static class ConnectionState
{
    private static readonly WorldLocal<bool> connected = new(() => false);

    // The connection keeps this in step with its socket.
    public static bool IsConnected
    {
        get => connected.Value;
        set => connected.Value = value;
    }
}
