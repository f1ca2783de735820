using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>The holder of the server save document and of the rules that decide when a push is allowed.</summary>
public static class ServerDataSave
{
    private static readonly WorldLocal<State> state = new(() => new State());

    public static ServerData? ServerData
    {
        get => state.Value.document;
        set => state.Value.document = value;
    }

    /// <summary>The player's own public profile as last read at login.</summary>
    public static ProfileServerData? ProfileServerData
    {
        get => state.Value.profile;
        set => state.Value.profile = value;
    }

    /// <summary>The level of the server copy: 0 not known yet; negative switches the level rule off.</summary>
    public static int ServerLevel
    {
        get => state.Value.serverLevel;
        set => state.Value.serverLevel = value;
    }

    public static bool WaitingDownloadCar
    {
        get => state.Value.waitingDownloadCar;
        set => state.Value.waitingDownloadCar = value;
    }

    public static bool EnableServerData
    {
        get => state.Value.enable;
        set => state.Value.enable = value;
    }

    public static List<string> blockList => state.Value.blockList;

    public static Event OnServerDataLoaded => state.Value.loaded;

    /// <summary>The level the local copy has reached; the player profile answers it once it exists.</summary>
    public static Func<int> LocalLevel
    {
        get => state.Value.localLevel;
        set => state.Value.localLevel = value;
    }

    /// <summary>Whether section owners may refresh their section and push now.</summary>
    public static bool CanPushServer
    {
        get
        {
            var levelAllows = ServerLevel < 0 || (ServerLevel != 0 && LocalLevel() >= ServerLevel);
            return levelAllows && ServerData is not null && !WaitingDownloadCar && blockList.Count == 0;
        }
    }

    public static void BlockServerData(string key)
    {
        if (!blockList.Contains(key))
            blockList.Add(key);
    }

    public static void UnblockServerData(string key) => blockList.Remove(key);

    /// <summary>Sends the whole document when one is present, pushes are enabled and no car is downloading.</summary>
    public static void PushServerData()
    {
        if (ServerData is null || !EnableServerData || WaitingDownloadCar)
            return;
        var text = System.Text.Json.JsonSerializer.Serialize(ServerData, FieldContract.Compact);
        Online.Connection.Instance?.SendRequest(null, new Online.SaveGameReq(text), null, "ServerSave_Push");
        state.Value.pushes++;
    }

    /// <summary>How many pushes were sent in this world (for tests and diagnostics).</summary>
    public static int PushCount => state.Value.pushes;

    /// <summary>Asks the server for the document.</summary>
    public static void ReadServerData()
    {
        if (Online.Connection.Instance is not { } connection)
            return;
        connection.SendRequest(
            null,
            new Online.LoadGameReq(),
            reply => OnReadReply(reply.State, (reply as Online.LoadGameRes)?.d?.d),
            "ServerSave_Read"
        );
    }

    /// <summary>Handles the load reply: status, then the document text (empty for a new account).</summary>
    public static void OnReadReply(int status, string? documentText)
    {
        if (status != 0)
            return;
        try
        {
            if (string.IsNullOrEmpty(documentText))
            {
                ServerLevel = LocalLevel();
                ServerData = new ServerData();
            }
            else
                ServerData =
                    System.Text.Json.JsonSerializer.Deserialize<ServerData>(documentText, FieldContract.Compact)
                    ?? new ServerData();
        }
        catch (Exception e)
        {
            ErrorReport.Raise("ServerDataSave ServerSave_Read", e);
            return;
        }
        SafeInvokeUtil.SafeInvoke(OnServerDataLoaded);
    }

    private sealed class State
    {
        public ServerData? document;
        public ProfileServerData? profile;
        public int serverLevel;
        public bool waitingDownloadCar;
        public bool enable = true;
        public readonly List<string> blockList = [];
        public readonly Event loaded = new();
        public Func<int> localLevel = () => 1;
        public int pushes;
    }
}
