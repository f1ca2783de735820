using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Player;
using S = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Content.Events;

/// <summary>
/// The Survival Battle's pictures: its entry open, waiting and ended, the search for players, the island at rest,
/// mid-drop after a win, in a fail and at the final win, the prize and the rules.
/// </summary>
public static class SurvivalBattleShots
{
    public static readonly EventShotSet Shots = new([
        ("survival-battle-join", () => ShowJoin(S.Started)),
        ("survival-battle-rejoin", () => ShowJoin(S.WaitRejoin)),
        ("survival-battle-ended", () => ShowJoin(S.Finished)),
        ("survival-battle-find", ShowFind),
        ("survival-battle", () => ShowIsland(3, null)),
        ("survival-battle-win", () => ShowIsland(2, SurvivalBattlePopup.State.Win)),
        ("survival-battle-lose", () => ShowIsland(4, SurvivalBattlePopup.State.Lose)),
        ("survival-battle-final", () => ShowIsland(6, SurvivalBattlePopup.State.Win)),
        ("survival-battle-claim", ShowClaim),
        ("survival-battle-info", () => SurvivalBattleInfoPopup.Instance?.ShowPopup()),
    ]);

    /// <summary>Frames beyond the usual settle, so each animated picture catches its liveliest moment.</summary>
    public static int ExtraFrames(string name) =>
        name switch
        {
            EventShots.Prefix + "survival-battle-find" => 200,
            EventShots.Prefix + "survival-battle-win" => 92,
            EventShots.Prefix + "survival-battle-lose" => 70,
            EventShots.Prefix + "survival-battle-final" => 330,
            EventShots.Prefix + "survival-battle-claim" => 90,
            _ => 0,
        };

    static SurvivalBattleStatus Started()
    {
        var battle = SurvivalBattleStatus.Instance;
        battle.StartEvent(LiveOpsID.Lava, EventShots.RunEnd);
        battle.UnlockShowed = true;
        PlayerStatus.Instance.frameAvatar = 3;
        return battle;
    }

    static void ShowJoin(S state)
    {
        var battle = Started();
        if (state == S.WaitRejoin)
        {
            Joined(battle, 0);
            battle.OnLose();
        }
        else if (state == S.Finished)
            battle._state = S.Finished;
        SurvivalBattleJoinPopup.Instance?.ShowPopup(battle);
    }

    /// <summary>A battle joined against twenty players, with <paramref name="won"/> levels behind it.</summary>
    static void Joined(SurvivalBattleStatus battle, int won)
    {
        battle.OnJoinSuccess(new EventResData { arr = [.. Players()] });
        for (var i = 1; i <= won; i++)
            battle.Level = i;
    }

    static IEnumerable<EventResItemData> Players() =>
        EventShots
            .LeagueNames.Take(20)
            .Select(
                (name, i) =>
                    new EventResItemData
                    {
                        id = "p" + i,
                        n = name,
                        a = i % 8 + 1000 * (i % 4),
                    }
            );

    static void ShowFind()
    {
        var battle = Started();
        Joined(battle, 0);
        SurvivalBattleFindPopup.Instance?.Show(battle.FakePlayerList);
    }

    static void ShowIsland(int won, SurvivalBattlePopup.State? result)
    {
        OnlineForPicture.Install();
        var battle = Started();
        Joined(battle, won);
        if (SurvivalBattlePopup.Instance is not { } island)
            return;
        if (result == SurvivalBattlePopup.State.Lose)
            battle.OnLose();
        island.ShowPopup(result ?? SurvivalBattlePopup.State.None);
    }

    static void ShowClaim()
    {
        var battle = Started();
        Joined(battle, SurvivalBattleStatus.LevelCount);
        SurvivalBattleClaimPopup.Instance?.Show();
    }

    /// <summary>
    /// The island plays its results only online; a picture run has no server, so for the picture's scene the network
    /// reads as reachable while every request still goes to the real service, which refuses it.
    /// </summary>
    sealed class OnlineForPicture(IHttpService? inner, bool reachable = true) : IHttpService
    {
        public bool IsReachable => reachable;

        public Task<HttpResult> PostJson(string url, string json, TimeSpan timeout) =>
            inner?.PostJson(url, json, timeout) ?? Task.FromResult(HttpResult.Failed(NoServer));

        public Task<HttpResult> Get(string url, TimeSpan timeout) =>
            inner?.Get(url, timeout) ?? Task.FromResult(HttpResult.Failed(NoServer));

        const string NoServer = "no server";

        public static void Install()
        {
            var services = World.Current.Services;
            services.TryGet<IHttpService>(out var real);
            if (real is OnlineForPicture)
                return;
            services.Register<IHttpService>(new OnlineForPicture(real));
            new SceneObject("NetworkReset").AddComponent(new Restore { real = real });
        }

        sealed class Restore : Component
        {
            public IHttpService? real;

            protected override void OnDestroyed()
            {
                World.Services.Register(real ?? new OnlineForPicture(null, reachable: false));
            }
        }
    }
}
