using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The Dedururu Vod: its invitation, and its board of cups with the prizes of the top ten.</summary>
public static class ArchitectureCupContent
{
    public const string Accent = "teal";
    public const string Title = "Dedururu Vod";
    const string HeaderKey = "architecture_cup";
    const string CupIcon = "icons/trophy";
    const float AvatarLeft = 140f;
    const float AvatarSize = 112f;
    const float TextLeft = 272f;
    const float FigureRoom = 360f;
    const float BoardHeight = 1040f;

    public static Template<ArchitectureCupStartPopup> Start() =>
        Kit.Kit.Popup(
            PopupID.ArchitectureCupStartPopup,
            1240f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                var text = frame.Paragraph(ArchitectureCupStartPopup.InviteText);
                text.Alignment = Alignment.Center;
                EventKit.Line(frame, "Normal 1 · Hard 3 · Super hard 5 cups", 80f, 40f);
                var play = frame.Button(ArchitectureCupStartPopup.PlayText, Tone.Go);
                return frame.Owner.AddComponent(
                    new ArchitectureCupStartPopup
                    {
                        remainTimeTxt = timer,
                        txtDescription = text,
                        btnPlay = play,
                        txtBtn = EventKit.Caption(play),
                    }
                );
            }
        );

    public static Template<ArchitectureCupLeaderboard> Board() =>
        Kit.Kit.Popup(
            PopupID.ArchitectureCupLeaderboard,
            1760f,
            frame =>
            {
                frame.Ribbon(Title, Accent);
                var (_, timer) = EventKit.Header(frame, HeaderKey);
                var area = Kit.Kit.Node(frame.Body.Owner, "Board", new Vector2(820, BoardHeight));
                frame.Add(area, BoardHeight);
                var list = SocialKit.RankList<ArchitectCupRankItemManager>(
                    area,
                    0,
                    Row(area.Owner),
                    Row(area.Owner, "PinnedRow")
                );
                var claim = frame.Button("Claim", Tone.Go);
                return frame.Owner.AddComponent(
                    new ArchitectureCupLeaderboard
                    {
                        remainTimeTxt = timer,
                        itemManager = list,
                        claimBtn = claim,
                    }
                );
            }
        );

    /// <summary>Place, avatar, name and team, the prize of the rank, and the cups on the right.</summary>
    static ArchitectCupRankItem Row(SceneObject parent, string name = "CupRow")
    {
        var look = RankRowParts.Row(parent, name);
        var row = look.Owner;
        var avatar = RankRowParts.Icon(row, "Avatar", null, AvatarSize, AvatarLeft);
        var title = RankRowParts.Line(row, "Name", TextLeft, FigureRoom, upper: true, size: 44f);
        var clanIcon = RankRowParts.Icon(row, "ClanIcon", "icons/team_badges/badge_0", 48, TextLeft, -28);
        var clan = RankRowParts.Line(row, "Clan", TextLeft + 58, FigureRoom, upper: false, size: 36f);
        var cups = RankRowParts.Figure(row, "Cups", CupIcon);
        var prize = RankRowParts.Prize(row);
        return row.AddComponent(
            new ArchitectCupRankItem
            {
                look = look,
                avatarIcon = avatar,
                playerNameTxt = title,
                clanIcon = clanIcon,
                clanNameTxt = clan,
                cupNum = cups,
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
