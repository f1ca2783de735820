using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>
/// Login: once the home screen is up, read the player's profile, then the server document; the decision between the
/// copies follows in <see cref="OnServerLoaded"/>.
/// </summary>
public sealed partial class UserAssistant
{
    private static readonly WorldLocal<GoldenMinute> goldenMinute = new(() => new GoldenMinute());

    protected override void OnStart()
    {
        AsynDateTime.OnTick -= OnSyncTick;
        AsynDateTime.OnTick += OnSyncTick;
        SignInManager.OnLoginSuccess.RemoveListener(OnLoginSuccess);
        SignInManager.OnLoginSuccess.AddListener(OnLoginSuccess);
        ServerDataSave.OnServerDataLoaded.RemoveListener(OnServerLoaded);
        ServerDataSave.OnServerDataLoaded.AddListener(OnServerLoaded);
        Events.DataSetter.Instance.GetRemoteRewards();
    }

    public void OnLoginSuccess() => StartRoutine(LoginRoutine());

    /// <summary>The reply to the profile read: a good one sets the server's level and asks for the document.</summary>
    public void OnProfileRead(int status, ProfileServerData? profile)
    {
        if (status != 0 || profile is null)
            return;
        try
        {
            ServerDataSave.ProfileServerData = profile;
            ServerDataSave.ServerLevel = profile.lv;
            ServerDataSave.ReadServerData();
        }
        catch (Exception e)
        {
            ErrorReport.Raise("UserAssistant LoginRoutine", e);
        }
    }

    private IEnumerator<object?> LoginRoutine()
    {
        // A login during a level waits until the player is back on a fully loaded home screen.
        while (!IsMenuScene())
            yield return null;
        Online.Connection.Instance?.SendRequest(
            this,
            new Online.ReadProfileReq(PlayerStatus.Instance.id),
            reply => OnProfileRead(reply.State, ProfileOf(reply as Online.ReadProfileRes)),
            "UserAssistant_LoginSuccess"
        );
    }

    private static ProfileServerData? ProfileOf(Online.ReadProfileRes? reply) =>
        reply?.d is not { } d
            ? null
            : new ProfileServerData
            {
                n = d.n,
                a = d.a,
                lv = d.lv,
                cp = d.cp,
                ftw = d.ftw,
                hm = d.hm,
                hr = d.hr,
                ccp = d.ccp,
                pS = d.pS,
                cup = d.cup,
                cc = d.cc,
            };

    private void UnsubscribeSession()
    {
        AsynDateTime.OnTick -= OnSyncTick;
        SignInManager.OnLoginSuccess.RemoveListener(OnLoginSuccess);
        ServerDataSave.OnServerDataLoaded.RemoveListener(OnServerLoaded);
    }

    private static void RunGoldenMinute(DateTime now)
    {
        switch (goldenMinute.Value.Tick(now))
        {
            case GoldenMinuteStep.During:
                SafeInvokeUtil.SafeInvoke(DailyLoginStatus.Instance.OnSpecialHour);
                break;
            case GoldenMinuteStep.Gone:
                SafeInvokeUtil.SafeInvoke(DailyLoginStatus.Instance.OnSpecialHourGone);
                break;
        }
    }

    private static bool IsMenuScene() => Home.SceneLoader.IsMenuScene;
}
