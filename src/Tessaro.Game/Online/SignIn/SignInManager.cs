using Tessaro.Engine.Routines;

namespace Tessaro.Online;

/// <summary>
/// Gets the player onto the game server: signs in over HTTP with the stored account kind, opens the socket to one of
/// the addresses it is given, logs in there and raises <see cref="OnLoginSuccess"/>. It retries while the network is
/// reachable and the player is out, links a quick-play account to an outside one, and finishes the first-login setup.
/// </summary>
public sealed partial class SignInManager : Singleton<SignInManager>
{
    public const float checkLoginDuration = 5f;
    public const int WatchdogSeconds = 10;
    public const float FailureRelease = 1f;
    public const string SignServiceBlock = "SignService";

    private static readonly Engine.WorldLocal<Event> loginSuccess = new(() => new Event());

    public string quickIdTest = "";
    public string GoogleWebAPI = "";
    public IProfileSetupPanel? profileSetupPanel;
    public bool isLoggingIn;
    public bool forceLogout;
    public int loginTime;
    public readonly Event OnLinkFailed = new();
    public SignInData? signInData;
    public float checkLoginTimer;
    public Routine? checkReconnectRoutine;
    public readonly Event<bool> OnSignInFBDone = new();
    public readonly Event<bool> OnSignInGoogleDone = new();

    /// <summary>Set once the new-account panel has been acted on for the current sign-in reply.</summary>
    private bool newAccountHandled;

    private bool started;

    /// <summary>Raised after every successful websocket login and after a successful account link.</summary>
    public static Event OnLoginSuccess => loginSuccess.Value;

    private static readonly Engine.WorldLocal<bool> loggedIn = new(() => false);

    /// <summary>Logged in over the socket in this run: from an accepted login until the socket closes.</summary>
    public static bool IsLoggedIn => loggedIn.Value;

    /// <summary>Keeps the run's login and the profile's copy of it together.</summary>
    private static void SetLoggedIn(bool value)
    {
        loggedIn.Value = value;
        Player.isActive = value;
        PlayerStatus.Save();
    }

    private static PlayerStatus Player => PlayerStatus.Instance;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        OnLoginSuccess.AddListenerOnce(OnOwnLoginSuccess);
    }

    /// <summary>
    /// The first sign-in starts once the manager is live, so its routines can run; with no server to reach, nothing
    /// is read or written until there is one.
    /// </summary>
    protected override void OnEnable()
    {
        if (!IsInstance || !Connection.IsReachable)
            return;
        StartOnce();
    }

    private void StartOnce()
    {
        if (started)
            return;
        started = true;
        UpdatePlayerStatus();
        FlagManager.Instance?.GetMyCountryFlag(null);
        LoginInGame();
    }

    protected override void OnStart()
    {
        if (Connection.Instance is not { } connection)
            return;
        connection.OnCallbackResponseEvent.AddListenerOnce(OnPush);
    }

    public override void UnregisterInstance()
    {
        OnLoginSuccess.RemoveListener(OnOwnLoginSuccess);
        Connection.Instance?.OnCallbackResponseEvent.RemoveListener(OnPush);
        base.UnregisterInstance();
    }

    protected override void OnUpdate()
    {
        if (!Connection.IsReachable)
            return;
        checkLoginTimer += World.Clock.DeltaTime;
        if (checkLoginTimer < checkLoginDuration)
            return;
        checkLoginTimer = 0;
        if (!started)
        {
            StartOnce();
            return;
        }
        if (IsLoggedIn || isLoggingIn || forceLogout)
            return;
        Retry();
    }

    public void LoginInGame()
    {
        isLoggingIn = true;
        LoginFromLocal();
        CheckReconnect(WatchdogSeconds);
    }

    public void UpdatePlayerStatus()
    {
        var player = Player;
        player.FirstSignInTime = DateTimeUtils.ToInt(AsynDateTime.GoogleNow);
        SetLoggedIn(false);
    }

    /// <summary>Signs in with the account kind stored on this device.</summary>
    public void LoginFromLocal()
    {
        switch (Player.accountType)
        {
            case SignInType.Facebook:
                OnFBSignin(null);
                break;
            case SignInType.Google:
                OnSignInGoogle(true, null);
                break;
            default:
                QuickPlayLogin();
                break;
        }
    }

    public void QuickPlayLogin()
    {
        var id = quickIdTest.Length > 0 ? quickIdTest : OnlineSettings.Current.DeviceId;
        SendLoginRequest(new QuickPlayRequest(id), null, null);
    }

    /// <summary>The login watchdog: a sign-in still under way after this many seconds is given up.</summary>
    public void CheckReconnect(int maxSeconds)
    {
        StopRoutine(checkReconnectRoutine);
        checkReconnectRoutine = StartRoutine(Watchdog(maxSeconds));
    }

    private IEnumerator<object?> Watchdog(int maxSeconds)
    {
        while (isLoggingIn)
        {
            yield return WaitCache.Get(1f);
            loginTime++;
            if (loginTime < maxSeconds)
                continue;
            isLoggingIn = false;
            loginTime = 0;
        }
    }

    private void Retry()
    {
        if (signInData is null)
        {
            LoginInGame();
            return;
        }
        if (Connection.Instance is not { isConnected: true })
            return;
        isLoggingIn = true;
        SendWSLoginRequest(ok =>
        {
            if (!ok)
                LoginInGame();
        });
    }

    /// <summary>Clears the in-flight flag a second of real time later.</summary>
    private void ReleaseLater()
    {
        StartRoutine(Release());
    }

    private IEnumerator<object?> Release()
    {
        yield return Wait.ForRealSeconds(FailureRelease);
        isLoggingIn = false;
    }
}
