using Tessaro.Content.Boot;
using Tessaro.Engine.Hosting;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Server;

namespace Tessaro.Tools;

// The campaign's player plays against a game server of the run's own, signed in, and founds a team once the team
// feature opens and the coins cover it, so that what only a team member meets (the team events) comes on the way.
public sealed partial class CampaignRun
{
    private const string TeamName = "Campaign Garage";
    private const string TeamSlogan = "Every car, every level";
    private const int SignInFrames = 60 * FramesPerSecond;

    // The server answers within milliseconds; an answer later than this is noted and the game's own time-out decides.
    private static readonly TimeSpan answerPatience = TimeSpan.FromSeconds(10);

    private readonly ServerLockstep network = new();
    private readonly FollowedClock serverClock = new(HeadlessHost.DefaultStart);
    private ServerHost? server;
    private bool teamFounded;

    /// <summary>Starts the run's server unless the run plays offline; the launch points the game at it.</summary>
    private LaunchOptions StartServer()
    {
        if (offline)
            return new LaunchOptions();
        // The server's invented players stay still and its random picks are seeded, so that what it answers does not
        // differ from one run to the next.
        var options = new ServerOptions
        {
            Time = serverClock,
            BotTick = null,
            Seed = seed,
            Draws = new Random(seed),
        };
        server = ServerHost.Start(options).GetAwaiter().GetResult();
        return new LaunchOptions { Server = server.Address.ToString() };
    }

    private void StopServer()
    {
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }

    /// <summary>The server lives on the open game's clock; a game opened again is followed afresh.</summary>
    private void FollowGameClock() => serverClock.Follow(tool.Host.HostClock);

    private void InstallNetwork(Engine.World world)
    {
        if (!offline)
            network.Install(world);
    }

    /// <summary>
    /// The server reads the time the frame about to run starts at, however late it answers. What the run's own taps
    /// sent since the last frame is answered first, at the time it was sent.
    /// </summary>
    private void PinServerClock()
    {
        if (server is null)
            return;
        AwaitServer();
        serverClock.Pin();
    }

    /// <summary>After a frame, waits off the game's clock for what the frame sent to be answered.</summary>
    private void AwaitServer()
    {
        if (server is null || network.AwaitAnswers(answerPatience))
            return;
        report.LateAnswers++;
        Log($"the server kept an answer past {answerPatience.TotalSeconds:0} s");
    }

    /// <summary>The connection and the sign-in, made as the program makes them before its first scene.</summary>
    private void SpawnOnline()
    {
        if (server is not null)
            OnlineBoot.Spawn(tool.Host.World);
    }

    private void WaitForSignIn()
    {
        if (server is not null)
            Until(static () => SignInManager.IsLoggedIn, SignInFrames, "sign-in at the server");
    }

    /// <summary>
    /// Founds the player's team as its creation screen does once the feature is open and the coins pay for it: the
    /// server founds it and the team is read back, then the coins are spent.
    /// </summary>
    private void FoundTeam()
    {
        if (server is null || teamFounded)
            return;
        if (!In(static () => ClanStatus.Instance is { IsUnlocked: true, ClanJoined: false }))
            return;
        if (In(static () => PlayerStatus.Instance.Coin < ClanForm.Cost))
            return;
        teamFounded = true;
        In(static () => ClanStatus.Instance.CreateClan(TeamName, TeamSlogan, true, 0));
        Until(static () => ClanStatus.Instance.ClanJoined, StepFrames, "the team founded");
        In(static () => PlayerStatus.Instance.SpendCoin(ClanCreate.CreateSource, ClanForm.Cost));
        report.TeamFoundedAt = LevelNow();
        Log($"team founded at level {report.TeamFoundedAt}");
        ClearHome();
    }
}
