using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tessaro.Content.Social;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Game.Tests.Events.Screens;
using Tessaro.LiveOps;
using Tessaro.Online;

namespace Tessaro.Game.Tests.Online.Screens;

/// <summary>The view bubble's tail points at the row that was tapped, whichever way the bubble opens.</summary>
public sealed partial class ViewBubbleTailTests
{
    const int Members = 7;

    // Row 0 sits in the upper half of the screen (the bubble opens downwards), row 4 in the lower half (upwards).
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

        var bubble = list.viewBtn!;
        Assert.Equal(opening, bubble.Owner.LocalScale.Y, 3);
        var tail = TailTip(bubble);
        var rect = row.Owner.GetComponent<UiRect>()!.ScreenRect;
        Assert.InRange(tail.Y, rect.Y, rect.YMax);
        Assert.InRange(tail.X, rect.X, rect.XMax);
    }

    /// <summary>The team arena's member tab with a full list of teammates, laid out.</summary>
    static RankItemManager ArenaMembers(EventScreens screens)
    {
        PlayerStatus.Instance.id = "me";
        ClanStatus.Instance.clanJoined = true;
        ClanStatus.Instance.id = 5;
        var arena = TeamArenaStatus.Instance;
        arena.canJoin = true;
        arena.StartEvent(LiveOpsID.Team_Battle, EventScreens.Now.AddDays(1));
        arena.JoinEvent(null);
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
                    .Select(i => new JoinTeamQuestResItemData { k = $"p{i}", n = $"Mate {i}", sc = 70 - i }),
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
        var drawing = File.ReadAllText(Path.Combine(ArtFolder(), sprite + ".svg"));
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

    static string ArtFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "assets", "art");
            if (Directory.Exists(path))
                return path;
        }
        throw new DirectoryNotFoundException("assets/art");
    }

    [GeneratedRegex(@"viewBox=""0 0 ([\d.]+) ([\d.]+)""")]
    private static partial Regex ViewBox();

    [GeneratedRegex(@"L([\d.]+) ([\d.]+)")]
    private static partial Regex LineTo();
}
