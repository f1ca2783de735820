using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The Diduv Irover: its invitation, and its board of crowns with the prizes of the top ten.</summary>
public static class TopLeagueContent
{
    public const string Accent = "red";
    const float AvatarLeft = 140f;
    const float AvatarSize = 112f;
    const float TextLeft = 272f;
    const float FigureRoom = 360f;

    public static Template<TopLeagueStartPopup> Start() =>
        Kit.Kit.Popup(
            PopupID.TopLeagueStartPopup,
            1240f,
            frame =>
            {
                frame.Ribbon("Diduv Irover");
                var (_, timer) = EventKit.Header(frame, "top_league");
                var text = frame.Paragraph(
                    "You have won every level! Play league rounds on levels of all kinds, win crowns and climb your group: the top ten win prizes."
                );
                text.Alignment = Alignment.Center;
                EventKit.Line(frame, "Normal 1 · Hard 3 · Super hard 5 crowns", 80f, 40f);
                return frame.Owner.AddComponent(
                    new TopLeagueStartPopup { remainTimeTxt = timer, btnJoin = frame.Button("Join", Tone.Go) }
                );
            }
        );

    public static Template<TopLeagueLeaderboardPopup> Board() =>
        Kit.Kit.Popup(
            PopupID.TopLeagueLeaderboardPopup,
            1800f,
            frame =>
            {
                frame.Ribbon("Diduv Irover");
                var timerRow = Kit.Kit.Node(frame.Body.Owner, "Time", new Vector2(800, 80));
                frame.Add(timerRow, 80f);
                var timer = EventKit.TimerPill(timerRow.Owner, new Vector2(300, 76));
                var area = Kit.Kit.Node(frame.Body.Owner, "Board", new Vector2(820, 1330));
                frame.Add(area, 1330f);
                var list = SocialKit.RankList<TopLeagueItemManager>(
                    area,
                    0,
                    Row(area.Owner),
                    Row(area.Owner, "PinnedRow")
                );
                var claim = frame.Button("Claim", Tone.Go);
                return frame.Owner.AddComponent(
                    new TopLeagueLeaderboardPopup
                    {
                        remainTimeTxt = timer,
                        itemManager = list,
                        claimBtn = claim,
                    }
                );
            }
        );

    /// <summary>Place, avatar, name and team, the prize of the rank, and the crowns on the right.</summary>
    static TopLeagueItem Row(SceneObject parent, string name = "LeagueRow")
    {
        var look = RankRowParts.Row(parent, name);
        var row = look.Owner;
        var avatar = RankRowParts.Icon(row, "Avatar", null, AvatarSize, AvatarLeft);
        var title = RankRowParts.Line(row, "Name", TextLeft, FigureRoom, upper: true, size: 44f);
        var clanIcon = RankRowParts.Icon(row, "ClanIcon", "icons/team_badges/badge_0", 48, TextLeft, -28);
        var clan = RankRowParts.Line(row, "Clan", TextLeft + 58, FigureRoom, upper: false, size: 36f);
        var crowns = RankRowParts.Figure(row, "Crowns", "icons/crown");
        var prize = RankRowParts.Prize(row);
        return row.AddComponent(
            new TopLeagueItem
            {
                look = look,
                avatarIcon = avatar,
                playerNameTxt = title,
                clanIcon = clanIcon,
                clanNameTxt = clan,
                crownNumTxt = crowns,
                prizeState = prize.looks,
                prizeIcon = prize.icon,
                prizeNumTxt = prize.amount,
                coinPrizeNumTxt = prize.coinAmount,
                chestItem = prize.chest,
                chestButton = prize.chest.Owner.AddComponent(new Button()),
                chestPrizeSpawner = row.AddComponent(new ClaimPrizeSpawner()),
            }
        );
    }
}
