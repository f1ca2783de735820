using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>
/// The game's one client of the game server: a websocket carrying the JSON frames of the protocol, the callbacks
/// waiting for their replies, a request remembered for after the next login, a per-frame routine that hands received
/// frames to the game and reconnects a dropped socket, a ping while logged in, and the HTTP transport of sign-in and
/// the event service.
/// </summary>
public sealed partial class Connection : Singleton<Connection>
{
    public const int MaxRequestTime = 5;
    public const float ReconnectSeconds = 5f;
    public const float PingSeconds = 10f;

    /// <summary>Codes whose reply answers one request, the oldest, rather than everyone waiting under the key.</summary>
    public static readonly IReadOnlySet<string> SingleAnswerCodes = new HashSet<string>
    {
        WSCommand.READ_CLAN_INFO,
        WSCommand.READ_PROFILE,
        WSCommand.CLAIM_LIVE,
        WSCommand.HELP_LIVE,
        WSCommand.APPROVE_REJECT_JOIN_CLAN,
    };

    /// <summary>Codes whose requests are never sent again unasked: they spend, or could overwrite newer data.</summary>
    public static readonly IReadOnlySet<string> NeverRemembered = new HashSet<string>
    {
        WSCommand.CREATE_CLAN,
        WSCommand.EDIT_CLAN,
        WSCommand.SAVE_GAME,
        WSCommand.PUSH_PROFILE,
    };

    /// <summary>Codes whose request key carries a country or channel after the code.</summary>
    public static readonly IReadOnlySet<string> KeyedCodes = new HashSet<string>
    {
        WSCommand.READ_LEADERBOARD,
        WSCommand.READ_TOP_CLAN,
        WSCommand.SUBCRIBE_CHAT,
    };

    public IGameSocket? websocket;
    public readonly Dictionary<string, List<PendingCallback>> callbacks = [];
    public object? lastSender;
    public RequestBase? lastRequest;
    public bool Connecting;
    public string webSocketURL = "";
    public Event OnServerConnectionOpen = new();
    public Event OnServerConnectionClose = new();
    public readonly Event OnInternetReconnect = new();
    public readonly Event OnPingSuccess = new();
    public readonly Event<string, ResponseBase> OnCallbackResponseEvent = new();
    public Routine? updateRoutine;
    public float timeReconnect;

    private bool connected;
    private Routine? pingRoutine;
    private readonly List<string> received = [];

    public bool isConnected
    {
        get => connected;
        private set
        {
            var wasConnected = connected;
            connected = value;
            ConnectionState.IsConnected = value;
            if (value && !wasConnected)
                SafeInvokeUtil.SafeInvoke(OnInternetReconnect);
        }
    }

    /// <summary>The platform reports the network as reachable.</summary>
    public static bool IsReachable => Http is { IsReachable: true };

    public bool IsNetworkClosed() => websocket is null || websocket.State == GameSocketState.Closed;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        World.Scenes.SceneLoaded -= OnSceneChange;
        World.Scenes.SceneLoaded += OnSceneChange;
    }

    public override void UnregisterInstance()
    {
        World.Scenes.SceneLoaded -= OnSceneChange;
        websocket?.Dispose();
        base.UnregisterInstance();
    }

    protected override void OnEnable()
    {
        if (IsInstance)
            RunUpdate(true);
    }

    protected override void OnUpdate()
    {
        TakeNotices();
        CheckTimeoutRequest();
    }

    public void RunUpdate(bool run)
    {
        if (run && updateRoutine is not { IsDone: false })
            updateRoutine = StartRoutine(IE_Update());
        else if (!run)
        {
            StopRoutine(updateRoutine);
            updateRoutine = null;
        }
    }

    public void StarPingLoop()
    {
        StopPing();
        pingRoutine = StartRoutine(PingLoop());
    }

    public void StopPing()
    {
        StopRoutine(pingRoutine);
        pingRoutine = null;
    }

    private IEnumerator<object?> PingLoop()
    {
        while (true)
        {
            SendPingMessage();
            yield return Wait.ForSeconds(PingSeconds);
        }
    }

    private void SendPingMessage()
    {
        if (!SignInManager.IsLoggedIn)
            return;
        SendRequest(this, new PingReq(), OnPingReply, "Ping");
    }

    private void OnPingReply(ResponseBase reply)
    {
        if (reply is PingRes { s: 0 })
            SafeInvokeUtil.SafeInvoke(OnPingSuccess);
    }

    /// <summary>During a level nothing is drained, nobody reconnects and no ping goes; the level's end resumes draining.</summary>
    private void OnSceneChange(Scene scene)
    {
        if (scene.Name == Home.SceneLoader.GameSceneName)
        {
            Project.onLevelEnd.AddListenerOnce(OnLevelEnd);
            RunUpdate(false);
            StopPing();
            return;
        }
        RunUpdate(true);
        StarPingLoop();
    }

    private void OnLevelEnd() => RunUpdate(true);
}
