using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>Parts the social screens share: a row of tabs, and a ranked list with its loading icon and pinned row.</summary>
public static class SocialKit
{
    const float TabSpacing = 14f;
    const float SpinnerSize = 140f;

    // The pinned row rests on the list's lower edge, so no row of the list shows beneath it.
    const float PinnedLift = 0f;
    const float FrameOverhang = 4f;
    const string DefaultFace = "icons/avatars/avatar_0";
    const string DefaultFrame = "icons/avatars/frame_0";

    /// <summary>What a team's score wears on every team screen: the trophy.</summary>
    public const string TeamScoreIcon = "icons/trophy";

    /// <summary>What a team's rank wears on every team screen: the crown, never the score's trophy.</summary>
    public const string TeamRankIcon = "icons/crown";

    /// <summary>
    /// Turns a placed portrait image into a player's avatar: the frame is drawn over it, a little larger, so that it
    /// covers the portrait's edge.
    /// </summary>
    public static AvatarIcon Avatar(Image portrait)
    {
        // Until a player's picture is set, and where no avatar list is loaded (inside a level), the first face shows.
        portrait.Sprite ??= DefaultFace;
        var frame = Kit.Kit.Image(portrait.Owner, "Frame", DefaultFrame, default);
        frame.Rect.Stretch(new Padding(-FrameOverhang, -FrameOverhang, -FrameOverhang, -FrameOverhang));
        frame.PreserveAspect = true;
        frame.HitTarget = false;
        return portrait.Owner.AddComponent(new AvatarIcon { icon = portrait, frames = [frame] });
    }

    /// <summary>A row of tabs across <paramref name="parent"/>; selecting one shows the matching content.</summary>
    public static TabGroupObject Tabs(SceneObject parent, string name, string[] captions, float height, float fontSize)
    {
        var bar = Kit.Kit.Node(parent, name, new Vector2(0, height));
        bar.Owner.AddComponent(
            new HorizontalLayout
            {
                Spacing = TabSpacing,
                ChildAlignment = Alignment.Center,
                ControlChildWidth = true,
                ControlChildHeight = true,
                ExpandChildWidth = true,
            }
        );
        var group = bar.Owner.AddComponent(new TabGroupObject());
        foreach (var caption in captions)
        {
            var tab = Kit.Kit.Image(bar.Owner, caption, KitSprites.Tab, new Vector2(200, height), ImageType.Sliced);
            var active = Kit.Kit.Image(tab.Owner, "Active", KitSprites.TabSelected, default, ImageType.Sliced);
            active.Rect.Stretch(new Padding(-6, -6, -14, 0));
            active.HitTarget = false;
            active.Owner.SetActive(false);
            Kit.Kit.Title(tab.Owner, caption, default, fontSize)
                .Key(TabKey(caption))
                .Rect.Stretch(new Padding(10, 10, 10, 16));
            group.tabs.Add(
                tab.Owner.AddComponent(new TabButtonObject { tabGroup = group, activeObject = active.Owner })
            );
        }
        return group;
    }

    /// <summary>A tab's caption in the text tables: "My Team" is under "tab_my_team".</summary>
    public static string TabKey(string caption) => "tab_" + caption.ToLowerInvariant().Replace(' ', '_');

    /// <summary>
    /// A recycling list of <paramref name="row"/> filling <paramref name="area"/> below <paramref name="top"/>, with a
    /// spinner while it loads and a copy of the row that pins the player's own record to the lower edge.
    /// </summary>
    public static T RankList<T>(UiRect area, float top, QvItemBase row, QvItemBase pinned)
        where T : QvItemManagerBase, new()
    {
        var list = Kit.Kit.ScrollList(area.Owner, default, row.Owner, spacing: 10);
        var frame = list.Owner.Parent!;
        frame.GetComponent<UiRect>()!.Stretch(new Padding(0, 0, top, 0));
        var pinnedRect = pinned.Owner.GetComponent<UiRect>()!;
        pinned.Owner.SetParent(frame, keepWorld: false);
        pinnedRect.Span(Vector2.Zero, new Vector2(1, 0), new Padding(24, 24, 0, 0));
        pinnedRect.Pivot = new Vector2(0.5f, 0);
        pinnedRect.SizeDelta = new Vector2(-48, RankRowParts.RowHeight);
        pinnedRect.AnchoredPosition = new Vector2(0, PinnedLift);
        pinned.Owner.SetActive(false);
        var spinner = Kit.Kit.Image(frame, "Loading", "ui/spinner", new Vector2(SpinnerSize, SpinnerSize));
        spinner.HitTarget = false;
        spinner.Owner.SetActive(false);
        return list.Owner.AddComponent(
            new T
            {
                scroller = list,
                itemTemplate = row,
                pinnedCell = pinned,
                loadingIcon = spinner.Owner,
            }
        );
    }
}
