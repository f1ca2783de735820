/*
 * Copies the profile to the server and back. A push sends the public profile as a request of its
 * own, then writes coins, stars and lives into the server document before handing over to the base
 * push. A read takes name, avatar and cups first, outside the try block, then the counts, wallet,
 * record and lives; an exception in that second part is reported and ends the read there. Coins
 * and stars go straight into their fields, so the save and change event of their setters do not
 * run.
 */
namespace Tessaro.Player;

/// <summary>The profile's server copy: the public profile, coins, stars and the lives section.</summary>
public sealed partial class PlayerStatus
{
    public override void PushServer(Action<bool>? callback)
    {
        if (!ServerDataSave.CanPushServer)
            return;
        try
        {
            PushProfile();
            var document = ServerDataSave.ServerData!;
            document.c = coinNum;
            document.s = starNum;
            WriteLifeSection(document.LifeData);
            base.PushServer(callback);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("PlayerStatus PushServer", e);
        }
    }

    public override void ReadServer(Action? onReadDone)
    {
        ReadProfile(ServerDataSave.ProfileServerData);
        try
        {
            ReadCounts(ServerDataSave.ProfileServerData);
            var document = ServerDataSave.ServerData!;
            coinNum = document.c;
            starNum = document.s;
            // An empty server array leaves the local record as it is, instead of overwriting it
            // with nothing.
            if (document.PrD.Length > 0 && PRManager.Instance is { } record)
                record.PullArrayFromServer(document.PrD);
            ReadLifeSection(document.LifeData);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("PlayerStatus ReadServer", e);
        }
    }

    /// <summary>The public profile as it goes out with a push.</summary>
    public ProfileServerData ProfileForServer() =>
        new()
        {
            n = playerName,
            a = frameAvatar,
            lv = level,
            cp = cp,
            ftw = FirstTryWin,
            hm = ClanHelpCount(),
            hr = Lives.receivedCount,
            ccp = CompletedCars(),
            pS = firstSignInTime,
            cup = cup,
        };

    private void PushProfile()
    {
        var p = ProfileForServer();
        var request = new Online.PushProfileReq(p.n, p.a, p.lv, p.cp, p.ftw, p.hm, p.hr, p.ccp, p.pS, p.cup);
        // Without a connection nothing is sent and no reply arrives, so ServerLevel keeps its
        // value.
        Online.Connection.Instance?.SendRequest(
            null,
            request,
            reply => OnProfilePushed(reply.State),
            "PlayerStatusPush"
        );
    }

    /// <summary>The reply to the profile push: a good status means the server now holds this level.</summary>
    public void OnProfilePushed(int status)
    {
        if (status == 0)
            ServerDataSave.ServerLevel = level;
    }

    private void ReadProfile(ProfileServerData? profile)
    {
        if (profile is null)
            return;
        // Any profile that exists counts as already renamed. Its level is not taken over here.
        playerName = profile.n;
        hasRename = true;
        frameAvatar = profile.a;
        country = profile.cc;
        cp = profile.cp;
        cup = profile.cup;
    }

    private void ReadCounts(ProfileServerData? profile)
    {
        if (profile is null)
            return;
        // The sign-in time is set through the field because its property ignores writes once the
        // value is no longer -1. For first-try wins, a server figure of 40 with 15 counted locally
        // stores 25, and the getter gives 40 again; 10 with 15 is held at 0 and reads as 15.
        Lives.ReceivedCount = profile.hr;
        Online.ClanStatus.Instance.HelpCount = profile.hm;
        firstSignInTime = profile.pS;
        // The server's figure already counts this device's first-try wins, which the getter adds again.
        firstTryWin = Math.Max(0, profile.ftw - LocalFirstTryWins());
    }

    private void WriteLifeSection(LifeServerData section)
    {
        var lives = Lives;
        section.UpdateData(
            lives.Number,
            ServerMinutes.From(lives.RestoreEndTime),
            ServerMinutes.From(lives.infEndTime),
            lives.LivesList.Select(p => new LifeServerData.LifePlayer { n = p.name, a = p.avatarId })
        );
    }

    private void ReadLifeSection(LifeServerData section)
    {
        var lives = Lives;
        lives.Number = section.n;
        lives.RestoreEndTime = ServerMinutes.To(section.rT);
        // Both end times are written from the same origin, so both are read from it.
        lives.infEndTime = ServerMinutes.To(section.iT);
        // Builds new senders in a new list, so the lives and the server section share no entries.
        lives.UpdateLifeList([.. section.LiveList.Select(p => new LifeSender { name = p.n, avatarId = p.a })]);
    }

    private static int ClanHelpCount()
    {
        return Online.ClanStatus.Instance.helpCount;
    }

    private static int CompletedCars() => Cars.CarDataManager.Instance.CompletedCarNum;
}
