using System.Text.Json.Serialization;
using Tessaro.Services.Remote;

namespace Tessaro.LiveOps;

/// <summary>
/// Base of a persisted feature state with an unlock level: it follows the player's login, the arrival of remote
/// configuration and the quit of the game. Each hook is removed before it is added, so a state is subscribed once.
/// </summary>
public abstract class StatusBase : I_DataSave, I_ServerData
{
    /// <summary>A level no player reaches: only the announced flag unlocks such a feature.</summary>
    public const int NoUnlockLevel = 1000000;

    public int unlockLevel;
    public bool unlockShowed;

    protected StatusBase()
        : this(NoUnlockLevel) { }

    protected StatusBase(int unlockLevel) => this.unlockLevel = unlockLevel;

    /// <summary>Whether the unlock was announced; a change saves, and becoming true runs <see cref="OnUnlockShowed"/>.</summary>
    [JsonIgnore]
    public bool UnlockShowed
    {
        get => unlockShowed;
        set
        {
            if (unlockShowed == value)
                return;
            unlockShowed = value;
            if (value)
                OnUnlockShowed();
            Save();
        }
    }

    /// <summary>Announced, or the player's level has reached the unlock level.</summary>
    [JsonIgnore]
    public bool IsUnlocked => unlockShowed || PlayerStatus.Instance.level >= unlockLevel;

    public virtual void OnUnlockShowed() { }

    /// <summary>Writes the state's own document; a nested state has none.</summary>
    public virtual void Save() { }

    public virtual void Clear() { }

    /// <summary>Hooks login success, quit and remote configuration.</summary>
    public virtual void OnLoaded()
    {
        HookLogin();
        HookQuit();
        HookRemoteConfig();
    }

    /// <summary>Unhooks quit and login success, then saves.</summary>
    public virtual void OnGameQuit()
    {
        UserAssistant.Instance?.OnQuitGame.RemoveListener(OnGameQuit);
        SignInManager.OnLoginSuccess.RemoveListener(OnLoginSuccess);
        Save();
    }

    public virtual void OnLoginSuccess() { }

    public virtual void OnFirebaseFetchSuccess() { }

    /// <summary>Sends the whole server document; a subclass writes its section first.</summary>
    public virtual void PushServer(Action<bool>? callback) => ServerDataSave.PushServerData();

    /// <summary>Does nothing here, and in particular does not call <paramref name="onReadDone"/>.</summary>
    public virtual void ReadServer(Action? onReadDone) { }

    private void HookLogin()
    {
        SignInManager.OnLoginSuccess.RemoveListener(OnLoginSuccess);
        SignInManager.OnLoginSuccess.AddListener(OnLoginSuccess);
        if (SignInManager.Instance is not null && SignInManager.IsLoggedIn)
            OnLoginSuccess();
    }

    private void HookQuit()
    {
        if (UserAssistant.Instance is not { } coordinator)
            return;
        coordinator.OnQuitGame.RemoveListener(OnGameQuit);
        coordinator.OnQuitGame.AddListener(OnGameQuit);
    }

    private void HookRemoteConfig()
    {
        if (FirebaseRemote.IsFetchSuccess)
        {
            OnFirebaseFetchSuccess();
            return;
        }
        FirebaseRemote.OnFetchSuccess.RemoveListener(OnFirebaseFetchSuccess);
        FirebaseRemote.OnFetchSuccess.AddListener(OnFirebaseFetchSuccess);
    }
}
