using System.Globalization;
using Tessaro.Content.Popups.Framework;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Online;
using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>
/// Scenes that show the social screens over the garage backdrop for pictures. No server runs in a picture run, so
/// the boards are filled with a sample reply, read through the same row mapping as a real one.
/// </summary>
public static class SocialShots
{
    public const string Prefix = "popup-";
    const int SampleRows = 40;

    // Each sample team takes fifty members, as the team pages' counts show them.
    const int SampleTeamSize = 50;
    const int OwnRank = 27;

    public static void Register(World world)
    {
        world.Scenes.Register(Prefix + "leaderboard", _ => Build(ShowPlayers));
        world.Scenes.Register(Prefix + "leaderboard-teams", _ => Build(ShowTeams));
        world.Scenes.Register(Prefix + "player-info", _ => Build(ShowProfile));
        world.Scenes.Register(Prefix + "team-create", _ => Build(ShowTeamCreate));
        world.Scenes.Register(Prefix + "team-mine", _ => Build(ShowMyTeam));
        TeamShots.Register(world, Build);
    }

    internal static void Build(Action open)
    {
        var canvas = new SceneObject("Backdrop");
        Kit.Kit.Screen(canvas);
        canvas.AddComponent(new Image { Sprite = "backgrounds/level", HitTarget = false });
        Home.MenuSprites.AddTo(new SceneObject("Sprites"));
        if (FlagManager.Instance is null)
            new SceneObject("Flags").AddComponent(new FlagManager());
        PopupLayer.Create();
        new SceneObject("PictureName").AddComponent(new NamedForThePicture());
        open();
    }

    // The name a player deep in the game has long since picked, where a new account would still read "Unnamed".
    const string PictureName = "Rosa";

    /// <summary>
    /// Names the player for the picture's lists and team, and gives the account its own name back with the scene, so
    /// that the pictures of a new account's first steps after it still show no name.
    /// </summary>
    sealed class NamedForThePicture : Component
    {
        string? own;

        protected override void OnCreate()
        {
            own = PlayerStatus.Instance.playerName;
            PlayerStatus.Instance.playerName = PictureName;
        }

        protected override void OnDestroyed()
        {
            if (own is not null)
                PlayerStatus.Instance.playerName = own;
        }
    }

    static void ShowPlayers()
    {
        if (LeaderBoardPopup.Instance is not { } popup)
            return;
        popup.Show();
        var rows = LeaderboardFeed.PlayerRows(
            new ReadLeaderboardRes { d = new ReadLeaderboardResData { arr = Players() } }
        );
        popup.playerGlobalRankManager?.SetData([.. rows!]);
    }

    static void ShowTeams()
    {
        if (LeaderBoardPopup.Instance is not { } popup)
            return;
        popup.Show();
        popup.tabs?.ActiveDefaultTab(1);
        var rows = LeaderboardFeed.ClanRows(new ReadTopClanRes { d = new ReadTopClanDataRes { arr = Clans() } });
        popup.clanGlobalRankManager?.SetData([.. rows!]);
    }

    // A player without a team, on the tab where a team is founded (the popup opens on its chat tab otherwise).
    static void ShowTeamCreate()
    {
        ClanStatus.Instance.clanJoined = false;
        TeamPopup.Instance?.Show(TeamPopup.CreateTab);
    }

    internal static void ShowMyTeam()
    {
        var clan = ClanStatus.Instance;
        clan.EditClan("Torque Club", 3, "Fast friends, faster cars", true, 5);
        clan.clanJoined = true;
        clan.isLeader = true;
        clan.memberNum = 12;
        clan.rank = 4;
        clan.memberList.Clear();
        for (var i = 0; i < clan.memberNum; i++)
            clan.memberList.Add(
                new TeamMemberItemData
                {
                    rank = i + 1,
                    id = i == 0 ? PlayerStatus.Instance.id : "m" + i.ToString(CultureInfo.InvariantCulture),
                    memName = i == 0 ? PlayerStatus.Instance.PlayerName : Names[(i * 3) % Names.Length],
                    avatarId = i % 8,
                    level = 118 - i * 5,
                    cupNum = 2400 - i * 150,
                    isLeader = i == 0,
                }
            );
        if (TeamPopup.Instance is not { } popup)
            return;
        popup.Show(TeamPopup.MyTeamTab);
        popup.myTeam?.LoadTeamInfo();
        popup.myTeam?.LoadTeamMemberData();
    }

    static void ShowProfile()
    {
        if (PlayerInfoPopup.Instance is not { } popup)
            return;
        var profile = new ReadProfileResData
        {
            id = "p3",
            n = "Teodor",
            a = 3,
            lv = 117,
            cId = 13,
            cA = 3,
            cN = "Torque Club",
            ftw = 214,
            hm = 87,
            hr = 64,
            ccp = 5,
            pS = 5032024,
        };
        LocalStorage.SetObject(profile.id, new ReadProfileRes { d = profile }, isPersistent: false);
        popup.Show(profile.id);
    }

    internal static readonly string[] Names =
    [
        "Mara",
        "Jonas",
        "Ilse",
        "Teodor",
        "Pia",
        "Nikolai",
        "Greta",
        "Amadou",
        "Lena",
        "Oskar",
        "Sofia",
        "Ravi",
        "Hanne",
        "Mateo",
        "Yara",
        "Emil",
        "Noor",
        "Felix",
        "Ada",
        "Kenji",
    ];

    internal static readonly string[] Teams =
    [
        "Piston Pals",
        "Chrome Crew",
        "Gear Heads",
        "Torque Club",
        "Rust Busters",
        "Spark Plugs",
        "Oil Slicks",
        "Nuts & Bolts",
        "Turbo Nans",
        "Pit Stop",
        "Grease Monkeys",
        "Wheel Deal",
    ];

    static List<ReadLeaderboardItem> Players() =>
        [
            .. Enumerable
                .Range(0, SampleRows)
                .Select(i => new ReadLeaderboardItem
                {
                    id = i + 1 == OwnRank ? PlayerStatus.Instance.id : "p" + i.ToString(CultureInfo.InvariantCulture),
                    n = i + 1 == OwnRank ? PlayerStatus.Instance.PlayerName : Names[i % Names.Length],
                    lv = 120 - i * 2,
                    a = i % 8,
                    cId = i % 3 == 2 ? 0 : 10 + i % 12,
                    cN = Teams[i % Teams.Length],
                    cA = i % 8,
                    cc = Countries[i % Countries.Length],
                }),
        ];

    /// <summary>The countries whose flags are drawn.</summary>
    static readonly string[] Countries = ["us", "gb", "de", "fr", "it", "es", "br", "vn", "jp", "in", "ca", "au"];

    internal static List<ClanItemDataRes> Clans() =>
        [
            .. Enumerable
                .Range(0, Teams.Length)
                .Select(i => new ClanItemDataRes
                {
                    cId = 10 + i,
                    n = Teams[i],
                    a = i % 8,
                    c = 50 - i * 3,
                    s = SampleTeamSize,
                    sc = 98_000 - i * 6_500,
                }),
        ];
}
