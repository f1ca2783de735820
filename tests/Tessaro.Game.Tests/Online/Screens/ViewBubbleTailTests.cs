using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tessaro.Content.Popups.Framework;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.Game.Tests.Pieces;
using Tessaro.Game.Tests.Services;
using Tessaro.LiveOps;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The view bubble's tail points at the row that was tapped, whichever way the bubble opens.</summary>
public sealed partial class ViewBubbleTailTests
{
    const int Members = 7;
    const int TeamSize = 12;
    const int SettleFrames = 40;

    // Row 0 sits in the upper half of the screen (the bubble opens downwards), rows 1 and 4 in the lower half (upwards).
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, -1f)]
    [InlineData(4, -1f)]
    public void The_tail_lies_on_the_tapped_member_row(int index, float opening)
    {
        using var screens = new EventScreens();
        var list = ArenaMembers(screens);
        var row = list.items.OfType<RankItem>().Where(static cell => cell.Owner.ActiveSelf).ElementAt(index);

        list.OnItemSellected(row);
        screens.StepSeconds(ViewButton.ShowSeconds + 0.2);

        Assert.Equal(opening, list.viewBtn!.Owner.LocalScale.Y, 3);
        AssertTailOnRow(list.viewBtn, row);
    }

    // A row tapped in the frame the list was scrolled, before the interface was laid out again, still gets the bubble.
    [Fact]
    public void The_tail_lies_on_a_row_tapped_before_the_scrolled_list_was_laid_out()
    {
        using var game = new ServiceWorld();
        var list = TeamMembers(game);
        var rows = list.scroller!;
        const int Tapped = 5;
        rows.Scroll.ScrollToOffset(RowSpan(rows, Tapped - 1));
        var row = rows.RowOf(Tapped)!.GetComponent<TeamMemberItem>()!;

        list.OnItemSellected(row);
        game.Step(SettleFrames);

        AssertTailOnRow(list.viewButton!, row);
    }

    static void AssertTailOnRow(ViewButton bubble, QvItemBase row)
    {
        var tail = TailTip(bubble);
        var rect = row.Owner.GetComponent<UiRect>()!.ScreenRect;
        Assert.InRange(tail.Y, rect.Y, rect.YMax);
        Assert.InRange(tail.X, rect.X, rect.XMax);
    }

    static float RowSpan(RecyclingList rows, int count) =>
        rows.RowOf(0)!.GetComponent<UiRect>()!.ScreenRect.YMax
        - rows.RowOf(count)!.GetComponent<UiRect>()!.ScreenRect.YMax;

    /// <summary>The player's own team page, led by the player, with a list of members longer than its view.</summary>
    static TeamMemberItemManager TeamMembers(ServiceWorld game)
    {
        PopupLayer.Create();
        var clan = ClanStatus.Instance;
        clan.EditClan("Torque Club", 3, "Fast friends", true, 5);
        clan.clanJoined = true;
        clan.isLeader = true;
        clan.memberNum = TeamSize;
        clan.memberList.Clear();
        for (var i = 0; i < TeamSize; i++)
            clan.memberList.Add(
                new TeamMemberItemData
                {
                    rank = i + 1,
                    id = i == 0 ? PlayerStatus.Instance.id : $"m{i}",
                    memName = $"Mate {i}",
                    level = 300 - i,
                    isLeader = i == 0,
                }
            );
        var popup = TeamPopup.Instance!;
        popup.Show(TeamPopup.MyTeamTab);
        popup.myTeam!.LoadTeamInfo();
        popup.myTeam.LoadTeamMemberData();
        game.Step(SettleFrames);
        return popup.myTeam.memberManager!;
    }

    /// <summary>The team arena's member tab with a full list of teammates, laid out.</summary>
    static RankItemManager ArenaMembers(EventScreens screens)
    {
        var arena = Events.TeamArena.ArenaSetup.Joined(EventScreens.Now.AddDays(1));
        var popup = TeamArenaLeaderboardPopup.Instance!;
        popup.ShowPopup(arena);
        popup.tabGroup!.ActiveDefaultTab(TeamArenaLeaderboardPopup.MemberTab);
        var standings = new JoinTeamArenaResData
        {
            rk = 1,
            arr = [new TeamArenaResItemData { cId = 5, n = "Gear Heads" }],
            arr2 =
            [
                .. Enumerable
                    .Range(0, Members)
                    .Select(i => new JoinTeamQuestResItemData
                    {
                        k = $"p{i}",
                        n = $"Mate {i}",
                        sc = 70 - i,
                    }),
            ],
        };
        var list = popup.memberItemManager!;
        list.SetData([.. arena.GetRankData(ArenaType.Member, standings, fresh: false)]);
        screens.Step(30);
        return list;
    }

    /// <summary>Where the tip of the bubble's tail is drawn, from the side of its drawing the tail stands on.</summary>
    static Vector2 TailTip(ViewButton bubble)
    {
        var local = bubble.Owner.GetComponent<UiRect>()!.Rect;
        var tipAtTop = TailStandsOnTop(bubble.Owner.GetComponent<Image>()!.Sprite!);
        var tip = new Vector3(local.X + local.Width / 2, tipAtTop ? local.YMax : local.Y, 0);
        var world = bubble.Owner.TransformPoint(tip);
        return new Vector2(world.X, world.Y);
    }

    // The tail's tip is the one corner of the outline on the drawing's middle line.
    static bool TailStandsOnTop(string sprite)
    {
        var drawing = File.ReadAllText(Path.Combine(PieceArtTests.ArtFolder(), sprite + ".svg"));
        var box = ViewBox().Match(drawing);
        var width = float.Parse(box.Groups[1].Value, CultureInfo.InvariantCulture);
        var height = float.Parse(box.Groups[2].Value, CultureInfo.InvariantCulture);
        var tip = LineTo()
            .Matches(drawing)
            .Select(m =>
                (
                    X: float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
                    Y: float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)
                )
            )
            .First(p => p.X == width / 2);
        return tip.Y < height / 2;
    }

    [GeneratedRegex(@"viewBox=""0 0 ([\d.]+) ([\d.]+)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex(@"L([\d.]+) ([\d.]+)")]
    private static partial Regex LineTo();
}
